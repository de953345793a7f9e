namespace Client.Data;

/// <summary>
/// The stats of one unit: the base values that follow from its record, class and level, and the current
/// values with every bonus. Attack and HP are double precision, every other stat single precision.
/// <see cref="SetDefaultState"/> is the one fill; it reads the battle room and the battle services as they
/// are at that moment, for a battle unit and a hero panel alike.
/// </summary>
public partial class CharStateValue
{
    public float m_CurAttackRange;
    public float m_DefaultAttackRange;
    public float m_CurAttackInterval;
    public float m_DefaultAttackInterval;
    public double m_CurNormalAttackStr;
    public double m_DefaultNormalAttackStr;
    public float m_CurCriticalPercent;
    public float m_DefaultCriticalPercent;
    public float m_CurSkillAttackMultiple;
    public float m_DefaultSkillAttackMultiple;
    public int m_CuriSkillAttackCountUp;
    public int m_DefaultiSkillAttackCountUp;
    public float m_CurSkillCoolTime;
    public float m_DefaultCurSkillCoolTime = DefaultSkillCoolTime;
    public float m_CurSkillNeedMP;
    public float m_DefaultiSkillNeedMP;
    public float m_CurSuckPercent;
    public float m_DefaultSuckPercent;
    public float m_fCurCriDamUp;
    public float m_fDefaultCriDamUp = 2f;
    public double m_CurHP;

    /// <summary>Full HP with every bonus: the unit's maximum HP in battle and the HP term of the battle point.</summary>
    public double m_BuffDefaultHP;
    public double m_DefaultHP;
    public float m_CurMoveSpeed;
    public float m_DefaultMoveSpeed;
    public double m_OneStageAttackDamage;
    public CharInvenData? m_pCharInvenData;
    public bool m_isEndLineBoss;
    public int m_SettingCharLevel;
    public bool m_isAlly;

    /// <summary>The unit's group on its side, 0 to 3: selects the group's equipment buffs, pet and party.</summary>
    public int m_Group;

    private const float DefaultSkillCoolTime = 2f;
}
