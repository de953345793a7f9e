namespace Platform.Pathfinding;

/// <summary>A rectangular grid of four-connected cells.</summary>
public class PathfindingGridMap : PathfindingMap
{
    public PathfindingGridMap(int w, int h)
    {
        width = w;
        height = h;
        nodes = new MapNode[w * h];
        // Made in index order, so that a row's nodes lie side by side in memory.
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                nodes[i + (j * w)] = new MapNode(i, j);
            }
        }
    }

    /// <summary>The unblocked cells left, up (y + 1), right and down (y − 1) of the node, in that order.</summary>
    public override void GetNeighbors(MapNode node, MapNode goal, List<MapNode> neighbors)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(neighbors);
        var all = nodes;
        var w = width;
        var x = (int)node.position.X;
        var y = (int)node.position.Y;
        var at = x + (y * w);
        if (x - 1 >= 0)
        {
            AddFree(all[at - 1], neighbors);
        }

        if (y + 1 < height)
        {
            AddFree(all[at + w], neighbors);
        }

        if (x + 1 < w)
        {
            AddFree(all[at + 1], neighbors);
        }

        if (y - 1 >= 0)
        {
            AddFree(all[at - w], neighbors);
        }
    }

    private static void AddFree(MapNode n, List<MapNode> neighbors)
    {
        if (!n.DynamicObstacle && !n.StaticObstacle)
        {
            neighbors.Add(n);
        }
    }
}
