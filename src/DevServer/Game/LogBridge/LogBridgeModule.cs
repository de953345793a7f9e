namespace DevServer.Game.LogBridge;

using DevServer.Game.Modes;

/// <summary>
/// The log bridge: each account's bridge of five sample players near its level (the first dealt when the account
/// is made), the enemies' parties, the counted attacks, the attack reset, the reward and the ranking.
/// </summary>
internal sealed class LogBridgeModule : GameModule
{
    public override string Name => "LogBridge";

    public override void LoadTables(SampleTables tables, string directory) =>
        tables.Add(LogBridgeRivals.Build(tables.SamplePlayers));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var commands = new LogBridgeCommands(tables);
        routes.Signed("getlogbridgeinfo", commands.Info);
        routes.Signed("getlogbridgeenemycharinfo", commands.EnemyParty);
        var battle = new BattleWords("logbridge", Totals: LogBridgeCommands.StartTotals);
        routes.Signed("startlogbridge", battle.Start(LogBridgeCommands.Start));
        routes.Signed("endlogbridge", battle.End(LogBridgeCommands.End));
        routes.Signed("resetlogbridgeattackcnt", LogBridgeCommands.ResetAttacks);
        routes.Signed("getlogbridgereward", commands.Reward);
        routes.Signed("logbridgeranking", commands.Ranking);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        var record = new LogBridgeRecord();
        account.Add(record);
        record.Current = LogBridgeCommands.Deal(account, tables, account.CreatedAt);
    }

    /// <summary>The veteran's level is higher than a new player's, so its first bridge is dealt for that level.</summary>
    public override void SetUpVeteran(Account account, SampleTables tables) =>
        account.LogBridge.Current = LogBridgeCommands.Deal(account, tables, account.CreatedAt);
}
