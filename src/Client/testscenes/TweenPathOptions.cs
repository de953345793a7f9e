/*
 * Starts runs along the path from OnFrame, once the wait is over and m_traversePath is set, and
 * holds off while the last run is still going. StartPath hooks PathingStarted and PathingEnded to
 * the tween, and PathingEnded applies the end flags. OnCreate records the pose that
 * PositionAtStart restores.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;

namespace Client.TestScenes;

/// <summary>
/// Follows the waypoints of the <see cref="TweenPath"/> beside it, pausing a random time between runs; what a
/// finished run does (stay, return to the start, destroy the object) is set by its flags.
/// </summary>
public sealed class TweenPathOptions : Component
{
    public const string PathEase = "easeInOutSine";

    public bool m_traversePath = true;
    /// <summary>
    /// StartPath takes this as a duration, so a larger value means a slower run.
    /// </summary>
    public float m_traverseSpeed = 10f;
    public bool m_orientToPath;

    // Kept as a scene value: the path move turns at once.
    public float m_lookTime;
    public string m_loopOption = "loop";
    public bool m_pathingStarted;
    public float m_possiblePathWaitTimeMin;
    public float m_possiblePathWaitTimeMax;
    public float m_waitTimer;
    public float m_randomGenWaitTime;
    public bool m_destroyOnPathEnd;
    public bool m_stopOnPathEnd;
    public bool m_positionAtBeginningOnPathEnd;
    public Vector3 m_originalPos;
    public Vector3 m_originalRotation;

    /// <summary>
    /// The run started last; OnFrame starts no other while it is running.
    /// </summary>
    private Tween? _path;

    public void GenerateRandomWaitTime() =>
        m_randomGenWaitTime = Engine.Random.Range(m_possiblePathWaitTimeMin, m_possiblePathWaitTimeMax);

    public void PathingStarted() => m_pathingStarted = true;

    public void PathingEnded()
    {
        _path = null;
        if (m_positionAtBeginningOnPathEnd)
        {
            PositionAtStart();
        }

        // Stopping wins over destroying: with both flags set the object is kept and only traversal
        // is switched off.
        if (m_stopOnPathEnd)
        {
            m_traversePath = false;
            return;
        }

        if (m_destroyOnPathEnd)
        {
            SceneObject.Destroy();
        }

        m_pathingStarted = false;
        GenerateRandomWaitTime();
        Engine.Tweens.StopAll(SceneObject);
    }

    /// <summary>
    /// Also switches traversal off, so the object stays at its start until SetTraversePath(true) or
    /// RepathWithSpeed is called.
    /// </summary>
    public void PositionAtStart()
    {
        Engine.Tweens.StopAll(SceneObject);
        _path = null;
        GenerateRandomWaitTime();
        SceneObject.Position = m_originalPos;
        SceneObject.LocalEulerAngles = m_originalRotation;
        m_waitTimer = 0f;
        m_traversePath = false;
        m_pathingStarted = false;
    }

    public void Kill() => SceneObject.Destroy();

    public void RepathWithSpeed(float a_traverseSpeed, bool a_stopAllTweensFirst)
    {
        if (a_stopAllTweensFirst)
        {
            Engine.Tweens.StopAll(SceneObject);
        }

        // Starts at once, whatever the wait timer and m_traversePath say.
        StartPath(a_traverseSpeed);
    }

    public void SetTraversePath(bool a_traversePath) => m_traversePath = a_traversePath;

    protected override void OnCreate()
    {
        m_originalPos = SceneObject.Position;
        m_originalRotation = SceneObject.LocalEulerAngles;
    }

    protected override void OnFirstStart() => GenerateRandomWaitTime();

    protected override void OnFrame()
    {
        if (_path is { IsRunning: true })
        {
            return;
        }

        // Counts even while traversal is off: with a wait of 2 s, switching it on after 5 s starts
        // the run on the next frame.
        m_waitTimer += Engine.Time.DeltaTime;
        if (m_waitTimer > m_randomGenWaitTime && m_traversePath)
        {
            StartPath(m_traverseSpeed);
        }
    }

    private void StartPath(float duration)
    {
        if (GetComponent<TweenPath>() is not { } path)
        {
            Log.Warning(Name + ": no path to follow");
            // Switched off so that OnFrame does not try again and log the same warning each frame.
            m_traversePath = false;
            return;
        }

        if (!Easing.TryParseLoop(m_loopOption, out var loop))
        {
            Log.Warning(Name + ": loop option '" + m_loopOption + "' is not a loop type; played once");
            loop = TweenLoop.Once;
        }

        Easing.TryParse(PathEase, out var ease);
        _path = path.Play(duration).SetEase(ease).SetLoops(loop).SetOrientToPath(m_orientToPath)
            .OnStart(PathingStarted).OnComplete(this, nameof(PathingEnded));
    }
}
