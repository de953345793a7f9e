/*
 * Reads one princess skill level from a table line by cell position, with the name in cells 8 to
 * 11 and the explanation in cells 12 to 15.
 */
namespace Client.Data;

/// <summary>A princess skill at one level, with its price and effect.</summary>
public class PrincessSkillTable
{
    public int m_iIndex;
    public int m_SkillType;
    public int m_Level;
    public long m_UpgradePrice;
    public float m_SkillValue;
    public float m_SkillTime;
    public float m_CoolTime;
    public string m_SkillIconFileName = string.Empty;
    public string[] m_Name = new string[4];
    public string[] m_Explain = new string[4];

    internal static PrincessSkillTable Read(ITableLine c)
    {
        var r = new PrincessSkillTable();
        r.m_iIndex = c.Int(0);
        r.m_SkillType = c.Int(1);
        r.m_Level = c.Int(2);
        // Read as a long to match the field, so an upgrade price may pass the int limit of about
        // 2.1 billion.
        r.m_UpgradePrice = c.Long(3);
        r.m_SkillValue = c.Float(4);
        r.m_SkillTime = c.Float(5);
        r.m_CoolTime = c.Float(6);
        r.m_SkillIconFileName = c.Text(7);
        c.Lang(8, r.m_Name);
        c.Lang(12, r.m_Explain);
        return r;
    }
}
