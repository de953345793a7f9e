using System.Globalization;

namespace Client.Modes;

/// <summary>
/// The "hh:mm:ss" of a countdown in whole seconds. A time already passed shows "00:00:00" until the next reply
/// brings a new one, rather than negative parts.
/// </summary>
internal static class CountdownText
{
    public static string Of(double seconds)
    {
        var s = Math.Max(0L, (long)Math.Truncate(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, (s / 60) - (s / 3600 * 60), s % 60);
    }
}
