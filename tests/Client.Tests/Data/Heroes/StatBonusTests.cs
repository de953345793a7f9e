/*
 * Checks how bonuses are added on top of a unit's base stats, and which units each source reaches.
 * A test puts values into the battle's buff states, pet slots and character lists or into the unit
 * record, calls HeroWorld.Stats, and compares the current values with the base plus a percentage
 * of it. All sources must be in place before Stats is called, since that call does the sum. Group
 * and side choose the slot: in the buff and pet arrays, index 0 is the allies' group 0, and index
 * 4 the enemies' group 0.
 */
namespace Client.Tests.Data.Heroes;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>
/// The bonuses of a stat block: every percentage of the base with the single-precision 0.01, and each
/// source (equipment, options, runes, weapon, passives, pet, group) reaching only the units it should.
/// </summary>
[Collection("Client")]
public sealed class StatBonusTests : IDisposable
{
    /// <summary>
    /// This is 0.01f widened to double. The asserts compare exactly, so a plain 0.01 here would
    /// make them fail in the last digits.
    /// </summary>
    private const double Percent = 0.009999999776482582;

    private readonly HeroWorld _w = new();

    /// <summary>
    /// The rows go at the end of the table, so the shipped runes keep their indexes. Their grade is
    /// left at 0, which is the grade that Rune searches for.
    /// </summary>
    public StatBonusTests()
    {
        // Rune effects the shipped runes do not carry: one row per code, value 3 unless noted.
        _w.Tables.m_RNT = [.. _w.Tables.m_RNT!, .. new[] { (6, 3f), (8, 3f), (9, 50f), (15, 3f), (16, 3f), (17, 1.9f), (21, 10f) }
            .Select(r => new RuneTable { RuneEffects = r.Item1, RuneEffectsValue = r.Item2 })];
    }

    public void Dispose() => _w.Dispose();

    private BattleManager Battle => _w.Battle;

    [Fact]
    public void Every_percentage_is_taken_of_the_base_in_source_order()
    {
        // Level 800 knight: base attack 2000 x 0.5 = 1000.
        var knight = _w.Unit(1, level: 800, grade: 8);
        Buff(0, BuffArrayType.KnightAddATK, 10);
        knight.m_BuffIndex = [(int)BuffArrayType.ArcherAddATK, -1, -1, -1];
        knight.m_BuffValue = [5, 0, 0, 0];
        knight.m_RuneIndexes = [Rune(6), -1, -2, -2, -2];

        var s = HeroWorld.Stats(knight);

        Assert.Equal(1000, s.m_DefaultNormalAttackStr);
        // The percentages add up before they touch the base: 10 from equipment, 5 from the option
        // and 3 from the rune make 18, so 1180. Applied one after another they would give 1189.65.
        Assert.Equal(1179.9999959766865, s.m_CurNormalAttackStr);
    }

    [Fact]
    public void Runes_weapons_and_options_use_their_effect_tables()
    {
        var knight = _w.Unit(1, level: 100);
        knight.m_SkillLevel = 5;
        Buff(0, BuffArrayType.KnightSkillMpReduceValue, 20);
        Buff(0, BuffArrayType.KnightSuckbloodPercent, 4);
        Buff(0, BuffArrayType.KnightCriticalPercentUp, 1.5f);
        knight.m_BuffIndex = [(int)BuffArrayType.KnightAddHP, (int)BuffArrayType.HealerCriticalPercentUp, (int)BuffArrayType.GoldDropPercentUp, -1];
        knight.m_BuffValue = [10, 2, 99, 0];
        knight.m_RuneIndexes = [Rune(21), Rune(9), Rune(17), 29, 29];
        knight.m_SpecialWeaponIndex = 55;

        var s = HeroWorld.Stats(knight);

        // Equipment takes 20 and the rune with effect 21 takes 10, so 42 x 0.7 = 29.4; the default
        // value in the next assert stays at 42.
        Assert.Equal(29.39999771118164f, s.m_CurSkillNeedMP);
        Assert.Equal(42f, s.m_DefaultiSkillNeedMP);
        // The rune with effect 9 is worth 50 percent, which adds 0.5 to the base critical damage
        // of 2.
        Assert.Equal(2.5f, s.m_fCurCriDamUp);
        // The rune value is 1.9, so this checks that the fraction is cut off and not rounded up to
        // 2.
        Assert.Equal(1, s.m_CuriSkillAttackCountUp);
        Assert.Equal(1.5999999046325684f, s.m_CurSkillCoolTime);
        Assert.Equal(4f, s.m_CurSuckPercent);
        // 10 base + 1.5 from equipment + 2 from the option. The option carries a healer code but
        // counts for the knight, while the gold drop option changes nothing here.
        Assert.Equal(13.5f, s.m_CurCriticalPercent);
        Assert.Equal(4.2999997f, s.m_CurSkillAttackMultiple);
        Assert.Equal(7500 + (7500 * Percent * 10), s.m_CurHP);
        Assert.Equal(125 + (125 * Percent * 8), s.m_CurNormalAttackStr);
        Assert.Equal(s.m_CurHP, s.m_BuffDefaultHP);
    }

