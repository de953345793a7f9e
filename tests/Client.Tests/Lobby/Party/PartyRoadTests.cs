/*
 * Plays the party window from a real start: sign-in, lobby, window, then presses, with a dev
 * server recording the commands. EnterLobbyAsync and OpenFirstStage bring a test to the open
 * window, and the test owns the returned world and disposes it. One test closes the window and
 * checks what was stored; the other places a hero and enters the stage.
 */
using DevServer;
using DevServer.Game;

namespace Client.Tests.Lobby.Party;

using Client.Core;
using Client.Stage;

/// <summary>
/// The party window on the road a player takes: logged in through the lobby, the window opened as the stage list
/// opens it for the first campaign stage (the world map and stage list come with the campaign), then pressed.
/// </summary>
[Collection("Client")]
public sealed class PartyRoadTests
{
    [Fact]
    public async Task A_fresh_account_opens_an_empty_campaign_deck_and_closing_after_a_touch_stores_it()
    {
        await using var world = await EnterLobbyAsync();
        var client = world.Client;

        OpenFirstStage(client);
        Assert.True(client.IsVisible(14500));
        Assert.Equal("[Easy] Meadow 1-1", client.Label(14503));
        Assert.All(Main.m_DeckWindowManager!.m_AllyCharSlot, c => Assert.Null(c!.m_pCharInvenData));
        // Touching a party position counts as a change even though it is empty; that is why
        // closing the window sends a save.
        client.Touch(14511);
        client.Touch(14502);
        client.Until(() => world.Commands.Contains("changeselectedchar"), 5, "the party is stored");

        // Opening reports the party and closing stores it, so exactly these two commands are
        // expected, in this order.
        Assert.Equal(["setselectedchar", "changeselectedchar"], world.Commands.Where(c => c.Contains("selectedchar", StringComparison.Ordinal)));
        var save = Assert.Single(world.Server.Requests.Of(ServerLayer.Main, "changeselectedchar")).Map;
        // The saved decks form one flat list with four positions each, so index 160 is the first
        // position of deck 40 (40 × 4).
        Assert.Equal("-1", save["Deck"]!.Split(',')[160]);
        Assert.False(client.IsVisible(14500));
    }

    [Fact]
    public async Task A_hero_placed_from_the_list_enters_the_stage()
    {
        await using var world = await EnterLobbyAsync();
        var client = world.Client;

        OpenFirstStage(client);
        // Picks the cell by its grid index, so the hero at the top of the list is taken whatever
        // the order of Cells.
        var first = Main.m_DeckWindowManager!.m_Grid!.Cells.First(c => c.ActiveSelf && Main.m_DeckWindowManager.m_Grid.IndexOf(c) == 0);
        Assert.True(client.Engine.Ui.Click(first));
        client.Frames();
        // An empty party is refused at this button, so reaching the stage also proves that the
        // click placed the hero.
        client.Touch(14525);
        world.Reach(LOBBYSTATE.STAGE);

        Assert.Equal(0, Main.m_Stage!.GetCurStageTable().m_Floor);
    }

    /// <summary>
    /// The order matters: language and sign-in must be done before the lobby state can be reached.
    /// The caller must dispose the world.
    /// </summary>
    private static async Task<StartupWorld> EnterLobbyAsync()
    {
        var world = await StartupWorld.StartAsync(new GameOptions { ExistingNickname = "Veteran" });
        world.ChooseEnglish();
        world.SignInAsGuest(1);
        world.Reach(LOBBYSTATE.LOBBY);
        return world;
    }

    private static void OpenFirstStage(Support.ClientScene client)
    {
        var stage = Main.m_GameTableManager!.Find_SST_Table(0)!;
        Main.m_DeckWindowManager!.OpenWindow(stage, Main.m_Stage!.GetNormalStageName(stage), StageType.Normal, stage.m_WMTCategory);
        // Gives the window a few frames to settle before a test reads or touches it.
        client.Frames(3);
    }
}
