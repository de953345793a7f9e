using Platform;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// Lets a held pointer dragged across objects act on each object it enters: the object entered gets "OnHover"
/// true and clicks its target, the one left gets "OnHover" false.
/// </summary>
public class DetectOnHoverMousePressed : Component
{
    /// <summary>The object the held pointer entered last, shared by all instances.</summary>
    public static SceneObject? m_LastHit;

    public BoxCollider? m_BoxCollider;
    public SceneObject? target;

    /// <summary>Forgets the last object entered (a new engine starts without one).</summary>
    internal static void Reset() => m_LastHit = null;

    protected override void OnFirstStart() => m_BoxCollider = GetComponent<BoxCollider>();

    protected override void OnFrame()
    {
        if (Engine.Input.GetTouch(ScreenTouchEffectManager.PrimaryPointer) is not { IsHeld: true } touch || m_LastHit == SceneObject)
        {
            return;
        }

        var camera = Engine.Cameras.EventCamera;
        if (camera is null || m_BoxCollider?.Raycast(camera.ScreenPointToRay(touch.Position), PhysicsWorld.TouchDistance) is null)
        {
            return;
        }

        if (m_LastHit is { IsDestroyed: false } previous)
        {
            NamedCall.Send(previous, "OnHover", false);
        }

        m_LastHit = SceneObject;
        if (target is { IsDestroyed: false })
        {
            Engine.SendByName(target, "OnClick");
            NamedCall.Send(SceneObject, "OnHover", true);
        }
    }
}
