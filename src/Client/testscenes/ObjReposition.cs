/*
 * Works out places in screen pixels, insets or outsets them by the object's half size, and
 * converts them to world positions through the camera. OnCreate finds a camera, measures the
 * object and anchors it; OnFirstStart then works out the transition place and starts the first
 * slide. Each finished slide flips m_offScreen and queues the next target in m_gotoToPos, so
 * repeated PlayTransition calls can go back and forth. The measuring must come before any edge
 * position is asked for, because those read m_halfSizeInScreenSpace.
 */
using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;

namespace Client.TestScenes;

/// <summary>
/// Anchors the object to a screen edge or the centre through a camera, and slides it between that place and a
/// transition place (usually just off the screen).
/// </summary>
public sealed class ObjReposition : Component
{
    public const string NoBoundsError = "You must have a renderer or collider attached to this object using the \"ObjReposition\" script otherwise it will not work";

    /// <summary>
    /// CURRENT leaves that axis where the object is, so RIGHT slides sideways only. NONE has no
    /// entry and the indexer would throw on it, so it must be tested for first.
    /// </summary>
    private static readonly Dictionary<UITransitions, (UIAxisX X, UIAxisY Y)> TransitionAxes = new()
    {
        [UITransitions.RIGHT] = (UIAxisX.RIGHT, UIAxisY.CURRENT),
        [UITransitions.RIGHT_TOP] = (UIAxisX.RIGHT, UIAxisY.TOP),
        [UITransitions.RIGHT_CENTER] = (UIAxisX.RIGHT, UIAxisY.CENTER),
        [UITransitions.RIGHT_BOTTOM] = (UIAxisX.RIGHT, UIAxisY.BOTTOM),
        [UITransitions.LEFT] = (UIAxisX.LEFT, UIAxisY.CURRENT),
        [UITransitions.LEFT_TOP] = (UIAxisX.LEFT, UIAxisY.TOP),
        [UITransitions.LEFT_CENTER] = (UIAxisX.LEFT, UIAxisY.CENTER),
        [UITransitions.LEFT_BOTTOM] = (UIAxisX.LEFT, UIAxisY.BOTTOM),
        [UITransitions.TOP] = (UIAxisX.CURRENT, UIAxisY.TOP),
        [UITransitions.CENTER_TOP] = (UIAxisX.CENTER, UIAxisY.TOP),
        [UITransitions.BOTTOM] = (UIAxisX.CURRENT, UIAxisY.BOTTOM),
        [UITransitions.CENTER_BOTTOM] = (UIAxisX.CENTER, UIAxisY.BOTTOM),
    };

    public UIAxisX m_xAxis = UIAxisX.CENTER;
    public UIAxisY m_yAxis = UIAxisY.CENTER;
    public bool m_startOffScreenX;
    public bool m_startOffScreenY;
    public Camera? m_camera;
    public bool m_useOriginalPosZ = true;
    public float m_originalPosZ;
    /// <summary>
    /// Pixels, not world units; while it is zero the object's centre lands right on the edge.
    /// </summary>
    public Vector3 m_halfSizeInScreenSpace;
    public Vector2 m_onScreenPosOffset;
    /// <summary>
    /// World position stored by Anchor; despite the name it lies off the screen when a
    /// start-off-screen flag applies to an edge axis.
    /// </summary>
    public Vector3 m_onScreenPosition;
    public Vector3 m_transitionScreenPosition;
    public bool m_transitionPosXToRemainOffScreen = true;
    public bool m_transitionPosYToRemainOffScreen = true;
    public bool m_startAtTransitionScreenPos = true;
    public Vector2 m_transitionPosOffset;
    public UITransitions m_transition = UITransitions.NONE;
    public float m_transitionTime = 1f;
    public string m_easeType = "linear";
    public Vector3 m_gotoToPos;
    public bool m_offScreen;
    public bool m_repositionOnUpdateOnce;
    public bool m_bypassAwake;
    public bool m_bypassStart;

