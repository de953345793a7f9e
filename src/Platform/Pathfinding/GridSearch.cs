using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Platform.Pathfinding;

/// <summary>
/// The search of <see cref="AStar"/> on a plain <see cref="PathfindingGridMap"/>, kept on compact arrays by cell
/// instead of on the nodes: the same steps in the same order, numbered as the open list numbers them, so with the
/// queue's total order it expands, ties and ends exactly as the general search does. Its own heap drops a cell's
/// earlier entry when the cell's estimate falls instead of moving it, and skips it when it comes to the front,
/// which costs less than keeping every entry's place. The nodes' fields are written at the end, and the class-wide
/// lists filled on first use, as the general search would have left them. A map whose nodes do not all stand at
/// their own cells (moved, shared or missing) is refused before any node is written, and searched by the general
/// code.
/// </summary>
internal sealed class GridSearch : IDeferredFill
{
    private const byte Open = 1;
    private const byte Closed = 2;
    private const byte Blocked = 4;

    // By cell, filled from the nodes in one pass in memory order before each search, so the search itself reads
    // no node: state (open, closed, blocked), the cost of stepping onto the cell, and, once met, the best cost,
    // the predecessor, the weighted estimate to the goal, the number of the open list's step that queued it last
    // and of the closed list's step that closed it last.
    private byte[] _state = [];
    private float[] _step = [];
    private float[] _cost = [];
    private int[] _parent = [];
    private float[] _h = [];
    private uint[] _queued = [];
    private uint[] _closed = [];

    // The open cells' orders, and by step number the cell queued, or -1 once a cheaper step has queued that
    // cell again.
    private OrderHeap _heap = new();
    private int[] _stepCell = [];
    private uint _steps;
    private uint _closes;

    // The cells the last search met, gathered when the nodes are written.
    private int[] _met = [];
    private int _metCount;

    // The last search's nodes, for filling the lists.
    private MapNode[] _nodes = [];

    // Kept out of AStar.Search, whose own locals would crowd the loop's registers.
    /// <summary>The path, or null, with no node touched, when the map or the two nodes are not a plain grid's.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public List<MapNode>? TrySearch(MapNode start, MapNode goal, PathfindingMap map, float heuristicWeight)
    {
        var nodes = map.nodes;
        var w = map.width;
        var h = map.height;
        if (w <= 0 || h <= 0 || nodes.Length != (long)w * h
            || CellOf(start, nodes, w, h) is not (>= 0 and var startCell)
            || CellOf(goal, nodes, w, h) is not (>= 0 and var goalCell))
        {
            return null;
        }

        // The last search's lists are given up before their arrays are written over.
        AStar.openList.Clear();
        AStar.closedList.Clear();
        _nodes = [];
        if (!Load(nodes, w))
        {
            return null;
        }

        var state = _state;
        var goalAt = goal.position;
        _heap.Clear();
        _steps = 0;
        _closes = 0;
        state[startCell] |= Open;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        _h[startCell] = Estimate(startCell % w, startCell / w, goalAt, heuristicWeight);
        Queue(_h[startCell], startCell);

        var current = startCell;
        while (_heap.Count > 0)
        {
            var cell = _stepCell[HeapOrder.NumberOf(_heap.Front)];
            if (cell < 0)
            {
                _heap.PopFront();
                continue;
            }

            current = cell;
            if (current == goalCell)
            {
                break;
            }

            // Taken out first: the order is total, so when does not matter.
            _heap.PopFront();
            state[current] = (byte)((state[current] & Blocked) | Closed);

            // The unblocked cells left, up, right and down, as PathfindingGridMap.GetNeighbors gives them.
            var y = current / w;
            var x = current - (y * w);
            var cost = _cost[current];
            if (x - 1 >= 0)
            {
                Relax(current, current - 1, x - 1, y, cost, goalAt, heuristicWeight);
            }

            if (y + 1 < h)
            {
                Relax(current, current + w, x, y + 1, cost, goalAt, heuristicWeight);
            }

            if (x + 1 < w)
            {
                Relax(current, current + 1, x + 1, y, cost, goalAt, heuristicWeight);
            }

            if (y - 1 >= 0)
            {
                Relax(current, current - w, x, y - 1, cost, goalAt, heuristicWeight);
            }

            // Numbered as the general search closes it: after its neighbours.
            _closed[current] = _closes++;
        }

        WriteBack(nodes);
        return PathTo(current, nodes);
    }

