namespace Platform.Time;

/// <summary>
/// A stored reading of a clock's monotonic seconds. The time since it never goes back, whatever the device's
/// date-time does, and is not capped the way a frame's step is, so a timer that adds it loses nothing while the
/// app slept.
/// </summary>
public readonly record struct ClockReading(double Seconds)
{
    public static ClockReading Of(IClock clock) => new(clock.Seconds);

    /// <summary>Seconds from this reading to now, never below 0.</summary>
    public double SecondsSince(IClock clock) => Math.Max(0d, clock.Seconds - Seconds);
}
