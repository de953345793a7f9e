namespace DevServer.Game.Accounts;

using DevServer.Game.Clans;
using DevServer.Game.Modes;

/// <summary>"otheruserinfo": other players' records for the friend and clan lists.</summary>
internal sealed class FriendCommands(SampleTables tables)
{
    public const int Friend = 0;
    public const int ClanMember = 2;
    public const int ClanWantJoinUser = 3;

    /// <summary>
    /// Named ids give their players; an empty list gives the account's friends (sample players) for the friend
    /// list and nobody for the friend requests. The clan lists come from the sender's own clan whatever clan the
    /// request names (<see cref="ClanPeople.Listed"/>).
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
            return CommandReply.Ok(string.Concat(new ClanPeople(tables).Listed(r, kind == ClanWantJoinUser, named).Select(p => Row(p.Card, kind, p.Standing))));
        }

        if (ids.Length == 0 && kind == Friend)
        {
            var friends = r.Account.Friends;
            return CommandReply.Ok(string.Concat(tables.SamplePlayers.All.Where(p => friends.Contains(p.UserId)).Select(p => Row(PlayerCard.Of(p), kind))));
        }

        var players = ids.Length > 0 ? ids.Split(',').Select(r.Accounts.OfUserId).OfType<Account>().Distinct() : [];
        return CommandReply.Ok(string.Concat(players.Select(p => Row(PlayerCard.Of(p), kind))));
    }

    private static string Row(PlayerCard p, int kind, ClanStanding? standing = null)
    {
        var s = standing ?? ClanStanding.None;
        return ReplyText.Row(
        p.UserId,
        p.Nickname,
        p.InClan ? "1" : "0", // clan level
        p.ClanName,
        ReplyText.Num(p.Exp),
        ReplyText.Num(p.MasterIndex),
        ReplyText.Num(p.MasterGrade),
        Real(s.TerritoryPoints),
        ReplyText.Num(s.TerritoryBattle),
        ReplyText.Num(s.TerritoryEnters),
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
        Real(s.GuildBossPoints),
        ReplyText.Num(s.GuildBossEnters),
        "0",
        "0", // server battle points
        "0",
        "0",
        "0",
        "0",
        "0",
        ReplyText.Num(s.ClanPoints),
        ReplyText.Num(s.RubyPoints),
        ReplyText.Num(s.RubyCount));
    }

    private static string Real(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
