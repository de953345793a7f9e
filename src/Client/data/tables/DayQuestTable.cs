namespace Client.Data;

/// <summary>A daily quest; today's progress is written in place by the quest window.</summary>
public class DayQuestTable
{
    public int m_iIndex;
    public int m_iRewardType;
    public int m_iRewardCnt;
    public int m_iRequestCnt;
    public int m_isUse;
    public string m_iIconImageFileName = string.Empty;
    public string[] m_QuestName = new string[4];

    /// <summary>Today's progress.</summary>
    public int m_CurState;

    /// <summary>Reward taken.</summary>
    public int m_CurGetState;

    internal static DayQuestTable Read(ITableLine c)
    {
        var r = new DayQuestTable();
        r.m_iIndex = c.Int(0);
        r.m_iRewardType = c.Int(1);
        r.m_iRewardCnt = c.Int(2);
        r.m_iRequestCnt = c.Int(3);
        r.m_isUse = c.Int(4);
        r.m_iIconImageFileName = c.Text(5);
        c.Lang(6, r.m_QuestName);
        return r;
    }
}
