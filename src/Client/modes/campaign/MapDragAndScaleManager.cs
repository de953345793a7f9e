using System.Numerics;
using Platform.Scene;

namespace Client.Modes.Campaign;

/// <summary>
/// Drags the world map with one finger and zooms it with two, after all other frame work. Touches are screen
/// points turned into world points by the main camera. Nothing moves while the stage list is open.
/// </summary>
public class MapDragAndScaleManager : Component
{
    public const float MinScale = 1f;
    public const float MaxScale = 4.5f;

    public SceneObject? m_ScaleCenter;
    public SceneObject? m_MoveCenter;
    public float m_PrevFingerDistance;
    public float m_fCurScale = 3f;
    public bool m_FirstTouchMove = true;
    public bool m_FirstTouchScale = true;
    public Vector3 m_vMoveOffset;

    /// <summary>A one-finger drag waits until this has run below 0 (after a pinch, 0.01 s).</summary>
    public float m_OtherActionDelay = 0.1f;
    public bool m_FocusingTargetUpate;
    public SceneObject? m_trTestFlagPoint;
    public SceneObject? m_AreaFocusTarget;
    public bool m_isReset = true;

    // Read by nothing.
    public Vector3 m_OldTouchPos;
    public Vector3 m_vMoveLerpA;
    public Vector3 m_vMoveLerpB;
    public Vector3 m_ResetPos;
    public float m_fTargetScale = 1f;

    /// <summary>Starts a glide that brings the point into focus.</summary>
    public void SetFocusTarget(SceneObject _Target)
    {
        m_isReset = false;
        m_trTestFlagPoint = _Target;
        m_FocusingTargetUpate = true;
    }

    public void ResetPos()
    {
    }

    protected override void OnCreate()
    {
        m_fCurScale = SceneObject.LocalScale.X;
        m_FocusingTargetUpate = true;
    }

    protected override void OnLateFrame()
    {
        if (m_FocusingTargetUpate)
        {
            Glide();
            return;
        }

        var touches = Engine.Input.Touches;
        if (touches.Count == 1 && m_OtherActionDelay < 0f)
        {
            if (StageListOpen())
            {
                return;
            }

            var w = WorldPoint(touches[0].Position);
            if (m_FirstTouchMove)
            {
                m_FirstTouchMove = false;
                m_vMoveOffset = (m_MoveCenter?.Position ?? Vector3.Zero) - w;
            }

            m_MoveCenter?.Position = w + m_vMoveOffset;
        }
        else
        {
            m_FirstTouchMove = true;
        }

        if (touches.Count == 2)
        {
            if (StageListOpen())
            {
                return;
            }

            m_OtherActionDelay = 0.01f;
            var d = Vector3.Distance(WorldPoint(touches[0].Position), WorldPoint(touches[1].Position));
            if (m_FirstTouchScale)
            {
                m_FirstTouchScale = false;
                m_PrevFingerDistance = d;
            }

            m_fCurScale = Math.Clamp(m_fCurScale + (d - m_PrevFingerDistance), MinScale, MaxScale);
            m_PrevFingerDistance = d;
            m_ScaleCenter?.LocalScale = new Vector3(m_fCurScale, m_fCurScale, 1f);
            return;
        }

        m_OtherActionDelay -= Engine.Time.DeltaTime;
        m_FirstTouchScale = true;
    }

    private static bool StageListOpen() => Main.m_StageListWindow?.m_isVisible == true;

    // Without focus points there is nothing to glide to: the glide ends at once.
    private void Glide()
    {
        if (m_trTestFlagPoint is null || m_AreaFocusTarget is null || m_MoveCenter is null)
        {
            m_FocusingTargetUpate = false;
            m_FirstTouchMove = true;
            return;
        }

        var focus = m_AreaFocusTarget.Position;
        var t = m_isReset ? m_trTestFlagPoint.Position + focus : m_trTestFlagPoint.Position;
        var p = m_MoveCenter.Position;
        m_MoveCenter.Position = Vector3.Lerp(p, p - new Vector3(t.X, t.Y, 0f) + focus, 0.1f);
        if (Vector3.Distance(new Vector3(t.X, t.Y, 0f), focus) < 0.001f)
        {
            m_FocusingTargetUpate = false;
            m_FirstTouchMove = true;
        }
    }

    private Vector3 WorldPoint(Vector2 screen)
    {
        var point = new Vector3(screen, 0f);
        return Engine.Cameras.Main is { } camera ? camera.ScreenToWorldPoint(point) : point;
    }
}
