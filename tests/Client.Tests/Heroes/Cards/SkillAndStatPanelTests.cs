/*
 * Tests two parts on small hand-built objects: the skill level-up button and the stat panel that
 * previews experience and grade. The button is given a step size and a hero and must work out
 * price, visibility and text from them. StatPanel assembles the other part with just the labels
 * and sprites that are read back; SetData gives it the hero, and UpdateExp or UpdateGrade then
 * change only the preview. Frames have to run between a new experience target and the check,
 * because the drawn value moves towards it over time.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Heroes.Cards;

using Client.Core;
using Client.Data;
using Client.Heroes;

[Collection("Client")]
public sealed class SkillAndStatPanelTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A step is allowed while level + step stays below 100: 89 + 10 = 99 is shown, 90 + 10 = 100
    /// is hidden. The range includes its start and excludes its end, so level 89 with step 10 sums
    /// the prices of levels 89 to 98.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, 0, 10)]
    [InlineData(89, 10, true, 89, 99)]
    [InlineData(90, 10, false, 0, 0)]
    [InlineData(98, 1, true, 98, 99)]
    [InlineData(99, 1, false, 0, 0)]
    public void A_skill_step_is_priced_over_its_levels_and_hidden_once_it_would_reach_100(int level, int step, bool shown, int from, int to)
    {
        var button = _s.Engine.Scene.CreateObject("button").AddComponent<SkillLevelUpSlot>();
        button.m_PriceLabel = _s.Engine.Scene.CreateObject("price", button.SceneObject).AddComponent<Label>();
        // The step size has to be set before SetData, which prices the button from it.
        button.m_LevelUpBtnType = step;

        button.SetData(new CharInvenData { m_SkillLevel = level });

        long price = 0;
        // For a hidden button the range is 0 to 0, so the loop adds nothing and the expected price
        // is 0.
        for (var l = from; l < to; l++)
        {
            price += _s.Tables.m_SLU!.Single(r => r!.m_iLevel == l)!.m_LevelUpPrice;
        }

        Assert.Equal((shown, shown, price, shown ? step : 0), (button.SceneObject.ActiveSelf, button.m_LevelUpEnable, button.m_LevelUpPrice, button.m_LevelUpValue));
        Assert.Equal(shown ? CommonFuctions.DoubleToString(price) : "Max Level", button.m_PriceLabel.Text);
    }

    [Fact]
    public void The_stat_panel_previews_experience_without_touching_the_roster_and_lands_on_the_target_within_a_second()
    {
        var (panel, labels) = StatPanel();
        var hero = _s.Hero(1, 1, level: 10, grade: 3);
        Main.m_CharEnchantWindow!.m_isVisible = true;
        panel.SetData(hero);

        // A target equal to the current experience is no gain, so the gain label stays empty and
        // inactive.
        panel.UpdateExp(hero.m_CurExp);
        _s.Client.Frames(5);
        Assert.Equal((string.Empty, false), (labels.Gain.Text, labels.Gain.SceneObject.ActiveSelf));
        Assert.Equal("Lv. 10 [00FFFF]/ 300[-]", labels.Level.Text);

        var target = _s.ExpOf(40);
        panel.UpdateExp(target);
        Assert.Equal("+" + (target - hero.m_CurExp).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), labels.Gain.Text);
        _s.Client.Frames(10);
        var midway = _s.Roster.GetLevel(panel.m_CharInvenData.m_CurExp);
        // After ten frames the drawn level must lie strictly between the start of 10 and the
        // target of 40, which shows movement without a jump.
        Assert.InRange(midway, 11, 39);

        // A new target restarts from the experience drawn now.
        panel.UpdateExp(_s.ExpOf(50));
        Assert.Equal(0f, panel.p_lifetime);
        _s.Client.Frames(1);
        Assert.InRange(_s.Roster.GetLevel(panel.m_CharInvenData.m_CurExp), midway, 49);
        // A little more than the one second that the movement may take, counted from the new
        // target.
        _s.Client.Seconds(1.05);
        Assert.Equal("Lv. 50 [00FFFF]/ 300[-]", labels.Level.Text);
        Assert.Equal(_s.ExpOf(10), hero.m_CurExp);
        // The preview has its own experience value but shares the rune array with the hero, so
        // writing into that array through the preview would change the roster's hero.
        Assert.Same(hero.m_RuneIndexes, panel.m_CharInvenData.m_RuneIndexes);
    }

    [Fact]
    public void A_grade_preview_raises_the_stars_and_the_cap_but_not_the_stats()
    {
        var (panel, labels) = StatPanel();
        var hero = _s.Hero(1, 1, level: 500, grade: 5);
        panel.SetData(hero);
        Assert.Equal("MAX", labels.Exp.Text);
        var attack = labels.Attack.Text;

        // The argument is added to the hero's own grade: 5 + 1 gives six stars and a cap of 600,
        // so level 500 is no longer at the maximum. Passing 0 later brings grade 5 back.
        panel.UpdateGrade(1);
        Assert.Equal(("ui_star06", "new_box_6grade", "Lv. 500 [00FFFF]/ 600[-]"), (labels.Stars.SpriteName, labels.GradeBox.SpriteName, labels.Level.Text));
        Assert.NotEqual("MAX", labels.Exp.Text);
        // Only the first word of the attack text is compared, so the rest of the label may differ.
        Assert.StartsWith(attack.Split(' ')[0], labels.Attack.Text, StringComparison.Ordinal);

        panel.UpdateGrade(0);
        Assert.Equal("MAX", labels.Exp.Text);
        Assert.Equal(5, hero.m_CurGrade);
    }

    /// <summary>
    /// The parts are assigned before the caller uses SetData, which draws into them.
    /// </summary>
    private (BeforeChar Panel, StatLabels Labels) StatPanel()
    {
        var root = _s.Engine.Scene.CreateObject("stat panel");
        T Part<T>(string name)
            where T : Component, new() => _s.Engine.Scene.CreateObject(name, root).AddComponent<T>();
        var labels = new StatLabels(Part<Label>("level"), Part<Label>("exp"), Part<Label>("gain"), Part<Label>("attack"), Part<Sprite>("stars"), Part<Sprite>("grade"));
        var panel = root.AddComponent<BeforeChar>();
        (panel.m_LevelLabel, panel.m_ExpValue, panel.m_AddExpLabel, panel.m_AtkLabel, panel.m_StarSprite, panel.m_GradeBG) =
            (labels.Level, labels.Exp, labels.Gain, labels.Attack, labels.Stars, labels.GradeBox);
        panel.m_HPLabel = Part<Label>("hp");
        return (panel, labels);
    }

    private sealed record StatLabels(Label Level, Label Exp, Label Gain, Label Attack, Sprite Stars, Sprite GradeBox);
}
