using System.Text;

namespace Platform.Ui;

/// <summary>
/// The inline markup of label texts: colours "[22ff22]" / "[22ff22cc]" closed by "[-]", and the style tags
/// [b] [i] [u] [s] [sub] [sup] [c] and [url=...], each with its closing tag. A bracket that is no tag stays text;
/// "[[]" is always a plain "[".
/// </summary>
public static class Markup
{
    /// <summary>A bracket that is text even where a tag would follow it.</summary>
    public const string EscapedBracket = "[[]";

    private static readonly string[] StyleTags = { "b", "i", "u", "s", "sub", "sup", "c", "url" };

    /// <summary>The text as a reader sees it, with every tag removed.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var open = text.IndexOf('[', StringComparison.Ordinal);
        if (open < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length);
        sb.Append(text, 0, open);
        var i = open;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '[')
            {
                if (text.AsSpan(i).StartsWith(EscapedBracket, StringComparison.Ordinal))
                {
                    sb.Append('[');
                    i += EscapedBracket.Length;
                    continue;
                }

                var length = TagLength(text.AsSpan(i));
                if (length > 0)
                {
                    i += length;
                    continue;
                }
            }

            sb.Append(c);
            i++;
        }

        return sb.ToString();
    }

    /// <summary>The length of the tag at the start of the text (it starts with '['), or 0 when there is none.</summary>
    public static int TagLength(ReadOnlySpan<char> text)
    {
        var close = text.IndexOf(']');
        if (close < 2)
        {
            return 0;
        }

        var inner = text[1..close];
        return IsTag(inner) ? close + 1 : 0;
    }

    /// <summary>Wraps a text in a colour tag and its closing tag.</summary>
    public static string Colored(string text, string hexColor) => "[" + hexColor + "]" + text + "[-]";

    private static bool IsTag(ReadOnlySpan<char> inner)
    {
        if (inner.SequenceEqual("-") || ((inner.Length == 6 || inner.Length == 8) && IsHex(inner)))
        {
            return true;
        }

        var name = inner[0] == '/' ? inner[1..] : inner;
        if (inner[0] != '/' && name.StartsWith("url=", StringComparison.Ordinal))
        {
            return true;
        }

        foreach (var tag in StyleTags)
        {
            if (name.SequenceEqual(tag))
            {
                return inner[0] == '/' || tag != "url";
            }
        }

        return false;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
