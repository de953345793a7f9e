namespace DevServer.Game.Later;

/// <summary>The place of the social module still to come: friends, mail, rankings, achievements, daily quests, the boards, level and daily rewards and event codes.</summary>
internal sealed class SocialStandIn : StandInModule
{
    public override string Name => "Social";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        On(ServerLayer.Main, "getmaillist");

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getmailboxreward", "getrecommandfriendlist", "searchfriend", "requestfriend",
                "removeallfriendrequest", "getachievementreward", "summitAchive",
                "changefriendmessage", "geteventruby", "getlevelbonus", "resetlevelbonus", "getdayqueststate",
                "getquestreward"),
            .. On(ServerLayer.FiveWin, "getcharnotice", "addcharnotice", "charnoticerecom",
                "getdecknotice", "decknoticerecom", "adddecknotice"),
        ];

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(SocialTables.Load(directory));

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        var slots = t.Part<SocialTables>();
        row[18] = "-1"; // no daily reward waiting
        row[33] = ReplyText.Zeros(slots.AchievementSlots); // achievement counts
        row[34] = ReplyText.Zeros(slots.AchievementSlots); // achievement rewards taken
        row[36] = ""; // greeting
        row[40] = ""; // friend ids
        row[41] = ""; // other friends
        row[56] = "30"; // friend limit
        row[97] = ReplyText.Zeros(slots.LevelBonusSlots); // level bonus rewards taken
        row[107] = "0"; // social event state
        row[113] = "0"; // event time
    }
}
