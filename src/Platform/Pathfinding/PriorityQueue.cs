namespace Platform.Pathfinding;

/// <summary>
/// Map nodes by least estimated total cost: an indexed binary heap. Each node keeps its place in the heap (one
/// slot per <see cref="QueueSlot"/>), so membership and removal go by that slot, never by a scan. Storage is kept
/// between uses, so a warm queue allocates nothing.
/// </summary>
public sealed class PriorityQueue
{
    private readonly QueueSlot _slot;
    private MapNode[] _heap = new MapNode[64];
    private int _count;

    public PriorityQueue(QueueSlot slot = QueueSlot.Open)
    {
        _slot = slot;
    }

    /// <summary>Adds the node (unless it is already in) and returns the new length.</summary>
    public int Push(MapNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (Contains(node))
        {
            return _count;
        }

        if (_count == _heap.Length)
        {
            Array.Resize(ref _heap, _count * 2);
        }

        _heap[_count] = node;
        SetSlot(node, _count);
        _count++;
        SiftUp(_count - 1);
        return _count;
    }

    /// <summary>A node of least estimate, or null when empty.</summary>
    public MapNode? Front() => _count == 0 ? null : _heap[0];

    public MapNode? Pop()
    {
        if (_count == 0)
        {
            return null;
        }

        var front = _heap[0];
        RemoveAt(0);
        return front;
    }

    /// <summary>Removes that very node; nothing when it is not in.</summary>
    public void Remove(MapNode node)
    {
        if (Contains(node))
        {
            RemoveAt(SlotOf(node));
        }
    }

    public bool Contains(MapNode node)
    {
        var slot = SlotOf(node);
        return slot >= 0 && slot < _count && ReferenceEquals(_heap[slot], node);
    }

    /// <summary>Moves a queued node whose estimate fell back into place.</summary>
    public void Update(MapNode node)
    {
        if (Contains(node))
        {
            SiftUp(SlotOf(node));
        }
    }

    public int GetLength() => _count;

    /// <summary>The queued nodes in ascending order of estimate, as a new list.</summary>
    public List<MapNode> GetAllNodes()
    {
        var all = new List<MapNode>(_count);
        for (var i = 0; i < _count; i++)
        {
            all.Add(_heap[i]);
        }

        all.Sort(Compare);
        return all;
    }

    /// <summary>Empties the queue, keeping its storage.</summary>
    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            SetSlot(_heap[i], -1);
            _heap[i] = null!;
        }

        _count = 0;
    }

    /// <summary>-1, 0 or 1 as the first node's estimate is smaller, equal or larger.</summary>
    public static int Compare(MapNode o1, MapNode o2) =>
        o1.estimatedTotalCost < o2.estimatedTotalCost ? -1 : o1.estimatedTotalCost > o2.estimatedTotalCost ? 1 : 0;

    private void RemoveAt(int index)
    {
        var removed = _heap[index];
        SetSlot(removed, -1);
        _count--;
        if (index != _count)
        {
            var last = _heap[_count];
            _heap[index] = last;
            SetSlot(last, index);
            _heap[_count] = null!;
            if (!SiftUp(index))
            {
                SiftDown(index);
            }
        }
        else
        {
            _heap[_count] = null!;
        }
    }

    // True when the node moved.
    private bool SiftUp(int index)
    {
        var node = _heap[index];
        var start = index;
        while (index > 0)
        {
            var parentIndex = (index - 1) >> 1;
            var parent = _heap[parentIndex];
            if (parent.estimatedTotalCost <= node.estimatedTotalCost)
            {
                break;
            }

            _heap[index] = parent;
            SetSlot(parent, index);
            index = parentIndex;
        }

        _heap[index] = node;
        SetSlot(node, index);
        return index != start;
    }

    private void SiftDown(int index)
    {
        var node = _heap[index];
        var cost = node.estimatedTotalCost;
        while (true)
        {
            var child = (index * 2) + 1;
            if (child >= _count)
            {
                break;
            }

            if (child + 1 < _count && _heap[child + 1].estimatedTotalCost < _heap[child].estimatedTotalCost)
            {
                child++;
            }

            var c = _heap[child];
            if (cost <= c.estimatedTotalCost)
            {
                break;
            }

            _heap[index] = c;
            SetSlot(c, index);
            index = child;
        }

        _heap[index] = node;
        SetSlot(node, index);
    }

    private int SlotOf(MapNode node) => _slot == QueueSlot.Open ? node.OpenSlot : node.ClosedSlot;

    private void SetSlot(MapNode node, int slot)
    {
        if (_slot == QueueSlot.Open)
        {
            node.OpenSlot = slot;
        }
        else
        {
            node.ClosedSlot = slot;
        }
    }
}
