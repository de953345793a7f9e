/*
 * Connects the raid to the server: tables, command routes and one RaidRecord per account. The hero
 * tables must be loaded before LoadTables runs, since each boss's gold is looked up there by
 * level.
 */
namespace DevServer.Game.Raid;

using DevServer.Game.Heroes;
using DevServer.Game.Modes;

/// <summary>The raid: its bosses and weapons from the tables, each account's fight states and used friends.</summary>
internal sealed class RaidModule : GameModule
{
    public override string Name => "Raid";

    public override void LoadTables(SampleTables tables, string directory) =>
        tables.Add(RaidTables.Load(directory, tables.HeroTables));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var raid = new RaidCommands(tables);
        routes.Signed("raidinfo", RaidCommands.Info);
        var battle = new BattleWords("raid", SameKeys: ["RaidBossIndex"], Totals: RaidCommands.StartTotals);
        routes.Signed("startraid", battle.Start(raid.Start));
        routes.Signed("endraid", battle.End(raid.End));
        routes.Signed("resetraid", RaidCommands.Reset);
    }

    /// <summary>
    /// States gets one entry per boss because RaidCommands indexes it by the boss's place in table
    /// order, so RaidTables must be loaded first.
    /// </summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options) =>
        account.Add(new RaidRecord(tables.RaidTables.Bosses.Count));
}
