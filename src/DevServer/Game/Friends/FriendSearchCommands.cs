namespace DevServer.Game.Friends;

using DevServer.Game.Accounts;

/// <summary>"searchfriend" (part of a nickname, any case) and "getrecommandfriendlist" (players not yet friends).</summary>
internal sealed class FriendSearchCommands(People people)
{
    public const int MaxFound = 20;
    public const int MaxRecommended = 10;
    public const string NoneFound = "-2";

    /// <summary>The name is trimmed and cut to the nickname limit, then matched as plain text.</summary>
    public CommandReply SearchFriend(GameRequest r)
    {
        var name = r.Text("FriendName").Trim();
        if (name.Length > NicknameRules.MaxLength)
        {
            name = name[..NicknameRules.MaxLength];
        }

        return name.Length == 0
            ? CommandReply.Of(NoneFound)
            : Found(people.Others(r).Where(p => p.Nickname.Contains(name, StringComparison.OrdinalIgnoreCase)).Take(MaxFound));
    }

    public CommandReply RecommendFriends(GameRequest r)
    {
        var friends = r.Account.FriendBook.FriendIds;
        return Found(people.Others(r).Where(p => !friends.Contains(p.UserId)).Take(MaxRecommended));
    }

    private static CommandReply Found(IEnumerable<PlayerCard> players)
    {
        var rows = string.Concat(players.Select(FriendRows.Player));
        return rows.Length == 0 ? CommandReply.Of(NoneFound) : CommandReply.Ok(rows);
    }
}
