namespace DevServer.Game.Dungeons;

using DevServer.Game.Modes;

/// <summary>
/// The dungeon and boss modes: the ranked modes' rankings with each account's standing, the infinity dungeon,
/// the day dungeon's start and end and the sweeps, one command class each, registered below. It fills the day
/// dungeon's login columns.
/// </summary>
internal sealed class DungeonsModule : GameModule
{
    /// <summary>The veteran has a run in the infinity dungeon that ranks past the named ranks.</summary>
    public const double VeteranInfinityBest = 1_100_000;

    public override string Name => "Dungeons";

    public override void LoadTables(SampleTables tables, string directory) =>
        tables.Add(new RankedModes(InfinityCommands.Mode(tables.SamplePlayers)));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        InfinityCommands.Register(routes, tables.RankedModes.Infinity);
        var day = new DayDungeonCommands(tables);
        var battle = new BattleWords("daydungeon", SameKeys: ["StageIndex"], Totals: Campaign.StageStart.Totals);
        routes.Signed("startdaydungeon", battle.Start(day.Start));
        routes.Signed("daydungeonclear", battle.End(day.Clear));
        routes.Signed("startsotang", new SweepCommands(tables).Sweep);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        account.Add(new RankingStore());
        account.Add(new DungeonRecord());
    }

    public override void SetUpVeteran(Account account, SampleTables tables) =>
        account.Rankings.Of(tables.RankedModes.Infinity).Best = VeteranInfinityBest;

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[92] = ReplyText.Num(DayDungeonCommands.DayOf(now)); // current day
        row[93] = DayDungeonCommands.DayValue; // value of the day
        row[94] = "20"; // day dungeon base attack multiplier
        row[96] = "1"; // day dungeon base HP multiplier
    }
}
