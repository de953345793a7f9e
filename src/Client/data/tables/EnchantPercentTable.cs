namespace Client.Data;

/// <summary>The odds and cost of the next enchant of a rune or a special weapon at one grade and level.</summary>
public abstract class EnchantPercentTable
{
    public int m_iIndex;
    public int m_iGrade;
    public int m_iEnchant;
    public int m_iSuccesspercent;
    public int m_iNeedJewelCnt;
    public int m_iNeedEnchantStone;

    internal static T Read<T>(ITableLine c)
        where T : EnchantPercentTable, new()
    {
        var r = new T
        {
            m_iIndex = c.Int(0),
            m_iGrade = c.Int(1),
            m_iEnchant = c.Int(2),
            m_iSuccesspercent = c.Int(3),
            m_iNeedJewelCnt = c.Int(4),
            m_iNeedEnchantStone = c.Int(5),
        };
        return r;
    }
}
