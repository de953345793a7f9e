/*
 * Copies cells 0 to 8 of one table line into a map object record, numbers and texts alike by fixed
 * position, so a column moved or inserted in the table needs the same shift in the indexes here.
 */
namespace Client.Data;

/// <summary>A map object of the battle backgrounds (declared, never loaded).</summary>
public class ObjTable
{
    public int m_SortType;
    public string m_ObjTypeName = string.Empty;
    public int m_SubIndex;
    public int m_MapIndex;
    public string m_FileName = string.Empty;
    public int m_AniFrameRate;
    public int m_Depth;
    public int m_Loop;
    public int m_Reverse;

    internal static ObjTable Read(ITableLine c)
    {
        var r = new ObjTable();
        r.m_SortType = c.Int(0);
        r.m_ObjTypeName = c.Text(1);
        r.m_SubIndex = c.Int(2);
        r.m_MapIndex = c.Int(3);
        r.m_FileName = c.Text(4);
        r.m_AniFrameRate = c.Int(5);
        r.m_Depth = c.Int(6);
        r.m_Loop = c.Int(7);
        r.m_Reverse = c.Int(8);
        return r;
    }
}
