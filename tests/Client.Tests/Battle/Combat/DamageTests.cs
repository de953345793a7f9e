/*
 * Checks what AddDamage does to the unit it hits: lost HP, shown numbers, slides, flashes,
 * revival, returned hits and death. xUnit builds a new instance for each test, so a test works in
 * its own CombatWorld, which Dispose ends. Pair sets up two opponents, Hit sends a plain record
 * through AddDamage, and the outcome is read from the units, the number list and the record lines,
 * filtered by kind. Runes, stage kind and group flags have to be set before the hit they are meant
 * to change.
 */
namespace Client.Tests.Battle.Combat;

using Client.Battle;
using Client.Data;
using Client.Stage;

[Collection("Client")]
public sealed class DamageTests : IDisposable
{
    private readonly CombatWorld _w = new();
    /// <summary>
    /// The force of 10 matters to the slide test, where an ordinary enemy moves 4 × 10 = 40.
    /// </summary>
    private readonly SkillTable _row = CombatWorld.Shot(hitBack: 10);

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dodged_hit_and_a_hit_on_an_invulnerable_unit_change_nothing_and_show_nothing(bool dodge)
    {
        var (hero, monster) = Pair();
        if (dodge)
        {
            _w.Rune(hero, 0, RuneBuffArrayType.IgnoreDamage, 100);
        }
        else
        {
            // The flag sits on the buff state of the hero's group, at index 0, and not on the
            // unit.
            _w.Battle.m_CharBuffState[0].m_isGod = true;
        }

        var body = _w.Body(hero);
        Hit(monster, hero, 50);
        Assert.Equal(1000, hero.m_CharStateValue.m_CurHP);
        Assert.Equal("normal", body.SharedMaterial.Name);
        Assert.False(hero.m_HitMoveing);
        Assert.Empty(_w.Numbers.m_DamageNumList);
        // Both cases end in the same kind of line, so a hit on an invulnerable unit is logged as a
        // dodge too.
        Assert.EndsWith("dodged", _w.Lines("hit").Single());
    }

    /// <summary>
    /// The record holds 100 as base strength and 300 as critical strength. The first hit uses up
    /// the one block and deals the bare 100, untouched by the 50 percent reduction: 1000 - 100 =
    /// 900. The second finds no block left and deals 300 halved: 900 - 150 = 750.
    /// </summary>
    [Fact]
    public void A_blocked_critical_deals_the_base_strength_and_only_as_often_as_the_count_allows()
    {
        var (hero, monster) = Pair();
        _w.Rune(hero, 0, RuneBuffArrayType.CriticalDefenceCnt, 1);
        _w.Rune(hero, 1, RuneBuffArrayType.ReduceDamage, 50);
        var record = CombatWorld.Attack(monster, hero, _row, 100, critical: true);
        // Set after Attack has stored the 100, so that the two strengths differ and the HP tells
        // which one was dealt.
        record.m_fAttackStr = 300;
        hero.AddDamage(record, hero, 0);
        Assert.Equal(900, hero.m_CharStateValue.m_CurHP);
        hero.AddDamage(record, hero, 0);
        Assert.Equal(750, hero.m_CharStateValue.m_CurHP);
    }

    /// <summary>
    /// A hit between allies is a heal. From group 1 the HP stays at 500 and no heal line is
    /// written, though a number appears; from the same group it is 500 + 200 = 700. That makes two
    /// numbers but one heal line.
    /// </summary>
    [Fact]
    public void A_heal_from_another_group_heals_nothing_but_shows_its_number()
    {
        var hurt = _w.Fighter(157, ally: true, x: 0, hp: 1000);
        hurt.m_CharStateValue.m_CurHP = 500;
        var other = _w.Fighter(100, ally: true, x: -100, group: 1, hp: 1000);
        Hit(other, hurt, 200);
        Assert.Equal(500, hurt.m_CharStateValue.m_CurHP);
        var same = _w.Fighter(100, ally: true, x: -100, hp: 1000);
        Hit(same, hurt, 200);
        Assert.Equal(700, hurt.m_CharStateValue.m_CurHP);
        Assert.Equal(2, _w.Numbers.m_DamageNumList.Count(n => n.m_Enable));
        Assert.Single(_w.Lines("heal"));
    }

