namespace Client.Data;

/// <summary>A territory of the five-win server battle; its owner is written in place by the war windows.</summary>
public class Server5WinBattleTable
{
    public int m_Index;
    public int m_MaxHP;

    public int m_OwnerUserIndex;
    public string? m_OwnerUserName;
    public int m_RegUserCnt;
    public string? m_OldOwnerUserName;

    /// <summary>-1 until a war window sets it.</summary>
    public int m_OwnerServerIndex = -1;

    internal static Server5WinBattleTable Read(ITableLine c, GameTableManager tables)
    {
        var r = new Server5WinBattleTable();
        r.m_Index = c.Int(0);
        r.m_MaxHP = tables.LevelRowOf(c, 0, 1000).m_iNextLevelNeedExp * 2000;
        r.m_MaxHP *= 100;
        return r;
    }
}
