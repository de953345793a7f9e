/*
 * Checks AStar.Search against independent answers: a breadth-first reference on random grids, a
 * second search that goes through GetNeighbors, drawn layouts with known outcomes and a small
 * hand-linked graph with worked costs. Grids feeds the two random theories, whose seeds are fixed,
 * so a failing case comes back on each run. A search leaves its results in three places that the
 * tests read: the returned path, the fields on the map's nodes and the static open and closed
 * lists. The next search uses those lists again, so they must be read before it runs.
 */
using System.Numerics;
using Platform.Pathfinding;

namespace Platform.Tests.Pathfinding;

// The search keeps class-wide lists: every test that searches lives in this one class, so none run at once.
public sealed class AStarTests
{
    /// <summary>
    /// 2 sizes, 3 obstacle shares and 4 weights give 24 cases; weight 0 searches without an
    /// estimate, and weights above 1 can overestimate.
    /// </summary>
    public static TheoryData<int, int, float> Grids()
    {
        var data = new TheoryData<int, int, float>();
        foreach (var size in new[] { 20, 64 })
        {
            foreach (var percent in new[] { 0, 20, 30 })
            {
                foreach (var weight in new[] { 0f, 1f, 2f, 5f })
                {
                    data.Add(size, percent, weight);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void Seeded_grids_give_a_sound_path_within_the_weights_bound_or_expand_everything_reachable(int size, int percent, float weight)
    {
        for (var seed = 1; seed <= 5; seed++)
        {
            var map = GridFixture.Random(size, percent, seed * 7919, (0, 0), (size - 1, size - 1));
            var start = map.GetNode(0, 0);
            var goal = map.GetNode(size - 1, size - 1);
            var optimum = GridFixture.Distances(map, start);
            map.Reset();

            var path = AStar.Search(start, goal, map, weight);

            Assert.Same(start, path[0]);
            for (var i = 1; i < path.Count; i++)
            {
                Assert.Equal(1f, Vector3.Distance(path[i - 1].position, path[i].position));
                Assert.False(path[i].IsBlocked);
            }

            // -1 means the breadth-first walk never reached the goal. Its step counts serve as
            // costs because the fixture gives no cell an extra weight.
            var best = optimum[GridFixture.Index(map, goal)];
            if (best >= 0)
            {
                Assert.Same(goal, path[^1]);
                var cost = path.Count - 1;
                Assert.Equal(cost, goal.costSoFar);
                // With weight 0 or 1 on a unit grid the estimate never exceeds the real cost, so
                // the path must be a shortest one. Above 1 it may be longer by that factor: a best
                // of 38 on an open 20 by 20 grid allows up to 76 at weight 2.
                Assert.InRange(cost, best, weight <= 1f ? best : weight * best);
            }
            else
            {
                Assert.NotSame(goal, path[^1]);
                var reachable = map.nodes.Where(n => optimum[GridFixture.Index(map, n)] >= 0).ToList();
                // Equal counts and membership of each reachable cell, the start included, together
                // mean that the closed list holds nothing else.
                Assert.Equal(reachable.Count, AStar.closedList.GetLength());
                Assert.All(reachable, n => Assert.True(AStar.closedList.Contains(n)));
                Assert.Equal(0, AStar.openList.GetLength());
            }
        }
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_plain_grid_and_the_general_search_leave_the_same_path_nodes_and_lists(int size, int percent, float weight)
    {
        for (var seed = 1; seed <= 8; seed++)
        {
            // The second map is of a derived type, so it is searched through GetNeighbors; the last seeds move a
            // node off its cell on both (seed 7 one the search is sure to meet, beside the start), which the plain
            // grid's search must notice and hand over.
            var grid = Twin(new PathfindingGridMap(size, size), size, percent, seed);
            var general = Twin(new ThroughNeighbors(size, size), size, percent, seed);
            var random = new Random(seed);
            var (from, to) = (random.Next(size * size), random.Next(size * size));
            if (seed == 7)
            {
                // Stays in the same row: with size 20, cell 47 takes 46 on its left, while cell 40
                // at the left edge takes 41.
                var beside = from % size == 0 ? from + 1 : from - 1;
                foreach (var map in new[] { grid, general })
                {
                    map.nodes[beside].DynamicObstacle = map.nodes[beside].StaticObstacle = false;
                    map.nodes[beside].position.Y += 0.25f;
                }
            }

            if (seed == 8)
            {
                grid.nodes[to / 2].position.X += 0.5f;
                general.nodes[to / 2].position.X += 0.5f;
            }

            var gridPath = Cells(grid, AStar.Search(grid.nodes[from], grid.nodes[to], grid, weight));
            // Read before the general search, which reuses the static lists; State also empties
            // the open list.
            var gridState = State(grid);
            var generalPath = Cells(general, AStar.Search(general.nodes[from], general.nodes[to], general, weight));

            Assert.Equal(generalPath, gridPath);
            Assert.Equal(State(general), gridState);
        }

        // Blocked cells, a few dearer cells and stale fields from before, the same on both maps.
        static PathfindingMap Twin(PathfindingGridMap map, int size, int percent, int seed)
        {
            // Both maps draw from the same seed in the same node order, so they get equal fields,
            // stale costs and parents included.
            var random = new Random(seed * 31);
            foreach (var n in map.nodes)
            {
                n.DynamicObstacle = random.Next(100) < percent;
                n.StaticObstacle = random.Next(100) < 3;
                n.fWeight = random.Next(10) == 0 ? random.Next(1, 5) / 100f : 0f;
                n.costSoFar = random.Next(3);
                n.parent = random.Next(4) == 0 ? map.nodes[random.Next(size * size)] : null;
            }

            return map;
        }

        static string State(PathfindingMap map)
        {
            // Bits are compared, so even 0 and -0 differ. ToList runs the Contains checks now,
            // before the pops below empty the open list.
            var lines = map.nodes.Select(n => string.Join(' ', BitConverter.SingleToInt32Bits(n.costSoFar),
                BitConverter.SingleToInt32Bits(n.estimatedTotalCost), n.parent is null ? -1 : Index(map, n.parent),
                AStar.openList.Contains(n), AStar.closedList.Contains(n))).ToList();
            lines.Add("closed " + string.Join(',', Cells(map, AStar.closedList.GetAllNodes())));
            var popped = new List<MapNode>();
            while (AStar.openList.Pop() is { } n)
            {
                popped.Add(n);
            }

            lines.Add("open " + string.Join(',', Cells(map, popped)));
            return string.Join('\n', lines);
        }

        static int[] Cells(PathfindingMap map, List<MapNode> nodes) => nodes.Select(n => Index(map, n)).ToArray();

        static int Index(PathfindingMap map, MapNode n) => Array.IndexOf(map.nodes, n);
    }

    /// <summary>
    /// The number is the count of nodes on the path, both ends included, or -1 when the goal cannot
    /// be reached. Round the wall takes 2 steps aside, 3 up and 2 back: 7 steps, 8 nodes.
    /// </summary>
    public static TheoryData<string, string[], int> Layouts() => new()
    {
        // A wall with no gap: the last expanded cell, not the goal.
        { "walled off", ["..G..", "#####", ".....", "..S.."], -1 },
        // A blocked goal is never entered.
        { "blocked goal", [".....", "..X..", ".....", "..S.."], -1 },
        { "start is goal", ["...", ".@.", "..."], 1 },
        { "round the wall", ["..G..", ".###.", ".....", "..S.."], 8 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Drawn_layouts(string layout, string[] rows, int nodes)
    {
        var (map, start, goal) = GridFixture.Draw(rows);

        var path = AStar.Search(start!, goal!, map, 1f);

        Assert.NotNull(layout);
        if (nodes < 0)
        {
            Assert.NotSame(goal, path[^1]);
            Assert.DoesNotContain(goal, path);
            Assert.False(AStar.closedList.Contains(goal!));
            Assert.True(AStar.closedList.Contains(path[^1]));
        }
        else
        {
            Assert.Equal(nodes, path.Count);
            Assert.Same(goal, path[^1]);
        }
    }

    [Fact]
    public void Neighbours_come_left_up_right_down_and_skip_the_edge_and_either_blocking_flag()
    {
        var map = new PathfindingGridMap(3, 3);
        var found = new List<MapNode>();

        map.GetNeighbors(map.GetNode(1, 1), map.GetNode(0, 0), found);
        Assert.Equal([new(0, 1, 0), new(1, 2, 0), new(2, 1, 0), new(1, 0, 0)], found.Select(n => n.position));

        found.Clear();
        map.GetNode(0, 1).StaticObstacle = true;
        map.GetNode(2, 1).MakeObstacle();
        map.GetNeighbors(map.GetNode(1, 1), map.GetNode(0, 0), found);
        Assert.Equal([new(1, 2, 0), new(1, 0, 0)], found.Select(n => n.position));

        // In the corner, left and down are off the map and up, (0, 1), was blocked above, so only
        // right remains.
        found.Clear();
        map.GetNeighbors(map.GetNode(0, 0), map.GetNode(0, 0), found);
        Assert.Equal([new Vector3(1, 0, 0)], found.Select(n => n.position));
    }

    [Fact]
    public void A_closed_node_reached_again_more_cheaply_is_reopened_with_its_new_cost_and_parent()
    {
        // With weight 5 the estimate overestimates: x is first closed through the dear p, then reached through q.
        var s = new MapNode(0, 0);
        // x costs about 3.24 through q, so entering p must cost over 2.24 to make the first way to
        // x the dearer. It must also stay under about 6.62, so that p's total with its estimate of
        // 15 comes before q's 1 + 5 * sqrt(17), about 21.62.
        var p = new MapNode(1, 0) { fWeight = 0.1f };
        var q = new MapNode(0, -1);
        var x = new MapNode(2, 0);
        // Entering z costs 26, so its total is over 31 and q is expanded before the search can go
        // on to g through the first x.
        var z = new MapNode(3, 0) { fWeight = 0.5f };
        var g = new MapNode(4, 0);
        var map = new LinkedMap((s, [p, q]), (p, [x]), (q, [x]), (x, [z]), (z, [g]));

        var path = AStar.Search(s, g, map, 5f);

        Assert.Equal([s, q, x, z, g], path);
        Assert.Same(q, x.parent);
        Assert.Equal(1f + MathF.Sqrt(5f), x.costSoFar, 4);
        Assert.Equal(x.costSoFar + 26f + 1f, g.costSoFar, 4);
    }

    [Fact]
    public void Stale_parents_from_an_earlier_search_cannot_make_the_path_loop()
    {
        var (map, start, goal) = GridFixture.Draw(
            "G....",
            ".....",
            "....S");
        AStar.Search(start!, goal!, map, 1f);

        // No reset: the old start now has a parent, and a ring of stale links stands beside it.
        start!.parent = goal;
        // start and goal now point at each other, so following parents would never end without a
        // check for nodes already met.
        goal!.parent = start;
        var again = AStar.Search(start, start, map, 1f);
        Assert.Equal([start], again);

        var ring = AStar.GetPath(goal);
        Assert.Equal([start, goal], ring);
        // The chain runs tail, (8, 8), goal, start and then meets goal again, where it stops; the
        // path lists it from the far end.
        var tail = new MapNode(9, 9) { parent = new MapNode(8, 8) { parent = goal } };
        Assert.Equal([start, goal, tail.parent, tail], AStar.GetPath(tail));
    }

    [Fact]
    public void Estimates_costs_and_the_plane_distances()
    {
        var a = new MapNode(1, 2) { position = new Vector3(1, 2, 3) };
        var b = new MapNode(4, 6) { position = new Vector3(4, 6, 3) };

        Assert.Equal(10f, AStar.HeuristicEstimate(a, b, 2f));
        Assert.Equal(5f, AStar.GetCost(a, b));
        Assert.Equal(5f, AStar.EuclideanDistance(new Vector2(1, 2), new Vector2(4, 6)));
        Assert.Equal(7f, AStar.ManhattanDistance(new Vector2(1, 2), new Vector2(4, 6)));
        Assert.Equal((1f, 0f), (new MapNode().costSoFar, new MapNode(3, 4).costSoFar));
    }

    /// <summary>
    /// Adds nothing: its type alone sends the search through GetNeighbors, and with a plain map in
    /// its place the twin test would compare one search with itself.
    /// </summary>
    private sealed class ThroughNeighbors(int w, int h) : PathfindingGridMap(w, h);

    /// <summary>
    /// A graph of one-way links, whatever the positions; a node with no entry, such as the goal,
    /// has no neighbours. Listing a node twice as From throws in ToDictionary.
    /// </summary>
    private sealed class LinkedMap : PathfindingMap
    {
        private readonly Dictionary<MapNode, MapNode[]> _links;

        public LinkedMap(params (MapNode From, MapNode[] To)[] links)
        {
            _links = links.ToDictionary(l => l.From, l => l.To);
        }

        public override void GetNeighbors(MapNode node, MapNode goal, List<MapNode> neighbors)
        {
            if (_links.TryGetValue(node, out var to))
            {
                neighbors.AddRange(to);
            }
        }
    }
}
