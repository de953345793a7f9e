using System.Runtime.CompilerServices;

namespace Platform.Pathfinding;

/// <summary>
/// A binary min-heap of (order, id) pairs that keeps each id's heap place in <see cref="At"/>, so an id is moved
/// or removed without a scan. Added ids wait unsorted at the end until the next ordered read sifts them in. The
/// order is the estimate with the number of the step that set it (<see cref="HeapOrder"/>), a total order: any
/// queue given the same steps pops alike whatever its layout, which lets the grid search keep a heap of its own.
/// The owner sizes <see cref="Items"/> and <see cref="At"/>.
/// </summary>
internal struct IndexedHeap
{
    public HeapItem[] Items;

    /// <summary>By id: its place in <see cref="Items"/> while it is queued.</summary>
    public int[] At;

    public int Count;

    // Places below this form the heap; the rest were added since and are not sifted in yet.
    public int Ordered;

    /// <summary>The number the next added or changed estimate is given.</summary>
    public uint Next;

    public IndexedHeap(int capacity)
    {
        Items = new HeapItem[capacity];
        At = new int[capacity];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(float key, int id)
    {
        var at = Count;
        Items[at] = new HeapItem(HeapOrder.Of(key, Next++), id);
        At[id] = at;
        Count = at + 1;
    }

    /// <summary>Sifts the ids added since the last ordered read into the heap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Order()
    {
        while (Ordered < Count)
        {
            SiftUp(Ordered++);
        }
    }

    /// <summary>Gives a queued id a new estimate and puts it back in place.</summary>
    public void Change(int id, float key)
    {
        Order();
        var at = At[id];
        var old = Items[at].Order;
        var order = HeapOrder.Of(key, Next++);
        Items[at].Order = order;
        if (order < old)
        {
            SiftUp(at);
        }
        else
        {
            SiftDown(at);
        }
    }

    public void Remove(int id)
    {
        // Sifting the waiting ids in may move this one, so its place is read after.
        if (At[id] < Ordered)
        {
            Order();
        }

        RemoveAt(At[id]);
    }

    /// <summary>Removes the item at a place; the heap part is whole (no ids wait) when the place lies in it.</summary>
    public void RemoveAt(int index)
    {
        var items = Items;
        var count = --Count;
        if (index == count)
        {
            Ordered = Math.Min(Ordered, count);
            return;
        }

        var last = items[count];
        items[index] = last;
        At[last.Id] = index;
        if (index < Ordered)
        {
            Ordered = count;
            if (index > 0 && last.Order < items[(index - 1) >> 1].Order)
            {
                SiftUp(index);
            }
            else
            {
                SiftDown(index);
            }
        }
    }

    /// <summary>Lays the items out in ascending order, which is a heap as well.</summary>
    public void Sort()
    {
        var items = Items.AsSpan(0, Count);
        items.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (var i = 0; i < items.Length; i++)
        {
            At[items[i].Id] = i;
        }

        Ordered = Count;
    }

    public void Clear()
    {
        Count = 0;
        Ordered = 0;
        Next = 0;
    }

    private readonly void SiftUp(int index)
    {
        var items = Items;
        var at = At;
        var item = items[index];
        while (index > 0)
        {
            var parentIndex = (index - 1) >> 1;
            var parent = items[parentIndex];
            if (parent.Order <= item.Order)
            {
                break;
            }

            items[index] = parent;
            at[parent.Id] = index;
            index = parentIndex;
        }

        items[index] = item;
        at[item.Id] = index;
    }

    private readonly void SiftDown(int index)
    {
        var items = Items;
        var at = At;
        var count = Count;
        var item = items[index];
        while (true)
        {
            var child = (index * 2) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && items[child + 1].Order < items[child].Order)
            {
                child++;
            }

            var c = items[child];
            if (item.Order <= c.Order)
            {
                break;
            }

            items[index] = c;
            at[c.Id] = index;
            index = child;
        }

        items[index] = item;
        at[item.Id] = index;
    }
}

internal struct HeapItem(ulong order, int id)
{
    public ulong Order = order;

    public int Id = id;
}

/// <summary>
/// An estimate and the number of the step that set it in one word that sorts as the pair: the estimate's bits
/// turned so that they sort as the float does, then the number, so equal estimates leave first in, first out: a
/// new item then stops below the first equal one, as in a heap that leaves ties unbroken.
/// </summary>
internal static class HeapOrder
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Of(float key, uint number)
    {
        var bits = BitConverter.SingleToInt32Bits(key);
        // Negative floats sort backwards as bits: all their bits are turned, the others' sign bit only.
        var sortable = (uint)(bits ^ ((bits >> 31) | int.MinValue));
        return ((ulong)sortable << 32) | number;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint NumberOf(ulong order) => (uint)order;
}
