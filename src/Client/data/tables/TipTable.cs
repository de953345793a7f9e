namespace Client.Data;

/// <summary>A loading tip in the four language slots.</summary>
public class TipTable
{
    public int m_Index;
    public string[] m_Tip = new string[4];

    internal static TipTable Read(ITableLine c)
    {
        var r = new TipTable();
        r.m_Index = c.Int(0);
        c.Lang(1, r.m_Tip);
        return r;
    }
}
