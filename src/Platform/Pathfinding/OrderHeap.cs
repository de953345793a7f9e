using System.Runtime.CompilerServices;

namespace Platform.Pathfinding;

/// <summary>
/// A binary min-heap of bare <see cref="HeapOrder"/> words, keeping no item's place: for a search that passes
/// over stale items at the front instead of moving them. Storage is kept between uses.
/// </summary>
internal struct OrderHeap()
{
    private ulong[] _items = new ulong[16];

    public int Count { get; private set; }

    /// <summary>The least order; only while <see cref="Count"/> is above 0.</summary>
    public readonly ulong Front => _items[0];

    public void Clear() => Count = 0;

    public void Push(ulong order)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
        }

        Climb(Count++, order);
    }

    public void PopFront()
    {
        // The hole goes down to a leaf along the least children and the last item climbs from there: it is
        // mostly one of the largest, so this compares less than sinking it from the top. The lesser child is
        // picked without a branch, as which one it is cannot be guessed.
        var items = _items;
        var count = --Count;
        var last = items[count];
        var i = 0;
        var child = 1;
        while (child + 1 < count)
        {
            child += Less(items[child + 1], items[child]);
            items[i] = items[child];
            i = child;
            child = (i * 2) + 1;
        }

        if (child < count)
        {
            items[i] = items[child];
            i = child;
        }

        Climb(i, last);
    }

    // Puts an order into the hole at a place, moving the larger ones above it down.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly void Climb(int hole, ulong order)
    {
        var items = _items;
        while (hole > 0)
        {
            var parent = (hole - 1) >> 1;
            var above = items[parent];
            if (above <= order)
            {
                break;
            }

            items[hole] = above;
            hole = parent;
        }

        items[hole] = order;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Less(ulong a, ulong b) => Unsafe.BitCast<bool, byte>(a < b);
}
