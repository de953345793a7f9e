using Platform.Scene;

namespace Platform.Pathfinding;

/// <summary>The map node a scene object stands for.</summary>
public sealed class MapNodeWrapper : Component
{
    public MapNode? theNode;
}
