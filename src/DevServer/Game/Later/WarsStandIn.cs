namespace DevServer.Game.Later;

/// <summary>The place of the wars module still to come: the clan and private territory wars and the two server battles.</summary>
internal sealed class WarsStandIn : StandInModule
{
    public override string Name => "Wars";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        [
            .. On(ServerLayer.Main, "endazit", "reportreducehp", "endprivateazit", "reportprivateazitreducehp"),
            .. On(ServerLayer.ClanBattle, "endazit", "reportreducehp"),
            .. On(ServerLayer.FiveWin, "reportreducehp"),
        ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [
            .. On(ServerLayer.Main, "getazittableinfo", "getazitinfo", "startazit", "regazitattack", "getserverbattlereward",
                "comsumeserverbattleregruby", "endserverbattle", "getserverbattleserverreward",
                "getprivateazittableinfo", "getprivateazitinfo", "startprivateazit", "regprivateazitattack",
                "getserver5winbattlereward", "comsumeserver5winbattleregruby", "getserver5winbattleserverreward"),
            .. On(ServerLayer.ClanBattle, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
            .. On(ServerLayer.FiveWin, "getazittableinfo", "getazitinfo", "startazit", "regazitattack"),
        ];

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        var warStart = ServerClock.NextKoreanHour(now, 21);
        row[5] = "0"; // territory war points
        row[6] = "0"; // last territory battle entered
        row[7] = "0"; // territory battle entries
        row[73] = "0"; // territory war state
        row[74] = "0"; // territory war number
        row[75] = ServerClock.DateText(warStart);
        row[76] = ServerClock.DateText(warStart.AddHours(1));
        row[95] = "20"; // territory base attack multiplier
    }
}