    /// <summary>
    /// The boss enters the hit movement as well and merely covers no distance, so m_HitMoveing is
    /// true right after the hit in all three cases and false a second later.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, false, 40f)]
    [InlineData(StageType.Normal, true, 0f)]
    [InlineData(StageType.PVP, false, 1f)]
    public void An_enemy_slides_back_by_four_times_the_force_the_boss_not_at_all_and_one_in_duels(StageType kind, bool boss, float slide)
    {
        _w.Room.m_StageType = kind;
        var hero = _w.Fighter(157, ally: true, x: 0, hp: 1000);
        var enemy = _w.Fighter(boss ? 155 : 128, ally: false, x: 300, endLine: boss, hp: 1000);
        Hit(hero, enemy, 10);
        Assert.True(enemy.m_HitMoveing);
        _w.Seconds(1);
        Assert.False(enemy.m_HitMoveing);
        Assert.Equal(300 + slide, enemy.SceneObject.LocalPosition.X, 3);
    }

    /// <summary>
    /// Strength 5000 fells a hero of 1000 HP at each hit, and it stands up again with 100. A
    /// percentage above 100 makes the roll certain, so three falls give three revive lines whatever
    /// the seed.
    /// </summary>
    [Fact]
    public void Revival_runes_roll_each_time_the_unit_falls_however_often_it_revived()
    {
        var (hero, monster) = Pair();
        _w.Rune(hero, 0, RuneBuffArrayType.RevivalPercent, 100.7f);
        for (var i = 0; i < 3; i++)
        {
            Hit(monster, hero, 5000);
            Assert.False(hero.m_isDie);
            Assert.Equal(100, hero.m_CharStateValue.m_CurHP, 3);
        }

        Assert.Equal(3, _w.Lines("revive").Count());
        // Writing index 0 again replaces the revival rune, so the fourth fall is final.
        _w.Rune(hero, 0, RuneBuffArrayType.RevivalPercent, 0);
        Hit(monster, hero, 5000);
        Assert.True(hero.m_isDie);
        Assert.Equal(HeronState.Die, hero.m_CurState);
    }

    [Theory]
    [InlineData(StageType.Raid, false, "normal")]
    [InlineData(StageType.Raid, true, "hit")]
    [InlineData(StageType.Normal, false, "hit")]
    public void A_raid_flashes_only_critical_hits(StageType kind, bool critical, string look)
    {
        _w.Room.m_StageType = kind;
        var (hero, monster) = Pair();
        var body = _w.Body(monster);
        monster.AddDamage(CombatWorld.Attack(hero, monster, _row, 10, critical), monster, 0);
        Assert.Equal(look, body.SharedMaterial.Name);
        // Four frames are enough for a flash to end; without a flash the material simply stays
        // normal.
        _w.Frames(4);
        Assert.Equal("normal", body.SharedMaterial.Name);
    }

    /// <summary>
    /// Both units return 100 percent. The hero's 30 comes back as a second hit of 30, and the
    /// exchange ends there although the hero has the rune too: two hit lines and 970 HP on both
    /// sides.
    /// </summary>
    [Fact]
    public void A_returned_hit_is_not_returned_again()
    {
        var (hero, monster) = Pair();
        _w.Rune(hero, 0, RuneBuffArrayType.DamageReturnPercent, 100);
        _w.Rune(monster, 0, RuneBuffArrayType.DamageReturnPercent, 100);
        Hit(hero, monster, 30);
        Assert.Equal(2, _w.Lines("hit").Count());
        Assert.Equal(970, monster.m_CharStateValue.m_CurHP);
        Assert.Equal(970, hero.m_CharStateValue.m_CurHP);
    }

    [Fact]
    public void The_pet_of_the_hit_group_returns_hits_until_the_group_has_another_pet()
    {
        var (hero, monster) = Pair();
        var pet = _w.Tables.Find_PET_Table(205)!;
        // Types and values are parallel arrays. The pet's row must already list
        // DamageReturnPercent, since IndexOf gives -1 otherwise and the write throws.
        pet.m_PassiveValue[Array.IndexOf(pet.m_PassiveType, (int)PetPassiveArrayType.DamageReturnPercent)] = 100f;
        var group = BattleManager.GroupIndex(true, 0);
        _w.Battle.m_PetIndex[group] = 205;
        Hit(monster, hero, 30);
        Assert.Equal(2, _w.Lines("hit").Count());
        // Pet 1 takes the place of 205, so this hit adds one line and not two: 2 + 1 = 3.
        _w.Battle.m_PetIndex[group] = 1;
        Hit(monster, hero, 30);
        Assert.Equal(3, _w.Lines("hit").Count());
    }

