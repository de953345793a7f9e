using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Pathfinding;

/// <summary>One cell of a map: its place, its two blocking flags, and what the last search learned of it.</summary>
public sealed class MapNode : IComparable
{
    public Vector3 position;

    /// <summary>Cost so far plus the weighted estimate to the goal; the order of the search's lists.</summary>
    public float estimatedTotalCost;

    public float costSoFar;

    public bool DynamicObstacle;

    public bool StaticObstacle;

    public int size;

    public MapNode? parent;

    /// <summary>Extra cost factor of entering this node.</summary>
    public float fWeight;

    public MapNode()
    {
        costSoFar = 1f;
    }

    public MapNode(float x, float y)
    {
        position = new Vector3(x, y, 0f);
    }

    public bool IsBlocked => DynamicObstacle || StaticObstacle;

    // Where the node stands in each of the two queues a search keeps (by QueueSlot); checked against the queue by
    // identity, so a stale number is harmless.
    internal QueueSlots Slots;

    public void MakeObstacle() => DynamicObstacle = true;

    public int CompareTo(object? obj) => obj is MapNode other ? PriorityQueue.Compare(this, other) : 1;
}

/// <summary>A node's entry numbers, one per <see cref="QueueSlot"/>, side by side so a queue picks its own by index.</summary>
[InlineArray(2)]
internal struct QueueSlots
{
    private int _slot;
}
