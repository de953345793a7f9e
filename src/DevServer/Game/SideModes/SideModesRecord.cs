namespace DevServer.Game.SideModes;

/// <summary>An account's side modes: its plots, its two mines, its kryptonite, its password chest game and the card game offer.</summary>
internal sealed class SideModesRecord
{
    public const int PlotCount = 16;

    public FarmPlot?[] Plots { get; } = new FarmPlot?[PlotCount];

    public required Mine TicketMine { get; init; }

    public required Mine KriptoniteMine { get; init; }

    public long Kryptonite { get; set; }

    /// <summary>The chest game played last; finished once found or out of guesses.</summary>
    public ChestGame? Chest { get; set; }

    /// <summary>A won stage offered the card game, which may be played once.</summary>
    public bool CardGameOffered { get; set; }
}

/// <summary>A plant: its farm row, when it went in by the server's clock, and the gold its harvest pays.</summary>
internal sealed record FarmPlot(FarmRow Plant, DateTimeOffset PlantedAt, long Gold);

/// <summary>A mine: one interval of (default minutes - level) minutes, counted from when it last started.</summary>
internal sealed class Mine(int defaultMinutes, int level)
{
    public int DefaultMinutes { get; } = defaultMinutes;

    public int Level { get; } = level;

    public DateTimeOffset StartedAt { get; set; }

    public double IntervalSeconds => (DefaultMinutes - Level) * 60d;

    public double SecondsMined(DateTimeOffset now) => Math.Max(0d, (now - StartedAt).TotalSeconds);
}

/// <summary>One password chest game: the code only the server knows, the guesses allowed and left, and the result rows.</summary>
internal sealed class ChestGame(int[] code, int allowed, int reward)
{
    public int[] Code { get; } = code;

    public int Allowed { get; } = allowed;

    public int Reward { get; } = reward;

    public int Left { get; set; } = allowed;

    public bool Found { get; set; }

    public List<string> Results { get; } = [];

    public bool Running => Left > 0 && !Found;
}
