namespace DevServer.Game.SideModes;

using DevServer.Game.Campaign;

/// <summary>
/// The side modes without battles: the farm, the ticket maker, the ticket and kriptonite mines, the password chest
/// and the card game, one command class each. It fills the mines' and the chest game's login columns.
/// </summary>
internal sealed class SideModesModule : GameModule
{
    public const int TicketMineMinutes = 30;
    public const int TicketMineLevel = 5;
    public const int KriptoniteMineMinutes = 10;
    public const int KriptoniteMineLevel = 1;

    /// <summary>The password chests the veteran owns.</summary>
    public const int VeteranChests = 3;

    /// <summary>The veteran's kriptonite mine has run this many intervals.</summary>
    public const int VeteranKriptoniteIntervals = 10;

    public override string Name => "SideModes";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(new FarmTables(FarmRow.Load(directory)));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var farm = new FarmCommands(tables);
        routes.Signed("getfarminfo", FarmCommands.Info);
        routes.Signed("setplant", farm.SetPlant);
        routes.Signed("cancelplant", FarmCommands.CancelPlant);
        routes.Signed("getcompleteplantreward", farm.Harvest);
        routes.Signed("goldtoticket", TicketMakerCommand.GoldToTicket);
        routes.Signed("getminingTicket", MineCommands.CollectTicket);
        routes.Signed("getminingkriptonite", MineCommands.CollectKriptonite);
        var chest = new PasswordChestCommands(tables);
        routes.Signed("startpasswordchest", chest.Start);
        routes.Signed("trypasswordchest", PasswordChestCommands.Try);
        routes.Signed("trycardgame", new CardGameCommand(tables).Try);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) =>
        account.Add(new SideModesRecord
        {
            TicketMine = new Mine(TicketMineMinutes, TicketMineLevel) { StartedAt = account.CreatedAt },
            KriptoniteMine = new Mine(KriptoniteMineMinutes, KriptoniteMineLevel) { StartedAt = account.CreatedAt },
        });

    /// <summary>The ticket mine is due, kriptonite waits to be collected and a few chests are owned.</summary>
    public override void SetUpVeteran(Account account, SampleTables tables)
    {
        var side = account.SideModes;
        side.TicketMine.StartedAt = account.CreatedAt - TimeSpan.FromSeconds(side.TicketMine.IntervalSeconds * 2);
        side.KriptoniteMine.StartedAt = account.CreatedAt - TimeSpan.FromSeconds(side.KriptoniteMine.IntervalSeconds * VeteranKriptoniteIntervals);
        account.Campaign.PasswordChests += VeteranChests;
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        var side = a.SideModes;
        var (left, allowed, history) = PasswordChestCommands.LoginColumns(side.Chest);
        row[52] = ReplyText.Num(side.Kryptonite); // kryptonite
        row[55] = ReplyText.List(MineCommands.TicketReward); // ticket mine reward counts
        row[60] = left; // password chest tries left
        row[61] = allowed; // password chest tries in all
        row[62] = history; // password chest results
        row[64] = ReplyText.Num(side.KriptoniteMine.Level); // kryptonite mine level
        row[65] = MineCommands.LoginSeconds(side.KriptoniteMine, now); // kryptonite mining seconds
        row[67] = ReplyText.List(PasswordChestCommands.Rewards.Keys.Select(k => k + 1)); // password chest try text
        row[68] = ReplyText.List(PasswordChestCommands.Rewards.Values); // password chest ruby reward text
        row[69] = ReplyText.Num(side.KriptoniteMine.DefaultMinutes); // kryptonite mining minutes
        row[70] = ReplyText.Num(side.TicketMine.DefaultMinutes); // ticket mining minutes
        row[71] = ReplyText.Num(side.TicketMine.Level); // ticket mine level
        row[72] = MineCommands.LoginSeconds(side.TicketMine, now); // ticket mining seconds
    }
}
