namespace DevServer.Game.Dungeons;

using DevServer.Game.Modes;

/// <summary>
/// The dungeon and boss modes: the ranked modes' rankings with each account's standing, and the words of each
/// dungeon as it comes (one command class each, registered below). The words still to come stay unanswered.
/// </summary>
internal sealed class DungeonsModule : GameModule
{
    /// <summary>The veteran has a run in the infinity dungeon that ranks past the named ranks.</summary>
    public const double VeteranInfinityBest = 1_100_000;

    public override string Name => "Dungeons";

    // The words of the dungeons still to come.
    private static readonly string[] StillToCome =
    [
        "raidinfo", "startraid", "endraid", "resetraid", "startdaydungeon", "daydungeonclear", "testtowerranking",
        "starttesttower", "endtesttower", "startsotang", "getguildbossinfo", "startguildboss", "endguildboss",
        "addguildbosstrycnt", "reportreducehpguildboss", "startrubydungeon", "rubydungeonclear", "getrubydungeoninfo",
        "rubydungeongibu", "worldbossranking", "startworldboss", "endworldboss", "reportreduceworldbosshp",
    ];

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered => [.. StillToCome.Select(w => (ServerLayer.Main, w))];

    public override void LoadTables(SampleTables tables, string directory) =>
        tables.Add(new RankedModes(InfinityCommands.Mode(tables.SamplePlayers)));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        InfinityCommands.Register(routes, tables.RankedModes.Infinity);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new RankingStore());

    public override void SetUpVeteran(Account account, SampleTables tables) =>
        account.Rankings.Of(tables.RankedModes.Infinity).Best = VeteranInfinityBest;

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[92] = ReplyText.Num((int)now.ToOffset(TimeSpan.FromHours(9)).DayOfWeek); // current day
        row[93] = "1"; // value of the day
        row[94] = "20"; // day dungeon base attack multiplier
        row[96] = "1"; // day dungeon base HP multiplier
    }
}
