using System.Numerics;
using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Turns the object about an axis of its own at a steady speed (degrees a second).</summary>
public sealed class ObjRotator : Component
{
    public Vector3 m_rotationAxis = new(0f, 1f, 0f);
    public float m_speed = 25f;

    protected override void OnFrame() =>
        SceneObject.LocalEulerAngles += m_rotationAxis * (m_speed * Engine.Time.DeltaTime);
}
