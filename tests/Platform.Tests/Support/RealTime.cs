namespace Platform.Tests.Support;

/// <summary>Real time bounds a wait on another thread's event only as a give-up for a broken build.</summary>
internal static class RealTime
{
    /// <summary>
    /// One loopback post or timer start takes milliseconds; a loaded machine (load 140 on 15 cores) with the test
    /// run's thread pool busy has taken more than 20 s for it, and this is several times that.
    /// </summary>
    public static readonly TimeSpan GiveUp = TimeSpan.FromMinutes(2);
}
