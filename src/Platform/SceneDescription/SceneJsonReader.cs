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
        var lines = new LineIndex(data.Span);
        var reader = new Utf8JsonReader(data.Span, Options);
        try
        {
            if (!reader.Read())
            {
                throw new SceneDescriptionException(fileName, 1, "the file is empty");
            }

            var value = ReadValue(ref reader, fileName, lines);
            if (reader.Read())
            {
                throw new SceneDescriptionException(fileName, lines.LineOf(reader.TokenStartIndex), "text after the end of the description");
            }

            return value;
        }
        catch (JsonException ex)
        {
            var line = ex.LineNumber is long n ? (int)n + 1 : lines.LineOf(reader.TokenStartIndex);
            throw new SceneDescriptionException(fileName, line, "malformed JSON: " + WithoutPosition(ex.Message), ex);
        }
    }

    private static SceneValue ReadValue(ref Utf8JsonReader reader, string fileName, LineIndex lines)
    {
        var line = lines.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return SceneValue.Null(line);
            case JsonTokenType.True:
                return SceneValue.FromBool(true, line);
            case JsonTokenType.False:
                return SceneValue.FromBool(false, line);
            case JsonTokenType.Number:
                return SceneValue.FromNumber(Encoding.UTF8.GetString(reader.ValueSpan), line);
            case JsonTokenType.String:
                return SceneValue.FromString(reader.GetString()!, line);
            case JsonTokenType.StartArray:
                {
                    var items = new List<SceneValue>();
                    while (Next(ref reader) != JsonTokenType.EndArray)
                    {
                        items.Add(ReadValue(ref reader, fileName, lines));
                    }

                    return SceneValue.FromArray(items, line);
                }

            case JsonTokenType.StartObject:
                {
                    var properties = new List<KeyValuePair<string, SceneValue>>();
                    while (Next(ref reader) != JsonTokenType.EndObject)
                    {
                        var keyLine = lines.LineOf(reader.TokenStartIndex);
                        var key = reader.GetString()!;
                        foreach (var p in properties)
                        {
                            if (p.Key == key)
                            {
                                throw new SceneDescriptionException(fileName, keyLine, "the key \"" + key + "\" is given twice");
                            }
                        }

                        Next(ref reader);
                        properties.Add(new(key, ReadValue(ref reader, fileName, lines)));
                    }

                    return SceneValue.FromObject(properties, line);
                }

            default:
                throw new SceneDescriptionException(fileName, line, "unexpected " + reader.TokenType);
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

    /// <summary>Byte offsets of the line starts of one buffer.</summary>
    private readonly struct LineIndex
    {
        private readonly List<long> _starts;

        public LineIndex(ReadOnlySpan<byte> data)
        {
            _starts = new List<long> { 0 };
            for (var i = 0; i < data.Length; i++)
            {
                if (data[i] == (byte)'\n')
                {
                    _starts.Add(i + 1);
                }
            }
        }

        public int LineOf(long offset)
        {
            var i = _starts.BinarySearch(offset);
            return i >= 0 ? i + 1 : ~i;
        }
    }
}
