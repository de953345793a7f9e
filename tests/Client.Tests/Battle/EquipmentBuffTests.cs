/*
 * Checks the values and factors that BattleManager derives for one unit from its group's buff
 * state, its own record and the party. Each test fills m_CharBuffState, a record or m_MYChars by
 * hand, takes a unit from the battle's pool through UnitOf and compares the getter's result with a
 * sum worked out in the test. The buff states lie in one array, allies first: an ally's index is
 * its group, an enemy's is 4 plus its group. xUnit builds a new instance for each case, so every
 * case starts on its own BattleWorld.
 */
namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;

/// <summary>What the units read of their group's equipment and princess-skill buffs, and the attack-speed factor.</summary>
[Collection("Client")]
public sealed class EquipmentBuffTests : IDisposable
{
    private const int HasteRune = 95; // attack speed +5
    private const int SlowingRune = 97; // boss attack speed -5
    private const int GaleBow = 61; // attack speed +10
    private const int HastePassive = 2; // attack speed +6
    private const int SlowingPassive = 12; // boss attack speed -9

    private readonly BattleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(false, true, 7.5f, 1.5f)]
    [InlineData(true, false, 0f, 1f)]
    public void Princess_skill_values_reach_heroes_but_never_monsters(bool monster, bool god, float cri, float damage)
    {
        // Index 5 is enemy group 1 (4 + 1), the group the unit below joins. The damage multiple is
        // a percentage: 1 + 50 / 100 = 1.5.
        var state = _w.Battle.m_CharBuffState[5];
        state.m_isGod = true;
        state.m_fCri = 7.5f;
        state.m_DamageMultiple = 50f;
        var unit = UnitOf(new CharTable { m_isMonster = monster ? 1 : 0 }, ally: false, group: 1);
        Assert.Equal((god, cri, damage), (_w.Battle.GetArtifactGodMode(unit), _w.Battle.GetArtifactCri(unit), _w.Battle.GetArtifactAttackDamageMultiple(unit)));
    }

    [Fact]
    public void A_heros_damage_factor_at_rest_is_one_point_zero_one()
    {
        var unit = UnitOf(new CharTable(), ally: true, group: 0);
        // An untouched state gives 1.01, yet a multiple of 50 gives 1.5 and not 1.51, so the 0.01
        // is no constant added on top.
        Assert.Equal(1.01f, _w.Battle.GetArtifactAttackDamageMultiple(unit));
        Assert.Same(_w.Battle.m_CharBuffState[6], _w.Battle.GetArtifactState(false, 2));
    }

    [Fact]
    public void A_knights_attack_speed_rises_with_its_buff_its_options_runes_weapon_and_passive()
    {
        var row = new CharTable { m_ArmyType = (int)ArmyType.Knight, m_PassiveIndex = HastePassive };
        var record = new CharInvenData
        {
            pCHT = row,
            m_BuffIndex = [2, 5, 6, -1],
            m_BuffValue = [3, 4, 50, 0],
            m_RuneIndexes = [HasteRune, HasteRune, -1, -2, -2],
            m_SpecialWeaponIndex = GaleBow,
        };
        _w.Battle.m_CharBuffState[0].m_fMultiple[(int)BuffArrayType.KnightNormalAttackSpeed] = 20f;
        // A large value for another class: reading the wrong entry would show at once in the sum.
        _w.Battle.m_CharBuffState[0].m_fMultiple[(int)BuffArrayType.ArcherNormalAttackSpeed] = 90f;
        var unit = UnitOf(record, ally: true, group: 0);

        // 1 + 0.20 (buff) + 0.07 (options 2 and 5; option 6 is not a speed option) + 0.10 (runes) + 0.10 (weapon) + 0.06 (passive)
        Assert.Equal(1.53f, _w.Battle.GetArtifactAttackSpeedBuff(unit), 4);
        Assert.Equal(
            _w.Battle.GetArtifactAttackSpeedBuff(unit),
            _w.Battle.GetArtifactAttackSpeedBuffEx(ArmyType.Knight, true, 0, false, record.m_BuffIndex, record.m_BuffValue, record.m_RuneIndexes, GaleBow, HastePassive));
        // With the fourth argument true the same buff, options, runes, weapon and passive all
        // count for nothing.
        Assert.Equal(1f, _w.Battle.GetArtifactAttackSpeedBuffEx(ArmyType.Knight, true, 0, true, record.m_BuffIndex, record.m_BuffValue, record.m_RuneIndexes, GaleBow, HastePassive));

        // A princess has no class speed buff.
        Assert.Equal(1f, _w.Battle.GetArtifactAttackSpeedBuffEx(ArmyType.Princess, true, 0, false, null, null, null, -1, -1));
    }

    [Theory]
    [InlineData(true, 1, 1, 1f - 0.05f - 0.09f)]
    [InlineData(false, 1, 1, 1f)]
    [InlineData(true, 19, 0, 0.1f)] // 95 % of slowing
    [InlineData(true, 0, 0, 1f)]
    public void A_boss_is_slowed_by_the_partys_slowing_runes_and_passives(bool fourthSkill, int runes, int passives, float expected)
    {
        var partyRow = new CharTable { m_PassiveIndex = passives > 0 ? SlowingPassive : -1 };
        var index = 0;
        for (var p = 0; p < 4; p++)
        {
            var hero = new CharInvenData { pCHT = partyRow, m_RuneIndexes = [-1, -1, -1, -1, -1] };
            // The counter runs on across heroes, so 19 runes fill three heroes and four slots of
            // the last. Their 19 * 5 = 95 % would leave 0.05, but the factor stops at 0.1.
            for (var s = 0; s < 5 && index < runes; s++, index++)
            {
                hero.m_RuneIndexes[s] = SlowingRune;
            }

            _w.Heroes.m_MYChars[p] = hero;
        }

        // Only the first hero carries the passive here, so a passive is counted once.
        for (var p = 1; p < 4; p++)
        {
            // The four heroes share partyRow, so each gets a new row here; changing the shared one
            // would strip the first hero's passive too.
            _w.Heroes.m_MYChars[p]!.pCHT = new CharTable { m_PassiveIndex = -1 };
        }

        _w.Battle.ResetGroupInfo();
        // With -1 in the fourth skill slot the party's slowing rune and passive leave the boss at
        // 1.
        var boss = new CharTable { m_isMonster = 1, m_SkillIndexs = [0, 1, 2, fourthSkill ? 3 : -1] };
        Assert.Equal(expected, _w.Battle.GetArtifactAttackSpeedBuff(UnitOf(boss, ally: false, group: 0)), 4);
    }

    [Fact]
    public void Buff_values_are_read_per_group_and_the_opponents_can_be_emptied()
    {
        _w.Battle.m_CharBuffState[4].m_fMultiple[(int)BuffArrayType.KnightAddATK] = 12f;
        Assert.Equal(12f, _w.Battle.GetBuffStateValue(BuffArrayType.KnightAddATK, false, 0));
        Assert.Equal(0f, _w.Battle.GetBuffStateValue(BuffArrayType.KnightAddATK, true, 0));
        // A kind cast from 100 reads as 0 instead of throwing.
        Assert.Equal(0f, _w.Battle.GetBuffStateValue((BuffArrayType)100, false, 0));
        _w.Battle.ResetEnemy0ArtifactState();
        Assert.Equal(0f, _w.Battle.GetBuffStateValue(BuffArrayType.KnightAddATK, false, 0));
    }

    private Heron UnitOf(CharTable row, bool ally, int group) => UnitOf(new CharInvenData { pCHT = row }, ally, group);

    /// <summary>
    /// Sets by hand the fields the getters read. A record without a table row gets army type 0.
    /// </summary>
    private Heron UnitOf(CharInvenData record, bool ally, int group)
    {
        var unit = _w.Battle.GetEmptySlot(record)!;
        unit.m_pCharInvenData = record;
        unit.m_ArmyType = (ArmyType)(record.pCHT?.m_ArmyType ?? 0);
        unit.m_isAlly = ally;
        unit.m_iGroup = group;
        return unit;
    }
}
