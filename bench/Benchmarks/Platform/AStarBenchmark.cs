using BenchmarkDotNet.Attributes;
using Platform.Pathfinding;

namespace Benchmarks.Platform;

/// <summary>
/// The grid search (with the map reset its callers do first) against a plain array-heap A* on the same grids.
/// The set-up fails when the two costs differ at weights 0 and 1; a warm search should allocate only its path.
/// </summary>
[MemoryDiagnoser]
public class AStarBenchmark
{
    private PathfindingGridMap _map = null!;
    private MapNode _start = null!;
    private MapNode _goal = null!;
    private ReferenceAStar _reference = null!;

    [ParamsSource(nameof(Grids))]
    public SearchGrid Grid { get; set; } = null!;

    public static IEnumerable<SearchGrid> Grids() => SearchGrid.All();

    [GlobalSetup]
    public void Setup()
    {
        _map = Grid.ToMap();
        _start = _map.nodes[Grid.Start];
        _goal = _map.nodes[Grid.Goal];
        _reference = new ReferenceAStar(Grid.Size, Grid.Blocked);
        var ours = Search();
        var theirs = Reference();
        var reached = ReferenceEquals(ours[^1], _goal);
        if (reached != (theirs[^1] == Grid.Goal) || (Grid.Weight <= 1f && reached && _goal.costSoFar != theirs.Count - 1))
        {
            throw new InvalidOperationException(Grid + ": the search gave " + ours.Count + " nodes, the reference " + theirs.Count);
        }

        Console.WriteLine("// " + Grid + ": path of " + ours.Count + " nodes, goal " + (reached ? "reached" : "not reached")
            + "; expanded " + (AStar.closedList.GetLength() + (reached ? 1 : 0)) + ", the reference " + _reference.Expanded);
    }

    [Benchmark]
    public List<MapNode> Search()
    {
        _map.Reset();
        return AStar.Search(_start, _goal, _map, Grid.Weight);
    }

    [Benchmark(Baseline = true)]
    public List<int> Reference() => _reference.Search(Grid.Start, Grid.Goal, Grid.Weight);
}
