/*
 * Feeds its public fields to DelayedTweenEffect through overrides, the pause included, and
 * supplies the ShakeRotation tween in Begin; SetDisabled asks the base for a single shake.
 */
using System.Numerics;
using Platform.Tweens;

namespace Client.TestScenes;

/// <summary>Shakes the object's rotation, with a pause between shakes.</summary>
public sealed class ObjShakeRotation : DelayedTweenEffect
{
    /// <summary>
    /// Zero by default, so an amount has to be set for a visible shake.
    /// </summary>
    public Vector3 m_shakeRotation;
    public float m_time = 2f;
    public float m_delayBetween;
    public bool m_loopOnStart;
    public bool m_loopForever;

    protected override string TweenName => "shakeRotation";

    protected override bool StartFlag => m_loopOnStart;

    protected override bool LoopForever { get => m_loopForever; set => m_loopForever = value; }

    protected override Vector3 Amount => m_shakeRotation;

    protected override float Duration => m_time;

    protected override float DelayBetween => m_delayBetween;

    /// <summary>
    /// Only a_shakeRotation decides whether a shake plays.
    /// </summary>
    public void SetDisabled(bool a_disabled, bool a_shakeRotation)
    {
        if (a_shakeRotation)
        {
            PlayOnce();
        }
    }

    protected override Tween Begin(Vector3 amount, float duration) => Engine.Tweens.ShakeRotation(SceneObject, amount, duration);
}
