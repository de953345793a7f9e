namespace Client.Data;

/// <summary>A passive with its two effects; reached by array position in battle.</summary>
public class PassiveTable
{
    public int m_iIndex;
    public int m_iCharDefaultGrade;
    public int m_iElement;
    public int[] m_iPSVType = new int[2];
    public float[] m_iPSVValue = new float[2];
    public int m_isEx;
    public string[] m_Name = new string[4];
    public string[] m_Explain = new string[4];
    public string m_IconFileName = string.Empty;

    /// <summary>Declared by the row but filled by no cell.</summary>
    public int m_iArmyType;

    internal static PassiveTable Read(ITableLine c)
    {
        var r = new PassiveTable();
        r.m_iIndex = c.Int(0);
        r.m_iCharDefaultGrade = c.Int(1);
        r.m_iElement = c.Int(2);
        r.m_iPSVType[0] = c.Int(3);
        r.m_iPSVValue[0] = c.Float(4);
        r.m_iPSVType[1] = c.Int(5);
        r.m_iPSVValue[1] = c.Float(6);
        r.m_isEx = c.Int(7);
        c.Lang(8, r.m_Name);
        c.Lang(12, r.m_Explain);
        r.m_IconFileName = c.Text(16);
        return r;
    }
}
