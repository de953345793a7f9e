/*
 * Shows damage, heals and guard texts as short-lived labels that a pool hands out again and again.
 * The pool marks a number as in use through Enable; initialize then picks colour, text and scale,
 * places the number through Show and starts the rise. OnFrame counts the life down, and Disable
 * parks the number, which makes it free for the pool. The object is reused, so a new use must
 * overwrite what the last one left.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;

/// <summary>
/// One floating number over a unit: coloured by who hit whom, larger for a critical hit, stacked in the unit's lanes,
/// rising for a quarter second and gone after one second. A free number is parked far off the field, not hidden.
/// </summary>
public class DamageNum : Component
{
    public const float LifeSeconds = 1f;
    public const float RiseSeconds = 0.25f;
    public const float Rise = 250f;
    public const float LaneStep = 25f;
    public const float CriticalLaneStep = 45f;
    public const float CriticalScale = 1.5f;

    public static readonly Vector3 ParkedPosition = new(-10000f, -10000f, 0f);

    private static readonly Vector3 LabelOffset = new(-14f, 0f, 0f);
    private static readonly Func<double, string> NumberText = CommonFuctions.DoubleToString;
    private static readonly Color HealColor = Color.FromBytes(0, 255, 100);
    private static readonly Color AllyHurtColor = Color.FromBytes(255, 0, 0);
    private static readonly Color AllyGuardColor = Color.FromBytes(129, 228, 255);
    private static readonly Color CriticalColor = Color.FromBytes(255, 255, 0);
    private static readonly Color EnemyHealColor = Color.FromBytes(0, 255, 255);

    /// <summary>
    /// The pool's mark: while it is false, DamageNumManager may hand this number out and OnFrame
    /// leaves it alone.
    /// </summary>
    public bool m_Enable;
    public SceneObject? m_MainPanel;
    public Label? m_DamageLabel;
    public Sprite? m_CriticalImage;
    public AttackData? m_pAttackData;
    public float m_fLifeTime;

    /// <summary>Starts a number for a hit or heal of the record on the unit.</summary>
    public void initialize(AttackData pAttackData, double damage, Heron heron)
    {
        m_pAttackData = pAttackData;
        var p = heron.SceneObject.LocalPosition;
        var critical = pAttackData.m_isCritical;
        var targetAlly = heron.m_isAlly;
        // A hit with no attacker counts as coming from the target's own side, so it takes a heal
        // colour and no critical image.
        var attackerAlly = pAttackData.m_MasterHeron?.m_isAlly ?? targetAlly;
        var lane = critical ? heron.GetEmptyCriDamageSpaceIndex() : heron.GetEmptyDamageSpaceIndex();
        var step = critical ? CriticalLaneStep : LaneStep;
        var scale = critical ? CriticalScale : 1f;
        m_CriticalImage?.SceneObject.SetActive(critical && targetAlly != attackerAlly);

        Color color;
        // Zero damage from the other side reads as a guard; a zero heal still shows its number.
        var guard = damage == 0d && targetAlly != attackerAlly;
        if (targetAlly == attackerAlly)
        {
            color = targetAlly ? HealColor : EnemyHealColor;
        }
        else if (targetAlly)
        {
            color = guard ? AllyGuardColor : AllyHurtColor;
            if (guard)
            {
                // An ally's guard text stays at normal size even for a critical hit, though its
                // lane step remains 45.
                scale = 1f;
            }
        }
        else
        {
            color = critical ? CriticalColor : Color.White;
        }

        if (m_DamageLabel is { } label)
        {
            label.Color = color;
            if (guard)
            {
                label.Text = targetAlly ? FixedTexts.AllyGuard : FixedTexts.EnemyGuard;
            }
            else
            {
                label.SetNumber(damage, NumberText);
            }

            label.SceneObject.LocalPosition = LabelOffset;
        }

        Show(new Vector3(p.X + (targetAlly ? -25f : 25f), 0f, p.Z), scale);
        // This must follow Show, which stops the object's tweens. The number starts at height 0
        // and rises to the unit's y plus its lane and the rise: a critical hit in lane 2 ends 2 ×
        // 45 + 250 = 340 above that y.
        Engine.Tweens.MoveY(SceneObject, p.Y + (lane * step) + Rise, RiseSeconds).SetEase(Ease.OutQuart);
    }

    /// <summary>A white text over the unit; no battle code shows one.</summary>
    public void initializeETC(string text, Heron heron)
    {
        heron.GetEmptyDamageSpaceIndex();
        if (m_DamageLabel is { } label)
        {
            label.Text = text;
            label.Color = Color.White;
            label.SceneObject.LocalPosition = LabelOffset;
        }

        var p = heron.SceneObject.LocalPosition;
        // Passing the present scale keeps the size of the number's last use; no rise is started,
        // so the text stays at height 0.
        Show(new Vector3(p.X, 0f, p.Z), SceneObject.LocalScale.X);
    }

    public void Enable() => m_Enable = true;

    /// <summary>Frees the number and parks it off the field.</summary>
    public void Disable()
    {
        m_Enable = false;
        // A rise still running would pull the parked number's y back towards the unit.
        Engine.Tweens.StopAll(SceneObject);
        SceneObject.LocalPosition = ParkedPosition;
    }

    protected override void OnFrame()
    {
        if (!m_Enable)
        {
            return;
        }

        m_fLifeTime -= Engine.Time.DeltaTime;
        if (m_fLifeTime < 0f)
        {
            Disable();
        }
    }

    private void Show(Vector3 position, float scale)
    {
        m_MainPanel?.SetActive(true);
        Engine.Tweens.StopAll(SceneObject);
        SceneObject.LocalPosition = position;
        SceneObject.LocalEulerAngles = Vector3.Zero;
        SceneObject.LocalScale = new Vector3(scale, scale, 1f);
        m_fLifeTime = LifeSeconds;
    }
}
