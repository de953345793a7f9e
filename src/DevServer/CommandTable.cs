using System.Collections.Concurrent;

namespace DevServer;

/// <summary>Handlers by layer and exact, case-sensitive command word.</summary>
public sealed class CommandTable
{
    private readonly ConcurrentDictionary<(ServerLayer Layer, string Command), CommandHandler> _handlers = new();

    /// <summary>A later registration of the same word replaces the earlier one, so a test can override a sample answer.</summary>
    public void Register(ServerLayer layer, string command, CommandHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        ArgumentNullException.ThrowIfNull(handler);
        _handlers[(layer, command)] = handler;
    }

    public bool Unregister(ServerLayer layer, string command) => _handlers.TryRemove((layer, command), out _);

    public bool TryGet(ServerLayer layer, string command, out CommandHandler handler) =>
        _handlers.TryGetValue((layer, command), out handler!);
}
