namespace Client.Data;

/// <summary>One pet level: its experience and the mana it adds per second.</summary>
public class PetLevelTable
{
    public int m_iLevel;
    public int m_iNextLevelNeedExp;
    public int m_iMinExp;
    public float m_fAddSecMP;

    internal static PetLevelTable Read(ITableLine c)
    {
        var r = new PetLevelTable();
        r.m_iLevel = c.Int(0);
        r.m_iNextLevelNeedExp = c.Int(1);
        r.m_iMinExp = c.Int(2);
        r.m_fAddSecMP = c.Float(3);
        return r;
    }
}
