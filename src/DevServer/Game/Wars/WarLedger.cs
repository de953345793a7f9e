namespace DevServer.Game.Wars;

/// <summary>
/// The wars of one kind that every account shares, by number, on the kind's schedule: each war is made (and
/// seeded) when first asked for, and each war whose battle period has ended is settled once, in order.
/// </summary>
internal abstract class WarLedger<TWar>(WarSchedule schedule)
{
    private readonly Dictionary<int, TWar> _wars = [];
    private int _settled;

    /// <summary>The kind's schedule; the game's options set it when the commands are registered.</summary>
    public WarSchedule Schedule { get; set; } = schedule;

    /// <summary>What is seeded into every new war (the sample rivals).</summary>
    public Action<TWar>? Seed { get; set; }

    /// <summary>The war running now, the ended ones settled first.</summary>
    public (WarPeriod Period, TWar War) Now(DateTimeOffset now)
    {
        var period = Schedule.At(now);
        var last = period.State == 1 && now > period.End ? period.Number : period.Number - 1;
        for (var n = _settled + 1; n <= last; n++)
        {
            Settle(Of(n));
        }

        _settled = Math.Max(_settled, last);
        return (period, Of(period.Number));
    }

    public TWar Of(int number)
    {
        if (!_wars.TryGetValue(number, out var war))
        {
            war = Create(number);
            _wars[number] = war;
            Seed?.Invoke(war);
        }

        return war;
    }

    protected abstract TWar Create(int number);

    /// <summary>What a war's end decides: the areas' new owners.</summary>
    protected abstract void Settle(TWar war);
}
