using Platform.Scene;

namespace Client.TestScenes;

/// <summary>Spins the object about its z axis (<see cref="fRot"/> in radians).</summary>
public sealed class RotTest : Component
{
    public float m_fSpeed = 10f;
    public float fRot;

    protected override void OnFrame()
    {
        fRot += m_fSpeed * Engine.Time.DeltaTime;
        SceneObject.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, fRot * (180f / MathF.PI));
    }
}
