namespace DevServer.Game.Accounts;

/// <summary>The account's friends, by user id; a veteran starts with a few of the sample players.</summary>
internal sealed class FriendRecord
{
    public HashSet<string> FriendIds { get; } = new(StringComparer.Ordinal);
}