    /// <summary>
    /// Edge and centre cases give pixels with y growing upwards; the two current cases give world
    /// coordinates. On an 800 wide screen with a half width of 50, RIGHT_ON_SCREEN is 750 and
    /// RIGHT_OFF_SCREEN is 850, where the object just clears the edge.
    /// </summary>
    public float GetPosition(PositionType a_type)
    {
        float w = Engine.Screen.Width, h = Engine.Screen.Height;
        var half = m_halfSizeInScreenSpace;
        switch (a_type)
        {
            case PositionType.TOP_ON_SCREEN: return h - half.Y;
            case PositionType.TOP_OFF_SCREEN: return h + half.Y;
            case PositionType.BOTTOM_ON_SCREEN: return half.Y;
            case PositionType.BOTTOM_OFF_SCREEN: return -half.Y;
            case PositionType.LEFT_ON_SCREEN: return half.X;
            case PositionType.LEFT_OFF_SCREEN: return -half.X;
            case PositionType.RIGHT_ON_SCREEN: return w - half.X;
            case PositionType.RIGHT_OFF_SCREEN: return w + half.X;
            case PositionType.CENTER_OF_SCREEN_X: return w * 0.5f;
            case PositionType.CENTER_OF_SCREEN_Y: return h * 0.5f;
            case PositionType.CURRENT_X:
                var x = SceneObject.Position.X;
                Log.Debug("** transform.position.x: " + x.ToString(CultureInfo.InvariantCulture));
                return x;
            default: return SceneObject.Position.Y;
        }
    }

    /// <summary>
    /// Turns an axis pair into a world position; m_camera must be set. The offset is in pixels, as
    /// it is added before the conversion, and the off-screen flags matter only for edges, not for
    /// CENTER or CURRENT.
    /// </summary>
    public Vector3 GetPosition(UIAxisX a_x, UIAxisY a_y, Vector3 a_offset, bool a_offScreenX, bool a_offScreenY, bool a_useOriginalPosZ)
    {
        var here = SceneObject.Position;
        var x = a_x switch
        {
            UIAxisX.LEFT => GetPosition(a_offScreenX ? PositionType.LEFT_OFF_SCREEN : PositionType.LEFT_ON_SCREEN),
            UIAxisX.RIGHT => GetPosition(a_offScreenX ? PositionType.RIGHT_OFF_SCREEN : PositionType.RIGHT_ON_SCREEN),
            UIAxisX.CENTER => GetPosition(PositionType.CENTER_OF_SCREEN_X),
            _ => here.X,
        };
        var y = a_y switch
        {
            UIAxisY.TOP => GetPosition(a_offScreenY ? PositionType.TOP_OFF_SCREEN : PositionType.TOP_ON_SCREEN),
            UIAxisY.BOTTOM => GetPosition(a_offScreenY ? PositionType.BOTTOM_OFF_SCREEN : PositionType.BOTTOM_ON_SCREEN),
            UIAxisY.CENTER => GetPosition(PositionType.CENTER_OF_SCREEN_Y),
            _ => here.Y,
        };
        var world = m_camera!.ScreenToWorldPoint(new Vector3(x + a_offset.X, y + a_offset.Y, here.Z));
        // A CURRENT axis went through the camera as a world value, so its result is meaningless
        // and is replaced by the real coordinate. The offset has no effect on such an axis.
        if (a_x == UIAxisX.CURRENT)
        {
            world.X = here.X;
        }

        if (a_y == UIAxisY.CURRENT)
        {
            world.Y = here.Y;
        }

        if (m_useOriginalPosZ)
        {
            world.Z = m_originalPosZ;
        }

        return world;
    }

    /// <summary>
    /// Measures first, since Anchor needs the half size, and saves z before Anchor moves the
    /// object. Call it again after the object's size changes.
    /// </summary>
    public void CalculatePosition()
    {
        m_halfSizeInScreenSpace = HalfSize();
        m_originalPosZ = SceneObject.Position.Z;
        Anchor();
    }

