/*
 * Follows an attack from the choice of a skill slot to its end. GetSkillArrayIndex picks the slot,
 * UpdateAttack starts the attack if a target is in reach, AttackEvent delivers the prepared damage
 * and AttackEndEvent frees the unit for the next one. Tests steer the choice through
 * m_MonstarSkillCoolTime and m_UseSkillOn: a large cooldown holds the skill back, a queued flag
 * asks for it. The others cover the healer's fallback, the tutorial boss's single reward and the
 * warning caption.
 */
using Platform.Ui;

namespace Client.Tests.Battle.Combat;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Stage;

/// <summary>
/// Combat tests set static fields on Main, so they share one collection and do not run at the same
/// time.
/// </summary>
[Collection("Client")]
public sealed class AttackTests : IDisposable
{
    private readonly CombatWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A -1 marks a missing skill. With only 19 given, slots 1 and 2 fall back to 0 and slot 3 is
    /// never chosen; with all four given, each slot turns up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 19, -1, -1, -1 }, new[] { 0 })]
    [InlineData(new[] { 19, 20, -1, -1 }, new[] { 0, 1 })]
    [InlineData(new[] { 19, 20, 22, 21 }, new[] { 0, 1, 2, 3 })]
    public void Missing_attacks_fall_back_to_the_first_and_a_missing_skill_never_fires(int[] skills, int[] seen)
    {
        var unit = _w.Fighter(128, ally: false, x: 0);
        unit.m_SkillIndexes = skills;
        var chosen = new SortedSet<int>();
        // The choice varies from call to call, so many rounds gather every slot that can come up.
        // Each round starts with the cooldown run out, and every seventh also queues the skill.
        for (var i = 0; i < 400; i++)
        {
            unit.m_MonstarSkillCoolTime = -1f;
            unit.m_UseSkillOn = i % 7 == 0;
            chosen.Add(unit.GetSkillArrayIndex());
        }

        Assert.Equal(seen, chosen);
    }

    [Fact]
    public void A_skill_button_unit_uses_its_skill_only_when_queued()
    {
        var unit = _w.Fighter(157, ally: true, x: 0);
        unit.m_isUseSkillBtn = true;
        for (var i = 0; i < 200; i++)
        {
            // The cooldown has run out each time, so only the missing request keeps the skill from
            // being chosen.
            unit.m_MonstarSkillCoolTime = -1f;
            Assert.NotEqual(Heron.SkillSlot, unit.GetSkillArrayIndex());
        }

        unit.m_UseSkillOn = true;
        Assert.Equal(Heron.SkillSlot, unit.GetSkillArrayIndex());
        // Choosing the skill uses up the request, so one press gives one skill.
        Assert.False(unit.m_UseSkillOn);
    }

    [Fact]
    public void A_hero_skill_leaves_at_once_and_a_plain_attack_waits_for_its_event()
    {
        var hero = _w.Fighter(157, ally: true, x: 0, hp: 1000);
        _w.Fighter(128, ally: false, x: 50, hp: 1000);
        hero.m_UseSkillOn = true;
        hero.UpdateAttack();
        // The shot exists as soon as UpdateAttack returns; no animation event was needed, and the
        // unit is not left attacking.
        Assert.Single(_w.Arrows.m_ArrowList);
        Assert.False(hero.m_isAttcking);
        Assert.Null(hero.m_pCurDamageData);
        Assert.Equal(1, hero.m_iPassiveNoMPSkillAttackCnt);

        // The long cooldown rules the skill out, so the next attack is a plain one.
        hero.m_MonstarSkillCoolTime = 100f;
        hero.UpdateAttack();
        Assert.True(hero.m_isAttcking);
        Assert.NotNull(hero.m_pCurDamageData);
        // Only enabled arrows are counted, because the list may also hold spent ones.
        var shots = _w.Arrows.m_ArrowList.Count(a => a.m_Enable);
        hero.AttackEvent();
        Assert.Null(hero.m_pCurDamageData);
        Assert.Equal(-1, hero.m_iCurSkillArrayIndex);
        // The chosen plain attack may fire an arrow or strike directly, so either result counts as
        // delivered.
        Assert.True(_w.Arrows.m_ArrowList.Count(a => a.m_Enable) > shots || _w.Lines("hit").Any());
        hero.AttackEndEvent();
        Assert.False(hero.m_isAttcking);
    }

