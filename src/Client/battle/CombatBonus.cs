namespace Client.Battle;

using Client.Core;
using Client.Data;

/// <summary>
/// The bonus sources a hit reads from the tables: a unit's runes, special weapon, passive and its group's pet and
/// party. Missing rows add nothing. A truncated sum adds each value's integer part, as the rules of a hit count them.
/// </summary>
internal static class CombatBonus
{
    public static bool OptionOn(OptionTypeIndex option) => Main.m_OptionWindow?.GetOptionOnOffState(option) ?? true;

    /// <summary>The passive row in effect for the unit's hero (its own, else its hero row's).</summary>
    public static PassiveTable? PassiveOf(Heron unit) => PassiveOf(unit.m_pCharInvenData);

    public static PassiveTable? PassiveOf(CharInvenData? record) =>
        record is { PassiveInEffect: >= 0 and var index } ? Main.m_GameTableManager?.Find_PSV_Table(index) : null;

    public static int PassiveEntries(PassiveTable passive) => Math.Min(2, Math.Min(passive.m_iPSVType.Length, passive.m_iPSVValue.Length));

    public static float PassiveSum(CharInvenData? record, PassiveArrayType type, bool truncate)
    {
        var sum = 0f;
        if (PassiveOf(record) is { } passive)
        {
            for (var k = 0; k < PassiveEntries(passive); k++)
            {
                if (passive.m_iPSVType[k] == (int)type)
                {
                    sum += Term(passive.m_iPSVValue[k], truncate);
                }
            }
        }

        return sum;
    }

    public static float RuneSum(CharInvenData? record, RuneBuffArrayType effect, bool truncate)
    {
        var sum = 0f;
        if (record is null || Main.m_GameTableManager is not { } tables)
        {
            return sum;
        }

        foreach (var index in record.m_RuneIndexes)
        {
            if (index >= 0 && tables.Find_RNT_Table(index) is { } rune && rune.RuneEffects == (int)effect)
            {
                sum += Term(rune.RuneEffectsValue, truncate);
            }
        }

        return sum;
    }

    public static float WeaponValue(CharInvenData? record, RuneBuffArrayType effect, bool truncate) =>
        record is { m_SpecialWeaponIndex: >= 0 } && Main.m_GameTableManager?.Find_SWT_Table(record.m_SpecialWeaponIndex) is { } weapon
            && weapon.m_WeaponEffect == (int)effect
            ? Term(weapon.m_WeaponEffectValue, truncate)
            : 0f;

    /// <summary>The pet of the unit's side and group.</summary>
    public static float PetSum(Heron unit, PetPassiveArrayType type, bool truncate)
    {
        var sum = 0f;
        var battle = Main.m_BattleManager;
        var i = BattleManager.GroupIndex(unit.m_isAlly, unit.m_iGroup);
        if (battle is null || (uint)i >= (uint)battle.m_PetIndex.Length
            || Main.m_GameTableManager?.Find_PET_Table(battle.m_PetIndex[i]) is not { } pet)
        {
            return sum;
        }

        var n = Math.Min(3, Math.Min(pet.m_PassiveType.Length, pet.m_PassiveValue.Length));
        for (var k = 0; k < n; k++)
        {
            if (pet.m_PassiveType[k] == (int)type)
            {
                sum += Term(pet.m_PassiveValue[k], truncate);
            }
        }

        return sum;
    }

    /// <summary>The four heroes of the unit's side and group; empty places are null.</summary>
    public static CharInvenData? PartyMember(Heron unit, int k)
    {
        var battle = Main.m_BattleManager;
        var list = battle is null ? null : unit.m_isAlly ? battle.m_AllyCharsList : battle.m_EnemyCharsList;
        var i = k + (unit.m_iGroup * BattleManager.GroupSize);
        return list is not null && (uint)i < (uint)list.Length ? list[i] : null;
    }

    private static float Term(float value, bool truncate) => truncate ? (int)value : value;
}
