/*
 * Fills a pet record from one table line, where effects lie as type and value pairs and the name
 * and buff texts as blocks of four cells.
 */
namespace Client.Data;

/// <summary>A pet at one level with its three effects; the unlock state is written in place by the pet window.</summary>
public class PetTable
{
    public int m_iIndex;
    public int m_Category;
    public int m_Level;
    public int[] m_PassiveType = new int[3];
    public float[] m_PassiveValue = new float[3];
    public int m_iCHT_Index;
    public int m_iUse;
    public int m_NeedLevel;
    public int m_NeedRuby;
    public string m_PetSpriteFileName = string.Empty;
    public string m_PetModelName = string.Empty;
    public string[] m_Name = new string[4];
    public int[] TempValue = new int[6];
    public string[] m_BuffString = new string[4];

    /// <summary>
    /// No cell fills this, so a freshly read pet holds 0 here.
    /// </summary>
    public int m_isUnlock;

    internal static PetTable Read(ITableLine c)
    {
        var r = new PetTable();
        r.m_iIndex = c.Int(0);
        r.m_Category = c.Int(1);
        r.m_Level = c.Int(2);
        for (var i = 0; i < 3; i++)
        {
            // Type and value cells alternate: i = 0 reads cells 3 and 4, i = 1 reads 5 and 6, i =
            // 2 reads 7 and 8, which leaves 9 as the next cell.
            r.m_PassiveType[i] = c.Int(3 + (2 * i));
            r.m_PassiveValue[i] = c.Float(4 + (2 * i));
        }

        r.m_iCHT_Index = c.Int(9);
        r.m_iUse = c.Int(10);
        r.m_NeedLevel = c.Int(11);
        r.m_NeedRuby = c.Int(12);
        r.m_PetSpriteFileName = c.Text(13);
        r.m_PetModelName = c.Text(14);
        c.Lang(15, r.m_Name);
        for (var i = 0; i < 6; i++)
        {
            // Takes cells 19 to 24; the buff texts start right after, at 25.
            r.TempValue[i] = c.Int(19 + i);
        }

        c.Lang(25, r.m_BuffString);
        return r;
    }
}
