namespace Client.Data;

/// <summary>A territory of the clan territory war; its owner is written in place by the war windows.</summary>
public class AzitTable
{
    public int m_Index;
    public int m_AzitMonsterLevel;
    public int m_MITDropBonus;
    public int m_GoldDropBonus;
    public int m_ExpBonus;
    public string[] m_Name = new string[4];

    /// <summary>A thousand times the boss level's strength value.</summary>
    public double m_MaxHP;

    public int m_RewardRubyCnt;

    public int m_OwnerClanIndex;
    public string? m_OwnerClanName;

    /// <summary>Number of registered clans.</summary>
    public int m_RegClanCnt;

    public string? m_OldOwnerClanName;

    internal static AzitTable Read(ITableLine c, GameTableManager tables)
    {
        var r = new AzitTable();
        r.m_Index = c.Int(0);
        r.m_AzitMonsterLevel = c.Int(1);
        r.m_MITDropBonus = c.Int(2);
        r.m_GoldDropBonus = c.Int(3);
        r.m_ExpBonus = c.Int(4);
        var v = tables.LevelRowOf(c, 1, r.m_AzitMonsterLevel).m_faabb;
        r.m_MaxHP = (v + v) * 100 * 5;
        r.m_RewardRubyCnt = r.m_Index == 6 ? 9000 : (r.m_Index * 300) + 300;
        c.Lang(5, r.m_Name);
        return r;
    }
}
