/*
 * Derives its times from a start instant and a count of elapsed seconds. Advance raises the count,
 * which moves Seconds, UtcNow and LocalNow together, while SetUtc shifts the date-times and leaves
 * the count alone. FrameLength is only held for callers; Advance does not read it.
 */
namespace Platform.Time;

/// <summary>A clock that only moves when told to: tests step exact frames with it.</summary>
public sealed class ManualClock : IClock
{
    public const double DefaultFrameLength = 1.0 / 30.0;

    private DateTime _utcStart;

    public ManualClock(double frameLength = DefaultFrameLength, DateTime? utcStart = null, TimeSpan? localOffset = null)
    {
        FrameLength = frameLength;
        _utcStart = utcStart ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public double FrameLength { get; set; }

    public double Seconds { get; private set; }

    /// <summary>Offset of the simulated device's time zone from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(_utcStart.AddSeconds(Seconds), DateTimeKind.Utc);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "a clock never goes back");
        }

        Seconds += seconds;
    }

    public void SetUtc(DateTime utc)
    {
        // Back-dates the start by the seconds already elapsed, so UtcNow becomes the given time
        // and Seconds does not jump: with 10 elapsed, setting 12:00:00 stores 11:59:50.
        _utcStart = DateTime.SpecifyKind(utc, DateTimeKind.Utc).AddSeconds(-Seconds);
    }
}
