/*
 * Links heroes to skill buttons in an open campaign battle and checks when a tap or the automatic
 * fire queues a skill, which shows as m_UseSkillOn. A tap that fires takes the mana and starts the
 * cool-down within the call, so several tests read the result without running a frame. The
 * automatic checks need frames, and the wait between them depends on the stage kind. Hero creates,
 * equips and links a unit; the numbers checked rest on the cost of 10 and the cool-down of 5 from
 * SetSkillStats.
 */
namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>The heroes' skill buttons: the tap and its conditions, paying, the free-skill passive, auto fire and death.</summary>
[Collection("Client")]
public sealed class SkillButtonTests : IDisposable
{
    private readonly BattleWindowScene _s = new();

    public SkillButtonTests() => _s.Open(StageType.Normal);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Half_a_point_short_may_tap_and_the_pool_stops_at_zero()
    {
        var hero = Hero(0);
        // The skill costs 10. 9.6 is accepted, while 9.4 is refused in the test of failing
        // conditions; paying would leave -0.4, so the pool is held at 0.
        _s.Mana.m_CurMP[0] = 9.6f;

        _s.AllySlot(0).ClickBtn();

        Assert.True(hero.m_UseSkillOn);
        Assert.Equal(0f, _s.Mana.m_CurMP[0]);
        Assert.Equal(5f, _s.AllySlot(0).m_SkillCoolTimeLeftTime);
        Assert.Equal("10.0", _s.AllySlot(0).m_NeedMPLabel!.Text);
    }

    [Fact]
    public void A_tap_that_fires_raises_achievement_5_and_a_tap_that_fails_does_not()
    {
        _s.Tables.m_ACV = [new AchievementTable { index = 5 }];
        Hero(0);
        _s.Mana.m_CurMP[0] = 20f;

        _s.AllySlot(0).ClickBtn();
        // The first tap leaves 10 of the 20 mana, enough for another skill, so this one fails on
        // the queued skill and the running cool-down.
        _s.AllySlot(0).ClickBtn();

        Assert.Equal(1, _s.Tables.Find_ACV_Table(5)!.m_CurCnt);
    }

    [Theory]
    [InlineData("room not playing")]
    [InlineData("mana 9.4")]
    [InlineData("skill already queued")]
    [InlineData("cool-down running")]
    [InlineData("no target")]
    public void A_tap_that_fails_a_condition_does_nothing(string why)
    {
        var hero = Hero(0);
        var slot = _s.AllySlot(0);
        // Each case breaks one condition and leaves the others met, so a dropped check makes its
        // own row fail.
        switch (why)
        {
            case "room not playing": _s.Room.m_RoomState = GAMEROOMSTATE.READY; break;
            case "mana 9.4": _s.Mana.m_CurMP[0] = 9.4f; break;
            case "skill already queued": hero.m_UseSkillOn = true; break;
            case "cool-down running": slot.m_SkillCoolTimeLeftTime = 0.1f; break;
            case "no target": _s.Skill.m_SearchTargetType = SearchTargetType.WeekAlly; break; // nobody is wounded
        }

        // Read after the switch, because the mana case changes the pool itself.
        var mana = _s.Mana.m_CurMP[0];
        slot.ClickBtn();

        // In the queued case the flag was set by the test beforehand, so it stays true there and
        // must be false in the other rows.
        Assert.Equal(why == "skill already queued", hero.m_UseSkillOn);
        Assert.Equal(mana, _s.Mana.m_CurMP[0]);
    }

    [Theory]
    [InlineData(3, 0f, 0)] // the passive pays and its counter starts again
    [InlineData(2, 10f, 2)]
    public void The_free_skill_passive_pays_once_its_counter_reaches_its_value(int counter, float paid, int counterAfter)
    {
        // Passive type 19 carries the value 3. A counter of 3 makes the skill free and goes back
        // to 0; a counter of 2 pays the full 10, and the tap does not raise it.
        _s.Passive.m_iPSVType = [19, 0];
        _s.Passive.m_iPSVValue = [3f, 0f];
        var hero = Hero(0);
        hero.m_iPassiveNoMPSkillAttackCnt = counter;

        _s.AllySlot(0).ClickBtn();

        Assert.Equal(_s.Mana.m_MaxMP[0] - paid, _s.Mana.m_CurMP[0]);
        Assert.Equal(counterAfter, hero.m_iPassiveNoMPSkillAttackCnt);
    }

