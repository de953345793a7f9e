namespace DevServer.Game.Chats;

/// <summary>
/// One chat's lines (the normal or the server chat), the last <see cref="KeptPerChannel"/> of each channel: a
/// poll reads at most <see cref="ChatStore.MaxRows"/> of one channel, so older lines are never read again, and a
/// long play keeps the chat's size. A channel is made by its first line.
/// </summary>
internal sealed class ChatLog
{
    public const int KeptPerChannel = 200;

    private readonly Dictionary<int, Ring<ChatLine>> _channels = [];
    private long _newest = long.MinValue;

    public void Add(ChatLine line)
    {
        if (!_channels.TryGetValue(line.Channel, out var lines))
        {
            _channels[line.Channel] = lines = new Ring<ChatLine>(KeptPerChannel);
        }

        lines.Add(line);
        _newest = Math.Max(_newest, line.Time);
    }

    /// <summary>A new line's time: now, but later than every line before it, so a poll from the newest time seen never skips it.</summary>
    public long NextTime(long now) => _newest == long.MinValue ? now : Math.Max(now, _newest + 1);

    /// <summary>The lines of the channel after that time, newest first, at most 50, without the muted writers'.</summary>
    public IEnumerable<ChatLine> After(int channel, long after, IReadOnlySet<string> muted) =>
        _channels.TryGetValue(channel, out var lines)
            ? lines.Where(l => l.Time > after && !muted.Contains(l.Writer)).OrderByDescending(l => l.Time).Take(ChatStore.MaxRows)
            : [];

    /// <summary>Whether the writer has a kept line in any channel within the last day.</summary>
    public bool WroteLately(string writer, long now) =>
        _channels.Values.Any(lines => lines.Any(l => l.Writer == writer && l.Time > now - ChatStore.LookBackSeconds));
}
