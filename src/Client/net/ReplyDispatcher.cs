using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Platform.Logging;

namespace Client.Net;

/// <summary>
/// Opens, frames and dispatches a layer's reply body: the four built-in answers become a
/// <see cref="BuiltInAnswer"/> for the layer to show, a listed command goes to its owner's handler in the
/// registry, anything else is logged by its command word and gives "0". Nothing here logs a payload.
/// </summary>
public sealed class ReplyDispatcher
{
    private const int MaxLoggedWord = 64;
    private const int MaxLoggedMessage = 200;

    private readonly Lazy<Type?> _registry;
    private readonly ConcurrentDictionary<CommandEntry, HandlerBinding> _bindings = new(ReferenceEqualityComparer.Instance);

    /// <summary>Dispatches to the fields of <paramref name="registry"/> (tests give their own).</summary>
    public ReplyDispatcher(Type registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        _registry = new Lazy<Type?>(registry);
    }

    private ReplyDispatcher()
    {
        // Looked up on first use: the registry is a type of this assembly that may not be built yet.
        _registry = new Lazy<Type?>(() =>
            typeof(ReplyDispatcher).Assembly.GetType("Client.Main") ?? typeof(ReplyDispatcher).Assembly.GetType("Main"));
    }

    /// <summary>The dispatcher of the client's registry <c>Main</c>.</summary>
    public static ReplyDispatcher Default { get; } = new();

    /// <summary>Decrypts <paramref name="responseText"/> with the layer's own key text, frames it and dispatches it.</summary>
    public ReplyOutcome Handle(RequestLayer layer, string? responseText, string? keyText)
    {
        var status = AES256.DecryptReply(responseText, keyText, out var reply);
        if (status != CipherStatus.Ok)
        {
            Log.Warning("Reply on the " + layer.DisplayName() + " layer could not be decrypted: " + AES256.Describe(status) + ".");
            return new ReplyOutcome(ReplyStatus.Undecryptable, "0");
        }

        if (reply is null)
        {
            Log.Warning("Reply on the " + layer.DisplayName() + " layer is not framed as command?result&payload.");
            return new ReplyOutcome(ReplyStatus.Unframed, "0");
        }

        return Dispatch(layer, reply);
    }

    /// <summary>Answers a framed reply: built-in, the layer's handler, or logged and "0".</summary>
    public ReplyOutcome Dispatch(RequestLayer layer, ServerReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (BuiltInAnswer.For(reply) is { } answer)
        {
            return new ReplyOutcome(ReplyStatus.BuiltIn, string.Empty, reply, answer);
        }

        var entry = CommandCatalogue.Find(layer, reply.Command);
        if (entry is null)
        {
            Log.Debug("Reply command '" + LoggedWord(reply.Command) + "' is not listed on the " + layer.DisplayName() + " layer.");
            return new ReplyOutcome(ReplyStatus.NotListed, "0", reply);
        }

        var binding = Bind(entry);
        var owner = binding.Field?.GetValue(null);
        if (binding.Missing is not null || owner is null)
        {
            var why = binding.Missing ?? "Main." + entry.OwnerField + " is not set";
            Log.Warning("Reply command '" + entry.Command + "' on the " + layer.DisplayName() + " layer: not handled yet (" + why + ").");
            return new ReplyOutcome(ReplyStatus.NotHandledYet, "0", reply);
        }

        try
        {
            var result = (string?)binding.Method!.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, [reply.Result, reply.Payload], null);
            return new ReplyOutcome(ReplyStatus.Handled, result ?? "0", reply);
        }
        catch (Exception ex)
        {
            // One line: a stack would carry the build machine's paths. Only our own parse errors' messages are
            // shown, since they name the place and never the text; others may quote the reply.
            var why = ex is ReplyFormatException ? ": " + LoggedText(ex.Message, MaxLoggedMessage) : string.Empty;
            Log.Error("Reply handler " + entry.OwnerClass + "." + entry.Handler + " of '" + entry.Command + "' on the "
                + layer.DisplayName() + " layer failed: " + ex.GetType().Name + why);
            return new ReplyOutcome(ReplyStatus.HandlerFailed, "0", reply);
        }
    }

    /// <summary>Why the entry's owner field or handler does not exist, or null when both do (its value may still be unset).</summary>
    public string? WhyNotHandled(CommandEntry entry) => Bind(entry).Missing;

    /// <summary>A server-chosen word made safe for one log line.</summary>
    private static string LoggedWord(string word) => LoggedText(word, MaxLoggedWord);

    private static string LoggedText(string text, int max)
    {
        var safe = new StringBuilder(Math.Min(text.Length, max) + 3);
        foreach (var c in text.AsSpan(0, Math.Min(text.Length, max)))
        {
            safe.Append(c is >= ' ' and <= '~' ? c : '?');
        }

        return text.Length > max ? safe.Append("...").ToString() : safe.ToString();
    }

    private HandlerBinding Bind(CommandEntry entry) =>
        _bindings.GetOrAdd(entry, static (e, registry) => HandlerBinding.Resolve(registry.Value, e), _registry);
}
