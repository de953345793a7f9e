/*
 * Plays the inn and the storehouse against a running sample server, checking both the requests it
 * records and what the windows show after the replies. InitializeAsync logs in, fills the client
 * from the login row and loads the roster; each test then presses controls and calls Finish before
 * reading results. Both windows share the roster's hero objects, so a change made by one reply is
 * visible through either.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Lobby.Inn;

using Client.Data;
using Client.Lobby;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>The inn and the storehouse against the sample game's veteran account: what the server records and what the replies show.</summary>
[Collection("Client")]
public sealed class InnRequestTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;
    private HeroScene _s = null!;

    private INNWindowManager Inn => Main.m_INNWindowManager!;

    private StoreHouseWindow Store => Main.m_StoreHouseWindow!;

    /// <summary>
    /// Looked up by unique index at each use, so the roster must be loaded first.
    /// </summary>
    private CharInvenData Grown => _s.Roster.FindInvenChar(5)!;

    private CharInvenData HalfGrown => _s.Roster.FindInvenChar(6)!;

    public async Task InitializeAsync()
    {
        _game = await SampleGameServer.StartAsync(new GameOptions { ExistingNickname = "Tester", Veteran = true });
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        _s = new HeroScene(_game, session);
        // The login row supplies the starting state by column: 16 is gold, 15 is jewels and 28 is
        // the card states, which are loaded into the tables ahead of the roster.
        _s.User.m_GoldController.SetValue(long.Parse(session.LoginRow[16], CultureInfo.InvariantCulture));
        _s.User.m_JewelController.SetValue(long.Parse(session.LoginRow[15], CultureInfo.InvariantCulture));
        _s.Tables.LoadCharCardStateServerData(session.LoginRow[28]);
        var load = _s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(Main.m_CharacterManager!.REQ_GetCharInven())!;
        _s.Client.Until(() => load.IsDone, 20, "the roster loads");
        // Drops the requests made while loading, so the counts in the tests cover just their own
        // actions.
        _game.Server.Requests.Clear();
    }

    public async Task DisposeAsync()
    {
        // The client scene goes first, while the server it talks to is still running.
        _s.Dispose();
        await _game.DisposeAsync();
    }

    [Fact]
    public void Lock_and_storehouse_moves_show_in_both_lists_at_their_replies()
    {
        OpenInn();
        // Puts the hero on the panel, since the lock and store buttons act on the hero shown
        // there.
        Inn.UpdateCharInfo(Grown);
        _s.Client.Touch(9860);
        Finish();
        Assert.Equal(("1", "5"), Keys("setcharlock", "isLock", "UniqueIndex"));
        _s.Client.Touch(9807);
        Assert.True(_s.Shown(CellOf(Inn.m_Grid!.Cells, 5)?.m_isLockObj));

        // Storing uses the same isLock field with the value 2, which takes the hero off the inn's
        // list.
        _s.Client.Touch(9861);
        Finish();
        Assert.Equal("2", Keys("setcharstore", "isLock", "UniqueIndex").Item1);
        Assert.DoesNotContain(5, InnListed());

        _s.Client.Touch(9840);
        _s.Client.Seconds(0.5);
        Assert.Equal([5], StoreListed());
        Assert.Same(Grown, Store.m_CharCardInfoSlot!.m_pCharInvenData);

        // Taking the hero back sends isLock 1, so it returns to the inn locked and not with 0.
        _s.Client.Touch(11360);
        Finish();
        Assert.Equal(("1", "5"), Keys("setcharstore", "isLock", "UniqueIndex"));
        Assert.Empty(StoreListed());
        Assert.Equal(1, Grown.m_isLock);

        // The reply redraws only the inn's panel: the storehouse's keeps the hero taken back.
        Assert.Same(Grown, Store.m_CharCardInfoSlot.m_pCharInvenData);
        _s.Client.Touch(11302);
        Assert.Contains(5, InnListed());
    }

    [Fact]
    public void A_skill_press_on_the_storehouse_panel_sends_that_hero()
    {
        OpenInn();
        Inn.UpdateCharInfo(Grown);
        Inn.UpdateCharInfo(HalfGrown);
        _s.Client.Touch(9861);
        Finish();
        // The two panels now hold different heroes, 5 in the inn and 6 in the storehouse, so the
        // index in the request tells which panel was used.
        Inn.UpdateCharInfo(Grown);
        Store.OpenWindow();
        _s.Client.Seconds(0.5);
        Assert.Same(HalfGrown, Store.m_CharCardInfoSlot!.m_pCharInvenData);

        _s.Client.Touch(11362);
        Finish();
        Assert.Equal("6", Keys("skilllevelup", "TargetCharUniqueIndex", "TargetCharUniqueIndex").Item1);
        Assert.Equal(2, HalfGrown.m_SkillLevel);
    }

    [Fact]
    public void Deck_button_3_saves_the_deck_being_left_and_the_next_opening_shows_deck_22()
    {
        OpenInn();
        Finish();
        _s.Roster.SetCharacter(0, Grown, true);
        // Taken before the touch, because switching decks changes what the current selection
        // string describes.
        var party = _s.Roster.GetCurSelectedCharString();

        _s.Client.Touch(9872);
        Finish();
        var save = _game.Server.Requests.Of(ServerLayer.Main, "changeselectedchar")[^1].Map;
        // The save must name the deck being left, 20, while the roster has already moved on to 22,
        // the third deck counted from 20.
        Assert.Equal((party, "20"), (save["ChangeSelectedCharString"], save["CurSelectedDeckIndex"]));
        Assert.False(save.ContainsKey("PetDeck") || save.ContainsKey("iSelectedPetIndex"));
        Assert.Equal(22, _s.Roster.m_CurSelectedDeckIndex);

        var saves = _game.Server.Requests.Of(ServerLayer.Main, "changeselectedchar").Count;
        Inn.CloseWindow();
        // Cleared by hand, so a true value after reopening shows that the opening itself set the
        // toggle from the saved deck.
        Inn.m_DeckBtnToggle[2]!.Value = false;
        OpenInn();
        Finish();
        // Closing and reopening together send exactly one more save.
        Assert.Equal(saves + 1, _game.Server.Requests.Of(ServerLayer.Main, "changeselectedchar").Count);
        Assert.Equal(22, _s.Roster.m_CurSelectedDeckIndex);
        Assert.True(Inn.m_DeckBtnToggle[2]!.Value);
    }

    [Fact]
    public void Expansion_buys_ten_places_and_a_busy_layer_drops_a_passive_request()
    {
        var jewels = _s.User.m_JewelController.GetValue();
        Inn.ClickAddInvenSlot();
        _s.Yes();
        Finish();
        // The price is checked as a difference, 1000 jewels for ten places, so the account's
        // starting balance does not matter.
        Assert.Equal((10, jewels - 1000), (_s.User.m_AddInnSlot, _s.User.m_JewelController.GetValue()));
        Assert.Equal("The inn has grown.", _s.Notices[^1]);

        // Both routines start without waiting between them: the lock request takes the layer, and
        // the passive request finds it busy and is dropped, not queued.
        Inn.StartRoutine(Inn.REQ_setcharlock(1, 6));
        Inn.StartRoutine(Inn.REQ_changepassive(Grown));
        Finish();
        Assert.Single(_game.Server.Requests.Of(ServerLayer.Main, "setcharlock"));
        Assert.Empty(_game.Server.Requests.Of(ServerLayer.Main, "changepassive"));
    }

    private void OpenInn()
    {
        Inn.OpenWindow();
        _s.Client.Seconds(0.5);
    }

    /// <summary>
    /// Returns null when no cell shows the hero; cells without the component or without a hero are
    /// passed over.
    /// </summary>
    private static InnCharListSlot? CellOf(IEnumerable<Platform.Scene.SceneObject> cells, int unique) =>
        cells.Select(c => c.GetComponent<InnCharListSlot>()).FirstOrDefault(c => c?.m_pCharInvenData?.m_UniqueIndex == unique);

    /// <summary>
    /// Reads the grid's records instead of its drawn cells, so a hero counts as listed even if no
    /// cell shows it.
    /// </summary>
    private int[] InnListed() => [.. Inn.m_Grid!.Records.Cast<ItemCellData>().Select(r => r.m_pCharInvenData!.m_UniqueIndex)];

    /// <summary>
    /// The slots are reused, so those not in use are filtered out before their hero is read.
    /// </summary>
    private int[] StoreListed() => [.. Store.m_SlotList.Where(c => c.m_isUse).Select(c => c.m_pCharInvenData!.m_UniqueIndex)];

    /// <summary>
    /// Looks at the latest request of that command, which must exist, or the index from the end
    /// throws.
    /// </summary>
    private (string?, string?) Keys(string command, string first, string second)
    {
        var map = _game.Server.Requests.Of(ServerLayer.Main, command)[^1].Map;
        return (map[first], map[second]);
    }

    /// <summary>
    /// Lets the client run until no request is under way, for at most 20, so that replies are
    /// applied before the checks.
    /// </summary>
    private void Finish() => _s.Client.Until(() => !Main.m_PHPServerLayer!.isSending(), 20, "the layer is free");
}
