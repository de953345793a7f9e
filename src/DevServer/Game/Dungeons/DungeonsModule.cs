namespace DevServer.Game.Dungeons;

/// <summary>
/// The dungeon and boss modes: the day dungeon's start and end and the sweeps are answered; the other modes'
/// words wait for their commands. It fills the day dungeon's login columns.
/// </summary>
internal sealed class DungeonsModule : GameModule
{
    public override string Name => "Dungeons";

    private static readonly string[] LaterWords =
        [
            "raidinfo", "startraid", "endraid", "resetraid", "infinitydungeonranking", "startinfinitydungeon", "endinfinitydungeon",
            "testtowerranking", "starttesttower", "endtesttower", "getguildbossinfo", "startguildboss", "endguildboss",
            "reportreducehpguildboss", "addguildbosstrycnt", "startrubydungeon", "rubydungeonclear", "getrubydungeoninfo",
            "rubydungeongibu", "worldbossranking", "startworldboss", "endworldboss", "reportreduceworldbosshp",
        ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered => [.. LaterWords.Select(w => (ServerLayer.Main, w))];

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var day = new DayDungeonCommands(tables);
        routes.Signed("startdaydungeon", day.Start);
        routes.Signed("daydungeonclear", day.Clear);
        routes.Signed("startsotang", new SweepCommands(tables).Sweep);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new DungeonRecord());

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[92] = ReplyText.Num(DayDungeonCommands.DayOf(now)); // current day
        row[93] = DayDungeonCommands.DayValue; // value of the day
        row[94] = "20"; // day dungeon base attack multiplier
        row[96] = "1"; // day dungeon base HP multiplier
    }
}
