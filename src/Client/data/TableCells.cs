/*
 * Turns the cells of an ITableLine into typed values for the row readers. A typed read takes the
 * cell's span, hands it to CellParsers and returns the result, or throws the exception that Bad
 * words and Fault builds. Columns count from 0, and one past the line's end faults in Cell before
 * any parsing. No state is kept between calls.
 */
namespace Client.Data;

using Client.Core;

/// <summary>Typed reads of the cells of a table line; a cell that does not parse is a fault naming table, line and column.</summary>
internal static class TableCells
{
    /// <summary>
    /// Only builds the exception; the caller must throw it.
    /// </summary>
    public static GameTableFormatException Fault(this ITableLine line, int column, string problem) =>
        new(line.Table, line.LineNumber, column, problem);

    public static int Int(this ITableLine line, int column)
    {
        var cell = line.Cell(column);
        return CellParsers.TryInt(cell, out var v) ? v : throw line.Bad(column, cell, "an integer");
    }

    public static long Long(this ITableLine line, int column)
    {
        var cell = line.Cell(column);
        return CellParsers.TryLong(cell, out var v) ? v : throw line.Bad(column, cell, "a 64-bit integer");
    }

    public static float Float(this ITableLine line, int column)
    {
        var cell = line.Cell(column);
        return CellParsers.TryFloat(cell, out var v) ? v : throw line.Bad(column, cell, "a finite single-precision number");
    }

    public static double Double(this ITableLine line, int column)
    {
        var cell = line.Cell(column);
        return CellParsers.TryDouble(cell, out var v) ? v : throw line.Bad(column, cell, "a finite number");
    }

    /// <summary>
    /// An empty cell reads as an empty string, never as null or a fault.
    /// </summary>
    public static string Text(this ITableLine line, int column)
    {
        var cell = line.Cell(column);
        return cell.IsEmpty ? string.Empty : new string(cell);
    }

    /// <summary>Four consecutive cells into the four language slots.</summary>
    public static void Lang(this ITableLine line, int first, string[] slots)
    {
        // The array's length sets how many cells are read: four slots with first 3 take cells 3 to
        // 6.
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = line.Text(first + i);
        }
    }

    public static int[] IntList(this ITableLine line, int column)
    {
        var cell = line.Cell(column);
        return CellParsers.TryIntList(cell, out var v) ? v : throw line.Bad(column, cell, "a comma list of integers");
    }

    public static Color32 Color(this ITableLine line, int column)
    {
        var cell = line.Cell(column);
        return CellParsers.TryColor(cell, out var v) ? v : throw line.Bad(column, cell, "a colour of three bytes");
    }

    /// <summary>
    /// Fills the caller's list instead of returning a new one.
    /// </summary>
    public static void Buffs(this ITableLine line, int column, List<MaterialMixTable_BuffInfo> list)
    {
        var cell = line.Cell(column);
        if (!CellParsers.TryAppendBuffs(cell, list))
        {
            throw line.Bad(column, cell, "a '^' list of buff index,value records");
        }
    }

    /// <summary>A multi-line cell as its list of lines.</summary>
    public static List<string> Lines(this ITableLine line, int column)
    {
        var list = new List<string>();
        CellParsers.ForEachTextLine(line.Cell(column), list, static (l, s) => l.Add(s));
        return list;
    }

    /// <summary>A multi-line talk cell as its list of speaker lines.</summary>
    public static List<CharTalk> Talks(this ITableLine line, int column)
    {
        var list = new List<CharTalk>();
        // List, line and column travel as a state tuple because a static lambda cannot capture
        // locals.
        CellParsers.ForEachTextLine(line.Cell(column), (list, line, column), static (state, s) =>
        {
            if (!CellParsers.TryTalk(s, out var talk))
            {
                // Thrown inside the callback, this ends Talks as well, so no partial list is
                // returned.
                throw state.line.Fault(state.column, "the talk line '" + Clip(s) + "' is not speaker^message");
            }

            state.list.Add(talk);
        });
        return list;
    }

    /// <summary>
    /// Returned, not thrown, so the readers can use it in a throw expression; Int on "abc" reports
    /// "'abc' is not an integer".
    /// </summary>
    private static GameTableFormatException Bad(this ITableLine line, int column, ReadOnlySpan<char> cell, string expected) =>
        line.Fault(column, "'" + Clip(cell) + "' is not " + expected);

    /// <summary>
    /// Keeps messages short: 40 characters pass whole, 41 become the first 40 plus "...".
    /// </summary>
    private static string Clip(ReadOnlySpan<char> s) => s.Length <= 40 ? new string(s) : new string(s[..40]) + "...";
}
