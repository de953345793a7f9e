/*
 * Turns the text of a JSON-like description file into a tree of nodes holding kind, source line
 * and content, or into null when any part is refused. Parse makes a reader for one text and calls
 * Value, which picks a method by the first character; Map and List call Value again for what they
 * hold. These methods share the cursor _at: each token method starts on its token's first
 * character and leaves the cursor just past the last, and callers run Skip between tokens. A
 * refusal is a FormatException that unwinds the whole descent to Parse, so no partial tree gets
 * out.
 */
using System.Collections.Generic;
using System.Text;

namespace SceneGenerator;

/// <summary>One value of a description file as the loader's own reader sees it: kind, line, text or members.</summary>
internal sealed class SceneFormNode
{
    // The kinds in the loader's order (Platform.SceneDescription.SceneValueKind).
    public const byte Null = 0, Bool = 1, Number = 2, Text = 3, Array = 4, Map = 5;

    public SceneFormNode(byte kind, int line)
    {
        Kind = kind;
        Line = line;
    }

    public byte Kind { get; }

    public int Line { get; }

    /// <summary>
    /// Set by the reader for two kinds: a number keeps its source spelling ("1.50" stays "1.50"), a
    /// text has its escapes decoded. The encoder relies on it being non-null for both.
    /// </summary>
    public string? Value { get; set; }

    public bool Flag { get; set; }

    /// <summary>
    /// Non-null for an array even when it is empty, since the encoder takes its count without a
    /// check.
    /// </summary>
    public List<SceneFormNode>? Items { get; set; }

    /// <summary>
    /// A list rather than a dictionary, so members keep their source order, which is the order the
    /// encoder writes them in.
    /// </summary>
    public List<KeyValuePair<string, SceneFormNode>>? Members { get; set; }

    /// <summary>For a text that names exactly one object from where it stands: that object's number in the load; -1 otherwise.</summary>
    public int Target { get; set; } = -1;

    /// <summary>
    /// Null means either that this is no map or that the key is absent; a key written with the
    /// value null gives a node of kind Null instead.
    /// </summary>
    public SceneFormNode? Get(string key)
    {
        if (Members is null)
        {
            return null;
        }

        foreach (var m in Members)
        {
            if (m.Key == key)
            {
                return m.Value;
            }
        }

        return null;
    }
}

/// <summary>
/// Reads a description file as the loader's reader does (comments and trailing commas allowed, a key given twice
/// refused), but strictly: whatever that reader might take differently, it refuses, so that a file it refuses
/// is left to the loader's own reading, which then reports the fault.
/// </summary>
internal sealed class SceneFormJson
{
    /// <summary>
    /// Bounds the recursion, since Parse could not catch a stack overflow. The root is at depth 0,
    /// so a value at depth 200 is read and one at 201 is refused.
    /// </summary>
    private const int MaxDepth = 200;

    private readonly string _text;
    private int _at;
    /// <summary>
    /// How far line feeds are already counted into _line. The cursor only moves forward, so each
    /// character is looked at once however many values ask for their line.
    /// </summary>
    private int _counted;
    private int _line = 1;

    private SceneFormJson(string text) => _text = text;

    /// <summary>The file's value; null when the file is not one this reader is sure of.</summary>
    public static SceneFormNode? Parse(string text)
    {
        var reader = new SceneFormJson(text);
        try
        {
            reader.Skip();
            if (reader._at >= text.Length)
            {
                return null;
            }

            var root = reader.Value(0);
            reader.Skip();
            // Anything but white space or comments after the root, as in "{} x", refuses the whole
            // text.
            return reader._at == text.Length ? root : null;
        }
        catch (System.FormatException)
        {
            return null;
        }
    }

    private static System.FormatException Refused() => new System.FormatException();

    private int LineHere()
    {
        for (; _counted < _at; _counted++)
        {
            if (_text[_counted] == '\n')
            {
                _line++;
            }
        }

        return _line;
    }

