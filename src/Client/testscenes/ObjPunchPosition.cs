/*
 * Feeds its public fields to DelayedTweenEffect through overrides, the pause included, and
 * supplies the PunchPosition tween in Begin; SetDisabled asks the base for a single punch.
 */
using System.Numerics;
using Platform.Tweens;

namespace Client.TestScenes;

/// <summary>Punches the object's position, with a pause between punches.</summary>
public sealed class ObjPunchPosition : DelayedTweenEffect
{
    /// <summary>
    /// Zero by default, unlike the punch scale of ObjGUI, so an offset has to be set for the object
    /// to move.
    /// </summary>
    public Vector3 m_hitPunchPosition;
    public float m_hitPunchTransitionTime = 2f;
    public float m_delayBetweenPunches;
    public bool m_punchPositionLoopOnStart;
    public bool m_loopPunchForever;

    protected override string TweenName => "punch";

    protected override bool StartFlag => m_punchPositionLoopOnStart;

    protected override bool LoopForever { get => m_loopPunchForever; set => m_loopPunchForever = value; }

    protected override Vector3 Amount => m_hitPunchPosition;

    protected override float Duration => m_hitPunchTransitionTime;

    protected override float DelayBetween => m_delayBetweenPunches;

    /// <summary>
    /// Only a_punchPosition decides whether a punch plays.
    /// </summary>
    public void SetDisabled(bool a_disabled, bool a_punchScale, bool a_punchPosition)
    {
        if (a_punchPosition)
        {
            PlayOnce();
        }
    }

    protected override Tween Begin(Vector3 amount, float duration) => Engine.Tweens.PunchPosition(SceneObject, amount, duration);
}
