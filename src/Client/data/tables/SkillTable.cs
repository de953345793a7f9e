/*
 * Turns one table line of 31 cells into a skill record: targeting and cost, flight of the
 * projectile, damage figures, then effect and icon names. Nearly every cell is stored as read; the
 * hit count is the one figure that is recalculated, so it differs from the number written in the
 * table.
 */
namespace Client.Data;

using Client.Core;

/// <summary>A skill with its projectile and damage data; reached by array position in battle.</summary>
public class SkillTable
{
    public int m_Index;
    public int m_iSkillType;
    public int m_DefaultAttackMultiple;
    public int m_SkillTargetArmyType;
    public string[] m_SkillName = new string[4];
    public string[] m_Exp = new string[4];
    public Color32 m_SkillTextGradientTopColor;
    public Color32 m_SkillTextGradientBottomColor;
    public SearchTargetType m_SearchTargetType;
    public float m_NeedMP;
    public ArrowArrivePosType m_ArrivePosType;
    public int m_ArrowSpeed;
    public int m_isCurved;
    public float m_AttackMultiple;

    /// <summary>Number of hits: the cell halved, an odd count going up.</summary>
    public int m_AttackCnt;

    public float m_fAttackInterval;
    public int m_isArriveFollowTarget;
    public int m_isMultiTarget;
    public int m_MultiTargetType;
    public int m_MultiTargetRange;
    public string m_FireEffectName = string.Empty;
    public string m_ArrowEffectName = string.Empty;
    public string m_HitEffectName = string.Empty;
    public string m_SkillIconName = string.Empty;
    public int m_HitBackForce;

    internal static SkillTable Read(ITableLine c)
    {
        var r = new SkillTable();
        r.m_Index = c.Int(0);
        r.m_iSkillType = c.Int(1);
        r.m_DefaultAttackMultiple = c.Int(2);
        r.m_SkillTargetArmyType = c.Int(3);
        c.Lang(4, r.m_SkillName);
        c.Lang(8, r.m_Exp);
        r.m_SkillTextGradientTopColor = c.Color(12);
        r.m_SkillTextGradientBottomColor = c.Color(13);
        // The cast does not check the number: a cell value with no matching enum member is stored
        // as it is, and code that switches on it needs a default. The same holds for the arrive
        // position below.
        r.m_SearchTargetType = (SearchTargetType)c.Int(14);
        r.m_NeedMP = c.Float(15);
        r.m_ArrivePosType = (ArrowArrivePosType)c.Int(16);
        r.m_ArrowSpeed = c.Int(17);
        r.m_isCurved = c.Int(18);
        r.m_AttackMultiple = c.Float(19);
        // Adding 0.999 before the cast cuts off the fraction rounds halves up but leaves whole
        // results alone: a cell of 3 gives 2.499 and so 2, a cell of 4 gives 2.999 and also 2, and
        // 0 stays 0.
        r.m_AttackCnt = (int)((c.Float(20) * 0.5f) + 0.999f);
        r.m_fAttackInterval = c.Float(21);
        r.m_isArriveFollowTarget = c.Int(22);
        r.m_isMultiTarget = c.Int(23);
        r.m_MultiTargetType = c.Int(24);
        r.m_MultiTargetRange = c.Int(25);
        r.m_FireEffectName = c.Text(26);
        r.m_ArrowEffectName = c.Text(27);
        r.m_HitEffectName = c.Text(28);
        r.m_SkillIconName = c.Text(29);
        r.m_HitBackForce = c.Int(30);
        return r;
    }
}
