/*
 * Drives the first ally panel of a battle window scene and checks what it shows. The battle case
 * links a unit to the panel and lets client frames refresh it, while the result cases call Init
 * with the ResultWindow type and then show or play out gained experience. The option percent is a
 * static calculation and needs no open stage. Table limits and level thresholds are read from the
 * loaded tables, so the cases follow the data.
 */
namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Stage;

/// <summary>The unit panels: the battle's HP and damage, the option percent, and the result mode's experience.</summary>
[Collection("Client")]
public sealed class UnitPanelTests : IDisposable
{
    private readonly BattleWindowScene _s = new();

    public void Dispose() => _s.Dispose();

    private InGameCharStat Panel => _s.Window.m_InGameAllyCharStatSlots[0]!;

    [Fact]
    public void A_dead_unit_shows_the_mark_and_an_empty_bar_and_keeps_its_last_damage()
    {
        _s.Open(StageType.Raid);
        var unit = _s.Unit(hp: 40, maxHp: 100);
        _s.Window.LinkAllyStateWindow(unit, 0);
        unit.m_CharStateValue.m_OneStageAttackDamage = 1234;
        _s.Client.Frames();
        Assert.Equal(0.4f, Panel.m_HpBar!.Value, 3);
        Assert.False(Panel.m_ExpBar!.SceneObject.ActiveSelf); // only campaign battles show it

        unit.m_isDie = true;
        // Damage written after death must not reach the label: 1234 staying there shows that the
        // panel no longer copies the value once the unit is dead.
        unit.m_CharStateValue.m_OneStageAttackDamage = 9999;
        _s.Client.Frames();

        Assert.True(Panel.m_DieRoot!.ActiveSelf);
        Assert.Equal(0f, Panel.m_HpBar.Value);
        Assert.Equal(CommonFuctions.DoubleToString(1234), Panel.m_AttackDamageLabel!.Text);
    }

    [Theory]
    [InlineData(new[] { 0, -1, -1, -1 }, true, "25%")] // one option at its maximum, divided by four
    [InlineData(new[] { 0, 99999, -1, -1 }, true, "25%")] // an index outside the buff table counts as a missing row
    [InlineData(new[] { 0, 0, 0, 0 }, true, "100%")]
    [InlineData(new[] { -1, -1, -1, -1 }, false, "")]
    public void The_option_percent_sums_the_options_over_four(int[] indexes, bool any, string text)
    {
        // Taking the limit from row 0 makes a valid option count as exactly 100%, whatever the
        // table holds: 100 / 4 = 25% for one, 400 / 4 = 100% for four.
        var max = _s.Tables.m_BUF![0]!.m_RangeMax;
        var hero = new CharInvenData { m_BuffIndex = indexes, m_BuffValue = [max, max, max, max] };

        var shown = InGameCharStat.EnchantOptionText(hero);

        // With no valid option the text is empty, without even the colour tags, rather than a
        // coloured 0%.
        Assert.Equal(any ? "[22ff22]" + text + "[-]" : string.Empty, shown);
    }

    [Theory]
    [InlineData(300, "Max")]
    [InlineData(299, "+1,500")]
    public void A_hero_at_its_grades_top_level_shows_Max_for_the_experience_gained(int level, string text)
    {
        _s.Open(StageType.Normal);
        var unit = _s.Unit();
        // Starts the hero on the first experience point of the level, so 299 is still one level
        // short and shows the gain.
        unit.m_pCharInvenData!.m_CurExp = _s.Tables.Find_LVT_Table(level)!.m_iMinExp;
        Panel.Init(unit, InGameCharStatOpenType.ResultWindow);

        Panel.ShowGetExp(1500);

        Assert.Equal(text, Panel.m_GetExpValueLabel!.Text);
    }

    [Fact]
    public void Experience_that_crosses_two_levels_raises_the_banner_twice_and_ends_on_the_last_level()
    {
        _s.Open(StageType.Normal);
        var unit = _s.Unit();
        var record = unit.m_pCharInvenData!;
        record.m_CurExp = _s.Tables.Find_LVT_Table(10)!.m_iMinExp;
        Panel.Init(unit, InGameCharStatOpenType.ResultWindow);
        // Must follow Init, which took level 10 as the starting point. One point past level 12's
        // minimum leaves two thresholds to cross, 11 and 12.
        record.m_CurExp = _s.Tables.Find_LVT_Table(12)!.m_iMinExp + 1;
        Main.m_StageResultWindow!.m_isVisible = true;

        var raised = 0;
        var level = Panel.m_DisplayLevel;
        // Steps a single frame at a time because a level change is only noticed between frames; a
        // jump straight from 10 to 12 would count once and fail.
        for (var frame = 0; frame < 150; frame++)
        {
            _s.Client.Frames();
            if (Panel.m_DisplayLevel != level)
            {
                level = Panel.m_DisplayLevel;
                raised++;
                Assert.True(Panel.m_LevelUpPanel!.SceneObject.ActiveSelf);
            }
        }

        Assert.Equal((2, 12, "Lv.12"), (raised, level, Panel.m_LevelLabel!.Text));
        Assert.Equal(record.m_CurExp, Panel.m_DisplayExp, 1f);
    }
}
