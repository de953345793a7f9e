using System.Collections;
using System.Globalization;

namespace Client.Net;

/// <summary>
/// The string map of one request, in insertion order (the order of the JSON members). Keys are unique;
/// a value that was never set stays null and travels as JSON null. The map is never logged: it carries
/// the player's ids and login key.
/// </summary>
public sealed class ServerRequest : IEnumerable<KeyValuePair<string, string?>>
{
    // Past this many keys a hash index takes over from the linear duplicate check.
    private const int LinearLimit = 16;

    private string[] _keys;
    private string?[] _values;
    private Dictionary<string, int>? _index;

    public ServerRequest()
        : this(12)
    {
    }

    public ServerRequest(int capacity)
    {
        capacity = Math.Max(capacity, 4);
        _keys = new string[capacity];
        _values = new string?[capacity];
    }

    /// <summary>The layer that posts the request; its key text decrypts the reply.</summary>
    public RequestLayer Layer { get; init; }

    public int Count { get; private set; }

    /// <summary>The command word under "select", or null when not set yet.</summary>
    public string? Command => TryGetValue("select", out var value) ? value : null;

    /// <summary>The value of <paramref name="key"/>; throws when the key is absent.</summary>
    public string? this[string key] =>
        TryGetValue(key, out var value) ? value : throw new KeyNotFoundException("The request has no key '" + key + "'.");

    /// <summary>A map that starts as every request does: "select" = <paramref name="command"/>, "UserID" = <paramref name="userId"/>.</summary>
    public static ServerRequest Create(string command, string? userId, RequestLayer layer = RequestLayer.Main) =>
        new ServerRequest { Layer = layer }.Add("select", command).Add("UserID", userId);

    /// <exception cref="ArgumentException">The key is already in the map.</exception>
    public ServerRequest Add(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (IndexOf(key) >= 0)
        {
            throw new ArgumentException("The request already has the key '" + key + "'.", nameof(key));
        }

        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _values, Count * 2);
        }

        _keys[Count] = key;
        _values[Count] = value;
        _index?.Add(key, Count);
        Count++;
        if (_index is null && Count > LinearLimit)
        {
            _index = new Dictionary<string, int>(Count * 2, StringComparer.Ordinal);
            for (var i = 0; i < Count; i++)
            {
                _index.Add(_keys[i], i);
            }
        }

        return this;
    }

    public ServerRequest Add(string key, int value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    public ServerRequest Add(string key, long value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The general form with up to 15 significant digits, as the server parses it.</summary>
    public ServerRequest Add(string key, double value) => Add(key, value.ToString("G15", CultureInfo.InvariantCulture));

    /// <summary>Flags travel as "1" or "0".</summary>
    public ServerRequest Add(string key, bool value) => Add(key, value ? "1" : "0");

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, out string? value)
    {
        var i = IndexOf(key);
        value = i >= 0 ? _values[i] : null;
        return i >= 0;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<string, string?>> IEnumerable<KeyValuePair<string, string?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Names the command only: the values are never written anywhere but the envelope.</summary>
    public override string ToString() => "request '" + Command + "' (" + Count.ToString(CultureInfo.InvariantCulture) + " keys)";

    internal string KeyAt(int i) => _keys[i];

    internal string? ValueAt(int i) => _values[i];

    private int IndexOf(string key)
    {
        if (_index is not null)
        {
            return _index.TryGetValue(key, out var i) ? i : -1;
        }

        for (var i = 0; i < Count; i++)
        {
            if (string.Equals(_keys[i], key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Walks the members in insertion order without allocating.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, string?>>
    {
        private readonly ServerRequest _map;
        private int _i;

        internal Enumerator(ServerRequest map)
        {
            _map = map;
            _i = -1;
        }

        public readonly KeyValuePair<string, string?> Current => new(_map._keys[_i], _map._values[_i]);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_i < _map.Count;

        public void Reset() => _i = -1;

        public readonly void Dispose()
        {
        }
    }
}
