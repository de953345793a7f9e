namespace Platform.Pathfinding;

/// <summary>Which of a node's two position slots a queue keeps; a node can be in one queue of each kind at once.</summary>
public enum QueueSlot
{
    Open,
    Closed,
}
