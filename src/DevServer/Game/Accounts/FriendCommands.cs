namespace DevServer.Game.Accounts;

using DevServer.Game.Party;

/// <summary>"otheruserinfo": other players' records for the friend and clan lists.</summary>
internal static class FriendCommands
{
    public const int Friend = 0;
    public const int ClanMember = 2;
    public const int ClanWantJoinUser = 3;

    /// <summary>
    /// Named ids give their players; an empty list gives the members of the player's own clan for the clan
    /// list (whatever clan the request names) and nobody for the other lists, as this server keeps no friends.
    /// </summary>
    public static CommandReply OtherUserInfo(GameRequest r)
    {
        if (!r.TryInt("FriendType", out var kind) || kind is < Friend or > ClanWantJoinUser)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var ids = r.Text("OtherUserIDArray");
        var players = ids.Length > 0
            ? ids.Split(',').Select(r.Accounts.OfUserId).OfType<Account>().Distinct()
            : kind == ClanMember && r.Account.ClanIndex != Account.NoClan
                ? r.Accounts.All.Where(a => a.ClanIndex == r.Account.ClanIndex)
                : [];
        return CommandReply.Ok(string.Concat(players.Select(p => FriendRow(p, kind))));
    }

    private static string FriendRow(Account p, int kind)
    {
        var inClan = p.ClanIndex != Account.NoClan;
        var master = p.Master;
        return ReplyText.Row(
            p.UserId,
            p.Nickname,
            inClan ? "1" : "0", // clan level
            p.ClanName,
            ReplyText.Num(p.Exp),
            ReplyText.Num(master?.HeroIndex ?? 0),
            ReplyText.Num(master?.Grade ?? 0),
            "0", // territory battle points
            "0",
            "0",
            p.ClanJoinDay,
            ReplyText.Num(ServerClock.Seconds(p.LastLogin)),
            "0", // best battle rating
            "0", // battle rating
            p.PartyText,
            p.PartySummary,
            "0", // costumes
            "0",
            "-1", // no pet
            "0",
            "", // equipment: none
            "", // greeting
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
}
