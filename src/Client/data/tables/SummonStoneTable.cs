namespace Client.Data;

/// <summary>A summon stone and how long a summon with it takes; the owned count is written in place.</summary>
public class SummonStoneTable
{
    public int m_iIndex;
    public string[] m_Name = new string[4];
    public string[] m_Exp = new string[4];
    public int m_SummonTimeSecond;

    /// <summary>Owned count.</summary>
    public int m_CurCnt;

    internal static SummonStoneTable Read(ITableLine c)
    {
        var r = new SummonStoneTable();
        r.m_iIndex = c.Int(0);
        c.Lang(1, r.m_Name);
        c.Lang(5, r.m_Exp);
        r.m_SummonTimeSecond = c.Int(9);
        return r;
    }
}