    private SceneFormNode Value(int depth)
    {
        if (depth > MaxDepth || _at >= _text.Length)
        {
            throw Refused();
        }

        // Taken before the value is consumed, so a map or array over several lines carries the
        // line of its opening bracket.
        var line = LineHere();
        var c = _text[_at];
        switch (c)
        {
            case '{': return Map(line, depth);
            case '[': return List(line, depth);
            case '"': return new SceneFormNode(SceneFormNode.Text, line) { Value = String() };
            case 't': Word("true"); return new SceneFormNode(SceneFormNode.Bool, line) { Flag = true };
            case 'f': Word("false"); return new SceneFormNode(SceneFormNode.Bool, line);
            case 'n': Word("null"); return new SceneFormNode(SceneFormNode.Null, line);
            default:
                if (c == '-' || (c >= '0' && c <= '9'))
                {
                    return new SceneFormNode(SceneFormNode.Number, line) { Value = Number() };
                }

                throw Refused();
        }
    }

    private SceneFormNode Map(int line, int depth)
    {
        _at++;
        var members = new List<KeyValuePair<string, SceneFormNode>>();
        Skip();
        while (Peek() != '}')
        {
            if (Peek() != '"')
            {
                throw Refused();
            }

            var key = String();
            // Keys are compared after their escapes are decoded, so two spellings of one key still
            // count as a duplicate.
            foreach (var m in members)
            {
                if (m.Key == key)
                {
                    throw Refused();
                }
            }

            Skip();
            Expect(':');
            Skip();
            members.Add(new KeyValuePair<string, SceneFormNode>(key, Value(depth + 1)));
            if (!AfterItem('}'))
            {
                break;
            }
        }

        Expect('}');
        return new SceneFormNode(SceneFormNode.Map, line) { Members = members };
    }

    private SceneFormNode List(int line, int depth)
    {
        _at++;
        var items = new List<SceneFormNode>();
        Skip();
        // An empty array skips the loop. "[1,]" ends through AfterItem, while "[,]" and "[1,,2]"
        // are refused because Value meets a comma.
        while (Peek() != ']')
        {
            items.Add(Value(depth + 1));
            if (!AfterItem(']'))
            {
                break;
            }
        }

        Expect(']');
        return new SceneFormNode(SceneFormNode.Array, line) { Items = items };
    }

    // After an item: a comma and maybe the end (a trailing comma), or the end itself. False when the end is next.
    private bool AfterItem(char end)
    {
        Skip();
        if (Peek() == ',')
        {
            _at++;
            Skip();
            // Also true when the text ends after the comma; the caller's next pass then refuses
            // it.
            return Peek() != end;
        }

        if (Peek() != end)
        {
            throw Refused();
        }

        return false;
    }

    private void Word(string word)
    {
        // Near the end of the text fewer characters are compared, so a cut-off "tru" differs from
        // the word instead of reading out of range.
        if (string.CompareOrdinal(_text, _at, word, 0, word.Length) != 0)
        {
            throw Refused();
        }

        _at += word.Length;
        EndOfToken();
    }

    private string Number()
    {
        var start = _at;
        if (Peek() == '-')
        {
            _at++;
        }

        // A leading zero stands alone: in "01" the cursor stops at the 1, which EndOfToken
        // refuses.
        if (Peek() == '0')
        {
            _at++;
        }
        else if (!Digits())
        {
            throw Refused();
        }

        if (Peek() == '.')
        {
            _at++;
            if (!Digits())
            {
                throw Refused();
            }
        }

        if (Peek() is 'e' or 'E')
        {
            _at++;
            if (Peek() is '+' or '-')
            {
                _at++;
            }

            if (!Digits())
            {
                throw Refused();
            }
        }

        EndOfToken();
        return _text.Substring(start, _at - start);
    }

    /// <summary>
    /// False when no digit was there, which is how "-", "1." and "1e+" come to be refused.
    /// </summary>
    private bool Digits()
    {
        var start = _at;
        while (Peek() is >= '0' and <= '9')
        {
            _at++;
        }

        return _at > start;
    }

