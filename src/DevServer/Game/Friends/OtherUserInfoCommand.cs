namespace DevServer.Game.Friends;

using DevServer.Game.Accounts;
using DevServer.Game.Clans;

/// <summary>"otheruserinfo": other players' records for the friend, request and clan lists.</summary>
internal sealed class OtherUserInfoCommand(People people, SampleTables tables)
{
    public const int Friend = 0;
    public const int RequestFriend = 1;
    public const int ClanMember = 2;
    public const int ClanWantJoinUser = 3;

    /// <summary>
    /// An empty list gives the account's friends or the requests it received, from the server's records; the clan
    /// lists come from the sender's own clan whatever clan the request names (<see cref="ClanPeople.Listed"/>).
    /// </summary>
    public CommandReply OtherUserInfo(GameRequest r)
    {
        if (!r.TryInt("FriendType", out var kind) || kind is < Friend or > ClanWantJoinUser)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var ids = r.Text("OtherUserIDArray");
        if (kind is ClanMember or ClanWantJoinUser)
        {
            var named = ids.Length == 0 ? [] : ids.Split(',').ToHashSet(StringComparer.Ordinal);
            return CommandReply.Ok(string.Concat(new ClanPeople(tables).Listed(r, kind == ClanWantJoinUser, named).Select(p => FriendRows.OtherUserInfo(p.Card, kind, p.Standing))));
        }

        if (ids.Length == 0)
        {
            var book = r.Account.FriendBook;
            IEnumerable<string> listed = kind == Friend ? book.FriendIds : book.RequestIds;
            return Rows(listed.Select(id => people.Card(r, id)).OfType<PlayerCard>(), kind);
        }

        return Rows(ids.Split(',').Select(r.Accounts.OfUserId).OfType<Account>().Distinct().Select(People.Of), kind);
    }

    private static CommandReply Rows(IEnumerable<PlayerCard> players, int kind) =>
        CommandReply.Ok(string.Concat(players.Select(p => FriendRows.OtherUserInfo(p, kind))));
}
