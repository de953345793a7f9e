namespace Client.Data;

/// <summary>A world boss with its jewel reward, hit points and battle unit.</summary>
public class WorldBossTable
{
    public int m_Index;
    public int m_RewardJewel;
    public double m_MaxHP;
    public int m_BossIndex;

    internal static WorldBossTable Read(ITableLine c)
    {
        var r = new WorldBossTable();
        r.m_Index = c.Int(0);
        r.m_RewardJewel = c.Int(1);
        r.m_MaxHP = c.Double(2);
        r.m_BossIndex = c.Int(3);
        return r;
    }
}
