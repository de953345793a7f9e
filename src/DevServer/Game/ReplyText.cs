using System.Globalization;

namespace DevServer.Game;

/// <summary>The payload forms: columns joined by the grave accent, every row ended by '&amp;', lists by ','.</summary>
internal static class ReplyText
{
    public const char ColumnSeparator = '`';
    public const char RowEnd = '&';

    public static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A fractional number as the client reads it (invariant, shortest exact form).</summary>
    public static string Decimal(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string List(IEnumerable<int> values) => string.Join(',', values);

    public static string Zeros(int count) => string.Join(',', Enumerable.Repeat("0", count));

    public static string Columns(params string[] columns) => string.Join(ColumnSeparator, columns);

    public static string Row(params string[] columns) => Columns(columns) + RowEnd;

    /// <summary>Whether a player's text can stand in a column without moving the client's split.</summary>
    public static bool IsSafeCell(string text) =>
        text.IndexOfAny([ColumnSeparator, RowEnd]) < 0 && !text.Any(char.IsControl);
}
