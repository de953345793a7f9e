/*
 * Reads one reward slot from the first three cells of a line: its index, then reward type, then
 * count.
 */
namespace Client.Data;

/// <summary>One slot of the daily login rewards.</summary>
public class DayRewardTable
{
    public int m_Index;
    public int RewardType;
    public int RewardCnt;

    internal static DayRewardTable Read(ITableLine c)
    {
        var r = new DayRewardTable();
        r.m_Index = c.Int(0);
        r.RewardType = c.Int(1);
        r.RewardCnt = c.Int(2);
        return r;
    }
}
