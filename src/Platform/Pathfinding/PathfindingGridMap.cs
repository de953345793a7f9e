namespace Platform.Pathfinding;

/// <summary>A rectangular grid of four-connected cells.</summary>
public class PathfindingGridMap : PathfindingMap
{
    public PathfindingGridMap(int w, int h)
    {
        width = w;
        height = h;
        nodes = new MapNode[w * h];
        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < h; j++)
            {
                nodes[i + (j * w)] = new MapNode(i, j);
            }
        }
    }

    /// <summary>The unblocked cells left, up (y + 1), right and down (y − 1) of the node, in that order.</summary>
    public override void GetNeighbors(MapNode node, MapNode goal, List<MapNode> neighbors)
    {
        var x = (int)node.position.X;
        var y = (int)node.position.Y;
        Add(x - 1, y, x - 1 >= 0);
        Add(x, y + 1, y + 1 < height);
        Add(x + 1, y, x + 1 < width);
        Add(x, y - 1, y - 1 >= 0);

        void Add(int cx, int cy, bool inside)
        {
            if (inside && GetNode(cx, cy) is { IsBlocked: false } n)
            {
                neighbors.Add(n);
            }
        }
    }
}
