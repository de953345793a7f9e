namespace Client.Data;

/// <summary>The price of raising a skill from one level.</summary>
public class SkillLevelUpTable
{
    public int m_iLevel;
    public long m_LevelUpPrice;

    internal static SkillLevelUpTable Read(ITableLine c)
    {
        var r = new SkillLevelUpTable();
        r.m_iLevel = c.Int(0);

        // The price cell is written as a real; the fraction is cut off.
        r.m_LevelUpPrice = (long)c.Double(1);
        return r;
    }
}
