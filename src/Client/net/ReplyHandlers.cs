using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Client.Net;

using Client.Core;

/// <summary>
/// A folder's reply handlers: a class that implements this registers, beside the folder's own code, which owner
/// and handler read each command word's reply, and which words it sends without reading the reply. A word that
/// only reads (a list, an info, a ranking) is registered with <see cref="ReplyHandlers.Read{T}"/>; every other word
/// spends, claims, gives or changes the account, and a press sends it once until its reply.
/// </summary>
public interface IReplyHandlers
{
    static abstract void Register(ReplyHandlers handlers);
}

/// <summary>
/// The table of command words to their reply handlers, per layer, filled from every <see cref="IReplyHandlers"/>
/// of the client. A word may stand on several layers with different owners; the layer that receives the reply
/// decides. The four built-in answers are not listed here (see <see cref="BuiltInAnswer"/>).
/// </summary>
public sealed partial class ReplyHandlers
{
    private const int Layers = 3;

    private static readonly Lazy<ReplyHandlers> Registered = new(Collect);

    private readonly List<CommandEntry> _handled = [];
    private readonly List<(RequestLayer Layer, string Command)> _unread = [];
    private readonly List<CommandEntry>[] _byLayer = [[], [], []];
    private readonly Dictionary<string, CommandEntry>[] _byWord = [new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal)];
    private readonly HashSet<string> _words = new(BuiltInAnswer.Commands, StringComparer.Ordinal);
    private readonly HashSet<(RequestLayer Layer, string Command)> _reads = [];
    private readonly HashSet<(RequestLayer Layer, string Command)> _repeated = [];
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _wordsBySpan;

    public ReplyHandlers() => _wordsBySpan = _words.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The client's table.</summary>
    public static ReplyHandlers All => Registered.Value;

    /// <summary>Every registered handler, in registration order (a repeat included, for the tests to find).</summary>
    public IReadOnlyList<CommandEntry> Handled => _handled;

    /// <summary>Words the client sends whose replies are never read, so no layer dispatches them.</summary>
    public IReadOnlyList<(RequestLayer Layer, string Command)> SentNeverDispatched => _unread;

    /// <summary>
    /// The reply of <paramref name="command"/> on <paramref name="layer"/> goes to <paramref name="handler"/> of the
    /// owner that <paramref name="owner"/> reads at dispatch. The two expressions name the owner and handler in the log.
    /// </summary>
    public void On<T>(
        RequestLayer layer,
        string command,
        Func<T?> owner,
        Func<T, string, string, string?> handler,
        [CallerArgumentExpression(nameof(owner))] string ownerText = "",
        [CallerArgumentExpression(nameof(handler))] string handlerText = "")
        where T : class =>
        Add(layer, command, owner, handler, ownerText, handlerText);

    /// <summary>As <see cref="On{T}"/>, for a word that only reads: a press may send it again while it is on its way.</summary>
    public void Read<T>(
        RequestLayer layer,
        string command,
        Func<T?> owner,
        Func<T, string, string, string?> handler,
        [CallerArgumentExpression(nameof(owner))] string ownerText = "",
        [CallerArgumentExpression(nameof(handler))] string handlerText = "")
        where T : class
    {
        Add(layer, command, owner, handler, ownerText, handlerText);
        _reads.Add((layer, command));
    }

    /// <summary>
    /// As <see cref="On{T}"/>, for a word that changes the account but goes out again and again by design (a chat
    /// line): a press is not held by it.
    /// </summary>
    public void Repeated<T>(
        RequestLayer layer,
        string command,
        Func<T?> owner,
        Func<T, string, string, string?> handler,
        [CallerArgumentExpression(nameof(owner))] string ownerText = "",
        [CallerArgumentExpression(nameof(handler))] string handlerText = "")
        where T : class
    {
        Add(layer, command, owner, handler, ownerText, handlerText);
        _repeated.Add((layer, command));
    }

    /// <summary>A word registered as a read.</summary>
    public bool Reads(RequestLayer layer, string command) => _reads.Contains((layer, command));

    /// <summary>
    /// Whether a press that sent the word waits for its reply: true for every word but the reads and the repeated
    /// ones, a word with no entry included, since a word nobody marked may spend.
    /// </summary>
    public bool HoldsPress(RequestLayer layer, string command) => !_reads.Contains((layer, command)) && !_repeated.Contains((layer, command));

    /// <summary>The client sends <paramref name="command"/> on <paramref name="layer"/> but never reads its reply.</summary>
    public void Unread(RequestLayer layer, string command) => _unread.Add((layer, command));

    /// <summary>The entries of <paramref name="layer"/> in registration order.</summary>
    public IReadOnlyList<CommandEntry> Entries(RequestLayer layer) =>
        (uint)layer < Layers ? _byLayer[(int)layer] : [];

    /// <summary>The entry of <paramref name="command"/> on <paramref name="layer"/> (exact, case-sensitive), or null.</summary>
    public CommandEntry? Find(RequestLayer layer, string command) =>
        (uint)layer < Layers && _byWord[(int)layer].TryGetValue(command, out var entry) ? entry : null;

    /// <summary>The shared string of a known word (any layer or built-in), so that framing a reply need not allocate it.</summary>
    internal string? Intern(ReadOnlySpan<char> word) =>
        _wordsBySpan.TryGetValue(word, out var known) ? known : null;

    private void Add<T>(RequestLayer layer, string command, Func<T?> owner, Func<T, string, string, string?> handler, string ownerText, string handlerText)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(handler);
        if ((uint)layer >= Layers)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "no such request layer");
        }

        var entry = new CommandEntry(layer, command, typeof(T), Body(ownerText), HandlerName(handlerText), owner, (w, result, text) => handler((T)w, result, text));
        _handled.Add(entry);
        _byLayer[(int)layer].Add(entry);

        // The tests keep every word unique within a layer; a repeat here would simply be unreachable.
        _byWord[(int)layer].TryAdd(command, entry);
        _words.Add(command);
    }

    private static ReplyHandlers Collect() => StaticRegistrations.Run(typeof(IReplyHandlers), new ReplyHandlers());

    // "() => Main.m_ShopWindow" -> "Main.m_ShopWindow".
    private static string Body(string lambda)
    {
        var arrow = lambda.IndexOf("=>", StringComparison.Ordinal);
        return (arrow < 0 ? lambda : lambda[(arrow + 2)..]).Trim();
    }

    // "static (w, result, text) => w.RES_BuyGold(result, text)" -> "RES_BuyGold".
    private static string HandlerName(string lambda) =>
        CalledMethod().Match(Body(lambda)) is { Success: true } m ? m.Groups[1].Value : Body(lambda);

    [GeneratedRegex(@"\.(\w+)\s*\(")]
    private static partial Regex CalledMethod();
}
