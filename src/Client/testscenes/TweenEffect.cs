using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;

namespace Client.TestScenes;

/// <summary>
/// The punch and shake family: one looping tween on the object, started at start-up (or after a delay), started
/// again on completion while the loop-forever flag is set. Each member names its fields and its tween.
/// </summary>
public abstract class TweenEffect : Component
{
    public bool m_lateInit = true;
    public bool m_removeButtonCollision;
    public string m_loopOption = "loop";

    protected abstract string TweenName { get; }

    protected abstract bool StartFlag { get; }

    protected abstract bool LoopForever { get; set; }

    protected abstract Vector3 Amount { get; }

    protected abstract float Duration { get; }

    protected virtual float DelayBetween => 0f;

    public void StartSequence()
    {
        if (StartFlag)
        {
            PlayLooping();
        }
    }

    public void PunchStopped()
    {
        if (LoopForever)
        {
            PlayLooping();
        }
    }

    /// <summary>Stores the loop-forever flag and starts the tween whatever the start flag.</summary>
    public void EnableTween(bool a_loopForever)
    {
        LoopForever = a_loopForever;
        PlayLooping();
    }

    public void DisableTween() => Engine.Tweens.StopAll(SceneObject);

    protected abstract Tween Begin(Vector3 amount, float duration);

    /// <summary>One pass of the tween, without loops or completion call.</summary>
    protected void PlayOnce() => Begin(Amount, Duration).SetName(TweenName);

    protected override void OnFirstStart() => StartSequence();

    protected override void OnFrame()
    {
        if (m_lateInit && m_removeButtonCollision && GetComponent<BoxCollider>() is { } collider)
        {
            SceneObject.RemoveComponent(collider);
            m_lateInit = false;
        }
    }

    private void PlayLooping()
    {
        if (!Easing.TryParseLoop(m_loopOption, out var loop))
        {
            Log.Warning(Name + ": loop option '" + m_loopOption + "' is not a loop type; played once");
            loop = TweenLoop.Once;
        }

        Begin(Amount, Duration).SetName(TweenName).SetDelay(DelayBetween).SetLoops(loop).OnComplete(this, nameof(PunchStopped));
    }
}

/// <summary>A <see cref="TweenEffect"/> that may wait <c>m_delayStartTimerMax</c> seconds before its first start.</summary>
public abstract class DelayedTweenEffect : TweenEffect
{
    public bool m_delayStart;
    public float m_delayStartTimerMax;
    public float m_delayStartTimer;

    protected override void OnFirstStart()
    {
        if (!m_delayStart)
        {
            StartSequence();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_delayStart)
        {
            return;
        }

        m_delayStartTimer += Engine.Time.DeltaTime;
        if (m_delayStartTimer > m_delayStartTimerMax)
        {
            StartSequence();
            m_delayStart = false;
        }
    }
}
