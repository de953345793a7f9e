/*
 * Checks how the party window loads, edits and stores decks, against a signed-in scene and a dev
 * server that records requests. A test usually writes a deck with SetDeck, opens the window for a
 * battle kind, acts through touches or direct calls, and then reads the party string or the sent
 * save. Decks sit in one flat list, four positions each, so deck n starts at index 4 × n, and -1
 * is an empty position. m_isChangeData decides whether closing sends a save, so several tests
 * watch or clear it.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Lobby.Party;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Party;
using Client.Stage;

/// <summary>The party window: the battle kind's deck, placing heroes, presets, pets, and what closing stores.</summary>
[Collection("Client")]
public sealed class PartyWindowTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public PartyWindowTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.PartyPlayer);

    private DeckWindowManager W => _s.Window;

    private CharacterManager Heroes => _s.Heroes;

    public void Dispose()
    {
        // One test raises this flag on the stage held by the static Main, so it is lowered before
        // the scene is disposed.
        Main.m_Stage!.m_isEliteNormalDungeon = false;
        _s.Dispose();
    }

    [Fact]
    public void A_campaign_area_loads_its_deck_and_reports_the_party_at_once()
    {
        // Campaign decks start at 40 and are chosen by area, so area 3 loads deck 43.
        _s.SetDeck(43, [3, -1, 1, -1], pet: 2);

        _s.Open(StageType.Normal, 3);

        Assert.Equal(43, Heroes.m_CurSelectedDeckIndex);
        Assert.Equal("3,-1,1,-1", Heroes.GetCurSelectedCharString());
        Assert.Equal(2, _s.Data.iSelectedPetIndex);
        // The report goes out on opening, without any press, and carries the party and pet just
        // loaded from the deck.
        var report = Assert.Single(_s.SentMaps("setselectedchar"));
        Assert.Equal("3,-1,1,-1", report["ChangeSelectedCharString"]);
        Assert.Equal("2", report["iSelectedPetIndex"]);
        // The first empty position receives the next hero: in 3,-1,1,-1 that is position 1, which
        // also shows the focus mark.
        Assert.Equal(1, W.m_iEmptySlotIndex);
        Assert.True(W.m_AllyCharSlot[1]!.m_FocusObj!.ActiveSelf);
        Assert.True(_s.Client.IsVisible(14596));
    }

    [Fact]
    public void An_empty_deck_receives_at_position_0_and_a_full_one_takes_nothing_from_the_list()
    {
        _s.Open(StageType.Raid);
        Assert.Equal(0, W.m_iEmptySlotIndex);
        Assert.True(W.m_AllyCharSlot[0]!.m_FocusObj!.ActiveSelf);
        Assert.Equal(4, _s.ShownCells.Count);

        // Raid reads deck 5. Filled completely, it leaves no receiving position, which the index
        // shows as -1.
        _s.SetDeck(5, [1, 2, 3, 4]);
        _s.Open(StageType.Raid);
        Assert.Equal(-1, W.m_iEmptySlotIndex);
        // Cleared so that the check after the click shows whether the click itself marked a
        // change.
        W.m_isChangeData = false;
        _s.Client.Engine.Ui.Click(_s.ShownCells[0].SceneObject);
        Assert.Equal("1,2,3,4", Heroes.GetCurSelectedCharString());
        Assert.False(W.m_isChangeData);
        Assert.All(_s.ShownCells, c => Assert.False(c.m_isMaskObj!.ActiveSelf));

        // Emptying a position makes it the receiving one; the list then places there.
        _s.Client.Touch(14513);
        Assert.Equal(2, W.m_iEmptySlotIndex);
        Assert.Equal("1,2,-1,4", Heroes.GetCurSelectedCharString());
        var hero3 = _s.ShownCells.Single(c => c.m_pCharInvenData!.m_UniqueIndex == 3);
        _s.Client.Engine.Ui.Click(hero3.SceneObject);
        Assert.Equal("1,2,3,4", Heroes.GetCurSelectedCharString());
        Assert.True(W.m_isChangeData);
    }

    [Fact]
    public void A_second_copy_of_a_hero_is_refused_when_placed_but_a_saved_deck_with_two_loads_both()
    {
        // A different unique index with the same character index as hero 1; the refusal goes by
        // the character, not by the owned copy.
        var copy = _s.AddHero(50, Heroes.FindInvenChar(1)!.m_CharIndex);
        _s.SetDeck(5, [1, -1, -1, -1]);
        _s.Open(StageType.Raid);

        W.ClickInvenChar(copy.m_UniqueIndex);

        Assert.Equal("1,-1,-1,-1", Heroes.GetCurSelectedCharString());
        Assert.Equal(["That hero is already in the party."], _s.NoticesBesidesRating);
        // The change mark is set even though the hero was refused and the party stayed the same.
        Assert.True(W.m_isChangeData);

        // Loading deck 4 for the territory does not run the duplicate check, so both copies stay.
        _s.SetDeck(4, [1, 50, -1, -1]);
        _s.Open(StageType.Azit);
        Assert.Equal("1,50,-1,-1", Heroes.GetCurSelectedCharString());
    }

    [Fact]
    public void A_preset_fills_the_party_and_closing_stores_it_into_the_kind_deck_only()
    {
        // Deck 21 is the preset behind the button touched below, while the infinity dungeon has
        // deck 1 as its own.
        _s.SetDeck(21, [2, 4, -1, -1], pet: 3);
        _s.Open(StageType.InfinityDungeon);

        _s.Client.Touch(14581);
        _s.Client.Touch(14502);
        _s.Client.Frames(3);

        var save = Assert.Single(_s.SentMaps("changeselectedchar"));
        // The raw JSON is parsed again because the names of the properties and their order are
        // compared.
        var json = System.Text.Json.JsonDocument.Parse(Assert.Single(_s.Server.Requests.Of(ServerLayer.Main, "changeselectedchar")).Json);
        Assert.Equal(
            ["select", "UserID", "ChangeSelectedCharString", "Deck", "PetDeck", "CurSelectedDeckIndex", "CurBattleRating", "iSelectedPetIndex", "UserIDLoginKey", "LoginKey"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        var deck = save["Deck"]!.Split(',');
        Assert.Equal("1", save["CurSelectedDeckIndex"]);
        // Deck 1 occupies indexes 4 to 7 and now holds the preset's heroes. The preset itself, at
        // 21 × 4 = 84, must still be as it was.
        Assert.Equal(["2", "4", "-1", "-1"], deck[4..8]);
        Assert.Equal(["2", "4", "-1", "-1"], deck[84..88]);
        Assert.Equal(save["ChangeSelectedCharString"], string.Join(',', deck[4..8]));
        // The pet list has one entry per deck, so the preset's pet 3 lands at index 1.
        Assert.Equal("3", save["PetDeck"]!.Split(',')[1]);
        Assert.Equal(save["iSelectedPetIndex"], save["PetDeck"]!.Split(',')[1]);
        Assert.False(W.m_isVisible);
    }

    [Fact]
    public void Closing_unchanged_writes_the_auto_toggles_and_sends_nothing()
    {
        _s.Open(StageType.WorldBoss);
        var file = FileIO.pathForDocumentsFile(AutoToggleFile.FileName);
        // Any earlier copy is deleted, so the file found after closing can only come from this
        // close.
        File.Delete(file);

        W.CloseWindow();
        _s.Client.Frames(3);

        Assert.Empty(_s.SentMaps("changeselectedchar"));
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_failed_save_keeps_the_lists_and_the_next_save_sends_them_whole()
    {
        // Deck 77 belongs to no action in this test; it serves as a marker that untouched decks
        // are sent along too.
        _s.SetDeck(77, [9, 9, 9, 9]);
        _s.Open(StageType.TestTower);
        W.ClickInvenChar(2);
        // Replaces the server's answer with failure code 0 and an empty text, which is the empty
        // notice expected below.
        _s.Server.Server.Register(ServerLayer.Main, "changeselectedchar", (_, _) => new CommandReply("changeselectedchar", "0", string.Empty));

        W.CloseWindow();
        _s.Client.Frames(3);
        Assert.Equal([string.Empty], _s.NoticesBesidesRating);
        // The mark is cleared although the save failed, so only a new change leads to another
        // save.
        Assert.False(W.m_isChangeData);

        _s.Open(StageType.TestTower);
        W.ClickInvenChar(3);
        W.CloseWindow();
        _s.Client.Frames(3);

        var saves = _s.SentMaps("changeselectedchar");
        Assert.Equal(2, saves.Count);
        var deck = saves[1]["Deck"]!.Split(',');
        Assert.Equal(480, deck.Length);
        // The full list has 480 entries, or 120 decks. The marker sits at 77 × 4 = 308, and the
        // test tower's deck 8 at 32 holds hero 2 from the failed save together with hero 3.
        Assert.Equal(["9", "9", "9", "9"], deck[308..312]);
        Assert.Equal(["2", "3", "-1", "-1"], deck[32..36]);
    }

    [Fact]
    public void The_next_pet_arrow_walks_up_to_the_last_category_and_stops()
    {
        // Only pets of categories 2 and 12 are unlocked, so the arrows have to pass over
        // everything between them.
        foreach (var row in _s.Tables.m_PET!)
        {
            row!.m_isUnlock = row.m_Category is 2 or 12 ? 1 : 0;
        }

        _s.Open(StageType.Raid);
        // Starts with no pet chosen, so the first press must find the lowest unlocked category.
        _s.Data.iSelectedPetIndex = -1;
        W.ClickRightBtn();
        var first = _s.Data.iSelectedPetIndex;
        Assert.Equal(2, _s.Tables.Find_PET_Table(first)!.m_Category);
        Assert.Equal(_s.Tables.Find_PET_Table(first)!.m_PetModelName, W.m_InGUICharSortingController!.SceneObject.Children.Single().Name);

        W.ClickRightBtn();
        var last = _s.Data.iSelectedPetIndex;
        Assert.Equal(12, _s.Tables.Find_PET_Table(last)!.m_Category);
        // A press at the last category keeps the pet; it does not wrap round to the first.
        W.ClickRightBtn();
        Assert.Equal(last, _s.Data.iSelectedPetIndex);
        W.ClickLeftBtn();
        Assert.Equal(first, _s.Data.iSelectedPetIndex);
        Assert.True(W.m_isChangeData);
    }

    [Fact]
    public void The_sweep_result_follows_the_party_units_and_a_ruby_retry_runs_the_entry_rule()
    {
        _s.SetDeck(17, [2, -1, 4, -1]);
        _s.Open(StageType.RubyDungeon);

        Main.m_SotangResultWindow!.OpenWindow(0, 0, 0, -1, 0, string.Empty, string.Empty);
        var units = Main.m_SotangResultWindow.m_LinkedUnits;
        // Units keep their party positions, gaps included, so positions 1 and 3 have no unit
        // rather than heroes 2 and 4 closing up.
        Assert.Equal([2, null, 4, null], units.Select(u => u?.m_pCharInvenData?.m_UniqueIndex));
        Assert.All(W.m_Herons, u => Assert.True(u!.m_isSample));

        // One medal short of the three an entry takes, so the retry button must end in the same
        // refusal as the enter button.
        _s.Data.m_MedalController.m_iValue = 2;
        Main.m_RubyDungeonResultWindow!.ClickRetryBtn();
        Assert.Equal([FixedTexts.NotEnoughMedals], _s.NoticesBesidesRating);
    }

    [Fact]
    public void A_non_campaign_opening_clears_four_drop_counts_and_hides_the_sweep()
    {
        var battle = Main.m_BattleManager!;
        // Non-zero values in both start infos, so that the zeros afterwards can only come from the
        // opening.
        battle.m_ServerStageStartInfo.m_ItemDropCnt = [5, 6, 7, 8];
        battle.m_ClientStageStartInfo.m_ItemDropCnt = [1, 2, 3, 4];

        _s.Open(StageType.GuildBoss);
        Assert.Equal([0, 0, 0, 0], battle.m_ServerStageStartInfo.m_ItemDropCnt);
        Assert.Equal([0, 0, 0, 0], battle.m_ClientStageStartInfo.m_ItemDropCnt);
        Assert.False(_s.Client.IsVisible(14596));

        // The elite normal mode hides the sweep button too, although the kind is a campaign one.
        Main.m_Stage!.m_isEliteNormalDungeon = true;
        _s.Open(StageType.Normal, 1);
        Assert.False(_s.Client.IsVisible(14596));
    }
}
