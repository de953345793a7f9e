namespace DevServer.Game;

using DevServer.Game.Accounts;
using DevServer.Game.Battle;
using DevServer.Game.Boards;
using DevServer.Game.Campaign;
using DevServer.Game.Chats;
using DevServer.Game.Clans;
using DevServer.Game.Contests;
using DevServer.Game.Dungeons;
using DevServer.Game.Friends;
using DevServer.Game.Heroes;
using DevServer.Game.Items;
using DevServer.Game.LogBridge;
using DevServer.Game.Modes;
using DevServer.Game.Party;
using DevServer.Game.Pets;
using DevServer.Game.Pvp;
using DevServer.Game.Raid;
using DevServer.Game.Rewards;
using DevServer.Game.Shop;
using DevServer.Game.SideModes;
using DevServer.Game.Summoning;
using DevServer.Game.Tower;
using DevServer.Game.Wars;

/// <summary>
/// A small game on the dev server: accounts in memory, answers built from the client's sample tables, and the
/// login key checked on every request after the login, as the real server does. It is the list of its modules.
/// </summary>
public static class SampleGame
{
    /// <summary>One module per subsystem, in the order they set up accounts and fill the login row.</summary>
    internal static readonly IReadOnlyList<GameModule> Modules =
    [
        new AccountsModule(),
        new HeroesModule(),
        new PartyModule(),
        new CampaignModule(),
        new BattleModule(),
        new SummoningModule(),
        new ItemsModule(),
        new PetsModule(),
        new ShopModule(),
        new ModesModule(),
        new DungeonsModule(),
        new SideModesModule(),
        new ClansModule(),
        new TowerModule(),
        new ContestsModule(),
        new LogBridgeModule(),
        new RaidModule(),
        new PvpModule(),
        new Bosses.BossesModule(),
        new TerritoryWarsModule(),
        new FiveWinModule(),
        new RewardsModule(),
        new BoardsModule(),
        new ChatsModule(),
        new FriendsModule(),
    ];

    /// <exception cref="FileNotFoundException">A game table is missing from the table directory.</exception>
    /// <exception cref="InvalidDataException">A game table lacks a column the server reads.</exception>
    /// <exception cref="ArgumentException">The nickname setting would break the reply columns.</exception>
    public static void Register(DevGameServer server, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(server);
        CommandRoutes.Register(server.Commands, options);
    }
}
