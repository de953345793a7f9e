namespace DevServer.Game.Wars;

using DevServer.Game.Modes;
using DevServer.Game.Party;

/// <summary>
/// The five-win server battle: its schedule, registrations, battles and owners shared by every account, each
/// account's open battle and rewards taken. Its six war words go through the five-win layer, the fee and the
/// two rewards through the main layer.
/// </summary>
internal sealed class FiveWinModule : GameModule
{
    /// <summary>The deck the party window keeps for the five-win battle.</summary>
    public const int FiveWinDeck = 7;

    public override string Name => "FiveWinWar";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(new FiveWinBook(new WarSchedule(60, 900)));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var book = tables.FiveWin;
        book.Schedule = new WarSchedule(options.WarRegistrationSeconds, options.WarBattleSeconds);
        FiveWinSamples.SetUp(book);
        var fiveWin = new FiveWinCommands(book);
        routes.FiveWin("getazittableinfo", fiveWin.MapInfo);
        routes.FiveWin("getazitinfo", fiveWin.AreaInfo);
        routes.FiveWin("regazitattack", fiveWin.Register);
        var battle = new BattleWords("fivewin", SameKeys: ["AttackAzitIndex"]);
        routes.FiveWin("startazit", battle.Start(fiveWin.Start));
        routes.FiveWin("reportreducehp", fiveWin.Report);
        routes.FiveWin("endazit", battle.End(fiveWin.End));
        routes.Signed("comsumeserver5winbattleregruby", fiveWin.ConfirmFee);
        routes.Signed("getserver5winbattlereward", FiveWinCommands.ConquestReward);
        routes.Signed("getserver5winbattleserverreward", fiveWin.ServerReward);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new FiveWinRecord());

    /// <summary>The veteran's party stands in the five-win deck.</summary>
    public override void SetUpVeteran(Account account, SampleTables tables) =>
        Array.Copy(account.Party, 0, account.DeckHeroes, FiveWinDeck * Account.PartySize, Account.PartySize);
}
