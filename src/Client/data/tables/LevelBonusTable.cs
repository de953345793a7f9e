namespace Client.Data;

/// <summary>A reward for reaching an account level; its state is kept by the level reward window.</summary>
public class LevelBonusTable
{
    public int m_Index;
    public int m_Level;
    public int RewardType;
    public int RewardCnt;

    /// <summary>Reward taken.</summary>
    public bool m_AlreadyGet;

    /// <summary>Reward open at the player's level.</summary>
    public bool m_isGetAble;

    internal static LevelBonusTable Read(ITableLine c)
    {
        var r = new LevelBonusTable();
        r.m_Index = c.Int(0);
        r.m_Level = c.Int(1);
        r.RewardType = c.Int(2);
        r.RewardCnt = c.Int(3);
        return r;
    }
}
