/*
 * Finds a path on a square grid whose cells are numbered x + y * size, as a yardstick for another
 * search. Search pops the open cell with the lowest cost plus weighted estimate, closes it and
 * relaxes its four neighbours; Relax records a better cost and pushes the cell again. The arrays
 * and the heap are reused by the next search, so an instance can run one search at a time.
 */
namespace Benchmarks.Platform;

/// <summary>
/// The comparison: a plain A* on a flat grid with its own array heap (lazy deletion: stale entries are skipped
/// when popped), cost and closed arrays, 4-connected unit steps and the Euclidean estimate × weight.
/// </summary>
public sealed class ReferenceAStar
{
    private readonly int _size;
    private readonly bool[] _blocked;
    private readonly float[] _cost;
    private readonly bool[] _closed;
    private readonly int[] _parent;
    /// <summary>
    /// Min-heap on F in the first _count slots; the children of slot i are 2i + 1 and 2i + 2. A
    /// cell can be in it more than once, so it may outgrow the cell count.
    /// </summary>
    private (float F, int Cell)[] _heap;
    private int _count;

    /// <summary>Cells expanded by the last search.</summary>
    public int Expanded { get; private set; }

    public ReferenceAStar(int size, bool[] blocked)
    {
        _size = size;
        _blocked = blocked;
        _cost = new float[size * size];
        _closed = new bool[size * size];
        _parent = new int[size * size];
        _heap = new (float, int)[size * size];
    }

    /// <summary>The cells from start to the goal, or to the last cell expanded when the goal cannot be reached.</summary>
    public List<int> Search(int start, int goal, float weight)
    {
        Array.Fill(_cost, float.PositiveInfinity);
        Array.Clear(_closed);
        _count = 0;
        Expanded = 0;
        _cost[start] = 0f;
        // Marks the end of the walk back. _parent needs no clearing, since a cell's entry is
        // rewritten when this search first reaches it.
        _parent[start] = -1;
        Push(Estimate(start, goal, weight), start);
        var current = start;
        while (_count > 0)
        {
            var cell = Pop();
            // The entry with a cell's lowest cost pops first; its older, dearer ones end here.
            if (_closed[cell])
            {
                continue;
            }

            current = cell;
            Expanded++;
            if (cell == goal)
            {
                break;
            }

            _closed[cell] = true;
            int x = cell % _size, y = cell / _size;
            // The edge tests keep a step from wrapping to another row: with size 4, cell 4 has x =
            // 0, so cell 3 is no neighbour.
            if (x > 0)
            {
                Relax(cell, cell - 1, goal, weight);
            }

            if (y + 1 < _size)
            {
                Relax(cell, cell + _size, goal, weight);
            }

            if (x + 1 < _size)
            {
                Relax(cell, cell + 1, goal, weight);
            }

            if (y > 0)
            {
                Relax(cell, cell - _size, goal, weight);
            }
        }

        var path = new List<int>();
        for (var c = current; c >= 0; c = _parent[c])
        {
            path.Add(c);
        }

        path.Reverse();
        return path;
    }

    private void Relax(int from, int to, int goal, float weight)
    {
        if (_blocked[to] || _closed[to])
        {
            return;
        }

        var cost = _cost[from] + 1f;
        // An equal cost is refused too, so the first parent found stays and no duplicate is
        // pushed.
        if (cost >= _cost[to])
        {
            return;
        }

        _cost[to] = cost;
        _parent[to] = from;
        Push(cost + Estimate(to, goal, weight), to);
    }

    private float Estimate(int cell, int goal, float weight)
    {
        // With size 4, from cell 0 to cell 15, both differences are -3 and the estimate is √18 ≈
        // 4.24 at weight 1. Weight 0 leaves the cost alone to order the heap.
        float dx = (cell % _size) - (goal % _size), dy = (cell / _size) - (goal / _size);
        return MathF.Sqrt((dx * dx) + (dy * dy)) * weight;
    }

    private void Push(float f, int cell)
    {
        if (_count == _heap.Length)
        {
            Array.Resize(ref _heap, _count * 2);
        }

        var i = _count++;
        while (i > 0)
        {
            // Slot 5 has its parent at (5 - 1) >> 1 = 2. Larger parents move down and the new
            // entry is written once, at the end.
            var p = (i - 1) >> 1;
            if (_heap[p].F <= f)
            {
                break;
            }

            _heap[i] = _heap[p];
            i = p;
        }

        _heap[i] = (f, cell);
    }

    private int Pop()
    {
        var top = _heap[0].Cell;
        // The last entry leaves its slot and sinks from the root, with the smaller child moving up
        // at each step.
        var last = _heap[--_count];
        var i = 0;
        while (true)
        {
            var c = (i * 2) + 1;
            if (c >= _count)
            {
                break;
            }

            if (c + 1 < _count && _heap[c + 1].F < _heap[c].F)
            {
                c++;
            }

            if (last.F <= _heap[c].F)
            {
                break;
            }

            _heap[i] = _heap[c];
            i = c;
        }

        // When the popped entry was the only one, nothing is left to put back.
        if (_count > 0)
        {
            _heap[i] = last;
        }

        return top;
    }
}
