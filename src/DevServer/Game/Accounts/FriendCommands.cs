namespace DevServer.Game.Accounts;

using DevServer.Game.Modes;

/// <summary>"otheruserinfo": other players' records for the friend and clan lists.</summary>
internal sealed class FriendCommands(SampleTables tables)
{
    public const int Friend = 0;
    public const int ClanMember = 2;
    public const int ClanWantJoinUser = 3;

    /// <summary>
    /// Named ids give their players; an empty list gives the account's friends (sample players) for the friend
    /// list, the members of the player's own clan for the clan list (whatever clan the request names) and nobody
    /// for the other lists.
    /// </summary>
    public CommandReply OtherUserInfo(GameRequest r)
    {
        if (!r.TryInt("FriendType", out var kind) || kind is < Friend or > ClanWantJoinUser)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var ids = r.Text("OtherUserIDArray");
        if (ids.Length == 0 && kind == Friend)
        {
            var friends = r.Account.Friends;
            return CommandReply.Ok(string.Concat(tables.SamplePlayers.All.Where(p => friends.Contains(p.UserId)).Select(p => Row(PlayerCard.Of(p), kind))));
        }

        var players = ids.Length > 0
            ? ids.Split(',').Select(r.Accounts.OfUserId).OfType<Account>().Distinct()
            : kind == ClanMember && r.Account.ClanIndex != Account.NoClan
                ? r.Accounts.All.Where(a => a.ClanIndex == r.Account.ClanIndex)
                : [];
        return CommandReply.Ok(string.Concat(players.Select(p => Row(PlayerCard.Of(p), kind))));
    }

    private static string Row(PlayerCard p, int kind) => ReplyText.Row(
        p.UserId,
        p.Nickname,
        p.InClan ? "1" : "0", // clan level
        p.ClanName,
        ReplyText.Num(p.Exp),
        ReplyText.Num(p.MasterIndex),
        ReplyText.Num(p.MasterGrade),
        "0", // territory battle points
        "0",
        "0",
        p.ClanJoinDay,
        ReplyText.Num(p.LastConnect),
        "0", // best battle rating
        "0", // battle rating
        p.Selected,
        p.Party,
        "0", // costumes
        "0",
        ReplyText.Num(p.Pet),
        "0",
        "", // equipment: none
        p.Greeting,
        ReplyText.Num(kind),
        "0", // guild boss points
        "0",
        "0",
        "0", // server battle points
        "0",
        "0",
        "0",
        "0",
        "0",
        "0", // clan points
        "0",
        "0");
}