    [Fact]
    public void An_attack_without_a_target_in_reach_does_nothing_but_waits_one_interval()
    {
        var hero = _w.Fighter(157, ally: true, x: 0, hp: 1000);
        // The enemy is alive but 5000 away, so reach is the only thing that prevents the attack.
        _w.Fighter(128, ally: false, x: 5000, hp: 1000);
        hero.m_MonstarSkillCoolTime = 100f;
        hero.UpdateAttack();
        Assert.False(hero.m_isAttcking);
        Assert.Null(hero.m_pCurDamageData);
        // The wait is the unit's interval divided by its speed buff, so a buff of 2 would halve
        // it.
        Assert.Equal(hero.m_CharStateValue.m_CurAttackInterval / _w.Battle.GetArtifactAttackSpeedBuff(hero), hero.m_fAttackInterval);
    }

    /// <summary>
    /// Alone, the healer attacks with row 0 although the plain slots hold 12; with a living ally
    /// beside it, row 12 is used.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 12)]
    public void The_last_living_ally_healer_uses_the_first_row_for_its_plain_attacks(bool company, int row)
    {
        var healer = _w.Fighter(100, ally: true, x: 0, hp: 1000);
        healer.m_SkillIndexes = [12, 12, 12, 15];
        if (company)
        {
            // Wounded, so that the heal has a target.
            _w.Fighter(157, ally: true, x: -50, hp: 1000).m_CharStateValue.m_CurHP = 500;
        }

        _w.Fighter(128, ally: false, x: 50, hp: 1000);
        healer.m_MonstarSkillCoolTime = 100f;
        healer.UpdateAttack();
        Assert.Same(_w.Tables.Find_SKT_Table(row), healer.m_pCurDamageData?.m_pSKT);
    }

    [Fact]
    public void The_tutorial_boss_gives_its_tip_and_mana_once_for_the_unit_object()
    {
        var mana = new BattleMPManager();
        mana.m_MaxMP[0] = 1000;
        Main.m_BattleMPManager = mana;
        try
        {
            _w.Room.m_CurSST = new StageStateTable { m_Floor = Stage.TutorialFloor };
            var boss = _w.Fighter(155, ally: false, x: 0, endLine: true, hp: 1000);
            _w.Fighter(157, ally: true, x: -50, hp: 1000);
            boss.m_MonstarSkillCoolTime = 100f;
            boss.UpdateAttack();
            boss.UpdateAttack();
            // Two updates gave the mana once: the first clears m_isIntroBossSkillTipOnce, which
            // blocks the second.
            Assert.Equal(100, mana.m_CurMP[0]);
            Assert.False(boss.m_isIntroBossSkillTipOnce);

            // Disabling returns the boss to the pool and AddChar hands out the same object. The
            // flag is not restored on reuse, so the reward stays spent.
            boss.Disable();
            var again = _w.Battle.AddChar(_w.Hero(155), false, 0, true)!;
            Assert.Same(boss, again);
            again.UpdateAttack();
            Assert.Equal(100, mana.m_CurMP[0]);
        }
        finally
        {
            // The manager is static and would otherwise reach the tests that follow.
            Main.m_BattleMPManager = null;
        }
    }

    [Fact]
    public void A_monster_skill_shows_the_warning_for_two_seconds_and_fades_it()
    {
        var monster = _w.Fighter(155, ally: false, x: 0);
        var panel = _w.Engine.Scene.CreateObject("Caption", monster.SceneObject, active: false).AddComponent<Panel>();
        monster.m_SkillTextPanel = panel;
        monster.m_SkillTextLabel = _w.Engine.Scene.CreateObject("Text", panel.SceneObject).AddComponent<Label>();
        monster.ShowSkillText(_w.Tables.Find_SKT_Table(21)!);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(FixedTexts.Warning, monster.m_SkillTextLabel.Text);
        // At 2.1 seconds the panel is still active because it is fading; by 2.4 seconds it has
        // been switched off.
        _w.Seconds(2.1);
        Assert.True(panel.SceneObject.ActiveSelf);
        _w.Seconds(0.3);
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
