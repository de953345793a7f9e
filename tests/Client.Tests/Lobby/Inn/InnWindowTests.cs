
/*
 * Drives the inn window on a HeroScene through touches and direct calls, then reads the result
 * back from the grid records, the slot labels, the roster and the collected notices. Heroes are
 * put into the scene first, because opening the window builds the list from them. The window is
 * reached through the static Main, so each test owns one scene and disposes of it at the end.
 */
namespace Client.Tests.Lobby.Inn;

using Client.Lobby;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>The inn's roster, selection, change buttons and expansion on the shipped scene and tables.</summary>
[Collection("Client")]
public sealed class InnWindowTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    private INNWindowManager Inn => Main.m_INNWindowManager!;

    /// <summary>
    /// Unique indices in grid order, so one comparison checks both which heroes passed the filters
    /// and how they were sorted.
    /// </summary>
    private int[] Listed => [.. Inn.m_Grid!.Records.Cast<ItemCellData>().Select(r => r.m_pCharInvenData!.m_UniqueIndex)];

    [Fact]
    public void Filters_and_sorts_order_the_roster_and_leave_stored_heroes_out()
    {
        var fireArcher = KindOf(army: 1, element: 1);
        var knight = KindOf(army: 0, element: 0);
        var waterArcher = _s.Tables.Find_CHT_Table(105)!;
        waterArcher.m_Elements = 2;
        _s.Hero(fireArcher, 1, grade: 5).m_CurExp = 10;
        _s.Hero(fireArcher, 2, grade: 1).m_CurExp = 10;
        _s.Hero(fireArcher, 3, grade: 1).m_CurExp = 50;
        _s.Hero(knight, 4, grade: 3);
        _s.Hero(waterArcher.m_Index, 6, grade: 3);
        // Hero 5 is of the same kind as heroes 1 to 3, so only its lock value can keep it out of
        // both lists below.
        _s.Hero(fireArcher, 5, grade: 9).m_isLock = HeroListBuilder.StoredLock;
        Inn.OpenWindow();

        _s.Client.Touch(9822);
        _s.Client.Touch(9852);
        _s.Client.Touch(9808);
        _s.Client.Touch(9828);
        // Hero 3 leads with 50 experience. Heroes 2 and 1 tie at 10, and here the lower grade (1
        // before 5) comes first.
        Assert.Equal([3, 2, 1], Listed);

        // The second set of touches lets the knight and the other element back in and turns the
        // order of the tie around.
        _s.Client.Touch(9820);
        _s.Client.Touch(9850);
        _s.Client.Touch(9807);
        _s.Client.Touch(9827);
        Inn.m_Grid!.Records.Cast<ItemCellData>().ToList().ForEach(r => Assert.Equal(InnCharListSlotOpenType.Inven, r.m_InnCharListSlotOpenType));

        // 1 and 2 have equal experience: the higher grade first.
        Assert.Equal([3, 1, 2, 4, 6], Listed);
    }

    [Fact]
    public void The_first_build_shows_its_first_hero_and_opening_loads_the_last_shown_deck()
    {
        _s.Hero(KindOf(0, 0), 1);
        Inn.OpenWindow();
        Assert.Equal(1, Inn.m_CharCardInfoSlot!.m_pCharInvenData!.m_UniqueIndex);
        Assert.True(Inn.isShowDeck);
        Assert.True(Inn.m_DeckBtnToggle[0]!.Value);
        Assert.Equal(20, _s.Roster.m_CurSelectedDeckIndex);
    }

    [Fact]
    public void Selecting_labels_the_change_buttons_and_a_change_button_places_or_takes_out()
    {
        var a = _s.Hero(KindOf(0, 0), 1);
        var b = _s.Hero(KindOf(1, 1), 2);
        Inn.OpenWindow();
        // The roster is changed behind the window's back, so UpdateCharSlot has to run before the
        // slots match it.
        _s.Roster.SetCharacter(1, a, true);
        Inn.UpdateCharSlot();

        Inn.SetCurSelectedCharUniqueIndex(1);
        Assert.Equal(["Swap", "Take out", "Swap", "Swap"], ChangeLabels());
        Assert.Equal(Platform.Rendering.Color.FromBytes(240, 110, 170, 80), Inn.m_CurCharSlot[1]!.m_ChangeBtnLabel!.EffectColor);

        // Pressing the place where the selected hero stands empties it, drops the selection to -1
        // and marks the deck as changed.
        Inn.ClickChangeCharBtn(Inn.m_CurCharSlot[1]!);
        Assert.Null(_s.Roster.GetCharacter(1));
        Assert.Equal(-1, Inn.m_CurSelectedCharUniqueIndex);
        Assert.True(Inn.m_isChangeData);

        _s.Roster.SetCharacter(2, b, true);
        // With nothing selected there is no hero to place: empty place 0 stays empty, while
        // pressing place 2 selects the hero standing there and leaves it in.
        Inn.ClickChangeCharBtn(Inn.m_CurCharSlot[0]!);
        Assert.Null(_s.Roster.GetCharacter(0));
        Inn.ClickChangeCharBtn(Inn.m_CurCharSlot[2]!);
        Assert.Equal((2, b), (Inn.m_CurSelectedCharUniqueIndex, _s.Roster.GetCharacter(2)));
        Assert.Equal("Take out", ChangeLabels()[2]);
    }

    /// <summary>
    /// 200 bought places are refused although 5000 jewels would pay, and exactly 1000 jewels are
    /// enough for the price of 1000.
    /// </summary>
    [Theory]
    [InlineData(200, 5000, "The inn cannot grow any further.", false)]
    [InlineData(10, 499, "Not enough rubies: 1000 are needed.", false)]
    [InlineData(10, 1000, null, true)]
    public void Expansion_refuses_a_full_inn_or_too_few_jewels_and_otherwise_asks_with_the_price(int bought, long jewels, string? notice, bool asks)
    {
        _s.User.m_AddInnSlot = bought;
        _s.User.m_JewelController.SetValue(jewels);
        Inn.ClickAddInvenSlot();
        _s.Client.Frames();
        Assert.Equal(notice is null ? [] : [notice], _s.Notices);
        Assert.Equal(asks ? ["Add 10 inn places for 1000 rubies?"] : [], _s.Boxes.Select(b => b.exp));
    }

    private string[] ChangeLabels() => [.. Inn.m_CurCharSlot.Select(c => c!.m_ChangeBtnLabel!.Text)];

    /// <summary>
    /// Takes the first table row of that class and element that is not a monster, and throws when
    /// there is none.
    /// </summary>
    private int KindOf(int army, int element) =>
        _s.Tables.m_CHT!.First(r => r is { m_isMonster: 0 } && r.m_ArmyType == army && r.m_Elements == element)!.m_Index;
}
