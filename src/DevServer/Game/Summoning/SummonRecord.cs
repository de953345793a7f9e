namespace DevServer.Game.Summoning;

/// <summary>An account's summon stones, the timed summon under way and the special summon's gauge.</summary>
internal sealed class SummonRecord(int stoneCount)
{
    /// <summary>Owned count per summon stone index.</summary>
    public int[] StoneCounts { get; } = new int[stoneCount];

    /// <summary>The stone index of the timed summon under way, -1 for none.</summary>
    public int TimedSummonGrade { get; set; } = -1;

    /// <summary>When the timed summon began, in server seconds; 0 once skipped (due at once).</summary>
    public long TimedSummonStart { get; set; }

    /// <summary>The 7-grade gauge of the special summon, 0 to 100.</summary>
    public int SevenGradeGauge { get; set; }

    /// <summary>Summons drawn so far: with the seed, where the next draw starts.</summary>
    public int SummonCount { get; set; }
}
