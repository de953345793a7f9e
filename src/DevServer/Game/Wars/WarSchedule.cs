namespace DevServer.Game.Wars;

/// <summary>
/// One war kind's cycle on the server clock: a registration period, then a battle period, then the next war.
/// War n (from 1) begins at the epoch plus (n − 1) cycles; the epoch is the first moment the kind was asked about.
/// </summary>
internal sealed class WarSchedule(double registrationSeconds, double battleSeconds)
{
    private DateTimeOffset? _epoch;

    public double RegistrationSeconds { get; } = registrationSeconds;

    public double BattleSeconds { get; } = battleSeconds;

    private double Cycle => RegistrationSeconds + BattleSeconds;

    /// <summary>The war running at <paramref name="now"/>: its number, state (0 registration, 1 battle) and battle period.</summary>
    public WarPeriod At(DateTimeOffset now)
    {
        var epoch = _epoch ??= now;
        var since = Math.Max(0, (now - epoch).TotalSeconds);
        var number = (int)Math.Floor(since / Cycle) + 1;
        var begins = epoch.AddSeconds((number - 1) * Cycle);
        var start = begins.AddSeconds(RegistrationSeconds);
        return new WarPeriod(number, now < start ? 0 : 1, start, start.AddSeconds(BattleSeconds));
    }
}

/// <summary>A war's number, state and battle period.</summary>
internal readonly record struct WarPeriod(int Number, int State, DateTimeOffset Start, DateTimeOffset End);
