using Platform.Pathfinding;

namespace Benchmarks.Platform;

/// <summary>One grid of the search benchmark: its blocked cells, start and goal, made from a fixed seed.</summary>
public sealed class SearchGrid
{
    private SearchGrid(string name, int size, float weight, bool[] blocked, int start, int goal)
    {
        Name = name;
        Size = size;
        Weight = weight;
        Blocked = blocked;
        Start = start;
        Goal = goal;
    }

    public string Name { get; }

    public int Size { get; }

    public float Weight { get; }

    public bool[] Blocked { get; }

    public int Start { get; }

    public int Goal { get; }

    public static IEnumerable<SearchGrid> All()
    {
        foreach (var size in new[] { 32, 64, 128, 256 })
        {
            foreach (var percent in new[] { 0, 20, 30 })
            {
                yield return Random(size, percent, 1f);
                if (size == 64)
                {
                    yield return Random(size, percent, 0f);
                }
            }
        }

        yield return SceneWall(256);
        yield return WalledGoal(64);
    }

    /// <summary>A grid map of the same layout for the search under test.</summary>
    public PathfindingGridMap ToMap()
    {
        var map = new PathfindingGridMap(Size, Size);
        for (var i = 0; i < Blocked.Length; i++)
        {
            map.nodes[i].DynamicObstacle = Blocked[i];
        }

        return map;
    }

    public override string ToString() => Name + " w" + Weight;

    // Corner to corner; the corners and their neighbours are kept free so that few seeds wall in the start.
    private static SearchGrid Random(int size, int percent, float weight)
    {
        var random = new Random((size * 100) + percent);
        var blocked = new bool[size * size];
        for (var i = 0; i < blocked.Length; i++)
        {
            blocked[i] = random.Next(100) < percent;
        }

        var last = size - 1;
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (last, last), (last - 1, last), (last, last - 1) })
        {
            blocked[x + (y * size)] = false;
        }

        return new SearchGrid(size + "²/" + percent + "%", size, weight, blocked, 0, last + (last * size));
    }

    // The test scene's layout: a wall two rows below the goal, from column 2 to size - 3.
    private static SearchGrid SceneWall(int size)
    {
        var blocked = new bool[size * size];
        for (var i = 2; i < size - 2; i++)
        {
            blocked[i + ((size - 3) * size)] = true;
        }

        return new SearchGrid(size + "²/wall", size, 1f, blocked, (size / 2) + (6 * size), (size / 2) + ((size - 2) * size));
    }

    // The goal in the middle behind a closed ring: every reachable cell is expanded.
    private static SearchGrid WalledGoal(int size)
    {
        var blocked = new bool[size * size];
        var c = size / 2;
        for (var d = -1; d <= 1; d++)
        {
            blocked[(c + d) + ((c - 1) * size)] = true;
            blocked[(c + d) + ((c + 1) * size)] = true;
            blocked[(c - 1) + ((c + d) * size)] = true;
            blocked[(c + 1) + ((c + d) * size)] = true;
        }

        return new SearchGrid(size + "²/walled goal", size, 1f, blocked, 0, c + (c * size));
    }
}
