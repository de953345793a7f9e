/*
 * Builds the current stats by copying the base values and adding bonuses on top. Each source
 * yields pairs of a code and a value; a rule function translates the code into a StatRule, and
 * Apply does the arithmetic for it. Percentage rules take their share from the Default fields and
 * never from the running Cur fields, so bonuses add up instead of compounding. Reset fixes the
 * order: base copy and skill first, then the side of the unit, then the sources, and finally the
 * snapshot of full HP. Sources whose table or battle manager is missing are left out and the rest
 * still count.
 */
namespace Client.Data;

using Client.Battle;

/// <summary>
/// The bonuses: skill, equipment buffs of the group, enchant options, runes, special weapon, own passive,
/// the group's pet and the passives of the group's heroes, added in that order, each as a share of the base.
/// </summary>
public partial class CharStateValue
{
    /// <summary>
    /// Turns a whole-number percentage into a share: a value of 15 on a base of 200 gives 30.
    /// </summary>
    private const float Percent = 0.01f;
    /// <summary>
    /// Added to the skill multiple per skill level, so skill level 10 adds 0.2.
    /// </summary>
    private const float SkillLevelStep = 0.02f;

    // Equipment buff codes of each fighting class: attack, HP, critical, skill mana, life steal (-1 none).
    private static readonly BuffArrayType[][] ClassBuffs =
    [
        [BuffArrayType.KnightAddATK, BuffArrayType.KnightAddHP, BuffArrayType.KnightCriticalPercentUp, BuffArrayType.KnightSkillMpReduceValue, BuffArrayType.KnightSuckbloodPercent],
        [BuffArrayType.ArcherAddATK, BuffArrayType.ArcherAddHP, BuffArrayType.ArcherCriticalPercentUp, BuffArrayType.ArcherSkillMpReduceValue],
        [BuffArrayType.MagicianAddATK, BuffArrayType.MagicianAddHP, BuffArrayType.MagicianCriticalPercentUp, BuffArrayType.MagicianSkillMpReduceValue],
        [BuffArrayType.HealerAddATK, BuffArrayType.HealerAddHP, BuffArrayType.HealerCriticalPercentUp, BuffArrayType.HealerSkillMpReduceValue],
    ];

    /// <summary>
    /// Matched by position with the columns of ClassBuffs, so both must be reordered together. Only
    /// the knight row has a fifth entry and reaches SuckFlat.
    /// </summary>
    private static readonly StatRule[] ClassBuffRules =
        [StatRule.AttackPercent, StatRule.HPPercent, StatRule.CriticalFlat, StatRule.SkillMPCut, StatRule.SuckFlat];

    /// <summary>Current values from the base values, then every bonus. Only <see cref="SetDefaultState"/> calls it.</summary>
    public void Reset()
    {
        var hero = m_pCharInvenData;
        var row = hero?.pCHT;
        if (hero is null || row is null)
        {
            ClearStats();
            return;
        }

        // Either manager may be null; the steps below test for that themselves or are skipped.
        var tables = Main.m_GameTableManager;
        var battle = Main.m_BattleManager;
        // Restored before the bonuses because CoolTimeCut takes its share from this base as well
        // as lowering the current value.
        m_DefaultCurSkillCoolTime = DefaultSkillCoolTime;
        m_CurAttackRange = m_DefaultAttackRange;
        m_CurAttackInterval = m_DefaultAttackInterval;
        m_CurNormalAttackStr = m_DefaultNormalAttackStr;
        m_CurCriticalPercent = m_DefaultCriticalPercent;
        m_fCurCriDamUp = m_fDefaultCriDamUp;
        m_CurMoveSpeed = m_DefaultMoveSpeed;
        m_CurHP = m_DefaultHP;
        m_OneStageAttackDamage = 0d;

        // Has to run before any bonus: it sets the base mana cost from which the mana rules take
        // their share, and the multiple that the next line raises.
        SetSkill(row, tables, battle);
        m_CurSkillAttackMultiple = (float)(m_CurSkillAttackMultiple + (float)((float)hero.m_SkillLevel * SkillLevelStep));
        m_CuriSkillAttackCountUp = m_DefaultiSkillAttackCountUp;
        m_CurSkillCoolTime = m_DefaultCurSkillCoolTime;
        m_CurSuckPercent = m_DefaultSuckPercent;

        // A monster always fights on the enemy side.
        if (row.m_isMonster == 1)
        {
            // Must be settled before the buff, pet and party lookups, which all choose their side
            // by m_isAlly. It overrides what the caller of SetDefaultState passed.
            m_isAlly = false;
        }

        AddEquipmentBuffs(row, battle);
        AddOptions(hero);
        // Runes, weapon, passives and pet are found through the tables; equipment buffs and
        // options above carry their values directly and work without them.
        if (tables is not null)
        {
            AddRunesAndWeapon(hero, tables);
            AddOwnPassive(tables.Find_PSV_Table(hero.PassiveInEffect));
            AddPet(tables, battle);
            AddGroupPassives(tables, battle);
        }

        // Taken after the last bonus, so any new HP source has to be added above this line to
        // count towards the maximum.
        m_BuffDefaultHP = m_CurHP;
    }

