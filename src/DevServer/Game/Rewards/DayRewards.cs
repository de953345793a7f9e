namespace DevServer.Game.Rewards;

/// <summary>The login calendar: a Korean day's first login grants the next calendar day and pays it at once.</summary>
internal static class DayRewards
{
    /// <summary>Grants today's calendar day if none was granted today; sets <see cref="RewardsRecord.PendingDay"/> either way.</summary>
    public static void Settle(Account a, RewardTables tables, DateTimeOffset now)
    {
        var rec = a.Rewards;
        var today = ServerClock.KoreanDay(now);
        rec.PendingDay = -1;
        if (rec.LastDayGranted == today || tables.Days.Count == 0)
        {
            return;
        }

        var day = tables.Days[rec.DaysGranted % tables.Days.Count];
        rec.DaysGranted++;
        rec.LastDayGranted = today;
        rec.PendingDay = day.Index;
        if (day.RewardType == 0)
        {
            a.Gold += day.RewardCnt;
        }
        else if (day.RewardType == 1)
        {
            a.Jewels += day.RewardCnt;
        }
    }
}
