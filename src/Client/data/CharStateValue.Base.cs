/*
 * Turns a hero or monster record into the base values of a stat block, then lets Reset build the
 * current values on them. SetDefaultState drives the steps, and each one relies on what the
 * previous one left. SetLevel fixes the level and the boss flag, and for a monster also the
 * experience from which base attack and HP are looked up. SetClassValues multiplies those by
 * class, and Scale adjusts or replaces the result for monsters. A record without a hero row goes
 * to ClearStats instead, which Reset also uses.
 */
using Platform.Logging;

namespace Client.Data;


/// <summary>The fill of a block: identity, level, base values by class, monster and boss scaling, the kind's HP factor.</summary>
public partial class CharStateValue
{
    /// <summary>The floor of the tutorial battle.</summary>
    public const int TutorialFloor = 10000;

    /// <summary>The level of the tutorial battle's boss, whatever the stage says.</summary>
    public const int TutorialBossLevel = 57;

    /// <summary>
    /// Zero-based index into a row's m_SkillIndexs, shared by the monster level choice here and by
    /// SetSkill; both check the array length first.
    /// </summary>
    private const int SkillSlot = 3;

    /// <summary>
    /// Fills the block from a record: who the unit is, its level, its base values, then every bonus.
    /// A monster record's experience is rewritten to fit its level.
    /// </summary>
    public void SetDefaultState(CharInvenData _pCharInvenData, bool _isAlly, int _Group, bool _isEndLine)
    {
        m_isAlly = _isAlly;
        m_Group = _Group;
        // Cleared on every fill because SetLevel only ever sets it to true; a reused block would
        // otherwise stay a boss.
        m_isEndLineBoss = false;
        m_pCharInvenData = _pCharInvenData;
        var row = _pCharInvenData?.pCHT;
        if (_pCharInvenData is null || row is null)
        {
            Log.Warning("CharStateValue: hero " + (_pCharInvenData?.m_CharIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "(none)")
                + " has no hero-table row; its stats are 0");
            ClearStats();
            return;
        }

        var room = BattleRoom.Now();
        var isMonster = row.m_isMonster == 1;
        SetLevel(_pCharInvenData, row, isMonster, _isEndLine, in room);

        // Must follow SetLevel, since both lookups start from m_CurExp, which SetLevel rewrites
        // for monsters. The row used is level plus 20 per enchant level: level 30 with enchant 2
        // reads row 70.
        var attack = CharacterManager.LevelAttackOf(_pCharInvenData);
        var hp = CharacterManager.LevelHPOf(_pCharInvenData);
        SetClassValues((ArmyType)row.m_ArmyType, isMonster, attack, hp);
        Scale(isMonster, attack, hp, in room);
        if (room.Kind.HPFactor is { } factor)
        {
            // Applied after Scale, which assigns a monster's HP outright and would wipe out an
            // earlier factor.
            m_DefaultHP *= factor(row);
        }

        // Comes last because percentage bonuses are shares of the finished base values.
        Reset();
    }

    private void SetLevel(CharInvenData hero, CharTable row, bool isMonster, bool endLine, in BattleRoom room)
    {
        if (!isMonster)
        {
            m_SettingCharLevel = CharacterManager.LevelOf(hero.m_CurExp);
            return;
        }

        var skills = row.m_SkillIndexs;
        var hasSkill = skills is not null && skills.Length > SkillSlot && skills[SkillSlot] != -1;
        if (!hasSkill)
        {
            // A monster without a skill is never the end-line boss.
            m_SettingCharLevel = room.StageLevel;
        }
        else if (endLine)
        {
            // Scale reads this flag later, for the tutorial multipliers, the larger monster factor
            // and the server HP.
            m_isEndLineBoss = true;
            m_SettingCharLevel = room.Floor == TutorialFloor ? TutorialBossLevel : room.StageLevel;
        }
        else
        {
            m_SettingCharLevel = room.StageLevel + 1;
        }

        if (CharacterManager.LevelRow(m_SettingCharLevel) is { } level)
        {
            // Writes into the caller's record, not a copy, so the change outlives this fill.
            hero.m_CurExp = level.m_iMinExp + level.m_iNextLevelNeedExp;
        }
        else
        {
            Log.Warning("CharStateValue: monster " + hero.m_CharIndex + " has level " + m_SettingCharLevel
                + ", which the level table lacks; its experience is left as it was");
        }
    }

