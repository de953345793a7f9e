using System.Globalization;
using Platform.Logging;

namespace Client.Data;

/// <summary>
/// Reads the comma lists in which the server keeps per-row state: entry i belongs to row (or slot) i, and an
/// empty entry leaves its row as it is. A list with an entry that does not parse is refused whole, with one log
/// line, so a bad text never half-applies; a list shorter or longer than its rows is applied as far as it goes
/// and logged.
/// </summary>
internal static class ServerStateList
{
    /// <summary>The entries as whole numbers (null where empty), or null when one does not parse.</summary>
    public static int?[]? ReadInts(string? text, string owner) => Read(text, owner, "whole number", static (string s, out int v) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v));

    /// <summary>The entries as decimal numbers (null where empty), or null when one does not parse.</summary>
    public static double?[]? ReadDoubles(string? text, string owner) => Read(text, owner, "number", static (string s, out double v) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && double.IsFinite(v));

    /// <summary>Logs when the list does not cover all <paramref name="rows"/> rows; true when it does.</summary>
    public static bool CheckCovers(int entries, int rows, string owner)
    {
        if (entries >= rows)
        {
            return true;
        }

        Log.Warning(owner + ": the server list has " + entries + " entries for " + rows + " rows; the rest keep their values.");
        return false;
    }

    /// <summary>Logs when the list has more entries than <paramref name="slots"/>; true when it fits.</summary>
    public static bool CheckFits(int entries, int slots, string owner)
    {
        if (entries <= slots)
        {
            return true;
        }

        Log.Warning(owner + ": the server list has " + entries + " entries for " + slots + " slots; the extra ones are ignored.");
        return false;
    }

    private delegate bool Parser<T>(string text, out T value);

    private static T?[]? Read<T>(string? text, string owner, string kind, Parser<T> parse)
        where T : struct
    {
        var pieces = (text ?? string.Empty).Split(',');
        var values = new T?[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i].Trim();
            if (piece.Length == 0)
            {
                continue;
            }

            if (!parse(piece, out var value))
            {
                Log.Warning(owner + ": entry " + i + " of the server list is not a " + kind + "; nothing was changed.");
                return null;
            }

            values[i] = value;
        }

        return values;
    }
}
