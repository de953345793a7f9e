namespace DevServer.Game.Dungeons;

/// <summary>
/// One account's share of the ranked modes, per mode: its best run's points and today's attacks (the day is the
/// server's Korean day, so attacks start again at its midnight).
/// </summary>
internal sealed class RankingStore
{
    private readonly Dictionary<string, RankedStanding> _modes = new(StringComparer.Ordinal);

    public RankedStanding Of(RankedMode mode) =>
        _modes.TryGetValue(mode.Kind.Name, out var standing) ? standing : _modes[mode.Kind.Name] = new RankedStanding();
}

/// <summary>The account's standing in one ranked mode.</summary>
internal sealed class RankedStanding
{
    private DateOnly _attackDay;
    private int _attacks;

    /// <summary>The points of the account's best run; 0 before its first.</summary>
    public double Best { get; set; }

    /// <summary>Today's attacks as of <paramref name="now"/>.</summary>
    public int AttacksOn(DateTimeOffset now) => KoreanDay(now) == _attackDay ? _attacks : 0;

    public void CountAttack(DateTimeOffset now)
    {
        _attacks = AttacksOn(now) + 1;
        _attackDay = KoreanDay(now);
    }

    private static DateOnly KoreanDay(DateTimeOffset now) => DateOnly.FromDateTime(now.ToOffset(TimeSpan.FromHours(9)).DateTime);
}
