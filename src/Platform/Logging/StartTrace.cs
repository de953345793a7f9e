using System.Diagnostics;

namespace Platform.Logging;

/// <summary>
/// Time stamps of the start-up's steps on standard error, only when GAME_START_TRACE is set (to anything): each
/// line gives the wall clock in microseconds since 1970 (to set against the time the process was started), the
/// milliseconds since the first step, the thread and the step. Off, a step costs one flag test.
/// </summary>
public static class StartTrace
{
    private static readonly bool On = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("GAME_START_TRACE"));
    private static readonly long Origin = Stopwatch.GetTimestamp();

    public static bool Enabled => On;

    public static void Mark(string step)
    {
        if (!On)
        {
            return;
        }

        var wall = (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10;
        var ms = Stopwatch.GetElapsedTime(Origin).TotalMilliseconds;
        Console.Error.WriteLine("start-trace " + wall + " " + ms.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " t" + Environment.CurrentManagedThreadId
            + " " + (GC.GetTotalAllocatedBytes() / 1024) + "KB " + step);
    }
}
