using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Scene values only; it does nothing.</summary>
public sealed class TowerDragger : Component
{
    public float m_YMoveValue;
    public float m_fFloorHeight = 10f;
}