    // A word or number ends at white space, a separator or the end of the text (a comment right after it is left to the loader).
    private void EndOfToken()
    {
        if (_at < _text.Length && Peek() is not (' ' or '\t' or '\n' or '\r' or ',' or ']' or '}'))
        {
            throw Refused();
        }
    }

    private string String()
    {
        // Steps over the opening quote without checking it; callers have already seen it.
        _at++;
        var sb = new StringBuilder();
        while (true)
        {
            if (_at >= _text.Length)
            {
                throw Refused();
            }

            var c = _text[_at++];
            if (c == '"')
            {
                return sb.ToString();
            }

            // Control characters, raw line breaks included, are refused outright; a surrogate is
            // refused unless it begins a whole pair.
            if (c < ' ' || char.IsSurrogate(c) && !WholePair(c))
            {
                throw Refused();
            }

            if (c != '\\')
            {
                sb.Append(c);
                if (char.IsHighSurrogate(c))
                {
                    // WholePair has shown the low half is here. It is taken together with the high
                    // half, as on its own the next pass would refuse it.
                    sb.Append(_text[_at++]);
                }

                continue;
            }

            if (_at >= _text.Length)
            {
                throw Refused();
            }

            switch (_text[_at++])
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    var code = Hex();

                    // Surrogates written as escapes are left to the loader's reader.
                    if (char.IsSurrogate(code))
                    {
                        throw Refused();
                    }

                    sb.Append(code);
                    break;
                default: throw Refused();
            }
        }
    }

    /// <summary>
    /// The cursor is already past c, so _text[_at] is the character after it.
    /// </summary>
    private bool WholePair(char c) => char.IsHighSurrogate(c) && _at < _text.Length && char.IsLowSurrogate(_text[_at]);

    private char Hex()
    {
        if (_at + 4 > _text.Length)
        {
            throw Refused();
        }

        var value = 0;
        for (var i = 0; i < 4; i++)
        {
            var c = _text[_at++];
            var digit = c >= '0' && c <= '9' ? c - '0' : c >= 'a' && c <= 'f' ? c - 'a' + 10 : c >= 'A' && c <= 'F' ? c - 'A' + 10 : -1;
            if (digit < 0)
            {
                throw Refused();
            }

            // For the digits 00e9 the value runs 0, 0, 14, 14 * 16 + 9 = 233; four digits reach at
            // most 65535, which fits a char.
            value = (value * 16) + digit;
        }

        return (char)value;
    }

    // White space and comments; a line comment must end with a plain line feed.
    private void Skip()
    {
        while (_at < _text.Length)
        {
            var c = _text[_at];
            if (c is ' ' or '\t' or '\n' or '\r')
            {
                _at++;
            }
            else if (c == '/' && _at + 1 < _text.Length && _text[_at + 1] == '/')
            {
                var end = _text.IndexOf('\n', _at);
                var stop = end < 0 ? _text.Length : end;
                for (var i = _at; i < stop; i++)
                {
                    if (_text[i] is '\r' or '\u2028' or '\u2029' or '\u0085')
                    {
                        throw Refused();
                    }
                }

                // Stops on the line feed, not past it; the next pass takes it as white space.
                _at = stop;
            }
            else if (c == '/' && _at + 1 < _text.Length && _text[_at + 1] == '*')
            {
                var end = _text.IndexOf("*/", _at + 2, System.StringComparison.Ordinal);
                if (end < 0)
                {
                    throw Refused();
                }

                _at = end + 2;
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>
    /// The zero character at the end of the text matches nothing the callers look for, so they need
    /// no length check of their own.
    /// </summary>
    private char Peek() => _at < _text.Length ? _text[_at] : '\0';

    private void Expect(char c)
    {
        if (Peek() != c)
        {
            throw Refused();
        }

        _at++;
    }
}
