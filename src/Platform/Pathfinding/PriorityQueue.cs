namespace Platform.Pathfinding;

/// <summary>
/// Map nodes by least estimated total cost: an indexed binary heap. Each node keeps its place in the heap (one
/// slot per <see cref="QueueSlot"/>), so membership and removal go by that slot, never by a scan. The heap keeps
/// each node's estimate beside it, so ordering reads no node; a node whose estimate changes while queued is put
/// back in place by <see cref="Update"/>. New nodes wait unsorted at the end until an ordered read (the front, a
/// pop, an update, a removal from the sorted part) sifts them in, so a queue that is only filled and searched, as a
/// search's closed list, pays no sorting. Storage is kept between uses, so a warm queue allocates nothing.
/// </summary>
public sealed class PriorityQueue
{
    private readonly bool _closedSlot;
    private float[] _keys = new float[64];
    private MapNode[] _nodes = new MapNode[64];
    private int _count;

    // Entries below this index form the heap; the rest were added since and are not sifted in yet.
    private int _ordered;

    public PriorityQueue(QueueSlot slot = QueueSlot.Open)
    {
        _closedSlot = slot == QueueSlot.Closed;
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
        return _count == 0 ? null : _nodes[0];
    }

    public MapNode? Pop()
    {
        if (_count == 0)
        {
            return null;
        }

        Order();
        var front = _nodes[0];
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
        if (Slot(node) < _ordered)
        {
            Order();
        }

        RemoveAt(Slot(node));
    }

    public bool Contains(MapNode node)
    {
        var slot = Slot(node);
        return (uint)slot < (uint)_count && ReferenceEquals(_nodes[slot], node);
    }

    /// <summary>Puts a queued node whose estimate changed back in place.</summary>
    public void Update(MapNode node)
    {
        if (!Contains(node))
        {
            return;
        }

        Order();
        var at = Slot(node);
        var old = _keys[at];
        _keys[at] = node.estimatedTotalCost;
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
            all.Add(_nodes[i]);
        }

        all.Sort(Compare);
        return all;
    }

    /// <summary>Empties the queue, keeping its storage.</summary>
    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            Slot(_nodes[i]) = -1;
            _nodes[i] = null!;
        }

        _count = 0;
        _ordered = 0;
    }

    /// <summary>-1, 0 or 1 as the first node's estimate is smaller, equal or larger.</summary>
    public static int Compare(MapNode o1, MapNode o2) =>
        o1.estimatedTotalCost < o2.estimatedTotalCost ? -1 : o1.estimatedTotalCost > o2.estimatedTotalCost ? 1 : 0;

    /// <summary>Adds a node known not to be in.</summary>
    internal void Insert(MapNode node)
    {
        if (_count == _nodes.Length)
        {
            Array.Resize(ref _nodes, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }

        _keys[_count] = node.estimatedTotalCost;
        _nodes[_count] = node;
        Slot(node) = _count;
        _count++;
    }

    // Sifts the nodes added since the last ordered read into the heap.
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
        Slot(_nodes[index]) = -1;
        _count--;
        if (index == _count)
        {
            _nodes[_count] = null!;
            _ordered = Math.Min(_ordered, _count);
            return;
        }

        var last = _nodes[_count];
        var lastKey = _keys[_count];
        _nodes[_count] = null!;
        _nodes[index] = last;
        _keys[index] = lastKey;
        Slot(last) = index;
        if (index >= _ordered)
        {
            return;
        }

        _ordered = _count;
        if (index > 0 && lastKey < _keys[(index - 1) >> 1])
        {
            SiftUp(index);
        }
        else
        {
            SiftDown(index);
        }
    }

    private void SiftUp(int index)
    {
        var nodes = _nodes;
        var keys = _keys;
        var node = nodes[index];
        var key = keys[index];
        while (index > 0)
        {
            var parentIndex = (index - 1) >> 1;
            var parentKey = keys[parentIndex];
            if (parentKey <= key)
            {
                break;
            }

            var parent = nodes[parentIndex];
            nodes[index] = parent;
            keys[index] = parentKey;
            Slot(parent) = index;
            index = parentIndex;
        }

        nodes[index] = node;
        keys[index] = key;
        Slot(node) = index;
    }

    private void SiftDown(int index)
    {
        var nodes = _nodes;
        var keys = _keys;
        var count = _count;
        var node = nodes[index];
        var key = keys[index];
        while (true)
        {
            var child = (index * 2) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && keys[child + 1] < keys[child])
            {
                child++;
            }

            var childKey = keys[child];
            if (key <= childKey)
            {
                break;
            }

            var c = nodes[child];
            nodes[index] = c;
            keys[index] = childKey;
            Slot(c) = index;
            index = child;
        }

        nodes[index] = node;
        keys[index] = key;
        Slot(node) = index;
    }

    private ref int Slot(MapNode node) => ref _closedSlot ? ref node.ClosedSlot : ref node.OpenSlot;
}