    /// <summary>
    /// Slides to whatever m_gotoToPos holds now; with no transition chosen it starts no tween, so
    /// TransitionComplete doesn't run either.
    /// </summary>
    public void PlayTransition()
    {
        if (m_transition == UITransitions.NONE)
        {
            return;
        }

        var tween = Engine.Tweens.MoveWorld(SceneObject, m_gotoToPos, m_transitionTime).SetName(Name + "MoveTo").SetLoops(TweenLoop.Once);
        // An unknown ease name only costs the easing; the slide still runs and completes.
        if (Easing.TryParse(m_easeType, out var ease))
        {
            tween.SetEase(ease);
        }
        else
        {
            Log.Warning(Name + ": ease '" + m_easeType + "' is not an ease; the default is used");
        }

        tween.OnComplete(this, nameof(TransitionComplete));
    }

    /// <summary>
    /// Picks the target explicitly, replacing the one the last completed slide queued.
    /// </summary>
    public void PlayTransition(bool a_onScreen)
    {
        m_gotoToPos = a_onScreen ? m_onScreenPosition : m_transitionScreenPosition;
        PlayTransition();
    }

    /// <summary>
    /// Flips the state and queues the way back: if m_offScreen was false it becomes true and the
    /// on-screen place is next; the following completion makes it false and queues the transition
    /// place.
    /// </summary>
    public void TransitionComplete()
    {
        var wasOff = m_offScreen;
        m_offScreen = !m_offScreen;
        m_gotoToPos = wasOff ? m_transitionScreenPosition : m_onScreenPosition;
    }

    protected override void OnCreate()
    {
        // A camera that is already assigned wins over the main one. With no camera at all, the
        // later steps return early too.
        m_camera ??= Engine.Cameras.Main;
        if (m_camera is null || m_bypassAwake)
        {
            return;
        }

        CalculatePosition();
    }

    protected override void OnFirstStart()
    {
        if (m_camera is null || m_bypassStart)
        {
            return;
        }

        if (m_transition != UITransitions.NONE)
        {
            var (x, y) = TransitionAxes[m_transition];
            m_transitionScreenPosition = GetPosition(x, y, new Vector3(m_transitionPosOffset, 0f), m_transitionPosXToRemainOffScreen, m_transitionPosYToRemainOffScreen, m_useOriginalPosZ);
        }

        // The place was stored by Anchor during OnCreate; when m_bypassAwake is set,
        // CalculatePosition has to be called before this point.
        m_gotoToPos = m_onScreenPosition;
        if (m_startAtTransitionScreenPos)
        {
            SceneObject.Position = m_gotoToPos;
            m_gotoToPos = m_transitionScreenPosition;
            m_offScreen = false;
        }

        PlayTransition();
    }

    protected override void OnFrame()
    {
        // A one-shot request, for example after the screen size changes. It uses the stored half
        // size and refreshes only the on-screen place.
        if (m_repositionOnUpdateOnce && m_camera is not null)
        {
            Anchor();
            m_repositionOnUpdateOnce = false;
        }
    }

    private void Anchor()
    {
        SceneObject.Position = GetPosition(m_xAxis, m_yAxis, new Vector3(m_onScreenPosOffset, 0f), m_startOffScreenX, m_startOffScreenY, m_useOriginalPosZ);
        m_onScreenPosition = SceneObject.Position;
    }

    /// <summary>
    /// The renderer is preferred over the box collider. With neither, it logs an error and gives
    /// zero, so on-screen and off-screen edge places coincide.
    /// </summary>
    private Vector3 HalfSize()
    {
        Bounds bounds;
        if (GetComponent<Renderer>() is { } renderer)
        {
            bounds = renderer.Bounds;
        }
        else if (GetComponent<BoxCollider>() is { } collider)
        {
            bounds = collider.Bounds;
        }
        else
        {
            Log.Error(NoBoundsError);
            return Vector3.Zero;
        }

        var e = bounds.Extents;
        // Subtracting the projected world origin leaves a length instead of a point: at 100 pixels
        // a unit, extents of (0.5, 0.25) give (50, 25).
        return m_camera!.WorldToScreenPoint(new Vector3(e.X, e.Y, 0f)) - m_camera.WorldToScreenPoint(Vector3.Zero);
    }
}
