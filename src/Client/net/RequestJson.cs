using System.Buffers;
using System.Text;

namespace Client.Net;

/// <summary>
/// The compact JSON text of a request map, written straight as bytes: every unit outside 32..126 is
/// escaped, so the text is pure ASCII and its UTF-8 form needs no encoder. The escaping is the server's
/// contract (upper-case \u digits, \b \t \n \f \r, \u000B for vertical tab); a general serializer differs.
/// </summary>
internal static class RequestJson
{
    private static readonly SearchValues<char> Plain = SearchValues.Create(PlainChars());

    private static ReadOnlySpan<byte> Hex => "0123456789ABCDEF"u8;

    /// <summary>An upper bound of the byte length: braces, and per member two quoted texts (or null), a colon and a comma, at most six bytes a unit.</summary>
    public static int MaxLength(ServerRequest map)
    {
        long length = 2;
        for (var i = 0; i < map.Count; i++)
        {
            length += 10 + (6L * map.KeyAt(i).Length) + (6L * (map.ValueAt(i)?.Length ?? 0));
        }

        return length > Array.MaxLength ? throw new InvalidOperationException("The request is too large.") : (int)length;
    }

    /// <summary>Writes the map into <paramref name="destination"/>, which holds at least <see cref="MaxLength"/> bytes; returns the length.</summary>
    public static int Write(ServerRequest map, Span<byte> destination)
    {
        var w = 0;
        destination[w++] = (byte)'{';
        for (var i = 0; i < map.Count; i++)
        {
            if (i > 0)
            {
                destination[w++] = (byte)',';
            }

            w += WriteString(map.KeyAt(i), destination[w..]);
            destination[w++] = (byte)':';
            var value = map.ValueAt(i);
            if (value is null)
            {
                "null"u8.CopyTo(destination[w..]);
                w += 4;
            }
            else
            {
                w += WriteString(value, destination[w..]);
            }
        }

        destination[w++] = (byte)'}';
        return w;
    }

    /// <summary>The JSON text as a string, for tests and tools; the envelope uses <see cref="Write"/>.</summary>
    public static string ToText(ServerRequest map)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(MaxLength(map));
        try
        {
            return Encoding.ASCII.GetString(buffer, 0, Write(map, buffer));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer, clearArray: true);
        }
    }

    private static int WriteString(ReadOnlySpan<char> text, Span<byte> destination)
    {
        var w = 0;
        destination[w++] = (byte)'"';
        while (true)
        {
            var escapeAt = text.IndexOfAnyExcept(Plain);
            var run = escapeAt < 0 ? text : text[..escapeAt];
            // Plain units are ASCII, so narrowing them is their UTF-8 form.
            Ascii.FromUtf16(run, destination[w..], out var written);
            w += written;
            if (escapeAt < 0)
            {
                break;
            }

            w += WriteEscape(text[escapeAt], destination[w..]);
            text = text[(escapeAt + 1)..];
        }

        destination[w++] = (byte)'"';
        return w;
    }

    private static int WriteEscape(char c, Span<byte> destination)
    {
        destination[0] = (byte)'\\';
        byte shortForm = c switch
        {
            '"' => (byte)'"',
            '\\' => (byte)'\\',
            '\b' => (byte)'b',
            '\t' => (byte)'t',
            '\n' => (byte)'n',
            '\f' => (byte)'f',
            '\r' => (byte)'r',
            _ => 0,
        };
        if (shortForm != 0)
        {
            destination[1] = shortForm;
            return 2;
        }

        destination[1] = (byte)'u';
        destination[2] = Hex[(c >> 12) & 0xF];
        destination[3] = Hex[(c >> 8) & 0xF];
        destination[4] = Hex[(c >> 4) & 0xF];
        destination[5] = Hex[c & 0xF];
        return 6;
    }

    private static string PlainChars()
    {
        var chars = new StringBuilder();
        for (var c = ' '; c <= '~'; c++)
        {
            if (c is not ('"' or '\\'))
            {
                chars.Append(c);
            }
        }

        return chars.ToString();
    }
}
