namespace DevServer.Game.Bosses;

/// <summary>
/// What an account keeps of the boss modes: its guild boss tries (3 per 7200 s of the server's clock, and those
/// bought), what its live boss battle has reported so far, and its ruby dungeon level, donations, winnings and run.
/// </summary>
internal sealed class BossRecord
{
    public const int FreeTries = 3;
    public static readonly TimeSpan TryPeriod = TimeSpan.FromSeconds(7200);

    public DateTimeOffset? TriesResetAt { get; set; }

    public int TriesUsed { get; set; }

    public int TriesBought { get; set; }

    /// <summary>The live boss battle's reports: when the last one came (or the start) and the damage they carried.</summary>
    public BossReports? Reports { get; set; }

    public int RubyLevel { get; set; }

    public int RubyDonated { get; set; }

    public int RubyWon { get; set; }

    /// <summary>When the live ruby run started; null for none.</summary>
    public DateTimeOffset? RubyRunStart { get; set; }

    /// <summary>The tries left at <paramref name="now"/>; a period past resets them.</summary>
    public int TriesLeft(DateTimeOffset now)
    {
        var at = TriesResetAt ?? now;
        if (TriesResetAt is null || now - at >= TryPeriod)
        {
            // The resets keep to the period of the first, however long the account was away.
            TriesResetAt = at + (TryPeriod * Math.Floor((now - at) / TryPeriod));
            TriesUsed = 0;
            TriesBought = 0;
        }

        return FreeTries + TriesBought - TriesUsed;
    }
}

/// <summary>The reports of one boss battle: its start count, the time of the last report and the damage reported.</summary>
internal sealed class BossReports(string mode, int count, DateTimeOffset since)
{
    public string Mode { get; } = mode;

    public int Count { get; } = count;

    public DateTimeOffset Since { get; set; } = since;

    public double Reported { get; set; }

    /// <summary>Whether a report of this battle brought the boss down.</summary>
    public bool Defeated { get; set; }
}
