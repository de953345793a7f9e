namespace Client;

/// <summary>One attack in flight: who strikes whom, with which skill row, how hard and how likely a critical hit is.</summary>
public class AttackData
{
    public AttackType m_AttackType;

    /// <summary>Set when a skill starts; the damage routine tests it.</summary>
    public bool m_isSkill;

    /// <summary>Decided per hit by the projectile.</summary>
    public bool m_isCritical;

    /// <summary>The strength of one hit before critical hits and buffs.</summary>
    public double m_fDefalutAttackStr;

    /// <summary>The strength of the current hit.</summary>
    public double m_fAttackStr;
    public Heron? m_MasterHeron;

    /// <summary>The chosen target; null for a skill that needs none.</summary>
    public Heron? m_TargetHeron;

    /// <summary>Critical chance in percent, 0 to 100.</summary>
    public float m_fCriPercent;
    public SkillTable? m_pSKT;
}
