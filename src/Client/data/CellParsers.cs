using System.Globalization;

namespace Client.Data;

using Client.Core;

/// <summary>
/// The in-cell formats shared by the loaders and the reply handlers: comma lists, colours, buff records
/// and multi-line texts. Each works on spans and reports a bad piece by returning false. A real number must be
/// finite in its own type: "NaN", "Infinity" and a value too large for it (which parsing would round to
/// infinity) are bad pieces like a word.
/// </summary>
internal static class CellParsers
{
    private const NumberStyles RealStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool TryInt(ReadOnlySpan<char> s, out int value) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryLong(ReadOnlySpan<char> s, out long value) =>
        long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(ReadOnlySpan<char> s, out float value) =>
        float.TryParse(s, RealStyle, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryDouble(ReadOnlySpan<char> s, out double value) =>
        double.TryParse(s, RealStyle, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>A comma list of integers; the empty text is the empty list.</summary>
    public static bool TryIntList(ReadOnlySpan<char> text, out int[] values)
    {
        if (text.IsEmpty)
        {
            values = [];
            return true;
        }

        values = new int[text.Count(',') + 1];
        var i = 0;
        foreach (var range in text.Split(','))
        {
            if (!TryInt(text[range], out values[i++]))
            {
                values = [];
                return false;
            }
        }

        return true;
    }

    /// <summary>Red, green, blue as three comma-separated bytes; fewer than three pieces give all zero.</summary>
    public static bool TryColor(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        Span<Range> pieces = stackalloc Range[4];
        if (text.Split(pieces, ',') < 3)
        {
            return true;
        }

        if (!byte.TryParse(text[pieces[0]], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r)
            || !byte.TryParse(text[pieces[1]], NumberStyles.Integer, CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(text[pieces[2]], NumberStyles.Integer, CultureInfo.InvariantCulture, out var b))
        {
            return false;
        }

        color = new Color32(r, g, b, 255);
        return true;
    }

    /// <summary>
    /// Buff records "index,value" joined by '^', appended to <paramref name="list"/>. Pieces of one
    /// character or none are dropped. On a bad piece nothing is appended and false is returned.
    /// </summary>
    public static bool TryAppendBuffs(ReadOnlySpan<char> text, List<MaterialMixTable_BuffInfo> list)
    {
        var before = list.Count;
        Span<Range> parts = stackalloc Range[3];
        foreach (var range in text.Split('^'))
        {
            var piece = text[range];
            if (piece.Length <= 1)
            {
                continue;
            }

            if (piece.Split(parts, ',') < 2
                || !TryInt(piece[parts[0]], out var index)
                || !TryFloat(piece[parts[1]], out var value))
            {
                list.RemoveRange(before, list.Count - before);
                return false;
            }

            list.Add(new MaterialMixTable_BuffInfo { m_BuffIndex = index, m_EffectValue = value });
        }

        return true;
    }

    /// <summary>
    /// The lines of a multi-line cell: split at LF (and ';'), '"' removed, lines of one character or none
    /// dropped. Calls <paramref name="take"/> with each kept line.
    /// </summary>
    public static void ForEachTextLine<TState>(ReadOnlySpan<char> text, TState state, Action<TState, string> take)
    {
        foreach (var range in text.SplitAny('\n', ';'))
        {
            var piece = text[range];
            var quotes = piece.Count('"');
            if (piece.Length - quotes <= 1)
            {
                continue;
            }

            take(state, quotes == 0 ? new string(piece) : Unquote(piece, quotes));
        }
    }

    /// <summary>A talk line "speaker^message" of a hero talk cell; false when it has no '^' or no speaker number.</summary>
    public static bool TryTalk(string line, out CharTalk talk)
    {
        talk = null!;
        var span = line.AsSpan();
        var caret = span.IndexOf('^');
        if (caret < 0 || !TryInt(span[..caret], out var speaker))
        {
            return false;
        }

        var rest = span[(caret + 1)..];
        var next = rest.IndexOf('^');
        talk = new CharTalk { m_CharTypeIndex = speaker, m_Message = new string(next < 0 ? rest : rest[..next]) };
        return true;
    }

    private static string Unquote(ReadOnlySpan<char> piece, int quotes)
    {
        Span<char> buffer = piece.Length <= 512 ? stackalloc char[piece.Length] : new char[piece.Length];
        var n = 0;
        foreach (var c in piece)
        {
            if (c != '"')
            {
                buffer[n++] = c;
            }
        }

        return new string(buffer[..(piece.Length - quotes)]);
    }
}
