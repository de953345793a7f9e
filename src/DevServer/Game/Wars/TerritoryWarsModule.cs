namespace DevServer.Game.Wars;

using DevServer.Game.Clans;
using DevServer.Game.Modes;
using DevServer.Game.Party;

/// <summary>
/// The three territory wars: the clan territory war, the private territory war and the clan server battle, each
/// with its schedule, registrations, battles and owners shared by every account (the five-win battle is
/// <see cref="FiveWinModule"/>). The clan territory war's sample rivals register on areas 0 and 2 of every war
/// with part of the HP taken; two sample clans own areas 1 and 3.
/// </summary>
internal sealed class TerritoryWarsModule : GameModule
{
    /// <summary>The deck the party window keeps for the territory war.</summary>
    public const int TerritoryDeck = 4;

    /// <summary>The deck the party window keeps for the clan server battle.</summary>
    public const int ServerBattleDeck = 0;

    public override string Name => "TerritoryWars";

    public override void LoadTables(SampleTables tables, string directory)
    {
        tables.Add(WarTables.Load(directory));
        tables.Add(new WarBook(new WarSchedule(60, 900)));
        tables.Add(PrivateTables.Load(directory));
        tables.Add(new PrivateWars(new WarSchedule(60, 900)));
        tables.Add(new ServerBattleBook(new WarBook(new WarSchedule(60, 900))));
    }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var book = tables.Territory;
        book.Schedule = new WarSchedule(options.WarRegistrationSeconds, options.WarBattleSeconds);
        book.Seed = war => SeedRivals(war, tables);
        book.SetOwner(1, 901, tables.Clans.Of(901)?.Name ?? "");
        book.SetOwner(3, 902, tables.Clans.Of(902)?.Name ?? "");
        var territory = new TerritoryCommands(tables);
        routes.Signed("getazittableinfo", territory.MapInfo);
        routes.Signed("getazitinfo", territory.AreaInfo);
        routes.Signed("regazitattack", territory.Register);
        var battle = new BattleWords("territorywar", SameKeys: ["AttackAzitIndex", "ClanIndex"], Totals: WarRows.PaidStartTotals);
        routes.Signed("startazit", battle.Start(territory.Start));
        routes.Signed("reportreducehp", territory.Report);
        routes.Signed("endazit", battle.End(territory.End));
        PrivateCommands.Register(routes, tables, options);
        ServerBattleCommands.Register(routes, tables, options);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        account.Add(new WarRecord());
        account.Add(new PrivateRecord());
        account.Add(new ServerBattleRecord());
    }

    /// <summary>The veteran's party stands in its territory, private territory and clan server battle decks; its gold already pays the fees and attacks.</summary>
    public override void SetUpVeteran(Account account, SampleTables tables)
    {
        Array.Copy(account.Party, 0, account.DeckHeroes, TerritoryDeck * Account.PartySize, Account.PartySize);
        Array.Copy(account.Party, 0, account.DeckHeroes, PrivateCommands.PrivateDeck * Account.PartySize, Account.PartySize);
        Array.Copy(account.Party, 0, account.DeckHeroes, ServerBattleDeck * Account.PartySize, Account.PartySize);
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        var (period, _) = t.Territory.Now(now);
        row[5] = "0"; // territory war points
        row[6] = "0"; // last territory battle entered
        row[7] = "0"; // territory battle entries
        row[73] = ReplyText.Num(period.State);
        row[74] = ReplyText.Num(period.Number);
        row[75] = ServerClock.DateText(period.Start);
        row[76] = ServerClock.DateText(period.End);
        row[95] = "20"; // territory base attack multiplier
    }

    // Two rivals registered in every war, each with part of its area's HP taken.
    private static void SeedRivals(War war, SampleTables tables)
    {
        foreach (var (area, clan, taken) in new[] { (0, 903, 0.25), (2, 901, 0.5) })
        {
            var entry = war.Register(area, clan, tables.Clans.Of(clan)?.Name ?? "", WarTables.FullHP(area));
            entry.Take("sample-rival", entry.MaxHP * taken, DateTimeOffset.MinValue);
        }
    }
}
