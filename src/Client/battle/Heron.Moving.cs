/*
 * Places the unit when it is set up and drives it once a frame afterwards. SetBasePos runs from
 * Init, once record, side and army type are known, and fixes the spawn point and the resting x,
 * both measured from the ally front line. OnLateFrame then counts the timers down and hands over
 * to the work of m_CurState: Idle walks to rest, Battle attacks and walks to the x the battle
 * manager gives, Die plays the death and later frees the pool slot. Row counters live in the
 * battle manager and are shared by its units.
 */
using System.Numerics;
using Platform.Rendering;

namespace Client.Battle;

using Client.Data;
using Client.Stage;

// Placement, walking, returning to the resting place and the per-frame state machine.
public partial class Heron
{
    public const float DeadEnemyVanishSeconds = 3f;
    public const float PetRowY = 250f;
    /// <summary>
    /// The field limits bind only the walk in MoveAbleMove; spawning and the walk back to rest do
    /// not apply them.
    /// </summary>
    public const float MinFieldX = -450f;
    public const float MaxFieldX = 15000f;
    public const float MaxInfinityFieldX = 199000f;

    private const int EnemyCounterOffset = 5;
    private const float SpawnDistance = 660f;
    private const float RaidAllySpawnDistance = 1460f;
    private const float FarEnemySpawnDistance = 1400f;
    private const float DuelEnemySpawnDistance = 1260f;
    private const float ArrivedDistance = 10f;
    private const float StartWalkDistance = 50f;

    // Resting x by army type, Knight to Pet, for the ally and the enemy side.
    private static readonly float[] AllyBaseX = [-121f, -289f, -200f, -372f, -422f, -380f];
    private static readonly float[] EnemyBaseX = [-372f, -289f, -200f, -121f, -90f, -110f];

    private static readonly Color HPBarBackColor = Color.FromBytes(226, 58, 75);
    private static readonly Color AllyHPBarColor = Color.FromBytes(146, 225, 80);
    private static readonly Color EnemyHPBarColor = Color.FromBytes(255, 215, 14);

    /// <summary>Chooses the unit's row, resting place and spawn position, and turns its head-up display to its side.</summary>
    public void SetBasePos()
    {
        var battle = Main.m_BattleManager;
        var field = CurField;
        // Each call moves a shared row counter on, so placing a unit twice uses up two rows.
        var y = NextRowY(battle, field);
        // Pavrodel, or a type beyond the table, keeps the m_BasePos it already has.
        if (m_ArmyType != ArmyType.Pavrodel && (uint)m_ArmyType < (uint)AllyBaseX.Length)
        {
            m_BasePos = new Vector3((m_isAlly ? AllyBaseX : EnemyBaseX)[(int)m_ArmyType], 0f, 0f);
        }

        var front = battle?.m_fCurAllyFrontLine ?? 0f;
        SceneObject.LocalPosition = new Vector3(front + SpawnOffset(field), y, 0f);
        if (m_isAlly)
        {
            m_SkillTextPanel?.SceneObject.LocalEulerAngles = Vector3.Zero;
            m_SkillTextPanel?.SceneObject.LocalPosition = new Vector3(-5f, 52f, 0f);
            m_HPBarRoot?.LocalEulerAngles = Vector3.Zero;
        }
        else
        {
            // Init turns an enemy's root by -180 degrees about y; this half turn cancels it so
            // that the bar and its text are not mirrored.
            m_HPBarRoot?.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        }

        m_HPBarBg?.Color = HPBarBackColor;
        m_HPBarForeground?.Color = m_isAlly ? AllyHPBarColor : EnemyHPBarColor;
        m_LevelLabel?.SetNumber(m_CharStateValue.m_SettingCharLevel, "{0}");
    }

