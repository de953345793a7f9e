namespace Client.Data;

/// <summary>
/// The table text format: lines end with CR LF (or ';', which the format treats the same), cells are
/// split at '|', line 0 is the header, and the piece after the last line end is never read. Data line i
/// fills slot i - 1, so slot numbers stay line numbers even where a line is skipped.
/// </summary>
internal static class TableParser
{
    /// <summary>Builds the rows of one table text; <paramref name="read"/> makes one row from one line.</summary>
    public static T?[] Parse<T>(string table, char[] text, int length, Func<ITableLine, T> read)
        where T : class
    {
        var all = new ReadOnlySpan<char>(text, 0, length);
        var lineEnds = all.Count(';') + all.Count("\r\n");
        if (lineEnds == 0)
        {
            throw new GameTableFormatException(table + ": the text has fewer than two lines");
        }

        var rows = new T?[lineEnds - 1];
        var line = new TableLine(table, text);
        var pos = NextLineEnd(all, 0, out var endLength) + endLength;
        for (var slot = 0; slot < rows.Length; slot++)
        {
            var end = NextLineEnd(all, pos, out endLength);
            line.Set(slot + 1, pos, end);
            if (!line.IsSkipped)
            {
                rows[slot] = read(line);
            }

            pos = end + endLength;
        }

        return rows;
    }

    /// <summary>Index of the next line end at or after <paramref name="from"/>; the caller knows one exists.</summary>
    private static int NextLineEnd(ReadOnlySpan<char> text, int from, out int endLength)
    {
        var i = from;
        while (true)
        {
            var hit = text[i..].IndexOfAny(';', '\r');
            if (hit < 0)
            {
                endLength = 0;
                return text.Length;
            }

            i += hit;
            if (text[i] == ';')
            {
                endLength = 1;
                return i;
            }

            if (i + 1 < text.Length && text[i + 1] == '\n')
            {
                endLength = 2;
                return i;
            }

            i++;
        }
    }
}