    /// <summary>
    /// Each state gets a different percentage, so the result tells which one was read: 10 for
    /// allied group 0, 30 for allied group 1, 40 for enemy group 0. The archer's 20 must not show
    /// up on a knight.
    /// </summary>
    [Fact]
    public void Equipment_buffs_are_the_group_and_side_of_the_unit_and_only_of_its_class()
    {
        Buff(0, BuffArrayType.KnightAddATK, 10);
        Buff(0, BuffArrayType.ArcherAddATK, 20);
        Buff(1, BuffArrayType.KnightAddATK, 30);
        Buff(4, BuffArrayType.KnightAddATK, 40);
        Buff(0, BuffArrayType.HealerAddHP, 50);

        Assert.Equal(125 + (125 * Percent * 10), HeroWorld.Stats(_w.Unit(1, level: 100)).m_CurNormalAttackStr);
        Assert.Equal(125 + (125 * Percent * 30), HeroWorld.Stats(_w.Unit(1, level: 100), group: 1).m_CurNormalAttackStr);
        Assert.Equal(125 + (125 * Percent * 40), HeroWorld.Stats(_w.Unit(1, level: 100), ally: false).m_CurNormalAttackStr);

        // A monster is always on the enemy side, whatever it is filled with.
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 3, m_iMonsterLevel = 100 };
        var monster = HeroWorld.Stats(_w.Unit(1001), ally: true);
        Assert.False(monster.m_isAlly);
        Assert.Equal(441.875 + (441.875 * Percent * 40), monster.m_CurNormalAttackStr);

