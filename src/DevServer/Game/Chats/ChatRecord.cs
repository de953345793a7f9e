namespace DevServer.Game.Chats;

/// <summary>An account's chat mutes: the writers whose lines it no longer gets, per layer (main and five-win).</summary>
internal sealed class ChatRecord
{
    public HashSet<string> Muted { get; } = new(StringComparer.Ordinal);

    public HashSet<string> MutedOnFiveWin { get; } = new(StringComparer.Ordinal);

    public HashSet<string> On(ServerLayer layer) => layer == ServerLayer.FiveWin ? MutedOnFiveWin : Muted;
}