    /// <summary>Walks towards the stop x the front line gives, with a wider start than stop distance.</summary>
    public void MoveAbleMove()
    {
        var battle = Main.m_BattleManager;
        if (battle is null)
        {
            return;
        }

        var p = SceneObject.LocalPosition;
        var target = battle.GetFrontLineX(this);
        float direction;
        string name;
        // A standing unit sets off only when more than 50 away, and a walking one goes on until
        // within 10. At a distance of 30 either keeps doing what it did, so a slightly shifting
        // front line causes no stuttering.
        if (Math.Abs(p.X - target) > (m_Moving ? ArrivedDistance : StartWalkDistance))
        {
            m_Moving = true;
            name = "run";
            // Both sides simply head for the target; the two branches would differ only at equal
            // x, which the distance test rules out.
            direction = m_isAlly ? (p.X < target ? 1f : -1f) : (p.X > target ? -1f : 1f);
        }
        else
        {
            m_Moving = false;
            direction = 0f;
            name = "idle";
        }

        if (m_ArmyType == ArmyType.Princess)
        {
            SetAnimation(name, false);
        }

        // During a knock-back or outside Battle the position is left alone, though m_Moving and a
        // princess's animation have been updated by now.
        if (m_HitMoveing || m_CurState != HeronState.Battle)
        {
            return;
        }

        var x = p.X + (direction * battle.GetArtifactAttackSpeedBuff(this) * Engine.Time.DeltaTime * m_CharStateValue.m_CurMoveSpeed);
        x = Math.Min(Math.Max(x, MinFieldX), CurField == BattleField.Endless ? MaxInfinityFieldX : MaxFieldX);
        SceneObject.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Walks back to the resting place behind the front line (Idle state).</summary>
    public void MoveToBasePos()
    {
        var p = SceneObject.LocalPosition;
        // The resting place travels with the front line: a base x of -121 with the front at 1000
        // gives 879.
        var target = m_BasePos.X + (Main.m_BattleManager?.m_fCurAllyFrontLine ?? 0f);
        if (Math.Abs(p.X - target) > ArrivedDistance)
        {
            SetAnimation("run", false);
            var step = m_CharStateValue.m_CurMoveSpeed * Engine.Time.DeltaTime;
            SceneObject.LocalPosition = new Vector3(p.X + (p.X < target ? step : -step), p.Y, p.Z);
        }
        else
        {
            SetAnimation("idle", false);
        }
    }

    /// <summary>The end of a knock-back slide; walking resumes.</summary>
    public void HitMoveEndEvent() => m_HitMoveing = false;

    // Once a frame after all movement: sorting and lane timers always, then, unless stunned, the state's work.
    protected override void OnLateFrame()
    {
        if (m_isSample)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        SortSprite();
        CountLanesDown(m_fDamageSpaceCoolTime, dt, ref _lanesHeld);
        CountLanesDown(m_fCriDamageSpaceCoolTime, dt, ref _criLanesHeld);
        // While stunned, everything below stands still: skill cooldown, life time, attack interval
        // and also the death steps with their vanish timer.
        m_StunTime -= dt;
        if (m_StunTime > 0f)
        {
            return;
        }

        m_MonstarSkillCoolTime -= dt;
        if (m_pCharInvenData is { } record)
        {
            record.m_LifeTime -= dt;
        }

        switch (m_CurState)
        {
            case HeronState.None:
                // The living states have no entry work, so they just clear the flag; Die leaves it
                // set for DieStep to use.
                m_StateChangeActiveOnce = false;
                break;
            case HeronState.Idle:
                m_StateChangeActiveOnce = false;
                MoveToBasePos();
                break;
            case HeronState.Battle:
                m_StateChangeActiveOnce = false;
                BattleStep(dt);
                break;
            case HeronState.Die:
                DieStep(dt);
                break;
        }
    }

    private void BattleStep(float dt)
    {
        // The type pattern is tested as a whole before the &&. A princess or pet that is not
        // attacking only walks, and its attack interval does not run down.
        if (m_ArmyType is ArmyType.Princess or ArmyType.Pet && !m_isAttcking)
        {
            MoveAbleMove();
            return;
        }

        if (m_ArmyType == ArmyType.Pavrodel && !PavrodelLifeStep())
        {
            return;
        }

        m_fAttackInterval -= dt;
        // m_UseSkillOn lets UpdateAttack run even in the middle of an attack or before the
        // interval is over.
        if ((!m_isAttcking && m_fAttackInterval < 0f) || m_UseSkillOn)
        {
            UpdateAttack();
        }

        if (!m_isAttcking)
        {
            SetAnimation("run", false);
            MoveAbleMove();
        }
        else if (m_ArmyType is ArmyType.Knight or ArmyType.Pavrodel)
        {
            // Knights and Pavrodel keep following the front line while attacking; no animation is
            // set here, so the attack's own goes on playing. Other types stand still.
            MoveAbleMove();
        }
    }

    // The summoned unit's time runs out: its vanishing effect once below 1 s, gone below 0. False once it is gone.
    private bool PavrodelLifeStep()
    {
        var record = m_pCharInvenData!;
        // The flag lets the effect start once per life; Enable sets it again for the next one.
        if (record.m_LifeTime < 1f && m_pavdisapearOnceShowEffect)
        {
            m_pavdisapearOnceShowEffect = false;
            m_PrincessEffectPack?.StopEffect("pavdisapear");
            m_PrincessEffectPack?.PlayEffect("pavdisapear");
        }

        if (record.m_LifeTime < 0f)
        {
            // Set to 0 so that the label shows no negative time. Disable clears m_isUse, which
            // makes this method return false and ends the battle step.
            record.m_LifeTime = 0f;
            Disable();
        }

        m_LeftLifeLabel?.SetNumber(record.m_LifeTime, "{0:N0}s");
        return m_isUse;
    }

    private void DieStep(float dt)
    {
        if (m_StateChangeActiveOnce)
        {
            m_StateChangeActiveOnce = false;
            m_isDie = true;
            // Played as an attack because SetAnimation ignores other requests while m_isAttcking
            // is still set, as it may be when a unit dies mid-attack.
            SetAnimation("die", true);
            m_HPBarRoot?.SetActive(false);
            ChangeMaterial(Main.m_BattleManager?.m_DieMaterial);
        }

        m_DiePastTime += dt;
        // Fallen allies stay on the field; an enemy gives its slot back after 3 s, and Disable
        // sets the state to None, so this step stops running.
        if (m_DiePastTime > DeadEnemyVanishSeconds && !m_isAlly)
        {
            Disable();
        }
    }

    // Raids keep a counter per side and army type (wrapping after the side's groups), other kinds one per side (wrapping after 4).
    private float NextRowY(BattleManager? battle, BattleField field)
    {
        float y;
        if (battle is null)
        {
            y = 0f;
        }
        else if (field == BattleField.Raid)
        {
            var i = (int)m_ArmyType + (m_isAlly ? 0 : EnemyCounterOffset);
            var wrap = (m_isAlly ? battle.m_AllyGroupCnt : battle.m_EnemyGroupCnt) + 1;
            var counter = battle.m_HeronFront[i] + 1;
            // With 3 groups the wrap is 4, so a counter at 0 goes 1, 2, 3, 0 and y goes -75, -135,
            // -195, -15.
            battle.m_HeronFront[i] = counter >= wrap ? 0 : counter;
            y = (battle.m_HeronFront[i] * -60f) - 15f;
        }
        else
        {
            var i = m_isAlly ? 0 : EnemyCounterOffset;
            var counter = battle.m_HeronFront[i] + 1;
            battle.m_HeronFront[i] = counter >= 4 ? 0 : counter;
            // From 0 the counter goes 1, 2, 3, 0, which gives y 0, 20, 40, -20.
            y = (battle.m_HeronFront[i] * 20f) - 20f;
        }

        // A pet has a fixed row but has still advanced the counter above.
        return m_ArmyType == ArmyType.Pet ? PetRowY : y;
    }

    // Where the unit enters relative to the front line; duels bring both sides in from further away.
    private float SpawnOffset(BattleField field)
    {
        var duel = field == BattleField.Duel;
        if (m_isAlly)
        {
            // The duel test comes first, so Pavrodel appears right at the front line only outside
            // duels. With the front at 1000, an ally enters at 340 in a duel and an enemy at 2260.
            return duel ? -SpawnDistance : m_ArmyType == ArmyType.Pavrodel ? 0f : field == BattleField.Raid ? -RaidAllySpawnDistance : -SpawnDistance;
        }

        return duel ? DuelEnemySpawnDistance : m_ArmyType == ArmyType.Pavrodel ? 0f : field == BattleField.Raid ? FarEnemySpawnDistance : SpawnDistance;
    }
}
