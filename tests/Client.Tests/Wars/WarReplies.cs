namespace Client.Tests.Wars;

using global::DevServer.Game.Wars;

/// <summary>The war replies the tests hand over, written by the dev server's own writers for a war of fixed times.</summary>
internal static class WarReplies
{
    /// <summary>10:00 to 10:15 on the first day of 2026, in the server's Korean time.</summary>
    public static WarPeriod Period(int state, int number = 0) =>
        new(number, state, new DateTimeOffset(2026, 1, 1, 10, 0, 0, KoreanTime), new DateTimeOffset(2026, 1, 1, 10, 15, 0, KoreanTime));

    /// <summary>A territory or private area's row 0 on <see cref="Period"/>: no owner unless one is named.</summary>
    public static string AreaHead(int area, int state, int registered, int owner = -1, string ownerName = "", string previous = "") =>
        WarRows.AreaHead(area, Period(state), owner < 0 && ownerName.Length == 0 && previous.Length == 0 ? null : new AreaOwner(owner, ownerName, previous), registered);

    private static TimeSpan KoreanTime => TimeSpan.FromHours(9);
}
