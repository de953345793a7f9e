using Platform.Pathfinding;

namespace Platform.Tests.Pathfinding;

/// <summary>Grid maps for the search tests: seeded random obstacles, or drawn as text, and a breadth-first reference.</summary>
internal static class GridFixture
{
    /// <summary>A map with about <paramref name="percent"/> % of its cells blocked, start and goal kept free.</summary>
    public static PathfindingGridMap Random(int size, int percent, int seed, (int X, int Y) start, (int X, int Y) goal)
    {
        var map = new PathfindingGridMap(size, size);
        var random = new Random(seed);
        foreach (var n in map.nodes)
        {
            n.DynamicObstacle = random.Next(100) < percent;
        }

        map.GetNode(start.X, start.Y).DynamicObstacle = false;
        map.GetNode(goal.X, goal.Y).DynamicObstacle = false;
        return map;
    }

    /// <summary>
    /// A map drawn top row first: '.' free, '#' blocked, 'S' start, 'G' goal, 'X' a blocked goal, '@' start and goal.
    /// </summary>
    public static (PathfindingGridMap Map, MapNode? Start, MapNode? Goal) Draw(params string[] rows)
    {
        var map = new PathfindingGridMap(rows[0].Length, rows.Length);
        MapNode? start = null, goal = null;
        for (var r = 0; r < rows.Length; r++)
        {
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var n = map.GetNode(x, y);
                switch (rows[r][x])
                {
                    case '#': n.DynamicObstacle = true; break;
                    case 'S': start = n; break;
                    case 'G': goal = n; break;
                    case 'X': goal = n; n.DynamicObstacle = true; break;
                    case '@': start = goal = n; break;
                }
            }
        }

        return (map, start, goal);
    }

    /// <summary>Steps from <paramref name="start"/> to every reachable cell (-1 where unreachable).</summary>
    public static int[] Distances(PathfindingGridMap map, MapNode start)
    {
        var distance = Enumerable.Repeat(-1, map.nodes.Length).ToArray();
        var queue = new Queue<MapNode>();
        distance[Index(map, start)] = 0;
        queue.Enqueue(start);
        var around = new List<MapNode>();
        while (queue.TryDequeue(out var n))
        {
            around.Clear();
            map.GetNeighbors(n, n, around);
            foreach (var m in around)
            {
                if (distance[Index(map, m)] < 0)
                {
                    distance[Index(map, m)] = distance[Index(map, n)] + 1;
                    queue.Enqueue(m);
                }
            }
        }

        return distance;
    }

    public static int Index(PathfindingMap map, MapNode n) => (int)n.position.X + ((int)n.position.Y * map.width);
}