    /// <summary>Applies one bonus of value <paramref name="v"/> by its rule.</summary>
    internal void Apply(StatRule rule, float v)
    {
        // StatRule.None matches no case, so a code without a rule changes nothing. Two attack
        // bonuses of 10 give 20 percent of the base, not 21.
        switch (rule)
        {
            case StatRule.AttackPercent:
                m_CurNormalAttackStr += m_DefaultNormalAttackStr * Percent * v;
                break;
            case StatRule.HPPercent:
                m_CurHP += m_DefaultHP * Percent * v;
                break;
            case StatRule.CriticalFlat:
                m_CurCriticalPercent = (float)(m_CurCriticalPercent + v);
                break;
            case StatRule.SuckFlat:
                m_CurSuckPercent = (float)(m_CurSuckPercent + v);
                break;
            case StatRule.SkillMPCut:
                // The casts hold each step to single precision. A base cost of 50 and a value of
                // 20 give 50 x -0.01 x 20 = -10, so the cost falls to 40.
                m_CurSkillNeedMP = (float)(m_CurSkillNeedMP + (float)(v * (float)(m_DefaultiSkillNeedMP * -Percent)));
                break;
            case StatRule.SkillMPRaise:
                m_CurSkillNeedMP = (float)(m_CurSkillNeedMP + (float)(v * (float)(m_DefaultiSkillNeedMP * Percent)));
                break;
            case StatRule.CoolTimeCut:
                // With the base of 2, a value of 15 takes off 0.3 and leaves 1.7.
                m_CurSkillCoolTime = (float)(m_CurSkillCoolTime + (float)(v * (float)(m_DefaultCurSkillCoolTime * -Percent)));
                break;
            case StatRule.CriticalDamageHundredth:
                // The value is in hundredths of the multiplier: 50 raises the default 2 to 2.5.
                m_fCurCriDamUp = (float)(m_fCurCriDamUp + (float)(v / 100f));
                break;
            case StatRule.CountUpWhole:
                // The cast drops the fraction, so 1.9 adds 1.
                m_CuriSkillAttackCountUp += (int)v;
                break;
        }
    }

    /// <summary>The rule of an enchant option or equipment buff code; the class named in the code does not matter.</summary>
    internal static StatRule OptionRule(int code) => code switch
    {
        >= (int)BuffArrayType.KnightCriticalPercentUp and <= (int)BuffArrayType.HealerCriticalPercentUp => StatRule.CriticalFlat,
        >= (int)BuffArrayType.KnightAddATK and <= (int)BuffArrayType.HealerAddATK => StatRule.AttackPercent,
        (int)BuffArrayType.KnightSuckbloodPercent => StatRule.SuckFlat,
        >= (int)BuffArrayType.KnightSkillMpReduceValue and <= (int)BuffArrayType.HealerSkillMpReduceValue => StatRule.SkillMPCut,
        >= (int)BuffArrayType.KnightAddHP and <= (int)BuffArrayType.HealerAddHP => StatRule.HPPercent,
        _ => StatRule.None,
    };

    /// <summary>The rule of a rune or special weapon effect code.</summary>
    internal static StatRule RuneRule(int code) => (RuneBuffArrayType)code switch
    {
        RuneBuffArrayType.SkillCoolTime => StatRule.CoolTimeCut,
        RuneBuffArrayType.CriticalPercentUp => StatRule.CriticalFlat,
        RuneBuffArrayType.AddATK or RuneBuffArrayType.SkillAttackMultiple => StatRule.AttackPercent,
        RuneBuffArrayType.AddHP => StatRule.HPPercent,
        RuneBuffArrayType.CriticalDamageUp => StatRule.CriticalDamageHundredth,
        RuneBuffArrayType.SuckbloodPercent => StatRule.SuckFlat,
        RuneBuffArrayType.SkillAttackCountUp => StatRule.CountUpWhole,
        RuneBuffArrayType.MpReduceValue => StatRule.SkillMPCut,
        _ => StatRule.None,
    };

