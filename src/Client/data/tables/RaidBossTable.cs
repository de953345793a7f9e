namespace Client.Data;

/// <summary>A raid boss: level, map, unit and name; its gold reward comes from the level table.</summary>
public class RaidBossTable
{
    public int m_Index;
    public int m_BossLevel;
    public int m_MapIndex;
    public int m_BossCHTIndex;
    public string m_BossImageFileName = string.Empty;
    public string[] m_BossName = new string[4];
    public int m_RewardGold;
    public int m_NeedCouponCnt;
    public int m_BossGrade;

    /// <summary>The player's clear state, kept by the raid window.</summary>
    public int m_isClear;

    internal static RaidBossTable Read(ITableLine c, GameTableManager tables)
    {
        var r = new RaidBossTable();
        r.m_Index = c.Int(0);
        r.m_BossLevel = c.Int(1);
        r.m_MapIndex = c.Int(2);
        r.m_BossCHTIndex = c.Int(3);
        r.m_BossImageFileName = c.Text(4);
        c.Lang(5, r.m_BossName);
        r.m_RewardGold = tables.LevelRowOf(c, 1, r.m_BossLevel).m_iNextLevelNeedExp;
        r.m_NeedCouponCnt = 0;
        r.m_BossGrade = r.m_BossLevel / 10;
        return r;
    }
}
