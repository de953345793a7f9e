namespace DevServer.Game.Friends;

using System.Globalization;
using DevServer.Game.Accounts;
using DevServer.Game.Clans;

/// <summary>A player row as the friend replies write it: columns 0 to 21, and for "otheruserinfo" the kind and the clan statistics.</summary>
internal static class FriendRows
{
    public static string Player(PlayerCard p) => ReplyText.Row(PlayerColumns(p, ClanStanding.None));

    /// <summary>The row with the list kind and the clan statistics (none outside the clan lists).</summary>
    public static string OtherUserInfo(PlayerCard p, int kind, ClanStanding? standing = null)
    {
        var s = standing ?? ClanStanding.None;
        return ReplyText.Row(
        [
            .. PlayerColumns(p, s),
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
            ReplyText.Num(s.RubyCount),
        ]);
    }

    private static string Real(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static string[] PlayerColumns(PlayerCard p, ClanStanding s) =>
    [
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
        Real(Math.Round(p.BattleRating)), // best battle rating
        Real(Math.Round(p.BattleRating)),
        p.Selected,
        p.Party,
        "0", // costumes
        "0",
        ReplyText.Num(p.Pet),
        "0",
        "", // equipment: none
        p.Greeting,
    ];
}
