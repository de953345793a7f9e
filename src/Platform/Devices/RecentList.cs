namespace Platform.Devices;

/// <summary>A record of the latest entries, in order; the oldest fall away past the capacity so a long run stays small.</summary>
public sealed class RecentList<T> : IReadOnlyList<T>
{
    private readonly List<T> _items = new();
    private readonly bool _reserved;

    /// <summary>
    /// A list keeping the last <paramref name="capacity"/> items; a <paramref name="reserved"/> one makes its whole
    /// room at its first item, for lists added to while a game plays, which then never grow.
    /// </summary>
    public RecentList(int capacity = 4096, bool reserved = false)
    {
        Capacity = Math.Max(1, capacity);
        _reserved = reserved;
    }

    public int Capacity { get; }

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        // Trimming in halves keeps adding cheap on average.
        if (_items.Count >= Capacity)
        {
            _items.RemoveRange(0, Math.Max(1, Capacity / 2));
        }

        if (_reserved && _items.Capacity == 0)
        {
            _items.Capacity = Capacity;
        }

        _items.Add(item);
    }

    public void Clear() => _items.Clear();

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
