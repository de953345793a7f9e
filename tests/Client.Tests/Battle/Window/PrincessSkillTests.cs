/*
 * Binds skills with chosen times to the princess slots and follows them from Enable through
 * UseSkill and CoolTime back to Enable. The effect clock and the cool-down clock both start at the
 * tap, so the cool-down includes the effect time and is not added to it. Both follow the game's
 * time scale, while the test's Seconds calls pass time even at scale 0. Slots lie in groups of
 * four, and Bind uses the first slot of a group.
 */
namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>The princess skill buttons: the effect and cool-down clocks, the time label and the auto rule.</summary>
[Collection("Client")]
public sealed class PrincessSkillTests : IDisposable
{
    private readonly BattleWindowScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_skill_of_10_s_and_a_30_s_cool_down_is_ready_again_30_s_after_the_tap()
    {
        _s.Open(StageType.Normal);
        var slot = Bind(true, 0, Skill(type: 1, time: 10, cool: 30));

        slot.ClickBtn();
        _s.Client.Seconds(5);
        // Slightly less than 5 of the 10 seconds remain, and the label cuts the fraction off,
        // hence 4.
        Assert.Equal((PrincessSkillSlotState.UseSkill, "00:04"), (slot.m_CurState, slot.m_SkillLeftTimeLabel!.Text));
        Assert.False(slot.m_Btn!.IsEnabled);

        _s.Client.Seconds(5.1);
        // After 10.1 seconds the label changes over to the cool-down: 30 less 10.1 is 19.9, shown
        // as 19.
        Assert.Equal((PrincessSkillSlotState.CoolTime, "00:19"), (slot.m_CurState, slot.m_SkillLeftTimeLabel.Text));

        // Brings the total to 29.9 seconds, just short of the end; the next 0.2 seconds pass 30.
        _s.Client.Seconds(19.8);
        Assert.Equal(PrincessSkillSlotState.CoolTime, slot.m_CurState);
        _s.Client.Seconds(0.2);
        Assert.Equal(PrincessSkillSlotState.Enable, slot.m_CurState);
        // The state turns to Enable first; the button and the label are checked one frame later.
        _s.Client.Frames();
        Assert.True(slot.m_Btn.IsEnabled);
        Assert.Equal(string.Empty, slot.m_SkillLeftTimeLabel.Text);
    }

    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(3725f, "02:05")] // the hours are dropped
    [InlineData(0.9f, "00:00")]
    public void The_time_label_shows_minutes_and_seconds(float seconds, string text)
    {
        var slot = _s.Window.m_IngameAllyPrincessSkillSlots[0]!;
        slot.UpdateLeftTimeLabel(seconds);
        Assert.Equal(text, slot.m_SkillLeftTimeLabel!.Text);
    }

    [Theory]
    [InlineData(StageType.Normal, 1, true, true)]
    [InlineData(StageType.Raid, 2, true, true)]
    [InlineData(StageType.PVP, 1, true, false)]
    [InlineData(StageType.LogBridge, 1, true, false)]
    [InlineData(StageType.Normal, 3, true, false)]
    [InlineData(StageType.Normal, 1, false, false)]
    public void Auto_fires_types_0_to_2_once_a_second_while_its_toggle_is_on_outside_the_duels(StageType kind, int type, bool toggle, bool fires)
    {
        _s.Open(kind);
        var slot = Bind(true, 0, Skill(type, time: 10, cool: 30));
        var enemy = _s.Window.m_IngameEnemyPrincessSkillSlots[0]!;
        enemy.Init(false, 0, Skill(type, time: 10, cool: 30));
        _s.Window.m_PavrodelAutoCheck!.Value = toggle;

        // Just over one second, so that one automatic check falls into the wait.
        _s.Client.Seconds(1.1);

        // The toggle drives the group-0 princess of both sides.
        Assert.Equal(fires, slot.m_CurState == PrincessSkillSlotState.UseSkill);
        Assert.Equal(fires, enemy.m_CurState == PrincessSkillSlotState.UseSkill);
    }

    [Fact]
    public void A_zero_time_scale_freezes_both_clocks_and_a_speed_skill_restores_the_chosen_speed()
    {
        _s.Open(StageType.Normal);
        // Chooses 2x, so that the speed restored at the end differs from both the default and the
        // 0.5 set below.
        _s.Window.ClickGameSpeed();
        var slot = Bind(true, 1, Skill(type: 0, time: 1, cool: 3));
        slot.ClickBtn();
        _s.Client.Frames();
        var left = (slot.m_SkillUseTime, slot.m_SkillCoolTimeLeftTime);

        _s.Engine.Time.TimeScale = 0f;
        _s.Client.Seconds(2);
        Assert.Equal(left, (slot.m_SkillUseTime, slot.m_SkillCoolTimeLeftTime));

        _s.Engine.Time.TimeScale = 0.5f; // as a slowing skill would set it
        // 2.1 seconds at half speed are 1.05 seconds of game time: enough to end the effect of 1
        // second, not the cool-down of 3.
        _s.Client.Seconds(2.1);
        Assert.Equal(PrincessSkillSlotState.CoolTime, slot.m_CurState);
        Assert.Equal(2f, _s.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_tap_outside_the_running_battle_or_while_waiting_is_ignored()
    {
        _s.Open(StageType.Normal, state: GAMEROOMSTATE.READY);
        var slot = Bind(true, 0, Skill(type: 1, time: 1, cool: 3));
        slot.ClickBtn();
        Assert.Equal(PrincessSkillSlotState.Enable, slot.m_CurState);

        // A null skill is a valid binding: it puts the slot into None and hides its object.
        slot.Init(true, 0, null);
        Assert.Equal(PrincessSkillSlotState.None, slot.m_CurState);
        Assert.False(slot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dress_of_more_than_four_skills_fills_the_four_slots_of_its_group()
    {
        _s.Open(StageType.Normal);
        // Takes five rows for four places; the fifth must be dropped and not spill into slot 8,
        // where the next group begins.
        var rows = _s.Tables.m_PST!.OfType<PrincessSkillTable>().Take(5).ToArray();
        var dress = new MaterialMixTable { m_PrincessSkillList = rows.Select(r => r.m_iIndex).ToArray() };

        _s.Window.InitAllyPrincessSkill(dress, 1);

        var group1 = _s.Window.m_IngameAllyPrincessSkillSlots.Skip(4).Take(4).Select(p => p!.m_pPST).ToArray();
        Assert.Equal(rows.Take(4), group1!);
        Assert.All(_s.Window.m_IngameAllyPrincessSkillSlots.Skip(8), p => Assert.Equal(PrincessSkillSlotState.None, p!.m_CurState));
        Assert.Equal(1, _s.Window.m_IngameAllyPrincessSkillSlots[4]!.m_Group);
    }

    private PrincessSkillSlot Bind(bool ally, int group, PrincessSkillTable skill)
    {
        // The slot comes from the ally array whatever the ally argument says; the argument is
        // passed on to Init alone.
        var slot = _s.Window.m_IngameAllyPrincessSkillSlots[group * 4]!;
        slot.Init(ally, group, skill);
        return slot;
    }

    private static PrincessSkillTable Skill(int type, float time, float cool) =>
        new() { m_SkillType = type, m_SkillTime = time, m_CoolTime = cool, m_Name = ["a", "b", "c", "d"] };
}
