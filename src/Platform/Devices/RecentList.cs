namespace Platform.Devices;

/// <summary>A record of the latest entries, in order; the oldest fall away past the capacity so a long run stays small.</summary>
public sealed class RecentList<T> : IReadOnlyList<T>
{
    private readonly List<T> _items = new();

    public RecentList(int capacity = 4096) => Capacity = Math.Max(1, capacity);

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

        _items.Add(item);
    }

    public void Clear() => _items.Clear();

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
