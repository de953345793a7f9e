using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Pathfinding;

/// <summary>
/// A* over a <see cref="PathfindingMap"/>. The open and closed lists are class-wide and hold the last search's
/// nodes afterwards, so one search runs at a time (main thread only). The caller resets the map's parent links
/// before a search. A warm search allocates nothing but its result path.
/// </summary>
public static class AStar
{
    public static readonly PriorityQueue openList = new(QueueSlot.Open);

    public static readonly PriorityQueue closedList = new(QueueSlot.Closed);

    private static readonly List<MapNode> Neighbors = new(8);
    private static readonly GridSearch Grid = new();

    /// <summary>
    /// The path from <paramref name="start"/> to where the search stopped: the goal, or, when it cannot be reached,
    /// the last node expanded. The goal counts as reached when it is taken from the front of the open list.
    /// </summary>
    public static List<MapNode> Search(MapNode start, MapNode goal, PathfindingMap map, float heuristicWeight)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(goal);
        ArgumentNullException.ThrowIfNull(map);
        // The plain grid is searched on arrays by cell, with the same steps and the same result.
        if (map.GetType() == typeof(PathfindingGridMap) && Grid.TrySearch(start, goal, map, heuristicWeight) is { } path)
        {
            return path;
        }

        openList.Clear();
        closedList.Clear();

        // A parent left from an earlier search would lead the path walk away from this start.
        start.parent = null;
        start.costSoFar = 0f;
        start.estimatedTotalCost = HeuristicEstimate(start, goal, heuristicWeight);
        openList.Push(start);
        MapNode? current = null;
        while (openList.GetLength() > 0)
        {
            current = openList.Front()!;
            if (ReferenceEquals(current, goal))
            {
                break;
            }

            Neighbors.Clear();
            map.GetNeighbors(current, goal, Neighbors);
            for (var i = 0; i < Neighbors.Count; i++)
            {
                Relax(current, Neighbors[i], goal, heuristicWeight);
            }

            Neighbors.Clear();
            closedList.Insert(current);
            openList.Remove(current);
        }

        return GetPath(current!);
    }

    public static float HeuristicEstimate(MapNode currNode, MapNode goal, float heuristicWeight) =>
        Vector3.Distance(currNode.position, goal.position) * heuristicWeight;

    public static float GetCost(MapNode node0, MapNode node1) => Vector3.Distance(node0.position, node1.position);

    /// <summary>
    /// The nodes from the root of <paramref name="node"/>'s parent links to <paramref name="node"/>. The walk stops
    /// at a node it has already met, so stale links that form a ring end the path instead of the program.
    /// </summary>
    public static List<MapNode> GetPath(MapNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var count = ChainLength(node);
        var path = new List<MapNode>(count);
        CollectionsMarshal.SetCount(path, count);
        var items = CollectionsMarshal.AsSpan(path);
        var at = count;
        for (var n = node; at > 0; n = n.parent!)
        {
            items[--at] = n;
        }

        return path;
    }

    public static float EuclideanDistance(Vector2 point1, Vector2 point2) => Vector2.Distance(point1, point2);

    public static float ManhattanDistance(Vector2 point1, Vector2 point2) =>
        MathF.Abs(point1.X - point2.X) + MathF.Abs(point1.Y - point2.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void RelaxFree(MapNode current, MapNode n, MapNode goal, float heuristicWeight)
    {
        if (!n.DynamicObstacle && !n.StaticObstacle)
        {
            Relax(current, n, goal, heuristicWeight);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Relax(MapNode current, MapNode n, MapNode goal, float heuristicWeight)
    {
        var newCost = current.costSoFar + (GetCost(current, n) + (n.fWeight * 50f));
        var queued = false;
        if (closedList.Contains(n))
        {
            if (newCost >= n.costSoFar)
            {
                return;
            }

            closedList.Remove(n);
        }
        else if (openList.Contains(n))
        {
            if (newCost >= n.costSoFar)
            {
                return;
            }

            queued = true;
        }

        n.parent = current;
        n.costSoFar = newCost;
        n.estimatedTotalCost = newCost + HeuristicEstimate(n, goal, heuristicWeight);
        if (queued)
        {
            openList.Update(n);
        }
        else
        {
            openList.Insert(n);
        }
    }

    // The distinct nodes along the parent links from node: to the root, or, when the links run into a ring, to the
    // last node before the walk would meet one again. Brent's ring search, so the nodes need no mark.
    private static int ChainLength(MapNode node)
    {
        int power = 1, ring = 1;
        var tortoise = node;
        var hare = node.parent;
        while (hare is not null && !ReferenceEquals(tortoise, hare))
        {
            if (power == ring)
            {
                tortoise = hare;
                power *= 2;
                ring = 0;
            }

            hare = hare.parent;
            ring++;
        }

        var count = 0;
        if (hare is null)
        {
            for (var n = node; n is not null; n = n.parent)
            {
                count++;
            }

            return count;
        }

        // A ring of that length: the nodes before it are as many as the steps until a walker that far ahead meets.
        tortoise = node;
        hare = node;
        for (var i = 0; i < ring; i++)
        {
            hare = hare.parent!;
        }

        while (!ReferenceEquals(tortoise, hare))
        {
            tortoise = tortoise.parent!;
            hare = hare.parent!;
            count++;
        }

        return count + ring;
    }
}
