namespace Client.Battle;

using Client.Data;

// The equipment and princess-skill buffs of the groups, as the units read them.
public partial class BattleManager
{
    /// <summary>The equipment buff value of one group; 0 for an index beyond the buff values.</summary>
    public float GetBuffStateValue(BuffArrayType _BuffArrayType, bool _isAlly, int _Group)
    {
        var index = (int)_BuffArrayType;
        var state = FindState(_isAlly, _Group);
        return state is not null && (uint)index < (uint)state.m_fMultiple.Length ? state.m_fMultiple[index] : 0f;
    }

    /// <summary>Hands an equipment ownership text to the buff state of one group.</summary>
    public void SetArtifactState(bool _isAlly, int _Group, string? _ArtifactStateString) =>
        FindState(_isAlly, _Group)?.MakeBuffMultipleValue(_isAlly, _Group, _ArtifactStateString);

    /// <summary>Empties the buffs of the opponent's group.</summary>
    public void ResetEnemy0ArtifactState() => m_CharBuffState[EnemyGroupOffset].Reset();

    public ArtifactState? GetArtifactState(bool _isAlly, int _Group) => FindState(_isAlly, _Group);

    /// <summary>Invulnerable by a princess skill; never for a monster.</summary>
    public bool GetArtifactGodMode(Heron _pHeron) => !IsMonster(_pHeron) && StateOf(_pHeron) is { m_isGod: true };

    /// <summary>The critical-chance bonus of a princess skill; 0 for a monster.</summary>
    public float GetArtifactCri(Heron _pHeron) => IsMonster(_pHeron) ? 0f : StateOf(_pHeron)?.m_fCri ?? 0f;

    /// <summary>The factor of every hit of the unit: 1 for a monster, else 1 + the group's damage bonus percent (1.01 at rest).</summary>
    public float GetArtifactAttackDamageMultiple(Heron _pHeron)
    {
        if (IsMonster(_pHeron))
        {
            return 1f;
        }

        var state = StateOf(_pHeron);
        return state is null ? 1f : 1f + (state.m_DamageMultiple / 100f);
    }

    /// <summary>The unit's attack-speed factor: its attack interval is divided by it and its walking speed multiplied.</summary>
    public float GetArtifactAttackSpeedBuff(Heron _pHeron)
    {
        var record = _pHeron.m_pCharInvenData;
        var row = record?.pCHT;
        if (row is not null && row.m_isMonster == 1)
        {
            return BossSlowFactor(row);
        }

        return HeroSpeedFactor(
            _pHeron.m_ArmyType,
            _pHeron.m_isAlly,
            _pHeron.m_iGroup,
            record?.m_BuffIndex,
            record?.m_BuffValue,
            record?.m_RuneIndexes,
            record?.m_SpecialWeaponIndex ?? -1,
            record?.PassiveInEffect ?? -1);
    }

    /// <summary>The attack-speed factor of a hero outside battle, from explicit values; 1 for a monster.</summary>
    public float GetArtifactAttackSpeedBuffEx(
        ArmyType _ArmyType,
        bool _isAlly,
        int _Group,
        bool _isMonster,
        int[]? _BuffIndex,
        int[]? _BuffValue,
        int[]? _RuneIndexes,
        int _SpecialWeaponIndex,
        int _PassiveIndexes) =>
        _isMonster ? 1f : HeroSpeedFactor(_ArmyType, _isAlly, _Group, _BuffIndex, _BuffValue, _RuneIndexes, _SpecialWeaponIndex, _PassiveIndexes);

    private static bool IsMonster(Heron unit) => unit.m_pCharInvenData?.pCHT is { m_isMonster: 1 };

    private ArtifactState? StateOf(Heron unit) => FindState(unit.m_isAlly, unit.m_iGroup);

    private ArtifactState? FindState(bool isAlly, int group)
    {
        var i = GroupIndex(isAlly, group);
        return (uint)group < GroupSize && (uint)i < (uint)m_CharBuffState.Length ? m_CharBuffState[i] : null;
    }

    private float HeroSpeedFactor(
        ArmyType army, bool isAlly, int group, int[]? optionIndex, int[]? optionValue, int[]? runes, int weaponIndex, int passiveIndex)
    {
        var factor = 1f;
        if (army is ArmyType.Knight or ArmyType.Archer or ArmyType.Magician or ArmyType.Healer)
        {
            factor += 0.01f * GetBuffStateValue(BuffArrayType.KnightNormalAttackSpeed + (int)army, isAlly, group);
        }

        if (optionIndex is not null && optionValue is not null)
        {
            for (var k = 0; k < optionIndex.Length && k < optionValue.Length; k++)
            {
                // Options 2 to 5 are the normal-attack-speed options of the four classes; any of them counts.
                if (optionIndex[k] is >= 2 and <= 5)
                {
                    factor += 0.01f * optionValue[k];
                }
            }
        }

        var tables = Main.m_GameTableManager;
        if (tables is null)
        {
            return factor;
        }

        factor += 0.01f * RuneEffectSum(tables, runes, RuneBuffArrayType.AttackSpeed);
        if (weaponIndex != -1 && tables.Find_SWT_Table(weaponIndex) is { m_WeaponEffect: (int)RuneBuffArrayType.AttackSpeed } weapon)
        {
            factor += 0.01f * weapon.m_WeaponEffectValue;
        }

        factor += 0.01f * PassiveSum(tables, passiveIndex, PassiveArrayType.AttackSpeed);
        return factor;
    }

    // A boss (a monster with a fourth skill) is slowed by the boss-slowing runes and passives of the player's party.
    private float BossSlowFactor(CharTable row)
    {
        var tables = Main.m_GameTableManager;
        if (row.m_SkillIndexs.Length < 4 || row.m_SkillIndexs[3] == -1 || tables is null)
        {
            return 1f;
        }

        var factor = 1f;
        for (var p = 0; p < GroupSize; p++)
        {
            if (m_AllyCharsList[p] is not { } hero)
            {
                continue;
            }

            factor -= 0.01f * RuneEffectSum(tables, hero.m_RuneIndexes, RuneBuffArrayType.BossAttackSpeedSlow);
            factor -= 0.01f * PassiveSum(tables, hero.PassiveInEffect, PassiveArrayType.BossAttackSpeedSlow);
        }

        // At 0 the attack interval would be divided by zero and below it the boss would walk backwards.
        return Math.Max(factor, MinBossSpeedFactor);
    }

    private const float MinBossSpeedFactor = 0.1f;

    private static float RuneEffectSum(GameTableManager tables, int[]? runes, RuneBuffArrayType effect)
    {
        var sum = 0f;
        if (runes is null)
        {
            return sum;
        }

        foreach (var index in runes)
        {
            if (index >= 0 && tables.Find_RNT_Table(index) is { } rune && rune.RuneEffects == (int)effect)
            {
                sum += rune.RuneEffectsValue;
            }
        }

        return sum;
    }

    private static float PassiveSum(GameTableManager tables, int passiveIndex, PassiveArrayType type)
    {
        var sum = 0f;
        if (passiveIndex < 0 || tables.Find_PSV_Table(passiveIndex) is not { } passive)
        {
            return sum;
        }

        for (var k = 0; k < passive.m_iPSVType.Length && k < passive.m_iPSVValue.Length; k++)
        {
            if (passive.m_iPSVType[k] == (int)type)
            {
                sum += passive.m_iPSVValue[k];
            }
        }

        return sum;
    }
}
