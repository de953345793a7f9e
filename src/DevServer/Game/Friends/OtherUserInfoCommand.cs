namespace DevServer.Game.Friends;

using DevServer.Game.Accounts;

/// <summary>"otheruserinfo": other players' records for the friend, request and clan lists.</summary>
internal sealed class OtherUserInfoCommand(People people)
{
    public const int Friend = 0;
    public const int RequestFriend = 1;
    public const int ClanMember = 2;
    public const int ClanWantJoinUser = 3;

    /// <summary>
    /// An empty list gives the account's friends, the requests it received, or the members of the player's own
    /// clan (whatever clan the request names), each from the server's records; named ids give those players for
    /// the clan lists.
    /// </summary>
    public CommandReply OtherUserInfo(GameRequest r)
    {
        if (!r.TryInt("FriendType", out var kind) || kind is < Friend or > ClanWantJoinUser)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var ids = r.Text("OtherUserIDArray");
        if (ids.Length == 0 && kind is Friend or RequestFriend)
        {
            var book = r.Account.FriendBook;
            IEnumerable<string> listed = kind == Friend ? book.FriendIds : book.RequestIds;
            return Rows(listed.Select(id => people.Card(r, id)).OfType<PlayerCard>(), kind);
        }

        var players = ids.Length > 0
            ? ids.Split(',').Select(r.Accounts.OfUserId).OfType<Account>().Distinct()
            : kind == ClanMember && r.Account.ClanIndex != Account.NoClan
                ? r.Accounts.All.Where(a => a.ClanIndex == r.Account.ClanIndex)
                : [];
        return Rows(players.Select(People.Of), kind);
    }

    private static CommandReply Rows(IEnumerable<PlayerCard> players, int kind) =>
        CommandReply.Ok(string.Concat(players.Select(p => FriendRows.OtherUserInfo(p, kind))));
}