    /// <summary>The rule of the unit's own passive code; the attack code of a battle kind acts only in that kind.</summary>
    internal static StatRule OwnPassiveRule(int code, PassiveArrayType? kindPassive) => (PassiveArrayType)code switch
    {
        PassiveArrayType.ReduceSkillMP => StatRule.SkillMPCut,
        PassiveArrayType.IncreaseSkillMP => StatRule.SkillMPRaise,
        PassiveArrayType.AddATK or PassiveArrayType.SkillAttackMultiple => StatRule.AttackPercent,
        PassiveArrayType.AddHP => StatRule.HPPercent,
        PassiveArrayType.CriticalPercentUp => StatRule.CriticalFlat,
        PassiveArrayType.SkillCoolTime => StatRule.CoolTimeCut,
        PassiveArrayType.CriticalDamageUp => StatRule.CriticalDamageHundredth,
        var passive when passive == kindPassive => StatRule.AttackPercent,
        _ => StatRule.None,
    };

    /// <summary>The rule of a passive of a hero of the unit's group.</summary>
    internal static StatRule GroupPassiveRule(int code) => (PassiveArrayType)code switch
    {
        PassiveArrayType.AllyReduceSkillMP => StatRule.SkillMPCut,
        PassiveArrayType.AllyCriticalPercentUp => StatRule.CriticalFlat,
        _ => StatRule.None,
    };

    /// <summary>The rule of a pet effect code.</summary>
    internal static StatRule PetRule(int code) => (PetPassiveArrayType)code switch
    {
        PetPassiveArrayType.AddHPPercent => StatRule.HPPercent,
        PetPassiveArrayType.AttackDamagePercentUp => StatRule.AttackPercent,
        PetPassiveArrayType.SuckbloodPercent => StatRule.SuckFlat,
        PetPassiveArrayType.CriticalPercentUp => StatRule.CriticalFlat,
        _ => StatRule.None,
    };

    // Without a skill row the four skill fields keep what the block held.
    private void SetSkill(CharTable row, GameTableManager? tables, BattleManager? battle)
    {
        var skills = row.m_SkillIndexs;
        // The length test precedes the indexing, so a row with a short skill array ends here like
        // one whose skill is not in the table.
        if (tables is null || skills is null || skills.Length <= SkillSlot || tables.Find_SKT_Table(skills[SkillSlot]) is not { } skill)
        {
            return;
        }

        var a = skill.m_AttackMultiple;
        m_DefaultSkillAttackMultiple = a;
        // Each grade above the first adds 20 percent of the skill's multiple. With 150 at grade 3
        // that is 150 + 1.5 x 40 = 210; at grade 1 nothing is added.
        m_CurSkillAttackMultiple = (float)(a + (float)((float)(a / 100f) * (float)((20 * row.m_DefaultGrade) - 20)));
        if (battle is not null)
        {
            // Sets base and current cost together, as the mana rules change only the current one.
            // Without a battle manager both stay as they were.
            m_DefaultiSkillNeedMP = m_CurSkillNeedMP = battle.GetSkillNeedMP((ArmyType)row.m_ArmyType, skill);
        }
    }

    private void AddEquipmentBuffs(CharTable row, BattleManager? battle)
    {
        // The cast to uint turns a negative class number into a huge one, so one comparison
        // rejects both ends. Classes past the table get no equipment buffs.
        if (battle is null || (uint)row.m_ArmyType >= (uint)ClassBuffs.Length)
        {
            return;
        }

        // Indexed by the raw class number, so the rows of ClassBuffs must stay in the order of the
        // ArmyType values.
        var codes = ClassBuffs[row.m_ArmyType];
        for (var i = 0; i < codes.Length; i++)
        {
            Apply(ClassBuffRules[i], battle.GetBuffStateValue(codes[i], m_isAlly, m_Group));
        }
    }

