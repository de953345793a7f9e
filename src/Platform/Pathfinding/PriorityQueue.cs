using System.Runtime.CompilerServices;

namespace Platform.Pathfinding;

/// <summary>
/// Map nodes by least estimated total cost: an indexed binary heap. Each queued node holds an entry number (one
/// slot per <see cref="QueueSlot"/>), so membership and removal go by that slot, never by a scan. The heap itself
/// moves only (estimate, entry) pairs and each entry's heap place, so sifting touches no node and stores no
/// reference; a node whose estimate changes while queued is put back in place by <see cref="Update"/>. New nodes
/// wait unsorted at the end until an ordered read (the front, a pop, an update, a removal from the sorted part)
/// sifts them in, so a queue that is only filled and searched, as a search's closed list, pays no sorting.
/// Of equal estimates the first set leaves first. Storage is kept between uses, so a warm queue allocates nothing.
/// </summary>
public sealed class PriorityQueue
{
    private readonly int _slot;

    // By entry: the node (null when free); the heap keeps each entry's place. A removed node's number is taken by
    // the next node added, so removal moves no other node's entry.
    private MapNode?[] _entries = new MapNode?[64];
    private int[] _free = new int[64];
    private int _freeCount;

    // Entries at and above this number were never used since the last clear.
    private int _used;

    private IndexedHeap _heap = new(64);

    // Contents to put in on first use, so a search whose lists nobody reads does not pay for filling them.
    private IDeferredFill? _deferred;

    public PriorityQueue(QueueSlot slot = QueueSlot.Open)
    {
        _slot = slot == QueueSlot.Closed ? 1 : 0;
    }

    /// <summary>Adds the node (unless it is already in) and returns the new length.</summary>
    public int Push(MapNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Settle();
        if (!Contains(node))
        {
            Insert(node);
        }

        return _heap.Count;
    }

    /// <summary>A node of least estimate, or null when empty.</summary>
    public MapNode? Front()
    {
        Settle();
        _heap.Order();
        return _heap.Count == 0 ? null : _entries[_heap.Items[0].Id];
    }

    public MapNode? Pop()
    {
        Settle();
        if (_heap.Count == 0)
        {
            return null;
        }

        _heap.Order();
        var entry = _heap.Items[0].Id;
        var front = _entries[entry]!;
        _heap.RemoveAt(0);
        Free(entry);
        return front;
    }

    /// <summary>Removes that very node; nothing when it is not in.</summary>
    public void Remove(MapNode node)
    {
        Settle();
        if (!Contains(node))
        {
            return;
        }

        var entry = Slot(node);
        _heap.Remove(entry);
        Free(entry);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(MapNode node)
    {
        Settle();
        var slot = Slot(node);
        return (uint)slot < (uint)_used && ReferenceEquals(_entries[slot], node);
    }

    /// <summary>Puts a queued node whose estimate changed back in place.</summary>
    public void Update(MapNode node)
    {
        Settle();
        if (Contains(node))
        {
            _heap.Change(Slot(node), node.estimatedTotalCost);
        }
    }

    public int GetLength()
    {
        Settle();
        return _heap.Count;
    }

    /// <summary>The queued nodes in ascending order of estimate, as a new list.</summary>
    public List<MapNode> GetAllNodes()
    {
        Settle();
        _heap.Sort();
        var all = new List<MapNode>(_heap.Count);
        for (var i = 0; i < _heap.Count; i++)
        {
            all.Add(_entries[_heap.Items[i].Id]!);
        }

        return all;
    }

    /// <summary>Empties the queue, keeping its storage.</summary>
    public void Clear()
    {
        // The nodes' numbers are left: each is checked against its entry, so a stale one reads as not in.
        _deferred = null;
        Array.Clear(_entries, 0, _used);
        _used = 0;
        _freeCount = 0;
        _heap.Clear();
    }

    /// <summary>-1, 0 or 1 as the first node's estimate is smaller, equal or larger.</summary>
    public static int Compare(MapNode o1, MapNode o2) =>
        o1.estimatedTotalCost < o2.estimatedTotalCost ? -1 : o1.estimatedTotalCost > o2.estimatedTotalCost ? 1 : 0;

    /// <summary>Adds a node known not to be in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Insert(MapNode node)
    {
        Settle();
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
        _entries[entry] = node;
        _heap.Add(node.estimatedTotalCost, entry);
        Slot(node) = entry;
    }

    /// <summary>Empties the queue; <paramref name="fill"/> puts its contents in on first use.</summary>
    internal void Defer(IDeferredFill fill)
    {
        Clear();
        _deferred = fill;
    }

    /// <summary>
    /// Empties the queue and makes room for a fill of <paramref name="count"/> nodes through <see cref="Fill"/>.
    /// </summary>
    internal void StartFill(int count)
    {
        Clear();
        while (_entries.Length < count)
        {
            Grow();
        }
    }

    /// <summary>
    /// Puts a node in as entry and heap place <paramref name="at"/> with its estimate and the number of the step
    /// that set it; the caller sets the node's slot to that entry number.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Fill(int at, MapNode node, float key, uint number)
    {
        _entries[at] = node;
        _heap.Items[at] = new HeapItem(HeapOrder.Of(key, number), at);
        _heap.At[at] = at;
    }

    /// <summary>
    /// Ends a fill of <paramref name="count"/> nodes in any layout, as a queue that has numbered
    /// <paramref name="next"/> steps so far.
    /// </summary>
    internal void EndFill(int count, uint next)
    {
        _used = count;
        _heap.Count = count;
        _heap.Ordered = 0;
        _heap.Next = next;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Settle()
    {
        if (_deferred is { } fill)
        {
            _deferred = null;
            fill.FillInto(this);
        }
    }

    private void Free(int entry)
    {
        _entries[entry] = null;
        _free[_freeCount++] = entry;
    }

    private void Grow()
    {
        var size = _entries.Length * 2;
        Array.Resize(ref _entries, size);
        Array.Resize(ref _heap.At, size);
        Array.Resize(ref _heap.Items, size);
        Array.Resize(ref _free, size);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref int Slot(MapNode node) => ref Unsafe.Add(ref Unsafe.As<QueueSlots, int>(ref node.Slots), _slot);
}

/// <summary>Contents a <see cref="PriorityQueue"/> takes in when it is first used.</summary>
internal interface IDeferredFill
{
    /// <summary>Fills the emptied queue through StartFill, Fill and EndFill.</summary>
    void FillInto(PriorityQueue list);
}
