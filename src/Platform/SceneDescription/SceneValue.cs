using System.Globalization;

namespace Platform.SceneDescription;

/// <summary>
/// One value of a scene description file with the line it starts on, so that every error can name its place.
/// Numbers keep their text and are parsed only for the member type they go into.
/// </summary>
public sealed class SceneValue
{
    private static readonly IReadOnlyList<SceneValue> NoItems = Array.Empty<SceneValue>();
    private static readonly KeyValuePair<string, SceneValue>[] NoProperties = Array.Empty<KeyValuePair<string, SceneValue>>();

    // A description holds some hundred thousand values: one field holds the text, the items or the members (an
    // object's as an array, which the loader walks without an enumerator object), and the kind takes one byte.
    private readonly object? _payload;
    private readonly int _line;
    private readonly byte _kind;
    private readonly bool _bool;

    private SceneValue(SceneValueKind kind, int line, object? payload = null, bool flag = false)
    {
        _kind = (byte)kind;
        _line = line;
        _payload = payload;
        _bool = flag;
    }

    public SceneValueKind Kind => (SceneValueKind)_kind;

    /// <summary>Line in the file, from 1.</summary>
    public int Line => _line;

    /// <summary>The text of a string, the literal of a number; null otherwise.</summary>
    public string? Text => _kind is (byte)SceneValueKind.Text or (byte)SceneValueKind.Number ? _payload as string ?? ((Targeted)_payload!).Path : null;

    /// <summary>
    /// For a text of a binary scene form that names exactly one object of its load from where it stands, that
    /// object's number in the load's build order; -1 otherwise.
    /// </summary>
    internal int Target => _payload is Targeted t ? t.Index : -1;

    public bool Bool => _bool;

    public IReadOnlyList<SceneValue> Items => _kind == (byte)SceneValueKind.Array ? (IReadOnlyList<SceneValue>)_payload! : NoItems;

    /// <summary>The members of an object in file order; no name twice.</summary>
    public IReadOnlyList<KeyValuePair<string, SceneValue>> Properties => Members;

    /// <summary>The members of an object in file order, as a span.</summary>
    internal ReadOnlySpan<KeyValuePair<string, SceneValue>> PropertySpan => Members;

    private KeyValuePair<string, SceneValue>[] Members =>
        _kind == (byte)SceneValueKind.Map ? (KeyValuePair<string, SceneValue>[])_payload! : NoProperties;

    public bool IsNull => Kind == SceneValueKind.Null;

    public static SceneValue Null(int line) => new(SceneValueKind.Null, line);

    public static SceneValue FromBool(bool value, int line) => new(SceneValueKind.Bool, line, flag: value);

    public static SceneValue FromNumber(string literal, int line) => new(SceneValueKind.Number, line, literal);

    public static SceneValue FromString(string text, int line) => new(SceneValueKind.Text, line, text);

    /// <summary>A text known to name object <paramref name="target"/> of its load (see <see cref="Target"/>).</summary>
    internal static SceneValue FromTarget(string text, int target, int line) => new(SceneValueKind.Text, line, new Targeted(text, target));

    public static SceneValue FromArray(IReadOnlyList<SceneValue> items, int line) => new(SceneValueKind.Array, line, items);

    public static SceneValue FromObject(IReadOnlyList<KeyValuePair<string, SceneValue>> properties, int line) =>
        new(SceneValueKind.Map, line, properties as KeyValuePair<string, SceneValue>[] ?? [.. properties]);

    /// <summary>The member of an object with that name, or null.</summary>
    public SceneValue? Get(string name)
    {
        foreach (var (key, value) in Members)
        {
            if (key == name)
            {
                return value;
            }
        }

        return null;
    }

    /// <summary>The text of a string value; anything else is a format error.</summary>
    public string AsString() =>
        Kind == SceneValueKind.Text ? Text! : throw new FormatException("expected a text, found " + Describe());

    public double AsDouble()
    {
        // Most numbers of a description are short whole numbers; those need no general parse.
        if (TryWhole(out var whole) && (whole != 0 || Text![0] != '-'))
        {
            return whole;
        }

        if (Kind == SceneValueKind.Number
            && double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            && double.IsFinite(v))
        {
            return v;
        }

        throw new FormatException("expected a number, found " + Describe());
    }

    public float AsSingle()
    {
        var d = AsDouble();
        if (Math.Abs(d) > float.MaxValue)
        {
            throw new FormatException("number " + Text + " is out of range");
        }

        return (float)d;
    }

    /// <summary>A number literal of at most 15 digits and nothing but an optional minus sign besides, as its value.</summary>
    internal bool TryWhole(out long value)
    {
        value = 0;
        if (Kind != SceneValueKind.Number)
        {
            return false;
        }

        var text = (string)_payload!;
        var negative = text.Length > 0 && text[0] == '-';
        var start = negative ? 1 : 0;
        if (text.Length == start || text.Length - start > 15)
        {
            return false;
        }

        for (var i = start; i < text.Length; i++)
        {
            var digit = text[i] - '0';
            if ((uint)digit > 9)
            {
                value = 0;
                return false;
            }

            value = (value * 10) + digit;
        }

        value = negative ? -value : value;
        return true;
    }

    /// <summary>The items of an array value; anything else is a format error.</summary>
    public IReadOnlyList<SceneValue> AsArray() =>
        Kind == SceneValueKind.Array ? Items : throw new FormatException("expected a list, found " + Describe());

    /// <summary>A short description for error messages: the value itself for scalars, the kind otherwise.</summary>
    public string Describe() => Kind switch
    {
        SceneValueKind.Null => "null",
        SceneValueKind.Bool => Bool ? "true" : "false",
        SceneValueKind.Number => "the number " + Text,
        SceneValueKind.Text => "the text \"" + Text + "\"",
        SceneValueKind.Array => "a list",
        _ => "an object",
    };

    private sealed record Targeted(string Path, int Index);
}
