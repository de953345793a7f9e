namespace Platform.Pathfinding;

/// <summary>A map of nodes, cell (x, y) at index x + y × width; the base map has no neighbours.</summary>
public class PathfindingMap
{
    public MapNode[] nodes = [];

    public int width;

    public int height;

    public MapNode GetNode(int x, int y) => nodes[x + (y * width)];

    /// <summary>The node of the cell a point lies in, both coordinates truncated toward zero.</summary>
    public MapNode GetNode(float x, float y) => GetNode((int)x, (int)y);

    /// <summary>Appends the nodes a search may enter from <paramref name="node"/>.</summary>
    public virtual void GetNeighbors(MapNode node, MapNode goal, List<MapNode> neighbors)
    {
    }

    /// <summary>Clears every parent link; costs and flags stay.</summary>
    public void Reset()
    {
        foreach (var n in nodes)
        {
            n.parent = null;
        }
    }
}
