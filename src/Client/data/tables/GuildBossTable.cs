/*
 * Builds a guild boss record from one table line by cell position. Hit points are read as a
 * double, unlike the int medal counts, so they may exceed the int range.
 */
namespace Client.Data;

/// <summary>A guild boss with its medal rewards and hit points.</summary>
public class GuildBossTable
{
    public int m_Index;
    public int m_TryRewardMedalCnt;
    public int m_ClearRewardMedalCnt;
    public double m_MaxHP;
    public string[] m_Name = new string[4];

    internal static GuildBossTable Read(ITableLine c)
    {
        var r = new GuildBossTable();
        r.m_Index = c.Int(0);
        r.m_TryRewardMedalCnt = c.Int(1);
        r.m_ClearRewardMedalCnt = c.Int(2);
        r.m_MaxHP = c.Double(3);
        c.Lang(4, r.m_Name);
        return r;
    }
}
