/*
 * Builds a server battle territory partly from its own table line and partly by calculation: hit
 * points come from the level table and both ruby rewards from the territory index. The owner
 * fields are not in the line and keep their defaults after reading.
 */
namespace Client.Data;

/// <summary>A territory of the clan server battle; its owner is written in place by the war windows.</summary>
public class ServerBattleTable
{
    public int m_Index;
    public int m_AzitMonsterLevel;
    public int m_MaxHP;
    public int m_RewardRubyCnt;
    public int m_RewardServerRubyCnt;
    public string[] m_Name = new string[4];
    public string m_ImageFileName = string.Empty;

    public int m_OwnerClanIndex;
    public string? m_OwnerClanName;
    public int m_RegClanCnt;
    public string? m_OldOwnerClanName;

    /// <summary>-1 until a war window sets it.</summary>
    public int m_OwnerServerIndex = -1;

    internal static ServerBattleTable Read(ITableLine c, GameTableManager tables)
    {
        var r = new ServerBattleTable();
        r.m_Index = c.Int(0);
        r.m_AzitMonsterLevel = c.Int(1);
        // The base must be set before the index factor below multiplies it. With level 10 and a
        // level-row figure of 50 it is 50 * 10 * 20 = 10,000; index 2 then makes it 2,000,000.
        r.m_MaxHP = tables.LevelRowOf(c, 1, r.m_AzitMonsterLevel).m_iNextLevelNeedExp * r.m_AzitMonsterLevel * 20;
        var (hpFactor, ruby, serverRuby) = r.m_Index switch
        {
            2 => (200, 9000, 100),
            1 => (150, 6000, 60),
            0 => (100, 3000, 40),
            _ => (1, 0, 0),
        };
        r.m_MaxHP *= hpFactor;
        r.m_RewardRubyCnt = ruby;
        r.m_RewardServerRubyCnt = serverRuby;
        c.Lang(2, r.m_Name);
        r.m_ImageFileName = c.Text(6);
        return r;
    }
}
