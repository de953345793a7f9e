namespace Platform.Routines;

/// <summary>Yielded by a routine: resume once this many scaled seconds have passed. Immutable, so it may be cached.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