    // GetPath on the cells' own links, which reach the start unless steps that cost nothing or less closed a ring.
    private List<MapNode> PathTo(int cell, MapNode[] nodes)
    {
        var parent = _parent;
        var touched = _metCount;
        var count = 0;
        for (var c = cell; c >= 0; c = parent[c])
        {
            if (++count > touched)
            {
                return AStar.GetPath(nodes[cell]);
            }
        }

        var path = new List<MapNode>(count);
        CollectionsMarshal.SetCount(path, count);
        var items = CollectionsMarshal.AsSpan(path);
        for (var c = cell; count > 0; c = parent[c])
        {
            items[--count] = nodes[c];
        }

        return path;
    }

    // The cell a node stands at, or -1 when it is not that cell's node or not at a whole cell.
    private static int CellOf(MapNode node, MapNode[] nodes, int w, int h)
    {
        var p = node.position;
        var x = (int)p.X;
        var y = (int)p.Y;
        if (x < 0 || x >= w || y < 0 || y >= h || p != new Vector3(x, y, 0f))
        {
            return -1;
        }

        var cell = x + (y * w);
        return ReferenceEquals(nodes[cell], node) ? cell : -1;
    }

    // The nodes' flags and step costs by cell; false when a node is missing or stands off its cell.
    private bool Load(MapNode[] nodes, int w)
    {
        var count = nodes.Length;
        if (_state.Length < count)
        {
            _state = new byte[count];
            _step = new float[count];
            _cost = new float[count];
            _parent = new int[count];
            _h = new float[count];
            _queued = new uint[count];
            _closed = new uint[count];
            _met = new int[count];
        }

        if (_stepCell.Length < count)
        {
            _stepCell = new int[count];
        }

        // Written by reference, without bounds checks (the sizes were just made sure of): this pass runs before
        // every search.
        ref var state = ref MemoryMarshal.GetArrayDataReference(_state);
        ref var step = ref MemoryMarshal.GetArrayDataReference(_step);

        // The expected place counted in floats (exact for any row a grid can have; a row too long to count
        // exactly reads as a node off its cell and goes to the general search) and compared by bits, in one
        // test: a zero written negative counts as off the cell too, which only costs that map the general search.
        float x = 0f, y = 0f, right = w;
        for (var i = 0; i < count; i++)
        {
            var node = nodes[i];
            if (node is null)
            {
                return false;
            }

            if (((Bits(node.position.X) ^ Bits(x)) | (Bits(node.position.Y) ^ Bits(y)) | Bits(node.position.Z)) != 0)
            {
                return false;
            }

            // Without a branch: blocked cells lie at random, so a branch would often be guessed wrong.
            Unsafe.Add(ref state, i) = (byte)(Unsafe.BitCast<bool, byte>(node.DynamicObstacle | node.StaticObstacle) << 2);

            // GetCost is exactly 1 between whole cells side by side.
            Unsafe.Add(ref step, i) = 1f + (node.fWeight * 50f);
            if (++x == right)
            {
                x = 0f;
                y++;
            }
        }

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    // HeuristicEstimate of the node at (x, y), which stands exactly there: the same products, and the zero that
    // the third axis adds changes no sum, so the result is the same to the bit.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Estimate(int x, int y, Vector3 goalAt, float heuristicWeight)
    {
        var dx = x - goalAt.X;
        var dy = y - goalAt.Y;
        return MathF.Sqrt((dx * dx) + (dy * dy)) * heuristicWeight;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(int from, int to, int x, int y, float fromCost, Vector3 goalAt, float heuristicWeight)
    {
        var state = _state[to];
        if ((state & Blocked) != 0)
        {
            return;
        }

        var newCost = fromCost + _step[to];
        if (state == 0)
        {
            _h[to] = Estimate(x, y, goalAt, heuristicWeight);
        }
        else if (newCost >= _cost[to])
        {
            return;
        }
        else if (state == Open)
        {
            // Its earlier entry is passed over when it comes to the front.
            _stepCell[_queued[to]] = -1;
        }

        _parent[to] = from;
        _cost[to] = newCost;
        _state[to] = Open;
        Queue(newCost + _h[to], to);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Queue(float key, int cell)
    {
        var number = _steps++;
        if (number == _stepCell.Length)
        {
            Array.Resize(ref _stepCell, (int)number * 2);
        }

        _stepCell[number] = cell;
        _queued[cell] = number;
        _heap.Push(HeapOrder.Of(key, number));
    }

    // The nodes' fields as the general search leaves them, in one pass in memory order. The two class-wide lists
    // are filled when first used (most callers only take the path), each with its cells in memory order: their
    // layout does not matter, as the queue's order is total.
    private void WriteBack(MapNode[] nodes)
    {
        var count = Gather(nodes.Length);
        _metCount = count;
        var met = _met;
        var cost = _cost;
        var parent = _parent;
        for (var k = 0; k < count; k++)
        {
            var i = met[k];
            var node = nodes[i];
            var p = parent[i];
            node.costSoFar = cost[i];
            node.estimatedTotalCost = Key(i);
            node.parent = p >= 0 ? nodes[p] : null;
        }

        _nodes = nodes;
        AStar.closedList.Defer(this);
        AStar.openList.Defer(this);
    }

    // The cells met (open or closed, whatever the blocked bit) into _met in memory order, sixteen states at a
    // time, then without a branch: blocked cells lie at random among them.
    private int Gather(int cells)
    {
        ref var state = ref MemoryMarshal.GetArrayDataReference(_state);
        var met = _met;
        var count = 0;
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var seen = Vector128.Create((byte)(Open | Closed));
            for (; i + 16 <= cells; i += 16)
            {
                var block = Vector128.LoadUnsafe(ref state, (nuint)i) & seen;
                var bits = ~Vector128.Equals(block, Vector128<byte>.Zero).ExtractMostSignificantBits() & 0xFFFF;
                for (; bits != 0; bits &= bits - 1)
                {
                    met[count++] = i + BitOperations.TrailingZeroCount(bits);
                }
            }
        }

        for (; i < cells; i++)
        {
            var s = Unsafe.Add(ref state, i);
            met[count] = i;
            count += (s | (s >> 1)) & 1;
        }

        return count;
    }

    public void FillInto(PriorityQueue list)
    {
        var closed = ReferenceEquals(list, AStar.closedList);
        var (bit, slot, numbers) = closed ? (Closed, QueueSlot.Closed, _closed) : (Open, QueueSlot.Open, _queued);
        var nodes = _nodes;
        var state = _state;
        list.StartFill(_metCount);
        var count = 0;
        for (var k = 0; k < _metCount; k++)
        {
            var cell = _met[k];
            if ((state[cell] & bit) != 0)
            {
                var node = nodes[cell];
                node.Slots[(int)slot] = count;
                list.Fill(count++, node, Key(cell), numbers[cell]);
            }
        }

        list.EndFill(count, closed ? _closes : _steps);
    }

    // The estimate as last set: the start keeps its first, the others cost so far plus estimate.
    private float Key(int cell) => _parent[cell] < 0 ? _h[cell] : _cost[cell] + _h[cell];
}
