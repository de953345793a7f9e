using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Pathfinding;

/// <summary>
/// The search of <see cref="AStar"/> on a plain <see cref="PathfindingGridMap"/>, kept on compact arrays by cell
/// instead of on the nodes: the same steps in the same order, with the same heap, so it expands, ties and ends
/// exactly as the general search does. The nodes' fields are written at the end, and the class-wide lists filled
/// on first use, as the general search would have left them. A map whose nodes do not all stand at their own
/// cells (moved, shared or missing) is refused before any node is written, and searched by the general code.
/// </summary>
internal sealed class GridSearch : IDeferredFill
{
    private const byte Open = 1;
    private const byte Closed = 2;
    private const byte Blocked = 4;

    // By cell, filled from the nodes in one pass in memory order before each search, so the search itself reads
    // no node: state (open, closed, blocked), the cost of stepping onto the cell, and, once met, the best cost,
    // the predecessor and the weighted estimate to the goal.
    private byte[] _state = [];
    private float[] _step = [];
    private float[] _cost = [];
    private int[] _parent = [];
    private float[] _h = [];

    // The closed cells in the closed list's order; a cell's place here is kept in the heap's place array, which a
    // cell uses for one list at a time.
    private int[] _closed = [];
    private int _closedCount;

    // Room for the cells a search met, gathered when the nodes are written.
    private int[] _met = [];
    private IndexedHeap _open = new(0);

    // The last search's nodes, for filling the lists.
    private MapNode[] _nodes = [];

    /// <summary>The path, or null, with no node touched, when the map or the two nodes are not a plain grid's.</summary>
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
        _closedCount = 0;
        _open.Clear();
        state[startCell] |= Open;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        _h[startCell] = Estimate(startCell % w, startCell / w, goalAt, heuristicWeight);
        _open.Add(_h[startCell], startCell);

        var current = startCell;
        while (_open.Count > 0)
        {
            _open.Order();
            current = _open.Items[0].Id;
            if (current == goalCell)
            {
                break;
            }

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

            _open.Remove(current);
            _open.At[current] = _closedCount;
            _closed[_closedCount++] = current;
            state[current] = (byte)((state[current] & Blocked) | Closed);
        }

        WriteBack(nodes);
        return PathTo(current, nodes);
    }

    // GetPath on the cells' own links, which reach the start unless steps that cost nothing or less closed a ring.
    private List<MapNode> PathTo(int cell, MapNode[] nodes)
    {
        var parent = _parent;
        var touched = _closedCount + _open.Count;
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
            _closed = new int[count];
            _met = new int[count];
            _open = new IndexedHeap(count);
        }

        var state = _state;
        var step = _step;

        // The expected place counted in floats (exact for any row a grid can have; a row too long to count
        // exactly reads as a node off its cell and goes to the general search).
        float x = 0f, y = 0f, right = w;
        for (var i = 0; i < count; i++)
        {
            var node = nodes[i];
            if (node is null || node.position.X != x || node.position.Y != y || node.position.Z != 0f)
            {
                return false;
            }

            // Without a branch: blocked cells lie at random, so a branch would often be guessed wrong.
            state[i] = (byte)(Unsafe.BitCast<bool, byte>(node.DynamicObstacle | node.StaticObstacle) << 2);

            // GetCost is exactly 1 between whole cells side by side.
            step[i] = 1f + (node.fWeight * 50f);
            if (++x == right)
            {
                x = 0f;
                y++;
            }
        }

        return true;
    }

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
        if (state == Closed)
        {
            if (newCost >= _cost[to])
            {
                return;
            }

            // Reopened: out of the closed list the way the list takes a node out, the last one into its place.
            var last = _closed[--_closedCount];
            var at = _open.At[to];
            if (at != _closedCount)
            {
                _closed[at] = last;
                _open.At[last] = at;
            }
        }
        else if (state == Open)
        {
            if (newCost >= _cost[to])
            {
                return;
            }

            _parent[to] = from;
            _cost[to] = newCost;
            _open.Change(to, newCost + _h[to]);
            return;
        }
        else
        {
            _h[to] = Estimate(x, y, goalAt, heuristicWeight);
        }

        _parent[to] = from;
        _cost[to] = newCost;
        _state[to] = Open;
        _open.Add(newCost + _h[to], to);
    }

    // The nodes' fields as the general search leaves them, in one pass in memory order. The two class-wide lists
    // are filled when first used (most callers only take the path): the closed list in its order, the open list in
    // heap order and fully sifted (its last read was a front), each node's entry number being its place there, as
    // inserting them in that order gives.
    private void WriteBack(MapNode[] nodes)
    {
        // The cells met, gathered without a branch first (blocked cells lie at random among them), then written.
        var state = _state;
        var met = _met;
        var count = 0;
        for (var i = 0; i < nodes.Length; i++)
        {
            // Open (1) or closed (2), whatever the blocked bit (4).
            var s = state[i];
            met[count] = i;
            count += (s | (s >> 1)) & 1;
        }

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

    public void FillInto(PriorityQueue list)
    {
        var nodes = _nodes;
        if (ReferenceEquals(list, AStar.closedList))
        {
            list.StartFill(_closedCount);
            for (var i = 0; i < _closedCount; i++)
            {
                var cell = _closed[i];
                var node = nodes[cell];
                node.Slots[(int)QueueSlot.Closed] = i;
                list.Fill(i, node, Key(cell));
            }

            list.EndFill(_closedCount, false);
            return;
        }

        var items = _open.Items;
        list.StartFill(_open.Count);
        for (var i = 0; i < _open.Count; i++)
        {
            var node = nodes[items[i].Id];
            node.Slots[(int)QueueSlot.Open] = i;
            list.Fill(i, node, items[i].Key);
        }

        list.EndFill(_open.Count, true);
    }

    // The estimate as last set: the start keeps its first, the others cost so far plus estimate.
    private float Key(int cell) => _parent[cell] < 0 ? _h[cell] : _cost[cell] + _h[cell];
}
