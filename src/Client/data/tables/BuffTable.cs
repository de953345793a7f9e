/*
 * Fills one buff row from a line's cells by fixed position, so a changed column order must be
 * matched here.
 */
namespace Client.Data;

/// <summary>A buff kind of equipment and enchant options, with its option value range and texts.</summary>
public class BuffTable
{
    public int m_BuffIndex;
    public int m_isUse;
    public int m_ArmyType;
    public int m_RangeMin;
    public int m_RangeMax;
    public string m_MiniShow = string.Empty;
    public string[] m_OptionDisplayText = new string[4];
    public string m_ExplainForDev = string.Empty;
    public string[] m_BuffDisplayText = new string[4];

    internal static BuffTable Read(ITableLine c)
    {
        var r = new BuffTable();
        r.m_BuffIndex = c.Int(0);
        r.m_isUse = c.Int(1);
        r.m_ArmyType = c.Int(2);
        r.m_RangeMin = c.Int(3);
        r.m_RangeMax = c.Int(4);
        r.m_MiniShow = c.Text(5);
        // Four languages take cells 6 to 9, which is why the next text is cell 10; the second set
        // likewise starts at 11.
        c.Lang(6, r.m_OptionDisplayText);
        r.m_ExplainForDev = c.Text(10);
        c.Lang(11, r.m_BuffDisplayText);
        return r;
    }
}