    private void SetClassValues(ArmyType army, bool isMonster, double attack, double hp)
    {
        // Range, interval, attack and HP factor, move speed per class.
        (float Range, float Interval, double Attack, double HP, float Speed) values;
        switch (army)
        {
            // With level attack 100 and level HP 1000, a knight gets 50 and 3000, an archer 800
            // and 2000.
            case ArmyType.Knight: values = (260f, 0.25f, 0.5, 3, 300f); break;
            case ArmyType.Archer: values = (1200f, 1.4f, 8, 2, 300f); break;
            case ArmyType.Magician: values = (600f, 2.5f, 7, 1, 300f); break;
            case ArmyType.Healer: values = (600f, 2.0f, 2, 1, 300f); break;
            case ArmyType.Princess:
            case ArmyType.Pet: values = (500f, army == ArmyType.Pet ? 1.0f : 2.0f, 2.25, 1, 300f); break;
            case ArmyType.Pavrodel: values = (260f, 0.25f, 0.25, 6, 330f); break;
            default:
                Log.Warning("CharStateValue: unit class " + (int)army + " is unknown; its base values are kept");
                return;
        }

        m_DefaultAttackRange = values.Range;
        m_DefaultAttackInterval = values.Interval;
        m_DefaultNormalAttackStr = attack * values.Attack;
        m_DefaultHP = hp * values.HP;
        m_DefaultMoveSpeed = values.Speed;
        m_DefaultCriticalPercent = 10f;
        // Covers both classes, for monsters only. Off the tutorial floor Scale assigns attack and
        // interval anew, so the quartered attack lasts only on that floor, while the speed of 285
        // holds everywhere.
        if (isMonster && army is ArmyType.Princess or ArmyType.Pet)
        {
            m_DefaultNormalAttackStr *= 0.25;
            m_DefaultAttackRange = 500f;
            m_DefaultAttackInterval = 2.0f;
            m_DefaultMoveSpeed = 285f;
        }
    }

    private void Scale(bool isMonster, double attack, double hp, in BattleRoom room)
    {
        if (room.Floor == TutorialFloor)
        {
            if (isMonster && m_isEndLineBoss)
            {
                m_DefaultNormalAttackStr *= 22;
                m_DefaultHP *= 10000;
            }

            return;
        }

        if (isMonster)
        {
            m_DefaultAttackInterval = 2.0f;
            // Attack grows linearly with level / 100 and HP with its fourth power, both replacing
            // the class factors. At level 50 an ordinary monster gets attack x 7 x 0.125 = 0.875
            // of the level attack and 0.0625 x 0.25 = 0.015625 of the level HP; an end-line boss
            // gets twice both.
            var f = (float)m_SettingCharLevel / 100f;
            var k = m_isEndLineBoss ? 0.5f : 0.25f;
            var ff = (float)(f * f);
            m_DefaultNormalAttackStr = attack * 7 * (float)(f * k);
            m_DefaultHP = hp * (float)(ff * (float)(ff * k));
        }

        // A boss shared with other players (or a contest's): the server gives its HP.
        if (m_isEndLineBoss && room.Kind.ServerBossHP && Main.m_BattleManager is { } battle)
        {
            // Replaces the computed HP only; attack keeps the level formula. Without a battle
            // manager the computed HP stands.
            m_DefaultHP = battle.GetClientStageStartInfo().m_RaidBossMaxHP;
        }
    }

    // A record without its hero row gets an empty block rather than the previous unit's values.
    private void ClearStats()
    {
        m_SettingCharLevel = 0;
        m_DefaultAttackRange = m_CurAttackRange = 0f;
        m_DefaultAttackInterval = m_CurAttackInterval = 0f;
        m_DefaultNormalAttackStr = m_CurNormalAttackStr = 0d;
        m_DefaultCriticalPercent = m_CurCriticalPercent = 0f;
        m_DefaultSkillAttackMultiple = m_CurSkillAttackMultiple = 0f;
        // Count-up, life steal and critical damage keep their defaults, which this fill never
        // writes; only the current values return to them.
        m_CuriSkillAttackCountUp = m_DefaultiSkillAttackCountUp;
        m_DefaultCurSkillCoolTime = m_CurSkillCoolTime = DefaultSkillCoolTime;
        m_DefaultiSkillNeedMP = m_CurSkillNeedMP = 0f;
        m_CurSuckPercent = m_DefaultSuckPercent;
        m_fCurCriDamUp = m_fDefaultCriDamUp;
        m_DefaultHP = m_CurHP = m_BuffDefaultHP = 0d;
        m_DefaultMoveSpeed = m_CurMoveSpeed = 0f;
        m_OneStageAttackDamage = 0d;
    }
}
