using System.Collections.Concurrent;

namespace DevServer;

/// <summary>
/// The slow network a test can ask for: the next request of a word is applied as ever, and its connection is then
/// dropped before the reply goes back, as a reply lost on the way.
/// </summary>
public sealed class ReplyLosses
{
    private readonly ConcurrentDictionary<(ServerLayer Layer, string Command), int> _pending = new();

    /// <summary>Loses the reply of the next request of the word (of one more, when one is lost already).</summary>
    public void LoseNext(ServerLayer layer, string command)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        _pending.AddOrUpdate((layer, command), 1, static (_, left) => left + 1);
    }

    /// <summary>Whether this reply is to be lost; counts it.</summary>
    internal bool Take(ServerLayer layer, string command)
    {
        while (_pending.TryGetValue((layer, command), out var left) && left > 0)
        {
            if (_pending.TryUpdate((layer, command), left - 1, left))
            {
                return true;
            }
        }

        return false;
    }
}
