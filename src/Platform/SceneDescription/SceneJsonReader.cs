using System.Text;
using System.Text.Json;

namespace Platform.SceneDescription;

/// <summary>
/// Reads one description file into <see cref="SceneValue"/>s that know their lines. Comments and trailing
/// commas are allowed (the files are written by hand); a key given twice in one object is an error.
/// </summary>
internal static class SceneJsonReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    public static SceneValue Parse(string fileName, string text) => Parse(fileName, Encoding.UTF8.GetBytes(text));

    /// <summary>Parses UTF-8 bytes; a byte order mark at the start is skipped.</summary>
    public static SceneValue Parse(string fileName, byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        var data = bytes.AsMemory(start);
        var file = new FileState(fileName, data);
        var reader = new Utf8JsonReader(data.Span, Options);
        try
        {
            if (!reader.Read())
            {
                throw new SceneDescriptionException(fileName, 1, "the file is empty");
            }

            var value = ReadValue(ref reader, file, 0);
            if (reader.Read())
            {
                throw new SceneDescriptionException(fileName, file.LineOf(reader.TokenStartIndex), "text after the end of the description");
            }

            return value;
        }
        catch (JsonException ex)
        {
            var line = ex.LineNumber is long n ? (int)n + 1 : file.LineOf(reader.TokenStartIndex);
            throw new SceneDescriptionException(fileName, line, "malformed JSON: " + WithoutPosition(ex.Message), ex);
        }
    }

    private static SceneValue ReadValue(ref Utf8JsonReader reader, FileState file, int depth)
    {
        var line = file.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return SceneValue.Null(line);
            case JsonTokenType.True:
                return SceneValue.FromBool(true, line);
            case JsonTokenType.False:
                return SceneValue.FromBool(false, line);
            case JsonTokenType.Number:
                return SceneValue.FromNumber(file.Text(ref reader), line);
            case JsonTokenType.String:
                return SceneValue.FromString(file.Text(ref reader), line);
            case JsonTokenType.StartArray:
                {
                    var items = file.Items(depth);
                    while (Next(ref reader) != JsonTokenType.EndArray)
                    {
                        items.Add(ReadValue(ref reader, file, depth + 1));
                    }

                    var array = items.ToArray();
                    items.Clear();
                    return SceneValue.FromArray(array, line);
                }

            case JsonTokenType.StartObject:
                {
                    var properties = file.Properties(depth);
                    while (Next(ref reader) != JsonTokenType.EndObject)
                    {
                        var keyLine = file.LineOf(reader.TokenStartIndex);
                        var key = file.Text(ref reader);
                        foreach (var p in properties)
                        {
                            if (p.Key == key)
                            {
                                throw new SceneDescriptionException(file.Name, keyLine, "the key \"" + key + "\" is given twice");
                            }
                        }

                        Next(ref reader);
                        properties.Add(new(key, ReadValue(ref reader, file, depth + 1)));
                    }

                    var array = properties.ToArray();
                    properties.Clear();
                    return SceneValue.FromObject(array, line);
                }

            default:
                throw new SceneDescriptionException(file.Name, line, "unexpected " + reader.TokenType);
        }
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            // Only a truncated buffer ends inside a value; the reader reports that itself on a final block.
            throw new JsonException("the file ends inside a value");
        }

        return reader.TokenType;
    }

    // The reader's messages end with its own zero-based position; the exception carries the line already.
    private static string WithoutPosition(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut].TrimEnd();
    }

    /// <summary>
    /// One parse: the line count so far (tokens come in file order, so lines are counted once, forwards), the
    /// lists values are gathered in before they become arrays of their exact size, and one copy of every short
    /// text (keys, type names, numbers come again and again).
    /// </summary>
    private sealed class FileState
    {
        private const int ShortText = 64;

        private readonly ReadOnlyMemory<byte> _data;
        private readonly List<List<SceneValue>> _items = new();
        private readonly List<List<KeyValuePair<string, SceneValue>>> _properties = new();
        private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
        private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _textsBySpan;
        private int _counted;
        private int _line = 1;

        public FileState(string name, ReadOnlyMemory<byte> data)
        {
            Name = name;
            _data = data;
            _textsBySpan = _texts.GetAlternateLookup<ReadOnlySpan<char>>();
        }

        public string Name { get; }

        public int LineOf(long offset)
        {
            var end = (int)Math.Min(offset, _data.Length);
            if (end < _counted)
            {
                return 1 + _data.Span[..end].Count((byte)'\n');
            }

            _line += _data.Span[_counted..end].Count((byte)'\n');
            _counted = end;
            return _line;
        }

        /// <summary>The text of a string or the literal of a number.</summary>
        public string Text(ref Utf8JsonReader reader)
        {
            if (reader.ValueIsEscaped || reader.HasValueSequence || reader.ValueSpan.Length > ShortText)
            {
                return reader.TokenType == JsonTokenType.Number ? Encoding.UTF8.GetString(reader.ValueSpan) : reader.GetString()!;
            }

            Span<char> chars = stackalloc char[ShortText];
            var length = Encoding.UTF8.GetChars(reader.ValueSpan, chars);
            var span = chars[..length];
            if (_textsBySpan.TryGetValue(span, out var known))
            {
                return known;
            }

            var text = new string(span);
            _texts.Add(text, text);
            return text;
        }

        public List<SceneValue> Items(int depth) => Scratch(_items, depth);

        public List<KeyValuePair<string, SceneValue>> Properties(int depth) => Scratch(_properties, depth);

        private static List<T> Scratch<T>(List<List<T>> lists, int depth)
        {
            while (lists.Count <= depth)
            {
                lists.Add(new List<T>());
            }

            return lists[depth];
        }
    }
}
