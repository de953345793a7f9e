using System.Globalization;

namespace DevServer.Game;

/// <summary>
/// The server's clock on the client's scale: date texts are Korean wall-clock times, and the client counts
/// seconds from 1970-01-01 09:00 of such a text, which makes the seconds plain Unix seconds.
/// </summary>
internal static class ServerClock
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly TimeSpan KoreanOffset = TimeSpan.FromHours(9);

    public static long Seconds(DateTimeOffset instant) => instant.ToUnixTimeSeconds();

    public static string DateText(DateTimeOffset instant) =>
        instant.ToOffset(KoreanOffset).ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The next <paramref name="hour"/> o'clock in Korea after <paramref name="instant"/>.</summary>
    public static DateTimeOffset NextKoreanHour(DateTimeOffset instant, int hour)
    {
        var local = instant.ToOffset(KoreanOffset);
        var at = new DateTimeOffset(local.Year, local.Month, local.Day, hour, 0, 0, KoreanOffset);
        return at > local ? at : at.AddDays(1);
    }

    /// <summary>The Korean calendar day of <paramref name="instant"/>; a day ends at Korean midnight.</summary>
    public static DateOnly KoreanDay(DateTimeOffset instant) => DateOnly.FromDateTime(instant.ToOffset(KoreanOffset).DateTime);
}
