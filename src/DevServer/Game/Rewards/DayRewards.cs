namespace DevServer.Game.Rewards;

/// <summary>
/// The login calendar: the first login of a Korean day after the account's first grants the next calendar day
/// and pays it before the reply; the reply that follows reports the day once.
/// </summary>
internal static class DayRewards
{
    /// <summary>Grants and pays the next calendar day unless one was granted today.</summary>
    public static void Settle(Account a, RewardTables tables, DateTimeOffset now)
    {
        var rec = a.Rewards;
        var today = ServerClock.KoreanDay(now);
        if (rec.LastDayGranted == today || tables.Days.Count == 0)
        {
            return;
        }

        Grant(a, tables.Days[rec.DaysGranted % tables.Days.Count], today);
    }

    public static void Grant(Account a, DayRewardRow day, DateOnly today)
    {
        var rec = a.Rewards;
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

    /// <summary>The day to show at this login, -1 for none; it is shown once.</summary>
    public static int TakePending(RewardsRecord rec)
    {
        var day = rec.PendingDay;
        rec.PendingDay = -1;
        return day;
    }
}
