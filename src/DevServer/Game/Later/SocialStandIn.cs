namespace DevServer.Game.Later;

/// <summary>The place of the social module still to come: friends, mail, chats, rankings, achievements, daily quests, the boards, level and daily rewards and event codes.</summary>
internal sealed class SocialStandIn : StandInModule
{
    public override string Name => "Social";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        On(ServerLayer.Main, "getmaillist");

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getmailboxreward",
                "getachievementreward", "summitAchive", "addclanchat",
                "addnormalchat", "getnormalchat", "getnormalchat2",
                "getclanchat2", "geteventruby", "getlevelbonus", "resetlevelbonus", "getdayqueststate",
                "getquestreward"),
            .. On(ServerLayer.FiveWin, "addserverchat", "getserverchat", "banchat", "getcharnotice", "addcharnotice", "charnoticerecom",
                "getdecknotice", "decknoticerecom", "adddecknotice"),
        ];

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(SocialTables.Load(directory));

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        var slots = t.Part<SocialTables>();
        row[18] = "-1"; // no daily reward waiting
        row[33] = ReplyText.Zeros(slots.AchievementSlots); // achievement counts
        row[34] = ReplyText.Zeros(slots.AchievementSlots); // achievement rewards taken
        row[97] = ReplyText.Zeros(slots.LevelBonusSlots); // level bonus rewards taken
        row[107] = "0"; // social event state
        row[113] = "0"; // event time
    }
}