    private void AddOptions(CharInvenData hero)
    {
        var codes = hero.m_BuffIndex;
        var values = hero.m_BuffValue;
        if (codes is null || values is null)
        {
            return;
        }

        // The shortest of the slot count and the two arrays limits the loop, so a record with
        // short or uneven arrays is read only as far as both reach.
        var n = Math.Min(CharInvenData.OptionSlotCount, Math.Min(codes.Length, values.Length));
        for (var i = 0; i < n; i++)
        {
            Apply(OptionRule(codes[i]), values[i]);
        }
    }

    private void AddRunesAndWeapon(CharInvenData hero, GameTableManager tables)
    {
        var runes = hero.m_RuneIndexes;
        // A missing rune array counts as length 0, so the loop never touches the null.
        var n = Math.Min(CharInvenData.RuneSlotCount, runes?.Length ?? 0);
        for (var i = 0; i < n; i++)
        {
            // A slot whose index has no rune row is passed over, and later slots still count.
            if (tables.Find_RNT_Table(runes![i]) is { } rune)
            {
                Apply(RuneRule(rune.RuneEffects), rune.RuneEffectsValue);
            }
        }

        if (tables.Find_SWT_Table(hero.m_SpecialWeaponIndex) is { } weapon)
        {
            // Weapon effects use the same codes as runes, so a new case in RuneRule acts on both.
            Apply(RuneRule(weapon.m_WeaponEffect), weapon.m_WeaponEffectValue);
        }
    }

    // The hero row's passive index, which the loader leaves at -1: an owned hero's own passive does not act here.
    private void AddOwnPassive(PassiveTable? passive)
    {
        if (passive is null)
        {
            return;
        }

        // When this is null, the comparison in OwnPassiveRule is false for every code, so no
        // battle-kind attack bonus applies.
        var kind = BattleRoom.CurrentKind.AttackPassive;
        var n = PassiveEntries(passive);
        for (var j = 0; j < n; j++)
        {
            Apply(OwnPassiveRule(passive.m_iPSVType[j], kind), passive.m_iPSVValue[j]);
        }
    }

    // An ally and an enemy of the same group number have different pets.
    private void AddPet(GameTableManager tables, BattleManager? battle)
    {
        var pets = battle?.m_PetIndex;
        // Allies use slots 0 to 3 and enemies 4 to 7: group 1 reads slot 1 as an ally and slot 5
        // as an enemy.
        var slot = m_isAlly ? m_Group : m_Group + 4;
        if (pets is null || (uint)slot >= (uint)pets.Length || tables.Find_PET_Table(pets[slot]) is not { } pet)
        {
            return;
        }

        // Reads at most three effects, fewer when either array is shorter.
        var n = Math.Min(3, Math.Min(pet.m_PassiveType.Length, pet.m_PassiveValue.Length));
        for (var j = 0; j < n; j++)
        {
            Apply(PetRule(pet.m_PassiveType[j]), pet.m_PassiveValue[j]);
        }
    }

    // The unit itself counts when it is in the list; a passive held twice counts twice.
    private void AddGroupPassives(GameTableManager tables, BattleManager? battle)
    {
        // Monsters take the enemy list here, because Reset has already cleared m_isAlly for them.
        var members = m_isAlly ? battle?.m_AllyCharsList : battle?.m_EnemyCharsList;
        if (members is null)
        {
            return;
        }

        for (var k = 0; k < CharacterManager.PartySlotCount; k++)
        {
            // Parties lie one after another in the side's list, so group 0 starts at 0 and group 1
            // at PartySlotCount.
            var at = (m_Group * CharacterManager.PartySlotCount) + k;
            // An index outside the list, an empty slot or a hero without a passive row skips just
            // that member; the rest of the party is still read.
            if ((uint)at >= (uint)members.Length || members[at] is not { } member
                || tables.Find_PSV_Table(member.PassiveInEffect) is not { } passive)
            {
                continue;
            }

            var n = PassiveEntries(passive);
            for (var j = 0; j < n; j++)
            {
                // The bonus goes to the unit being filled, not to the member holding the passive.
                // GroupPassiveRule knows only the two Ally codes, so a member's personal passives
                // add nothing here.
                Apply(GroupPassiveRule(passive.m_iPSVType[j]), passive.m_iPSVValue[j]);
            }
        }
    }

    /// <summary>
    /// Caps the entries at two and at the shorter array, so both callers can index the type and
    /// value arrays with the same counter.
    /// </summary>
    private static int PassiveEntries(PassiveTable passive) => Math.Min(2, Math.Min(passive.m_iPSVType.Length, passive.m_iPSVValue.Length));
}
