namespace Client.Data;

/// <summary>An achievement with its goal and reward; the player's progress is written in place.</summary>
public class AchievementTable
{
    public int index;
    public int NeedCnts;
    public int RewardGoldCnts;
    public string[] AchievementTitle = new string[4];

    /// <summary>Progress, from the login data and the achievement replies.</summary>
    public int m_CurCnt;

    /// <summary>Rewards already taken.</summary>
    public int m_CurGetRewardCnt;

    internal static AchievementTable Read(ITableLine c)
    {
        var r = new AchievementTable();
        r.index = c.Int(0);
        r.NeedCnts = c.Int(1);
        r.RewardGoldCnts = c.Int(2);
        c.Lang(3, r.AchievementTitle);
        return r;
    }
}
