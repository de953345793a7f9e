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

    private readonly ReplyHandlers? _handlers;

    /// <summary>Dispatches through <paramref name="handlers"/> (tests give their own).</summary>
    public ReplyDispatcher(ReplyHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _handlers = handlers;
    }

    private ReplyDispatcher()
    {
    }

    /// <summary>The dispatcher of the client's table, <see cref="ReplyHandlers.All"/> (collected on first use).</summary>
    public static ReplyDispatcher Default { get; } = new();

    private ReplyHandlers Handlers => _handlers ?? ReplyHandlers.All;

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

        var entry = Handlers.Find(layer, reply.Command);
        if (entry is null)
        {
            Log.Debug("Reply command '" + LoggedWord(reply.Command) + "' is not listed on the " + layer.DisplayName() + " layer.");
            return new ReplyOutcome(ReplyStatus.NotListed, "0", reply);
        }

        if (entry.FindOwner() is not { } owner)
        {
            Log.Warning("Reply command '" + entry.Command + "' on the " + layer.DisplayName() + " layer: not handled yet (" + entry.Owner + " is not set).");
            return new ReplyOutcome(ReplyStatus.NotHandledYet, "0", reply);
        }

        try
        {
            var result = entry.Call(owner, reply.Result, reply.Payload);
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
}