    [Fact]
    public void With_auto_off_only_the_own_party_waits_and_its_own_toggle_holds_one_hero_back()
    {
        var own = Hero(0);
        var ownSecond = Hero(1);
        var friend = Hero(4, group: 1);
        var enemy = _s.Unit(ally: false);
        SetSkillStats(enemy);
        _s.Window.LinkEnemySkillBtn(enemy, 0);
        _s.Unit(ally: true, group: 0); // a target for the enemy's skill

        // Long enough for a first automatic check, which comes without the full wait.
        _s.Client.Seconds(0.2);
        Assert.Equal((false, false, true, true), (own.m_UseSkillOn, ownSecond.m_UseSkillOn, friend.m_UseSkillOn, enemy.m_UseSkillOn));

        _s.Window.m_SkillAutoToggle[0]!.Value = false;
        _s.Window.ClickAuto();
        // Longer than the 1.5 seconds between checks, so a new check falls within it after the
        // automatic fire was switched on.
        _s.Client.Seconds(1.6);
        Assert.Equal((false, true), (own.m_UseSkillOn, ownSecond.m_UseSkillOn));
        Assert.Equal("Auto\nON", _s.Window.m_AutoStateLabel!.Text);
    }

    [Theory]
    [InlineData(20.0, false)]
    [InlineData(19.9, true)]
    public void The_weakest_ally_rule_fires_below_a_fifth_of_its_HP(double hp, bool fires)
    {
        _s.Skill.m_SearchTargetType = SearchTargetType.WeekAlly;
        _s.Window.ClickAuto();
        var healer = Hero(0);
        _s.Unit(hp: hp);

        _s.Client.Seconds(0.2);

        Assert.Equal(fires, healer.m_UseSkillOn);
    }

    [Fact]
    public void Auto_checks_come_every_1_5_s_in_a_campaign_stage_and_every_0_1_s_elsewhere()
    {
        var slot = _s.AllySlot(0);
        Hero(0);
        _s.Client.Seconds(0.2);
        Assert.InRange(slot.fAutoInterval, 1.2f, 1.5f);

        _s.Room.m_StageType = StageType.Raid;
        // An interval of 0 makes a check due at the next frame, which then sets the shorter wait
        // used outside campaign stages.
        slot.fAutoInterval = 0f;
        _s.Client.Frames();
        Assert.InRange(slot.fAutoInterval, 0.05f, 0.1f);
    }

    [Fact]
    public void A_death_during_the_cool_down_leaves_a_full_gauge_and_the_mask_until_the_next_binding()
    {
        var hero = Hero(0);
        var slot = _s.AllySlot(0);
        slot.ClickBtn();
        _s.Client.Seconds(1);
        // One of the 5 seconds has passed, so the gauge stands near 4/5, or 0.8.
        Assert.InRange(slot.m_CoolTimeSlider!.Value, 0.7f, 0.85f);
        Assert.Equal("4.0", slot.m_LeftSkillCoolTimeLabal!.Text);

        hero.m_isDie = true;
        _s.Client.Frames(2);

        // The gauge jumps from about 0.8 to full and does not run on, since the slot has let go of
        // its hero.
        Assert.Equal(1f, slot.m_CoolTimeSlider.Value);
        Assert.True(slot.m_DieMaskRoot!.ActiveSelf);
        Assert.False(slot.m_Btn!.IsEnabled);
        Assert.Null(slot.m_MasterHeron);

        // Opening the window again clears the mask left by the death.
        _s.Window.OpenWindow();
        Assert.False(slot.m_DieMaskRoot.ActiveSelf);
    }

    [Fact]
    public void A_hero_without_a_button_skill_gets_a_disabled_empty_slot()
    {
        // None of the four entries gives this hero a button skill, so the slot stays empty and a
        // tap queues nothing.
        _s.HeroRow.m_SkillIndexs = [-1, -1, -1, 9999];
        var hero = Hero(0);
        var slot = _s.AllySlot(0);

        Assert.Equal((string.Empty, false, false), (slot.m_SkillNameLabel!.Text, slot.m_Btn!.IsEnabled, slot.m_CoolTimeSlider!.SceneObject.ActiveSelf));
        slot.ClickBtn();
        Assert.False(hero.m_UseSkillOn);
    }

    private Heron Hero(int slot, int group = 0)
    {
        var hero = _s.Unit(ally: true, group: group);
        // The stats are set before the link, so the slot is bound to a hero that already has its
        // cost and cool-down.
        SetSkillStats(hero);
        _s.Window.LinkAllySkillBtn(hero, slot);
        return hero;
    }

    private static void SetSkillStats(Heron hero)
    {
        hero.m_CharStateValue.m_CurSkillNeedMP = 10f;
        hero.m_CharStateValue.m_CurSkillCoolTime = 5f;
        hero.m_CharStateValue.m_CurAttackRange = 1000f;
    }
}
