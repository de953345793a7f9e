using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Pathfinding;

/// <summary>
/// The search of <see cref="AStar"/> on a plain <see cref="PathfindingGridMap"/>, kept on compact arrays by cell
/// instead of on the nodes: the same steps in the same order, with the same heap, so it expands, ties and ends
/// exactly as the general search does. A cell's node is read when the search first meets it, and only the nodes
/// met are written, at the end; the class-wide lists are filled on first use, as the general search would have
/// left them. A met node that does not stand at its own cell (moved, shared or missing) stops the search before
/// any node is written, and the general code searches instead.
/// </summary>
internal sealed class GridSearch : IDeferredFill
{
    private const byte Open = 1;
    private const byte Closed = 2;
    private const byte Blocked = 4;

    // Floats count whole cells exactly up to here; a longer side goes to the general search.
    private const int ExactSide = 1 << 24;

    // By cell, for the cells met this search (the rest are 0 and unread): state (open, closed, blocked), the cost of
    // stepping onto the cell, the best cost, the predecessor and the weighted estimate to the goal.
    private byte[] _state = [];
    private float[] _step = [];
    private float[] _cost = [];
    private int[] _parent = [];
    private float[] _h = [];

    // The closed cells in the closed list's order; a cell's place here is kept in the heap's place array, which a
    // cell uses for one list at a time.
    private int[] _closed = [];
    private int _closedCount;

    // The cells met, blocked ones too, in the order met: written back at the end, cleared at the next start.
    private int[] _met = [];
    private int _metCount;
    private IndexedHeap _open = new(0);

    // Set when a met node does not stand at its cell.
    private bool _refused;

    // The nodes being searched, and afterwards the last search's, for filling the lists.
    private MapNode[] _nodes = [];

    /// <summary>The path, or null, with no node touched, when the map or the two nodes are not a plain grid's.</summary>
    public List<MapNode>? TrySearch(MapNode start, MapNode goal, PathfindingMap map, float heuristicWeight)
    {
        var nodes = map.nodes;
        var w = map.width;
        var h = map.height;
        if (w <= 0 || h <= 0 || w > ExactSide || h > ExactSide || nodes.Length != (long)w * h
            || CellOf(start, nodes, w, h) is not (>= 0 and var startCell)
            || CellOf(goal, nodes, w, h) is not (>= 0 and var goalCell))
        {
            return null;
        }

        // The last search's lists are given up before their arrays are written over.
        AStar.openList.Clear();
        AStar.closedList.Clear();
        Prepare(nodes);

        var state = _state;
        var goalAt = goal.position;
        _closedCount = 0;
        _open.Clear();
        state[startCell] = (byte)(Flags(start) | Open);
        _step[startCell] = Step(start);
        _met[_metCount++] = startCell;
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

            if (_refused)
            {
                _nodes = [];
                return null;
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

    // Room for the map, and the last search's cells unmet again.
    private void Prepare(MapNode[] nodes)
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
        else
        {
            var state = _state;
            var met = _met;
            for (var k = 0; k < _metCount; k++)
            {
                state[met[k]] = 0;
            }
        }

        _metCount = 0;
        _refused = false;
        _nodes = nodes;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Flags(MapNode node) =>
        (byte)(Unsafe.BitCast<bool, byte>(node.DynamicObstacle | node.StaticObstacle) << 2);

    // GetCost is exactly 1 between whole cells side by side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Step(MapNode node) => 1f + (node.fWeight * 50f);

    // A cell met for the first time: its flags and step cost from its node, which, unless blocked (the general
    // search reads nothing else of a blocked neighbour), must stand at (x, y).
    [MethodImpl(MethodImplOptions.NoInlining)]
    private byte Meet(int cell, int x, int y)
    {
        _met[_metCount++] = cell;
        var node = _nodes[cell];
        if (node is null)
        {
            _refused = true;
            return _state[cell] = Blocked;
        }

        if (node.DynamicObstacle | node.StaticObstacle)
        {
            return _state[cell] = Blocked;
        }

        if (node.position != new Vector3(x, y, 0f))
        {
            _refused = true;
            return _state[cell] = Blocked;
        }

        _step[cell] = Step(node);
        return 0;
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
        if (state == 0)
        {
            state = Meet(to, x, y);
        }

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

    // The met nodes' fields as the general search leaves them. The two class-wide lists are filled when first used
    // (most callers only take the path): the closed list in its order, the open list in heap order and fully
    // sifted (its last read was a front), each node's entry number being its place there, as inserting them in
    // that order gives.
    private void WriteBack(MapNode[] nodes)
    {
        var state = _state;
        var met = _met;
        var cost = _cost;
        var parent = _parent;
        for (var k = 0; k < _metCount; k++)
        {
            var i = met[k];
            if ((state[i] & (Open | Closed)) == 0)
            {
                continue;
            }

            var node = nodes[i];
            var p = parent[i];
            node.costSoFar = cost[i];
            node.estimatedTotalCost = Key(i);
            node.parent = p >= 0 ? nodes[p] : null;
        }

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
