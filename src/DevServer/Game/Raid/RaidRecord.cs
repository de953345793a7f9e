namespace DevServer.Game.Raid;

/// <summary>An account's raid: each boss's fight state since the last clearing (0 not fought, 1 beaten, 2 lost), the friends used, and the day they were cleared.</summary>
internal sealed class RaidRecord(int bosses)
{
    public int[] States { get; } = new int[bosses];

    /// <summary>The friends used since the last clearing, in the order used.</summary>
    public List<string> UsedFriends { get; } = new();

    /// <summary>The day (server clock) the lists belong to.</summary>
    public DateOnly Day { get; set; }

    /// <summary>The place of the boss of the live raid, -1 for none.</summary>
    public int LiveBoss { get; set; } = -1;

    /// <summary>Clears both lists when the server's day has moved on since they were kept.</summary>
    public void Roll(DateTimeOffset now)
    {
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        if (today != Day)
        {
            Day = today;
            Clear();
        }
    }

    public void Clear()
    {
        Array.Clear(States);
        UsedFriends.Clear();
    }
}
