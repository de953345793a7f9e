/*
 * Checks what the battle window shows: timer, boss HP, low-HP warning, intro title, tips, damage
 * totals, speed, layouts, group names and background. Each test opens a battle of some kind in a
 * BattleWindowScene where it needs one, changes the room, the battle or a unit, and then calls the
 * window or touches a control by its id. Results are read from the window's own fields or from
 * widgets found by id. Displays that run over time are checked by letting the client run for some
 * seconds.
 */
using Platform.Ui;

namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>The battle window's running displays, layouts, group names and background.</summary>
[Collection("Client")]
public sealed class BattleDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no test sees another's window, speed or
    /// battle; Dispose closes the scene after each.
    /// </summary>
    private readonly BattleWindowScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The format is chosen by the time itself, not by the rounded text: 9.96 is below ten and
    /// keeps its decimal, which rounds up to "10.0", while 10.4 shows as "10".
    /// </summary>
    [Theory]
    [InlineData(9.96f, "10.0")]
    [InlineData(10.4f, "10")]
    [InlineData(0f, "0.0")]
    [InlineData(1234.5f, "1,234")]
    public void The_timer_shows_one_decimal_below_ten_seconds(float left, string text)
    {
        _s.Window.UpdateTimeAttack(left);
        Assert.Equal(text, _s.Window.m_TimeAttackLabel!.Text);
    }

    [Fact]
    public void A_boss_below_zero_HP_shows_zero()
    {
        _s.Open(StageType.Raid);
        var boss = _s.Unit(ally: false, hp: -50, maxHp: 1000);

        _s.Window.UpdateStageBossHP(boss, false);
        _s.Window.UpdateStageBossHP(boss, true);

        Assert.True(_s.Window.m_BossHPRoot!.ActiveSelf);
        Assert.Equal(0d, _s.Window.m_BossHP);
        Assert.StartsWith("0/", _s.Window.m_BossHPLabel!.Text);
        Assert.Equal(0f, _s.Window.m_BossHPGauge!.Value); // the slider holds no negative fill
        // Without a boss the whole bar is hidden.
        _s.Window.UpdateStageBossHP(null, false);
        Assert.False(_s.Window.m_BossHPRoot.ActiveSelf);
    }

    [Fact]
    public void Two_low_HP_heroes_start_one_pulse_and_a_heal_stops_new_ones_not_the_running_one()
    {
        _s.Open(StageType.Normal);
        var a = _s.Unit(hp: 10);
        var b = _s.Unit(hp: 15);
        var overlay = _s.Window.m_WarningTexture!;

        // 1.3 s in, the pulse is under way. Both heroes are then healed: at 1.7 s it still runs,
        // and by 3.2 s it has ended with no new one begun.
        _s.Client.Seconds(1.3);
        Assert.True(_s.Window.m_isShowWarningTexture);
        Assert.True(overlay.Alpha > 0f);

        a.m_CharStateValue.m_CurHP = b.m_CharStateValue.m_CurHP = 50;
        _s.Client.Seconds(0.4);
        Assert.True(_s.Window.m_isShowWarningTexture);
        _s.Client.Seconds(1.5);
        Assert.False(_s.Window.m_isShowWarningTexture);
        Assert.Equal(0f, overlay.Alpha);
    }

    [Theory]
    [InlineData(StageType.TestTower, 0.1)]
    [InlineData(StageType.Normal, 2.0)]
    public void The_intro_title_fades_in_a_tenth_of_a_second_in_a_tower_and_two_seconds_elsewhere(StageType kind, double seconds)
    {
        _s.Open(kind, state: GAMEROOMSTATE.READY);
        _s.Window.ShowStageIntro();
        _s.Window.HideStageIntro();

        // The two checks lie 0.05 s on either side of the expected end: for the tower at 0.05 s
        // and 0.15 s, for the others at 1.95 s and 2.05 s.
        _s.Client.Seconds(seconds - 0.05);
        Assert.True(_s.Window.m_StageIntroPanel!.SceneObject.ActiveSelf);
        _s.Client.Seconds(0.1);
        Assert.False(_s.Window.m_StageIntroPanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tip_holds_the_battle_until_its_press_which_runs_it_at_speed_one()
    {
        _s.Open(StageType.Normal, floor: Stage.TutorialFloor);
        // The speed is moved away from 1 first, so that the 1 found after the press is set by the
        // press and is not merely the earlier speed put back.
        _s.Window.ClickGameSpeed();

        _s.Window.ShowIntroTip(0);
        Assert.Equal((0f, ErrorList.GetErrorText(338)), (_s.Engine.Time.TimeScale, _s.LabelOf(8553).Text));

        _s.Client.Touch(8552);
        Assert.Equal(1f, _s.Engine.Time.TimeScale);
        Assert.False(_s.Client.IsVisible(8552));
        // Tip 7 has no text, which must give an empty label and not an error.
        _s.Window.ShowIntroTip(7);
        Assert.Equal(string.Empty, _s.LabelOf(8553).Text);
    }

    [Fact]
    public void The_damage_totals_go_to_the_label_of_the_battle_kind_and_the_average_shows_0_before_any_sample()
    {
        _s.Open(StageType.AvgDPSBattle);
        _s.Window.UpdateRaidDamageLabel(5);
        // No sample has been counted yet, so the average must come out as 0 instead of a division
        // by zero.
        Assert.Equal("AvgDPS 0", _s.Window.m_RaidDamageLabel!.Text);

        _s.Battle.m_fAvgDPS = 3000;
        _s.Battle.m_iAvgCnt = 2;
        // 3000 over 2 samples gives 1500. The 5 passed in is not shown, since this battle kind
        // displays the average.
        _s.Window.UpdateRaidDamageLabel(5);
        Assert.Equal("AvgDPS " + CommonFuctions.DoubleToString(1500), _s.Window.m_RaidDamageLabel.Text);

        // The kind is changed without opening the battle again: the label is chosen from the room
        // at each call.
        _s.Room.m_StageType = StageType.TestAzit;
        _s.Window.UpdateRaidDamageLabel(1234);
        Assert.Equal(CommonFuctions.DoubleToString(1234), _s.Window.m_AzitDamageLabel!.Text);
    }

    [Fact]
    public void Speed_shows_2x_at_once_and_lasts_into_the_next_battle()
    {
        _s.Open(StageType.Normal);
        _s.Client.Touch(8541);
        Assert.Equal(("2x", 2f, 2f), (_s.LabelOf(8534).Text, _s.Engine.Time.TimeScale, _s.Window.m_CurBoostTimeScale));

        // The chosen speed has to survive both the closing of the window and a change of battle
        // kind; the touch after that switches back to 1x.
        _s.Window.CloseWindow();
        _s.Open(StageType.Raid);
        Assert.Equal("2x", _s.LabelOf(8534).Text);
        _s.Client.Touch(8541);
        Assert.Equal(("1x", 1f), (_s.LabelOf(8534).Text, _s.Engine.Time.TimeScale));
    }

    [Theory]
    [InlineData(StageType.Normal, 8592, true)]
    [InlineData(StageType.PVP, 8590, false)]
    [InlineData(StageType.TestTower, 8594, true)]
    public void Each_layout_shows_its_root_and_hides_the_mana_recovery(StageType kind, int shownRoot, bool princessSkills)
    {
        _s.Open(kind);
        BattleKinds.All.Of(kind).Layout.Apply(_s.Window);

        foreach (var id in new[] { 8590, 8591, 8592, 8593, 8594 })
        {
            // Walks all five roots, so a layout that shows its own but forgets to hide another
            // fails too.
            Assert.Equal(id == shownRoot, UI_IDManager.FindInID<Platform.Scene.SceneObject>(id)!.ActiveSelf);
        }

        Assert.Equal(princessSkills, _s.Window.m_PrincessSkillroot!.ActiveSelf);
        Assert.False(_s.Window.m_MPRecovery!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The method is found by name at run time, and nameof keeps these rows in step with a rename.
    /// A root of 0 matches none of the five ids, so the ruby dungeon layout must leave them all
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(nameof(StageWindowManager.SetStageTypeNormalUI), 8592, true)]
    [InlineData(nameof(StageWindowManager.SetStageTypeRaidUI), 8591, true)]
    [InlineData(nameof(StageWindowManager.SetStageTypeRubyDungeonUI), 0, true)]
    [InlineData(nameof(StageWindowManager.SetStageTypePvPUI), 8590, false)]
    [InlineData(nameof(StageWindowManager.SetStageTypeAzitUI), 8593, true)]
    [InlineData(nameof(StageWindowManager.SetStageTypeLogBridgeUI), 8590, false)]
    [InlineData(nameof(StageWindowManager.SetStageTypeTestTowerUI), 8594, true)]
    public void Each_named_layout_call_applies_the_layout_its_kind_registers(string call, int shownRoot, bool princessSkills)
    {
        _s.Open(StageType.Normal);
        typeof(StageWindowManager).GetMethod(call)!.Invoke(_s.Window, null);

        foreach (var id in new[] { 8590, 8591, 8592, 8593, 8594 })
        {
            Assert.Equal(id == shownRoot, UI_IDManager.FindInID<Platform.Scene.SceneObject>(id)!.ActiveSelf);
        }

        Assert.Equal(princessSkills, _s.Window.m_PrincessSkillroot!.ActiveSelf);
    }

    [Fact]
    public void The_campaign_layout_shows_the_stage_its_bonus_and_the_boxes_of_its_monster_level()
    {
        _s.Open(StageType.Normal);
        // The monster level of 650 gives both the bonus text and the grade of the box. Item 99999
        // has no material row, which leaves the slot unset.
        _s.Room.m_CurSST = new StageStateTable { m_Floor = 5, m_iMonsterLevel = 650, m_DropItemIndex = [99999, 0, 0, 0], m_StageName = "x" };

        BattleKinds.All.Of(StageType.Normal).Layout.Apply(_s.Window);

        Assert.Equal("new_box_7grade", _s.Window.m_GoldBg!.SpriteName);
        Assert.Same(_s.Tables.Find_SUT_Table(4), _s.Window.m_SummonStoneSlot!.m_pSUT);
        Assert.Equal("Bonus 650%", _s.Window.m_CurBonusLabel!.Text);
        Assert.Null(_s.Window.m_ResultObtainItemSlots!.m_pMIT); // no material row: the slot keeps what it had
        Assert.True(Main.m_UsePotionWindow!.m_isVisibleBuffWindow);
    }

    [Fact]
    public void Group_names_are_shown_as_typed_and_a_rating_of_zero_leaves_its_label_empty()
    {
        _s.Open(StageType.PVP);
        // The name contains colour markup. The label must show it letter by letter, and the stored
        // name must stay as it was typed.
        _s.Battle.m_GroupUserName[4] = "[ff0000]Boss[-]";
        _s.Battle.m_GroupUserBattleRating[4] = 0;
        _s.Battle.m_GroupUserName[0] = "me";
        _s.Battle.m_GroupUserBattleRating[0] = 1500;

        _s.Window.SetNameUI();

        Assert.Equal("[ff0000]Boss[-]", _s.LabelOf(8684).PlainText);
        Assert.Equal("[ff0000]Boss[-]", _s.Battle.m_GroupUserName[4]);
        // The rating label's id is 8690 plus the group number. Group 4 has rating 0 and gets an
        // empty label, while group 0 gets the formatted 1500.
        Assert.Equal(string.Empty, _s.LabelOf(8694).Text);
        Assert.Equal(FloatingNotice.Text(221, CommonFuctions.DoubleToString(1500)), _s.LabelOf(8690).Text);
    }

    [Fact]
    public void A_missing_battle_map_leaves_no_background_and_is_logged()
    {
        _s.Open(StageType.Normal);
        // No template exists for map 987, so loading fails; the window must go on with an empty
        // background root and leave a line in the log.
        _s.Room.m_CurSST = new StageStateTable { m_Floor = 5, m_UseMapIndex = 987 };

        _s.Window.SettingStageBG();

        Assert.Empty(_s.Window.m_StageBGRoot!.Children);
        Assert.True(_s.Client.Logged("no battle map \"BattleMap987\""));
    }
}