    /// <summary>
    /// Strength 20 less 150 percent would be -10 and raise the HP; instead nothing is dealt and the
    /// label reads Guard. Less 50 percent it is 10, which leaves 990.
    /// </summary>
    [Theory]
    [InlineData(150f, 1000d, "Guard")]
    [InlineData(50f, 990d, "10")]
    public void A_reduction_beyond_a_hundred_percent_guards_and_never_heals(float reduction, double hp, string text)
    {
        var (hero, monster) = Pair();
        _w.Rune(monster, 0, RuneBuffArrayType.ReduceDamage, reduction);
        Hit(hero, monster, 20);
        Assert.Equal(hp, monster.m_CharStateValue.m_CurHP);
        Assert.Equal(text, _w.Numbers.m_DamageNumList.Single().m_DamageLabel!.Text);
    }

    /// <summary>
    /// AddDamage takes the unit it hits as an argument of its own, and the cancel goes by that
    /// unit, not by the target in the record.
    /// </summary>
    [Fact]
    public void A_skill_cancels_the_boss_it_hits_even_when_the_record_names_another_target()
    {
        var hero = _w.Fighter(157, ally: true, x: 0, hp: 1000);
        var boss = _w.Fighter(155, ally: false, x: 300, endLine: true, hp: 1000);
        var named = _w.Fighter(128, ally: false, x: 320, hp: 1000);
        // Puts the boss in the middle of a skill by hand: the slot, the attacking flag and the
        // pending record that its attack event would work with.
        boss.m_iCurSkillArrayIndex = Heron.SkillSlot;
        boss.m_isAttcking = true;
        boss.m_pCurDamageData = CombatWorld.Attack(boss, hero, _row, 100, skill: true);
        boss.AddDamage(CombatWorld.Attack(hero, named, _row, 10, skill: true), boss, 0);
        Assert.True(boss.m_CancelSkill);
        Assert.False(named.m_CancelSkill);
        Assert.False(boss.m_isAttcking);

        // The attack event uses up the cancel: it launches no arrow and clears the flag.
        boss.AttackEvent();
        Assert.Empty(_w.Arrows.m_ArrowList);
        Assert.False(boss.m_CancelSkill);
    }

    [Fact]
    public void A_record_without_an_attacker_changes_nothing()
    {
        var (hero, _) = Pair();
        var record = CombatWorld.Attack(hero, hero, _row, 100);
        record.m_MasterHeron = null;
        hero.AddDamage(record, hero, 0);
        Assert.Equal(1000, hero.m_CharStateValue.m_CurHP);
        // Not even a dodge line is written, so the hit is dropped before anything is logged.
        Assert.Empty(_w.Record.Lines);
    }

    [Fact]
    public void A_killed_monster_dies_once_gives_its_reward_and_ignores_later_hits()
    {
        var (hero, monster) = Pair();
        Hit(hero, monster, 5000);
        Assert.True(monster.m_isDie);
        Assert.Equal(0, monster.m_CharStateValue.m_CurHP);
        Hit(hero, monster, 5000);
        Assert.Single(_w.Lines("death"));
        Assert.Single(_w.Lines("share"));
        Assert.Single(_w.Drops.m_EnemyDieDropItemList);
        // The total exceeds the 1000 HP the monster had, so it is not capped at the HP really
        // lost.
        Assert.True(_w.Battle.m_ClientStageStartInfo.m_TotalAttackValue > 1000);
    }

    /// <summary>
    /// Both start with 1000 HP, from which the expected values in the tests are counted.
    /// </summary>
    private (Heron Hero, Heron Monster) Pair() =>
        (_w.Fighter(157, ally: true, x: 0, hp: 1000), _w.Fighter(128, ally: false, x: 300, hp: 1000));

    // The hit of a plain record, as a projectile delivers it (no critical roll, no equipment factor).
    private void Hit(Heron from, Heron to, double strength) => to.AddDamage(CombatWorld.Attack(from, to, _row, strength), to, 0);
}
