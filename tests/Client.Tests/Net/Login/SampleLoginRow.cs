/*
 * Builds login reply rows for the tests from defaults that read without error, with chosen cells
 * laid over them.
 */
using System.Globalization;

namespace Client.Tests.Net.Login;

using Client.Net;

/// <summary>A well-formed login reply row of 118 columns with chosen cells changed.</summary>
internal static class SampleLoginRow
{
    /// <summary>
    /// Columns that may be empty; the rest start as "0". A column whose reader refuses "0" needs a
    /// fixed value below.
    /// </summary>
    private static readonly HashSet<int> TextColumns =
    [
        0, 1, 3, 4, 9, 11, 20, 23, 24, 25, 26, 27, 28, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 55, 62, 66, 67, 68,
        97, 99, 101, 102, 103, 104, 109, 110, 115, 117,
    ];

    public static string[] Columns(params (int Column, string Text)[] cells)
    {
        var columns = new string[LoginReplyRow.ColumnCount];
        for (var c = 0; c < columns.Length; c++)
        {
            columns[c] = TextColumns.Contains(c) ? string.Empty : "0";
        }

        columns[1] = "user-7";
        columns[19] = "4242";
        columns[75] = "2025-03-14 21:00:00";
        columns[76] = "2025-03-14 22:00:00";
        // Applied last, so a case can override the fixed cells too, and of two cells for one
        // column the later wins.
        foreach (var (column, text) in cells)
        {
            columns[column] = text;
        }

        return columns;
    }

    /// <summary>
    /// The "&amp;" closes the row, so two texts can simply be joined to make a reply of two rows.
    /// </summary>
    public static string Text(params (int Column, string Text)[] cells) => string.Join('`', Columns(cells)) + "&";

    public static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);
}
