/*
 * Runs the stage list in a signed-in scene against the dev server, with the player's highest clear
 * set before the list opens. Rows get their cleared, new and locked marks, frames and boss slot
 * when the list opens, so each test changes the clear, the copy or the table row first and calls
 * OpenWindow afterwards. Presses go in as touches on widget ids and show up in the deck window,
 * the notices or the room's state.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Modes.Campaign;

using Client.Core;
using Client.Stage;

/// <summary>The stage list: rows locked, cleared and new from the highest clear, the elite boss slot, entry.</summary>
[Collection("Client")]
public sealed class StageListWindowTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public StageListWindowTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.CampaignVeteran);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void With_stage_24_cleared_area_2_lists_five_cleared_one_new_and_four_locked_and_a_locked_press_says_so()
    {
        _s.Cleared(24);
        _s.List.OpenWindow(_s.Tables.Find_WMT_Table(2));
        var rows = _s.List.m_SlotList;

        // Area 2 covers floors 20 to 29, since an area's floors start at its index times ten.
        Assert.Equal(Enumerable.Range(20, 10), rows.Select(r => r!.m_pSST!.m_Floor));
        Assert.All(rows.Take(5), r => Assert.Equal((true, false, false), (r!.m_ClearMarkObj!.ActiveSelf, r.m_NewMark!.ActiveSelf, r.m_LockRoot!.ActiveSelf)));
        // Row 5 is floor 25, the one after the highest clear of 24. It is neither cleared nor
        // locked, and it alone carries the new mark.
        Assert.Equal((false, true, true), (rows[5]!.m_ClearMarkObj!.ActiveSelf, rows[5]!.m_NewMark!.ActiveSelf, rows[5]!.m_MarkObj!.ActiveSelf));
        Assert.All(rows.Skip(6), r => Assert.Equal((false, true), (r!.m_isEnterable, r.m_LockRoot!.ActiveSelf)));
        // Both numbers count from one: floor 25 is area 25 / 10 + 1 = 3 and stage 25 % 10 + 1 = 6.
        Assert.Equal("3 - 6", rows[5]!.m_StageNameLabel!.Text);
        Assert.False(_s.Map.m_DiffRoot!.ActiveSelf);

        // Ids 9315 and 9316 are rows 5 and 6, so this press lands on the first locked row. It must
        // give a notice and leave the deck window shut, or the check after the next press would
        // prove nothing.
        _s.Client.Touch(9316);
        Assert.Equal(ErrorList.GetErrorText(117), _s.Notices[^1]);
        Assert.False(Main.m_DeckWindowManager!.m_isVisible);

        _s.Client.Touch(9315);
        Assert.True(Main.m_DeckWindowManager.m_isVisible);
        Assert.Equal(25, Main.m_DeckWindowManager.m_pSST!.m_Floor);
        Assert.False(_s.Room.m_isEliteDungeon);
    }

    /// <summary>
    /// With 27 cleared the next floor is 28 and the slot stays hidden. With 28 cleared it is 29,
    /// the tenth floor of area 2, and the slot shows, but not in the plain copy.
    /// </summary>
    [Theory]
    [InlineData(true, 27, false)]
    [InlineData(true, 28, true)]
    [InlineData(false, 28, false)]
    public void The_elite_boss_slot_shows_only_in_the_elite_copy_once_the_tenth_stage_is_next(bool elite, int cleared, bool shown)
    {
        _s.Room.SetEliteNormalDungeon(elite);
        _s.Cleared(cleared);
        _s.List.OpenWindow(_s.Tables.Find_WMT_Table(2));

        Assert.Equal(shown, _s.List.m_ElitDungeonRoot!.ActiveSelf);
        if (shown)
        {
            Assert.Equal(29, _s.List.m_BossSlot!.m_pSST!.m_Floor);
            _s.Client.Touch(9306);
            Assert.True(_s.Room.m_isEliteDungeon);
            Assert.True(Main.m_DeckWindowManager!.m_isVisible);
        }
    }

    /// <summary>
    /// The grade rises with the level and then stops: 250 gives grade 3, 600 gives grade 7, and
    /// 1000 still gives grade 7.
    /// </summary>
    [Theory]
    [InlineData(250, "new_box_3grade")]
    [InlineData(600, "new_box_7grade")]
    [InlineData(1000, "new_box_7grade")]
    public void A_rows_frame_follows_its_monster_level(int level, string frame)
    {
        var stage = _s.Tables.Find_SST_Table(20)!;
        stage.m_iMonsterLevel = level;
        _s.List.OpenWindow(_s.Tables.Find_WMT_Table(2));

        Assert.Equal(frame, _s.List.m_SlotList[0]!.m_BGFrame!.SpriteName);
    }

    /// <summary>
    /// Arrow 9308 steps back and 9309 steps forward, over areas 0 to 69. Pressing the opposite
    /// arrow afterwards shows that the window still reacts, so the first press was stopped by the
    /// bound and not lost.
    /// </summary>
    [Theory]
    [InlineData(0, 9308)]
    [InlineData(69, 9309)]
    public void The_arrows_stop_at_the_first_and_last_area(int area, int arrow)
    {
        _s.List.OpenWindow(_s.Tables.Find_WMT_Table(area));
        _s.Client.Touch(arrow);
        Assert.Equal(area, _s.List.m_pCurWMT!.m_Index);

        _s.Client.Touch(arrow == 9308 ? 9309 : 9308);
        Assert.Equal(area == 0 ? 1 : 68, _s.List.m_pCurWMT!.m_Index);
    }

    [Fact]
    public void Entering_a_stage_makes_it_a_normal_battle_and_closes_the_list_and_the_equipment_window()
    {
        _s.Cleared(24);
        _s.List.OpenWindow(_s.Tables.Find_WMT_Table(2));
        Main.m_EquipWindow!.OpenWindow();
        // Entry has to overwrite the battle kind, so the room is left on a different one
        // beforehand.
        _s.Room.m_StageType = StageType.Raid;

        _s.List.ClickEnterStage(_s.Tables.Find_SST_Table(25)!);

        Assert.Equal((StageType.Normal, 25), (_s.Room.m_StageType, _s.Room.GetCurStageTable().m_Floor));
        Assert.False(_s.List.m_isVisible);
        Assert.False(Main.m_EquipWindow.m_isVisible);
        Assert.Equal(LOBBYSTATE.STAGE, Main.m_Lobby!.GetState());
        Assert.True(_s.Map.m_DiffRoot!.ActiveSelf);
    }
}