        // A princess gets no equipment buffs, but her options still act.
        var princess = _w.Unit(9, level: 100);
        princess.m_BuffIndex = [(int)BuffArrayType.KnightAddATK, -1, -1, -1];
        princess.m_BuffValue = [5, 0, 0, 0];
        Assert.Equal(562.5 + (562.5 * Percent * 5), HeroWorld.Stats(princess).m_CurNormalAttackStr);
    }

    /// <summary>
    /// The archer's base is 250 x 8 = 2000. Each pet has one effect that the other lacks, so a pet
    /// reaching the wrong side would change both the attack and the life steal asserts.
    /// </summary>
    [Fact]
    public void Pets_are_per_group_and_side()
    {
        // Pet 3: gold (no effect) 3 and attack 1.5; pet 101: item drop (no effect) 1 and life steal 0.5.
        Battle.m_PetIndex[0] = 3;
        Battle.m_PetIndex[4] = 101;
        var ally = HeroWorld.Stats(_w.Unit(3, level: 100));
        var enemy = HeroWorld.Stats(_w.Unit(3, level: 100), ally: false);

        Assert.Equal(2000 + (2000 * Percent * 1.5), ally.m_CurNormalAttackStr);
        Assert.Equal(0f, ally.m_CurSuckPercent);
        Assert.Equal(2000, enemy.m_CurNormalAttackStr);
        Assert.Equal(0.5f, enemy.m_CurSuckPercent);
    }

    [Fact]
    public void The_heros_own_passive_acts_where_the_loader_leaves_the_row_passive_empty()
    {
        // Passive 10: AddATK_PvP 8 (own).
        var owned = _w.Unit(5, level: 100);
        owned.m_PassiveIndex = 10;
        _w.Room.m_StageType = StageType.PVP;
        Battle.m_AllyCharsList[0] = owned;

        var s = HeroWorld.Stats(owned);

        // Makes sure that the row carries no passive, so the 8 percent below can only come from
        // the index on the unit's own record.
        Assert.Equal(-1, owned.pCHT!.m_PassiveIndex);
        Assert.Equal(s.m_DefaultNormalAttackStr + (s.m_DefaultNormalAttackStr * Percent * 8), s.m_CurNormalAttackStr);
        Assert.Equal(10f, s.m_CurCriticalPercent);
    }

    [Fact]
    public void A_row_passive_acts_on_its_own_unit_by_battle_kind_and_on_its_group_as_often_as_it_is_held()
    {
        // Passive 10: AddATK_PvP 8 (own) and RedeceATKPercent (none); passive 8: AllyCriticalPercentUp 8 (group) and AddATK_TestTower.
        var pvpMage = WithRowPassive(_w.Unit(5, level: 100), 10);
        var critKnight = WithRowPassive(_w.Unit(1, level: 100), 8);
        var critArcher = WithRowPassive(_w.Unit(3, level: 100), 8);
        // Slots 4, 5 and 7 count as group 1. The same knight record also stands in the enemy list,
        // so that the two sides can be compared.
        Battle.m_AllyCharsList[4] = pvpMage;
        Battle.m_AllyCharsList[5] = critKnight;
        Battle.m_AllyCharsList[7] = critArcher;
        Battle.m_EnemyCharsList[4] = critKnight;

        var outside = HeroWorld.Stats(pvpMage, group: 1);
        // Outside PvP the magician's own passive is idle, so attack stays at 250 x 7 = 1750.
        Assert.Equal(1750, outside.m_CurNormalAttackStr);
        // Two allies in the group hold passive 8, and each adds its 8: 10 + 8 + 8 = 26.
        Assert.Equal(26f, outside.m_CurCriticalPercent);

        _w.Room.m_StageType = StageType.PVP;
        var inPvp = HeroWorld.Stats(pvpMage, group: 1);
        Assert.Equal(1750 + (1750 * Percent * 8), inPvp.m_CurNormalAttackStr);

        // The holder's own group passive reaches itself; the test tower code of passive 8 acts only in the test tower.
        Assert.Equal((26f, 125.0), (HeroWorld.Stats(critKnight, group: 1).m_CurCriticalPercent, HeroWorld.Stats(critKnight, group: 1).m_CurNormalAttackStr));
        // The enemy list has only one holder, so 10 + 8 = 18; in group 0 below there is none, and
        // the base 10 remains.
        Assert.Equal(18f, HeroWorld.Stats(critKnight, ally: false, group: 1).m_CurCriticalPercent);
        Assert.Equal(10f, HeroWorld.Stats(critKnight, group: 0).m_CurCriticalPercent);
    }

    [Fact]
    public void A_reused_block_keeps_the_skill_values_of_its_previous_unit_when_the_new_one_has_no_skill()
    {
        var block = HeroWorld.Stats(_w.Unit(1, level: 100));
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 3, m_iMonsterLevel = 100 };
        block.SetDefaultState(_w.Unit(1001), false, 0, false);
        // These are the knight's numbers, still there after the monster's fill. Only a record
        // without a hero row resets the skill mana to 0, so a reader of a reused block cannot take
        // these fields as belonging to its current unit.
        Assert.Equal((3f, 42f, 4.2f), (block.m_DefaultSkillAttackMultiple, block.m_CurSkillNeedMP, block.m_CurSkillAttackMultiple));
    }

    /// <summary>
    /// Gives the unit a new row with the passive set, leaving the loaded row as it is. Only the
    /// columns named here are carried over; the others fall back to their defaults.
    /// </summary>
    private static CharInvenData WithRowPassive(CharInvenData unit, int passive)
    {
        var row = unit.pCHT!;
        unit.pCHT = new CharTable { m_Index = row.m_Index, m_DefaultGrade = row.m_DefaultGrade, m_ArmyType = row.m_ArmyType, m_SkillIndexs = row.m_SkillIndexs, m_PassiveIndex = passive };
        return unit;
    }

    /// <summary>
    /// Writes straight into the state's array, with the code as index; call it before the Stats
    /// call that should see the value.
    /// </summary>
    private void Buff(int state, BuffArrayType code, float value) => Battle.m_CharBuffState[state].m_fMultiple[(int)code] = value;

    /// <summary>
    /// Takes the first grade 0 row with the effect, so a shipped row wins over an added one. With
    /// no match the result is -1, which in a rune slot adds nothing, so the test fails on a missing
    /// bonus.
    /// </summary>
    private int Rune(int effect) => Array.FindIndex(_w.Tables.m_RNT!, r => r is not null && r.RuneEffects == effect && r.RuneGrade == 0);
}
