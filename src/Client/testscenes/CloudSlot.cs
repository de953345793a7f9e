using Platform.Scene;

namespace Client.TestScenes;

/// <summary>A cloud that scrolls with the floor and wraps between 1200 and -200.</summary>
public sealed class CloudSlot : Component
{
    public const float Top = 1200f;
    public const float Bottom = -200f;

    public float m_fCloudDepth;

    public void AddFloorMovement(float _fFloorMovement)
    {
        var p = SceneObject.LocalPosition;
        var y = p.Y + (m_fCloudDepth * _fFloorMovement);
        y = y > Top ? Bottom : y < Bottom ? Top : y;
        SceneObject.LocalPosition = p with { Y = y };
    }
}
