namespace DevServer.Game.Pvp;

using DevServer.Game.Modes;

/// <summary>The PvP seats, battles, cool-down and greeting; it fills login column 77 from its own clock.</summary>
internal sealed class PvpModule : GameModule
{
    public override string Name => "Pvp";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(new PvpTables(tables.SamplePlayers));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var pvp = new PvpCommands(tables);
        routes.Signed("getpvpchairlist", pvp.ChairList);
        routes.Signed("resetpvpattacktime", PvpCommands.ResetAttackTime);
        var battle = new BattleWords("pvp");
        routes.Signed("startpvp", battle.Start(PvpCommands.Start));
        routes.Signed("endpvp", battle.End(PvpCommands.End));
        routes.Signed("changepvpmessage", PvpCommands.ChangeMessage);
    }

    /// <summary>The seats changed holder an hour apart before the account came.</summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        var pvp = new PvpRecord();
        for (var seat = 0; seat < PvpRecord.Seats; seat++)
        {
            pvp.ChangedAt[seat] = ServerClock.Seconds(account.CreatedAt) - (3600L * (seat + 1));
        }

        account.Add(pvp);
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now) =>
        row[77] = ReplyText.Num(PvpCommands.ElapsedSeconds(a.Pvp, now)); // seconds since the last PvP start
}
