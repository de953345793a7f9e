namespace Client.Data;

/// <summary>A material item; the owned count is written in place from the login data and the replies.</summary>
public class MaterialItemTable
{
    public int m_iIndex;
    public int m_Grade;
    public int m_ItemType;
    public string[] m_ItemName = new string[4];
    public string m_ItemImageFileName = string.Empty;
    public string[] m_Explain = new string[4];

    /// <summary>Owned count.</summary>
    public int m_CurCnt;

    /// <summary>Count shown by the refining result.</summary>
    public int m_RefineCurCnt;

    public int RuneGrade;
    public string? m_FaceSpriteName;
    public double m_BuffStarTime;
    public long m_SortPoint;

    internal static MaterialItemTable Read(ITableLine c)
    {
        var r = new MaterialItemTable();
        r.m_iIndex = c.Int(0);
        r.m_Grade = c.Int(1);
        r.m_ItemType = c.Int(2);
        c.Lang(3, r.m_ItemName);
        r.m_ItemImageFileName = c.Text(7);
        c.Lang(8, r.m_Explain);
        return r;
    }
}
