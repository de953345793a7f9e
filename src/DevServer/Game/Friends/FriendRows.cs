namespace DevServer.Game.Friends;

using DevServer.Game.Accounts;

/// <summary>A player row as the friend replies write it: columns 0 to 21, and for "otheruserinfo" the kind and the clan statistics.</summary>
internal static class FriendRows
{
    public static string Player(PlayerCard p) => ReplyText.Row(PlayerColumns(p));

    public static string OtherUserInfo(PlayerCard p, int kind) => ReplyText.Row(
        [
            .. PlayerColumns(p),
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
            "0",
        ]);

    private static string[] PlayerColumns(PlayerCard p) =>
    [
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
    ];
}
