/*
 * Copies eight cells, in column order, into one level row.
 */
namespace Client.Data;

/// <summary>One level: the experience it takes and the per-level figures other tables scale with.</summary>
public class CharLevelTable
{
    public int m_iLevel;
    public int m_iNextLevelNeedExp;
    public int m_iMinExp;
    public int m_iRecommandPlayTime;
    public int m_iOneBattleGetExp;
    public int m_iDropLoop;
    public int m_iOneBattleGetGold;
    /// <summary>
    /// Strength value that AzitTable multiplies by 2 * 100 * 5 for a territory's maximum HP, so 3
    /// here gives 3000; changing it also rescales those bosses.
    /// </summary>
    public double m_faabb;

    internal static CharLevelTable Read(ITableLine c)
    {
        var r = new CharLevelTable();
        r.m_iLevel = c.Int(0);
        r.m_iNextLevelNeedExp = c.Int(1);
        r.m_iMinExp = c.Int(2);
        r.m_iRecommandPlayTime = c.Int(3);
        r.m_iOneBattleGetExp = c.Int(4);
        r.m_iDropLoop = c.Int(5);
        r.m_iOneBattleGetGold = c.Int(6);
        r.m_faabb = c.Double(7);
        return r;
    }
}
