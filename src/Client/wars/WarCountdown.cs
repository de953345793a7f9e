using System.Globalization;

namespace Client.Wars;

/// <summary>The wars' countdown to the next battle period, from the server clock and the war's two times.</summary>
public static class WarCountdown
{
    /// <summary>True from the start to the end of the battle period, both ends included.</summary>
    public static bool IsBattleTime(double now, int start, int end) => now >= start && now <= end;

    /// <summary>
    /// "hh:mm:ss" to the next start, hours not wrapped at a day. Once the period has ended the difference turns
    /// negative until the next reply; that shows as "00:00:00" rather than as a negative clock.
    /// </summary>
    public static string Text(double now, int start)
    {
        var left = Math.Truncate(start - now);
        var s = left <= 0 ? 0L : (long)left;
        var hours = s / 3600;
        var minutes = (s / 60) - (hours * 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, s % 60);
    }
}
