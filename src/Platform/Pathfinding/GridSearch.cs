using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Pathfinding;

/// <summary>
/// The search of <see cref="AStar"/> on a plain <see cref="PathfindingGridMap"/>, kept on compact arrays by cell
/// instead of on the nodes: the same steps in the same order, with the same heap, so it expands, ties and ends
/// exactly as the general search does. Only at the end are the nodes' fields and the class-wide lists written, as
/// the general search would have left them. A map whose nodes do not all stand at their own cells (moved, shared
/// or missing) is refused before anything is written, and searched by the general code instead.
/// </summary>
internal sealed class GridSearch
{
    private const int Open = 1;
    private const int Closed = 2;
    private const int Blocked = 4;
    private const int States = 7;

    // By cell. A cell counts as met in this search only while its mark carries this search's stamp, so nothing is
    // cleared between searches.
    private Cell[] _cells = [];

    // The map's nodes while a search runs.
    private MapNode[] _nodes = [];

    // The closed cells in the closed list's order; a cell's place here is kept in the heap's place array, which a
    // cell uses for one list at a time.
    private int[] _closed = [];
    private int _closedCount;
    private IndexedHeap _open = new(0);
    private int _stamp;
    private bool _irregular;

    /// <summary>The path, or null (nothing touched) when the map or the two nodes are not a plain grid's.</summary>
    public List<MapNode>? TrySearch(MapNode start, MapNode goal, PathfindingMap map, float heuristicWeight)
    {
        var nodes = map.nodes;
        var w = map.width;
        if (w <= 0 || map.height <= 0 || nodes.Length != (long)w * map.height
            || CellOf(start, nodes, w, map.height) is not (>= 0 and var startCell)
            || CellOf(goal, nodes, w, map.height) is not (>= 0 and var goalCell))
        {
            return null;
        }

        var mark = Prepare(nodes.Length);
        var cells = _cells;
        _nodes = nodes;
        _irregular = false;
        _closedCount = 0;
        _open.Clear();

        ref var first = ref cells[startCell];
        Meet(ref first, start, goal, heuristicWeight, mark);
        first.Mark |= Open;
        first.Cost = 0f;
        first.Est = first.H;
        first.Parent = -1;
        _open.Add(first.Est, startCell);

        var current = startCell;
        var h = map.height;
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
            var cost = cells[current].Cost;
            if (x - 1 >= 0)
            {
                Relax(current, current - 1, x - 1, y, cost, goal, heuristicWeight, mark);
            }

            if (y + 1 < h)
            {
                Relax(current, current + w, x, y + 1, cost, goal, heuristicWeight, mark);
            }

            if (x + 1 < w)
            {
                Relax(current, current + 1, x + 1, y, cost, goal, heuristicWeight, mark);
            }

            if (y - 1 >= 0)
            {
                Relax(current, current - w, x, y - 1, cost, goal, heuristicWeight, mark);
            }

            if (_irregular)
            {
                _nodes = [];
                return null;
            }

            _open.Remove(current);
            _open.At[current] = _closedCount;
            _closed[_closedCount++] = current;
            cells[current].Mark = (cells[current].Mark & ~States) | (cells[current].Mark & Blocked) | Closed;
        }

        _nodes = [];
        WriteBack(nodes);
        return AStar.GetPath(nodes[current]);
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

    // This search's stamp, with room for a grid of this many cells.
    private int Prepare(int count)
    {
        if (_cells.Length < count)
        {
            _cells = new Cell[count];
            _closed = new int[count];
            _open = new IndexedHeap(count);
            _stamp = 0;
        }

        if (++_stamp > int.MaxValue >> 3)
        {
            Array.Clear(_cells);
            _stamp = 1;
        }

        return _stamp << 3;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(int from, int to, int x, int y, float fromCost, MapNode goal, float heuristicWeight, int mark)
    {
        ref var cell = ref _cells[to];
        if ((cell.Mark & ~States) != mark && !MeetAt(ref cell, to, x, y, goal, heuristicWeight, mark))
        {
            return;
        }

        var state = cell.Mark & States;
        if ((state & Blocked) != 0)
        {
            return;
        }

        var newCost = fromCost + cell.Step;
        if (state == Closed)
        {
            if (newCost >= cell.Cost)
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
        else if (state == Open && newCost >= cell.Cost)
        {
            return;
        }

        cell.Parent = from;
        cell.Cost = newCost;
        cell.Est = newCost + cell.H;
        if (state == Open)
        {
            _open.Change(to, cell.Est);
        }
        else
        {
            cell.Mark = mark | Open;
            _open.Add(cell.Est, to);
        }
    }

    // Reads a cell's node the first time the search meets the cell; false when the cell is blocked or, with the
    // search given up, its node is not there.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool MeetAt(ref Cell cell, int to, int x, int y, MapNode goal, float heuristicWeight, int mark)
    {
        var node = _nodes[to];
        if (node is null || node.position != new Vector3(x, y, 0f))
        {
            _irregular = true;
            cell.Mark = mark | Blocked;
            return false;
        }

        Meet(ref cell, node, goal, heuristicWeight, mark);
        return (cell.Mark & Blocked) == 0;
    }

    private static void Meet(ref Cell cell, MapNode node, MapNode goal, float heuristicWeight, int mark)
    {
        cell.Mark = mark | (node.DynamicObstacle || node.StaticObstacle ? Blocked : 0);
        cell.H = AStar.HeuristicEstimate(node, goal, heuristicWeight);

        // The step onto a neighbouring cell: GetCost is exactly 1 between whole cells side by side.
        cell.Step = 1f + (node.fWeight * 50f);
    }

    // The nodes' fields and the two class-wide lists as the general search leaves them: the closed list in its
    // order, the open list in heap order and fully sifted (its last read was a front).
    private void WriteBack(MapNode[] nodes)
    {
        var closedList = AStar.closedList;
        var openList = AStar.openList;
        closedList.Clear();
        openList.Clear();
        for (var i = 0; i < _closedCount; i++)
        {
            closedList.Insert(Write(nodes, _closed[i]));
        }

        var items = _open.Items;
        for (var i = 0; i < _open.Count; i++)
        {
            openList.Insert(Write(nodes, items[i].Id));
        }

        openList.MarkOrdered();
    }

    private MapNode Write(MapNode[] nodes, int at)
    {
        ref var cell = ref _cells[at];
        var node = nodes[at];
        node.costSoFar = cell.Cost;
        node.estimatedTotalCost = cell.Est;
        node.parent = cell.Parent >= 0 ? nodes[cell.Parent] : null;
        return node;
    }

    private struct Cell
    {
        // This search's stamp and the cell's state (open, closed, blocked).
        public int Mark;

        public float Cost;

        public float Est;

        // The weighted estimate to the goal, the same all through a search.
        public float H;

        // The cost of stepping onto this cell.
        public float Step;

        public int Parent;
    }
}
