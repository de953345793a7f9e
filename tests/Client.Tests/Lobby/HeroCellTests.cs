/*
 * Checks what the hero cells draw for given hero data, and which clicks and timers they answer.
 * Inn cells are assembled by hand in InnCell and redrawn through SetData, while the party-position
 * cells come from the opened lobby. The open type is set before SetData wherever it matters,
 * because the same hero is drawn differently in the album and in the party window's roster. The
 * scene belongs to one test and backs the static Main windows that the clicks open.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby;

using Client.Data;
using Client.Lobby;
using Client.Lobby.Inn;

/// <summary>The hero card cell and the party-position cell on small layouts of their own, over the shipped tables.</summary>
[Collection("Client")]
public sealed class HeroCellTests : IDisposable
{
    private readonly LobbyScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Each entry names a case, prepares and draws the hero, then gives the part to read and its
    /// expected text. Options are blank when there are none, but an option whose index has no table
    /// row counts as 0%. The piece gauge rounds down to empty or stops at full: 9 of 10 gives 0,
    /// and 80 of 10 still gives 1.
    /// </summary>
    public static TheoryData<string, Action<InnCharListSlot, CharInvenData>, string, string> Cards => new()
    {
        { "no hero", (c, h) => c.SetData(null), "grade", "box_1grade" },
        { "default grade", (c, h) => c.SetData(h), "upgrade", "" },
        { "two grades up", (c, h) => { h.m_CurGrade += 2; c.SetData(h); }, "upgrade", "(+2)" },
        { "no options", (c, h) => c.SetData(h), "option", "" },
        { "one option at its maximum", (c, h) => { h.m_BuffIndex[0] = 0; h.m_BuffValue[0] = 10; c.SetData(h); }, "option", "25%" },
        { "an option without a row", (c, h) => { h.m_BuffIndex[2] = 999; c.SetData(h); }, "option", "0%" },
        { "9 pieces", (c, h) => { h.pCHT!.m_CharCardCnt = 9; c.SetData(h); }, "pieces", "9/10 0" },
        { "10 pieces", (c, h) => { h.pCHT!.m_CharCardCnt = 10; c.SetData(h); }, "pieces", "10/10 1" },
        { "80 pieces", (c, h) => { h.pCHT!.m_CharCardCnt = 80; c.SetData(h); }, "pieces", "80/10 1" },
        { "enchant 0", (c, h) => c.SetData(h), "enchant", "" },
        { "enchant 3", (c, h) => { h.m_EnchantLevel = 3; c.SetData(h); }, "enchant", "+3" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_card_cell_draws_its_hero(string what, Action<InnCharListSlot, CharInvenData> draw, string part, string expected)
    {
        var cell = InnCell();
        var hero = _s.Hero(1, uniqueIndex: 7);
        draw(cell, hero);
        // Picks one visible part by name, with the enchant level as the fallback. Pieces join the
        // label and the gauge, so "10/10 1" checks both at once.
        var shown = part switch
        {
            "grade" => cell.m_GradeBG!.SpriteName,
            "upgrade" => cell.m_UpgradeCntLabel!.Text,
            "option" => cell.m_EnchantOptionLabel!.Text,
            "pieces" => cell.m_CharCardCntLabel!.Text + " " + cell.m_CharCardGauge!.Value,
            _ => cell.m_EnchantLevelLabel!.Text,
        };
        // Compares through Assert.True so that the failure message can name the case and the text
        // actually shown.
        Assert.True(expected == shown, what + ": " + shown);
        if (what == "one option at its maximum")
        {
            // Drawing also writes the strength back to the hero, so m_Percent must agree with the
            // label to three decimals.
            Assert.Equal(25f, hero.m_Percent, 3);
        }
    }

    [Fact]
    public void An_album_card_hides_unseen_heroes_and_opens_the_card_with_its_story_on_pieces_alone()
    {
        var cell = InnCell();
        cell.SetOpenType(InnCharListSlotOpenType.Collection);
        // No unique index is given, since an album entry needs just the character's table row.
        // With m_InAlbum and the pieces both at 0, the hero counts as unseen.
        var hero = new CharInvenData { m_CharIndex = 1, pCHT = _s.Tables.Find_CHT_Table(1) };
        (hero.pCHT!.m_InAlbum, hero.pCHT.m_CharCardCnt) = (0, 0);
        cell.SetData(hero);
        Assert.False(cell.m_ShowRoot!.ActiveSelf);
        Assert.False(cell.m_CharCardGauge!.SceneObject.ActiveSelf);
        // A click on a hidden card must be ignored; the window staying closed proves it.
        cell.ClickChar();
        Assert.False(Main.m_CharCardWindow!.m_isVisible);

        // m_InAlbum stays 0 here, so the three pieces alone reveal the card and make it clickable.
        hero.pCHT.m_CharCardCnt = 3;
        cell.SetData(hero);
        Assert.True(cell.m_ShowRoot.ActiveSelf);
        // In the album the level label carries the hero's name.
        Assert.Equal(HeroNameOf(hero), cell.m_LevelLabel!.Text);
        cell.ClickChar();
        Assert.True(Main.m_CharCardWindow.m_isVisible);
        Assert.Same(cell, Main.m_CharListWindow!.m_LastClickCard);
    }

    [Fact]
    public void The_party_window_roster_masks_outsiders_only_while_the_party_is_full()
    {
        // Four heroes fill the party, and the fifth is owned but stands outside it.
        var party = _s.Party(1, 2, 3, 4);
        var outsider = _s.Hero(5, uniqueIndex: 50);
        var deck = Main.m_DeckWindowManager!;
        var cells = new[] { InnCell(), InnCell() };
        foreach (var cell in cells)
        {
            cell.SetOpenType(InnCharListSlotOpenType.DeckCharList);
        }

        // An index of -1 says that no position is empty, so the outsider is masked and the member
        // is not.
        deck.m_iEmptySlotIndex = -1;
        cells[0].SetData(party[0]);
        cells[1].SetData(outsider);
        Assert.False(cells[0].m_isMaskObj!.ActiveSelf);
        Assert.True(cells[1].m_isMaskObj!.ActiveSelf);

        // With position 2 empty the outsider could join. The cell is drawn again after the change,
        // and the mask must then be gone.
        deck.m_iEmptySlotIndex = 2;
        cells[1].SetData(outsider);
        Assert.False(cells[1].m_isMaskObj!.ActiveSelf);
    }

    [Fact]
    public void The_party_cell_shows_option_strength_runes_and_an_empty_position()
    {
        _s.Party(1);
        _s.Open();
        var cell = _s.Lobby.m_CurCharSlot[0]!;
        var hero = cell.m_pCharInvenData!;
        // A maximum of 100 makes the sum easy to follow: a full option is worth 25%, so a value of
        // 60 gives 60 / 100 x 25 = 15%.
        _s.Tables.m_BUF![1]!.m_RangeMax = 100;
        (hero.m_BuffIndex[1], hero.m_BuffValue[1]) = (1, 60);
        // The rune values cover three states: -1 is an open slot without a rune, 12 is a rune
        // index, and -2 is a locked slot whose object is inactive.
        hero.m_RuneIndexes = [-1, 12, -2, -2, -2];
        cell.SetData(hero);
        Assert.Equal("15%", cell.m_EnchantOptionLabel!.Text);
        Assert.Equal(
            [true, true, false, false, false],
            cell.m_RuneSlots.Select(r => r!.SceneObject.ActiveSelf));
        Assert.Null(cell.m_RuneSlots[0]!.m_pRNT);
        Assert.Same(_s.Tables.Find_RNT_Table(12), cell.m_RuneSlots[1]!.m_pRNT);
        Assert.NotEmpty(cell.m_InGUICharSortingController!.SceneObject.Children);

        // A short list from the server: the missing slots draw as locked.
        hero.m_RuneIndexes = [-1, -1];
        cell.SetData(hero);
        Assert.Equal([true, true, false, false, false], cell.m_RuneSlots.Select(r => r!.SceneObject.ActiveSelf));

        // Data without a table row stands for an empty position. Redrawing has to clear what the
        // last hero left: the shown root, the figure under the sorting controller and the option
        // text.
        cell.SetData(new CharInvenData());
        Assert.Equal("box_1grade", cell.m_GradeBG!.SpriteName);
        Assert.False(cell.m_ShowRoot!.ActiveSelf);
        Assert.Empty(cell.m_InGUICharSortingController.SceneObject.Children);
        Assert.Equal(string.Empty, cell.m_EnchantOptionLabel.Text);
    }

    [Fact]
    public void A_bubble_shows_after_its_delay_for_two_seconds_and_a_new_hero_cuts_it_short()
    {
        _s.Party(1);
        _s.Open();
        var cell = _s.Lobby.m_CurCharSlot[0]!;
        var bubble = cell.TalkObj!;
        // The delay and the two seconds on screen add up: hidden at 3.9, shown at 4.1, still shown
        // at 5.8 and gone at 6.1, just past 4 + 2.
        cell.SetTalk("hello", 4f);
        _s.Client.Seconds(3.9);
        Assert.False(bubble.ActiveSelf);
        _s.Client.Seconds(0.2);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal("hello", cell.TalkLabel!.Text);
        _s.Client.Seconds(1.7);
        Assert.True(bubble.ActiveSelf);
        _s.Client.Seconds(0.3);
        Assert.False(bubble.ActiveSelf);

        // With no delay two frames are enough to show the bubble, so the redraw below happens well
        // inside its two seconds.
        cell.SetTalk("again", 0f);
        _s.Client.Frames(2);
        Assert.True(bubble.ActiveSelf);
        // Even the same hero set again ends the bubble, so it is the call to SetData that cuts it
        // short, not a change of hero.
        cell.SetData(cell.m_pCharInvenData);
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_lobby_hero_opens_its_card()
    {
        var party = _s.Party(1);
        _s.Open();
        Assert.True(_s.Engine.Ui.Click(_s.Lobby.m_CurCharSlot[0]!.SceneObject.Find("CardBtn")!));
        Assert.True(Main.m_CharCardWindow!.m_isVisible);
        Assert.Same(party[0], Main.m_CharCardWindow.m_pCurCharInvenData);
    }

    private static string HeroNameOf(CharInvenData hero) => hero.pCHT!.m_CharName[1];

    /// <summary>
    /// Builds the smallest layout these tests need: one root with the cell and its grade
    /// background, and a child object for each other part. The parts are assigned by hand, since no
    /// shipped layout fills them here. A part that SetData starts to use without a null check must
    /// be added too.
    /// </summary>
    private InnCharListSlot InnCell()
    {
        var root = _s.Engine.Scene.CreateObject("Cell");
        SceneObject Child(string name) => _s.Engine.Scene.CreateObject(name, root);
        // Creates a child of the given name and returns the new component on it, so each part has
        // its own object to switch on or off.
        T Part<T>(string name)
            where T : Component, new() => Child(name).AddComponent<T>();
        var cell = root.AddComponent<InnCharListSlot>();
        cell.m_GradeBG = root.AddComponent<Sprite>();
        cell.m_LevelLabel = Part<Label>("Level");
        cell.m_CharNameLabel = Part<Label>("Name");
        cell.m_CharSprite = Part<Sprite>("Face");
        cell.m_StarSprite = Part<Sprite>("Stars");
        cell.m_UpgradeCntLabel = Part<Label>("Up");
        cell.m_ArmyTypeIcon = Part<Sprite>("Class");
        cell.m_EnchantOptionLabel = Part<Label>("Option");
        cell.m_EnchantLevelLabel = Part<Label>("Enchant");
        cell.m_BattlePointLabel = Part<Label>("BP");
        cell.m_CharCardGauge = Part<Slider>("Gauge");
        cell.m_CharCardCntLabel = Part<Label>("Pieces");
        cell.m_ShowRoot = Child("Show");
        cell.m_HideRoot = Child("Hide");
        cell.m_isMaskObj = Child("Mask");
        return cell;
    }
}
