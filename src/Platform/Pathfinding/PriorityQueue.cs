using System.Runtime.CompilerServices;

namespace Platform.Pathfinding;

/// <summary>
/// Map nodes by least estimated total cost: an indexed binary heap. Each queued node holds an entry number (one
/// slot per <see cref="QueueSlot"/>), so membership and removal go by that slot, never by a scan. The heap itself
/// moves only (estimate, entry) pairs and each entry's heap position, so sifting touches no node and stores no
/// reference; a node whose estimate changes while queued is put back in place by <see cref="Update"/>. New nodes
/// wait unsorted at the end until an ordered read (the front, a pop, an update, a removal from the sorted part)
/// sifts them in, so a queue that is only filled and searched, as a search's closed list, pays no sorting.
/// Storage is kept between uses, so a warm queue allocates nothing.
/// </summary>
public sealed class PriorityQueue
{
    private readonly int _slot;

    // By entry: the node (null when free) and its place in the heap. A removed node's number is taken by the next
    // node added, so removal moves no other node's entry.
    private MapNode?[] _entries = new MapNode?[64];
    private int[] _heapAt = new int[64];
    private int[] _free = new int[64];
    private int _freeCount;

    // Entries at and above this number were never used since the last clear.
    private int _used;

    // By heap place: the estimate and the entry.
    private HeapItem[] _heap = new HeapItem[64];
    private int _count;

    // Heap places below this index form the heap; the rest were added since and are not sifted in yet.
    private int _ordered;

    public PriorityQueue(QueueSlot slot = QueueSlot.Open)
    {
        _slot = slot == QueueSlot.Closed ? 1 : 0;
    }

    /// <summary>Adds the node (unless it is already in) and returns the new length.</summary>
    public int Push(MapNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!Contains(node))
        {
            Insert(node);
        }

        return _count;
    }

    /// <summary>A node of least estimate, or null when empty.</summary>
    public MapNode? Front()
    {
        Order();
        return _count == 0 ? null : _entries[_heap[0].Entry];
    }

    public MapNode? Pop()
    {
        if (_count == 0)
        {
            return null;
        }

        Order();
        var front = _entries[_heap[0].Entry]!;
        RemoveAt(0);
        return front;
    }

    /// <summary>Removes that very node; nothing when it is not in.</summary>
    public void Remove(MapNode node)
    {
        if (!Contains(node))
        {
            return;
        }

        // Sifting the new nodes in may move this one, so its place is read after.
        var entry = Slot(node);
        if (_heapAt[entry] < _ordered)
        {
            Order();
        }

        RemoveAt(_heapAt[entry]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(MapNode node)
    {
        var slot = Slot(node);
        return (uint)slot < (uint)_used && ReferenceEquals(_entries[slot], node);
    }

    /// <summary>Puts a queued node whose estimate changed back in place.</summary>
    public void Update(MapNode node)
    {
        if (!Contains(node))
        {
            return;
        }

        Order();
        var at = _heapAt[Slot(node)];
        var old = _heap[at].Key;
        _heap[at].Key = node.estimatedTotalCost;
        if (node.estimatedTotalCost < old)
        {
            SiftUp(at);
        }
        else
        {
            SiftDown(at);
        }
    }

    public int GetLength() => _count;

    /// <summary>The queued nodes in ascending order of estimate, as a new list.</summary>
    public List<MapNode> GetAllNodes()
    {
        var all = new List<MapNode>(_count);
        for (var i = 0; i < _count; i++)
        {
            all.Add(_entries[_heap[i].Entry]!);
        }

        all.Sort(Compare);
        return all;
    }

    /// <summary>Empties the queue, keeping its storage.</summary>
    public void Clear()
    {
        // The nodes' numbers are left: each is checked against its entry, so a stale one reads as not in.
        Array.Clear(_entries, 0, _used);
        _used = 0;
        _freeCount = 0;
        _count = 0;
        _ordered = 0;
    }

    /// <summary>-1, 0 or 1 as the first node's estimate is smaller, equal or larger.</summary>
    public static int Compare(MapNode o1, MapNode o2) =>
        o1.estimatedTotalCost < o2.estimatedTotalCost ? -1 : o1.estimatedTotalCost > o2.estimatedTotalCost ? 1 : 0;

    /// <summary>Adds a node known not to be in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Insert(MapNode node)
    {
        int entry;
        if (_freeCount > 0)
        {
            entry = _free[--_freeCount];
        }
        else
        {
            if (_used == _entries.Length)
            {
                Grow();
            }

            entry = _used++;
        }

        // Never more queued than entries used, so the heap has room.
        var at = _count;
        _entries[entry] = node;
        _heapAt[entry] = at;
        _heap[at] = new HeapItem(node.estimatedTotalCost, entry);
        Slot(node) = entry;
        _count = at + 1;
    }

    private void Grow()
    {
        var size = _entries.Length * 2;
        Array.Resize(ref _entries, size);
        Array.Resize(ref _heapAt, size);
        Array.Resize(ref _heap, size);
        Array.Resize(ref _free, size);
    }

    // Sifts the nodes added since the last ordered read into the heap.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Order()
    {
        while (_ordered < _count)
        {
            SiftUp(_ordered++);
        }
    }

    // The heap part is whole (no new nodes wait) when index lies in it.
    private void RemoveAt(int index)
    {
        var heap = _heap;
        var entry = heap[index].Entry;
        var count = --_count;
        if (index == count)
        {
            _ordered = Math.Min(_ordered, count);
        }
        else
        {
            var last = heap[count];
            heap[index] = last;
            _heapAt[last.Entry] = index;
            if (index < _ordered)
            {
                _ordered = count;
                if (index > 0 && last.Key < heap[(index - 1) >> 1].Key)
                {
                    SiftUp(index);
                }
                else
                {
                    SiftDown(index);
                }
            }
        }

        _entries[entry] = null;
        _free[_freeCount++] = entry;
    }

    private void SiftUp(int index)
    {
        var heap = _heap;
        var heapAt = _heapAt;
        var item = heap[index];
        while (index > 0)
        {
            var parentIndex = (index - 1) >> 1;
            var parent = heap[parentIndex];
            if (parent.Key <= item.Key)
            {
                break;
            }

            heap[index] = parent;
            heapAt[parent.Entry] = index;
            index = parentIndex;
        }

        heap[index] = item;
        heapAt[item.Entry] = index;
    }

    private void SiftDown(int index)
    {
        var heap = _heap;
        var heapAt = _heapAt;
        var count = _count;
        var item = heap[index];
        while (true)
        {
            var child = (index * 2) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && heap[child + 1].Key < heap[child].Key)
            {
                child++;
            }

            var c = heap[child];
            if (item.Key <= c.Key)
            {
                break;
            }

            heap[index] = c;
            heapAt[c.Entry] = index;
            index = child;
        }

        heap[index] = item;
        heapAt[item.Entry] = index;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref int Slot(MapNode node) => ref Unsafe.Add(ref Unsafe.As<QueueSlots, int>(ref node.Slots), _slot);

    private struct HeapItem(float key, int entry)
    {
        public float Key = key;

        public int Entry = entry;
    }
}
