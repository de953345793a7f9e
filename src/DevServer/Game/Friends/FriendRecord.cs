namespace DevServer.Game.Friends;

/// <summary>The account's friends, the requests it received (in arrival order), the players it asked and its greeting.</summary>
internal sealed class FriendRecord
{
    public HashSet<string> FriendIds { get; } = new(StringComparer.Ordinal);

    public List<string> RequestIds { get; } = new();

    /// <summary>Players without an account of their own keep no requests; the asker remembers them instead.</summary>
    public HashSet<string> AskedIds { get; } = new(StringComparer.Ordinal);

    public string Greeting { get; set; } = "";
}
