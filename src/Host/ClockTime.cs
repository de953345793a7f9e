using Platform.Time;

namespace Host;

/// <summary>The in-process dev server's clock under --fast: it reads the engine's own clock, so server time moves with game time.</summary>
internal sealed class ClockTime(IClock clock) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc), TimeSpan.Zero);
}
