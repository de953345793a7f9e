namespace DevServer;

using System.Collections;

/// <summary>
/// The last <see cref="Capacity"/> items added, oldest first. An add past the bound overwrites the oldest in place;
/// the store grows by doubling up to the bound, so a ring that holds a few items costs a few slots.
/// </summary>
internal sealed class Ring<T> : IReadOnlyList<T>
{
    private const int FirstSlots = 4;

    private T[] _items;
    private int _start;

    public Ring(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
        _items = new T[Math.Min(capacity, FirstSlots)];
    }

    public int Capacity { get; }

    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _items[(_start + index) % _items.Length];
        }
    }

    public void Add(T item)
    {
        if (Count < Capacity)
        {
            // Until the bound is reached nothing wraps (the start stays 0), so growing is a plain copy.
            if (Count == _items.Length)
            {
                Array.Resize(ref _items, Math.Min(Capacity, _items.Length * 2));
            }

            _items[Count++] = item;
            return;
        }

        _items[_start] = item;
        _start = (_start + 1) % Capacity;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _start = 0;
        Count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
