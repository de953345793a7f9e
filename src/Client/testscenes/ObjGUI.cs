/*
 * Feeds its public fields to TweenEffect through overrides and supplies the PunchScale tween in
 * Begin; SetDisabled asks the base for a single punch.
 */
using System.Numerics;
using Platform.Tweens;

namespace Client.TestScenes;

/// <summary>Punches the object's scale.</summary>
public sealed class ObjGUI : TweenEffect
{
    public Vector3 m_hitPunchScale = new(0.4f, 0.4f, 0.4f);
    public float m_hitPunchTransitionTime = 2f;
    public bool m_punchScaleLoopOnStart;
    public bool m_loopPunchForever;

    protected override string TweenName => "punch";

    protected override bool StartFlag => m_punchScaleLoopOnStart;

    /// <summary>
    /// The setter writes to the public field, so a change made through the property also replaces
    /// the configured value.
    /// </summary>
    protected override bool LoopForever { get => m_loopPunchForever; set => m_loopPunchForever = value; }

    protected override Vector3 Amount => m_hitPunchScale;

    protected override float Duration => m_hitPunchTransitionTime;

    /// <summary>
    /// Only a_punchScale decides whether a punch plays.
    /// </summary>
    public void SetDisabled(bool a_disabled, bool a_punchScale, bool a_punchPosition)
    {
        if (a_punchScale)
        {
            PlayOnce();
        }
    }

    protected override Tween Begin(Vector3 amount, float duration) => Engine.Tweens.PunchScale(SceneObject, amount, duration);
}
