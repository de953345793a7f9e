using System.Runtime.CompilerServices;

namespace Platform.Pathfinding;

/// <summary>
/// A binary min-heap of (estimate, id) pairs that keeps each id's heap place in <see cref="At"/>, so an id is
/// moved or removed without a scan. Added ids wait unsorted at the end until the next ordered read sifts them in.
/// <see cref="PriorityQueue"/> (ids are its entries) and the grid search (ids are cells) share it, so the two
/// order equal estimates alike. The owner sizes <see cref="Items"/> and <see cref="At"/>.
/// </summary>
internal struct IndexedHeap
{
    public HeapItem[] Items;

    /// <summary>By id: its place in <see cref="Items"/> while it is queued.</summary>
    public int[] At;

    public int Count;

    // Places below this form the heap; the rest were added since and are not sifted in yet.
    public int Ordered;

    public IndexedHeap(int capacity)
    {
        Items = new HeapItem[capacity];
        At = new int[capacity];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(float key, int id)
    {
        var at = Count;
        Items[at] = new HeapItem(key, id);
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
        var old = Items[at].Key;
        Items[at].Key = key;
        if (key < old)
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
            if (index > 0 && last.Key < items[(index - 1) >> 1].Key)
            {
                SiftUp(index);
            }
            else
            {
                SiftDown(index);
            }
        }
    }

    public void Clear()
    {
        Count = 0;
        Ordered = 0;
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
            if (parent.Key <= item.Key)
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

            if (child + 1 < count && items[child + 1].Key < items[child].Key)
            {
                child++;
            }

            var c = items[child];
            if (item.Key <= c.Key)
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

internal struct HeapItem(float key, int id)
{
    public float Key = key;

    public int Id = id;
}
