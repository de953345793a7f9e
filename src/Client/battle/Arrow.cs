using System.Numerics;
using Platform.Audio;
using Platform.Scene;
using Platform.Tweens;

namespace Client.Battle;

using Client.Core;
using Client.Data;
using Client.Stage;

/// <summary>
/// One projectile: it flies to (or appears at) its arrival point and delivers its volleys there, on the engine's fixed
/// step. Before each hit it rolls the critical and sets the record's strength; after each hit the shooter's life
/// steal heals it. A piercing shot hits every unit it passes once and delivers nothing at its end point.
/// </summary>
public class Arrow : Component
{
    public const int SuckBloodSkillRow = 54;
    public const int AttackPotion = 122;
    public const int CriticalPotion = 123;

    private const float ArriveDistance = 10f;
    private const float BaseSpeed = 700f;
    private const float SpeedGainPerSecond = 70f;
    private const float UpForceKeep = 0.95f;
    private const float CentreDistance = 380f;
    private const float EndDistance = 660f;
    private const int ExtraVolleyEffect = (int)RuneBuffArrayType.SkillAttackCountUp;

    public bool m_Enable;
    public string m_ResourceName = string.Empty;
    public bool m_isDie;
    public AttackData? m_pAttackData;
    public ArrowState m_ArrowState;
    public bool m_StateChangeActiveOnce;
    public SceneObject? m_MyTransform;
    public Vector3 m_UpForce;
    public Vector3 m_vOldPos;
    public float m_AddSpeed;
    public Vector3 m_TargetPos;
    public Vector3 m_TargetOffset;
    public Vector3 m_MyOffset;
    public float m_fAttackLeftTime;
    public int m_iCurAttackCnt;
    public HashSet<Heron> m_AlreadySendDamage = new();
    public SoundPlayer[] m_AudioSources = [];
    public bool m_isFXSoundOn = true;

    /// <summary>The pool that made this projectile and its place in the pool's list.</summary>
    internal ArrowManager? Pool { get; private set; }

    internal int ListIndex { get; private set; }

    /// <summary>Standing in the pool's free queue of its resource (maybe taken since).</summary>
    internal bool Queued { get; set; }

    // Reused for every area volley and piercing step, so a hit allocates no list.
    private List<Heron> _near = new();
    private Action? _disable;
    private TweenHandle _lingering;
    private bool _prepared;

    /// <summary>Starts the projectile with a record: offsets, arrival point, launch point, arc, and one step at once.</summary>
    public void SetArrow(AttackData pAttackData)
    {
        Enable();
        m_pAttackData = pAttackData;
        var master = pAttackData.m_MasterHeron;
        var target = pAttackData.m_TargetHeron;
        m_TargetOffset = target is null ? new Vector3(0f, 30f, 0f) : new Vector3(0f, HalfBarHeight(target), 0f);
        m_MyOffset = master is null ? Vector3.Zero : new Vector3(0f, HalfBarHeight(master), 0f);
        var launch = (master?.SceneObject.LocalPosition ?? Vector3.Zero) + m_MyOffset;
        m_TargetPos = ArrivalPoint(pAttackData, launch);
        var obj = SceneObject;
        obj.LocalPosition = launch;
        obj.LocalEulerAngles = Vector3.Zero;
        m_vOldPos = launch;
        var row = pAttackData.m_pSKT!;
        m_UpForce = row.m_isCurved == 1 ? new Vector3(0f, 1.5f * Vector3.Distance(m_TargetPos, launch), 0f) : Vector3.Zero;
        SetState(row.m_ArrowSpeed == 0 ? ArrowState.Arrive : ArrowState.Move);
        Step(Engine.Time.FixedDeltaTime);
    }

    /// <summary>Marks the object in use and resets it for a new shot.</summary>
    public void Enable()
    {
        Prepare();
        _lingering.Stop();
        if (!m_Enable)
        {
            Pool?.Taken(this);
        }

        m_Enable = true;
        m_AlreadySendDamage.Clear();

        FitHitLists(Main.m_BattleManager?.m_UnitList.Count ?? 0);
        SetState(ArrowState.None);
        SceneObject.LocalEulerAngles = Vector3.Zero;
        m_AddSpeed = 0f;
        SceneObject.SetActive(true);
        var soundOn = Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.SoundFx) ?? true;
        if (soundOn != m_isFXSoundOn)
        {
            SetFXSoundOnOff(soundOn);
            m_isFXSoundOn = soundOn;
        }

        m_fAttackLeftTime = 0f;
        m_iCurAttackCnt = 0;
        m_isDie = false;
    }

    /// <summary>Sized for every unit of the battle once, so that a shot through a crowd never grows them mid-flight.</summary>
    internal void FitHitLists(int units)
    {
        m_AlreadySendDamage.EnsureCapacity(units);
        _near.EnsureCapacity(units);
    }

    /// <summary>Frees the object; its record goes back to the pool. A free object is left as it is.</summary>
    public void Disable()
    {
        if (!m_Enable)
        {
            return;
        }

        _lingering.Stop();
        m_Enable = false;
        Pool?.Freed(this, wasInUse: true);
        m_AlreadySendDamage.Clear();
        AttackData.Release(m_pAttackData);
        m_pAttackData = null;
        SceneObject.SetActive(false);
    }

    /// <summary>The pool takes the projectile it just made.</summary>
    internal void JoinPool(ArrowManager pool, int listIndex)
    {
        Pool = pool;
        ListIndex = listIndex;
        if (m_Enable)
        {
            pool.Taken(this);
        }
        else
        {
            pool.Freed(this, wasInUse: false);
        }
    }

    public void SetState(ArrowState _State)
    {
        m_ArrowState = _State;
        m_StateChangeActiveOnce = true;
    }

    public void SetFXSoundOnOff(bool isPlay)
    {
        foreach (var source in m_AudioSources)
        {
            source.Mute = !isPlay;
        }
    }

    /// <summary>The critical roll and strength of one hit: potions of the own party, the critical passives and factor, the equipment factor.</summary>
    public void CriDamageCalculate()
    {
        var r = m_pAttackData!;
        var m = r.m_MasterHeron;
        var roll = Engine.Random.PercentFloat();
        r.m_isCritical = false;
        r.m_fAttackStr = r.m_fDefalutAttackStr;
        var chance = r.m_fCriPercent;
        if (m is null)
        {
            return;
        }

        if (m.m_isAlly && m.m_iGroup == 0 && Main.m_UsePotionWindow is { } potions)
        {
            if (potions.GetPotionState(AttackPotion))
            {
                r.m_fAttackStr += r.m_fAttackStr / 100d * 20d;
            }

            if (potions.GetPotionState(CriticalPotion))
            {
                chance += chance / 100f * 10f;
            }
        }

        if (roll < chance)
        {
            r.m_isCritical = true;
            if (CombatBonus.PassiveOf(m) is { } passive)
            {
                for (var k = 0; k < CombatBonus.PassiveEntries(passive); k++)
                {
                    var value = passive.m_iPSVValue[k];
                    if (passive.m_iPSVType[k] == (int)PassiveArrayType.RedeceATKPercent)
                    {
                        r.m_fAttackStr -= r.m_fAttackStr / 100d * value;
                    }
                    else if (passive.m_iPSVType[k] == (int)PassiveArrayType.AddATKPercent)
                    {
                        r.m_fAttackStr += r.m_fAttackStr / 100d * value;
                    }
                }
            }

            r.m_fAttackStr *= m.m_CharStateValue.m_fCurCriDamUp;
        }

        r.m_fAttackStr *= Main.m_BattleManager?.GetArtifactAttackDamageMultiple(m) ?? 1f;
    }

    /// <summary>Heals the shooter by its life-steal share of the base strength (not in duels).</summary>
    public void ProcessSuckBlood()
    {
        var r = m_pAttackData;
        if (Main.m_Stage?.Kind.Field == BattleField.Duel || r?.m_MasterHeron is not { } master
            || master.m_CharStateValue.m_CurSuckPercent <= 0f)
        {
            return;
        }

        var amount = r.m_fDefalutAttackStr / 100d * master.m_CharStateValue.m_CurSuckPercent;
        var heal = AttackData.Rent();
        heal.m_fDefalutAttackStr = amount;
        heal.m_fAttackStr = amount;
        heal.m_fCriPercent = r.m_fCriPercent;
        heal.m_pSKT = Main.m_GameTableManager?.Find_SKT_Table(SuckBloodSkillRow);
        heal.m_MasterHeron = master;
        heal.m_TargetHeron = master;
        master.AddDamage(heal, master, m_iCurAttackCnt);
        AttackData.Release(heal);
    }

    protected override void OnCreate()
    {
        m_MyTransform = SceneObject;
        _disable ??= Disable;
        Prepare();
    }

    // A copy keeps lists and timers of its own and belongs to no pool until one takes it.
    protected override void OnCopied(Component source, CopyMap map)
    {
        Pool = null;
        _near = new List<Heron>();
        m_AlreadySendDamage = new HashSet<Heron>();
        _disable = Disable;
        Queued = false;
        _lingering = default;
        m_pAttackData = null;
    }

    protected override void OnFixedStep() => Step(Engine.Time.FixedDeltaTime);


    private static float HalfBarHeight(Heron unit) => (unit.m_pCharInvenData?.pCHT?.m_HPBarHeight ?? 0) * 0.5f;

    // Where the shot lands. A shot at a target without one lands just above its launch point, not at the pooled
    // object's old point.
    private static Vector3 ArrivalPoint(AttackData record, Vector3 launch)
    {
        var row = record.m_pSKT!;
        var front = Main.m_BattleManager?.m_fCurAllyFrontLine ?? 0f;
        var ally = record.m_MasterHeron?.m_isAlly ?? true;
        var side = ally ? 1f : -1f;
        return row.m_ArrivePosType switch
        {
            ArrowArrivePosType.AllyCenter => new Vector3(front - (side * CentreDistance), 0f, 0f),
            ArrowArrivePosType.EnemyCenter => new Vector3(front + (side * CentreDistance), 0f, 0f),
            ArrowArrivePosType.EnemyEnd => new Vector3(front + (side * EndDistance), 0f, 0f),
            _ when record.m_TargetHeron is { } target => target.SceneObject.LocalPosition + new Vector3(0f, HalfBarHeight(target), 0f),
            _ => launch + new Vector3(0f, 30f, 0f),
        };
    }

    private void Prepare()
    {
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        m_AudioSources = BattleEffectParts.Prepare(SceneObject);
    }

    private void Step(float dt)
    {
        if (m_isDie || !m_Enable || m_pAttackData is null)
        {
            return;
        }

        switch (m_ArrowState)
        {
            case ArrowState.None:
                m_StateChangeActiveOnce = false;
                break;
            case ArrowState.Move:
                MoveStep(dt);
                break;
            case ArrowState.Arrive:
                ArriveStep(dt);
                break;
        }
    }

    private void MoveStep(float dt)
    {
        m_StateChangeActiveOnce = false;
        var record = m_pAttackData!;
        var row = record.m_pSKT!;
        if (row.m_ArrivePosType == ArrowArrivePosType.TargetPos && record.m_TargetHeron is { } target)
        {
            m_TargetPos = target.SceneObject.LocalPosition + m_TargetOffset;
        }

        m_AddSpeed += SpeedGainPerSecond * dt;
        m_UpForce *= UpForceKeep;
        var obj = SceneObject;
        var p = obj.LocalPosition;
        var towards = m_TargetPos - p;
        var direction = towards.LengthSquared() > 0f ? Vector3.Normalize(towards) : Vector3.Zero;
        var velocity = m_UpForce + (direction * (m_AddSpeed + BaseSpeed));
        var move = velocity * dt * row.m_ArrowSpeed / 100f;

        // A step longer than the way left ends on the point: a fast shot would otherwise swing around it for ever.
        p = move.LengthSquared() >= towards.LengthSquared() ? m_TargetPos : p + move;
        obj.LocalPosition = p;
        if (row.m_isCurved == 1)
        {
            var moved = p - m_vOldPos;
            if (moved.LengthSquared() > 0f)
            {
                obj.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(moved.Y, moved.X) * (180f / MathF.PI));
            }
        }

        m_vOldPos = p;
        if (Vector3.Distance(p, m_TargetPos) < ArriveDistance)
        {
            SetState(ArrowState.Arrive);
        }

        if (row.m_ArrivePosType != ArrowArrivePosType.EnemyEnd || Main.m_BattleManager is not { } battle)
        {
            return;
        }

        foreach (var unit in battle.GetArrowNearUnits(record, p, _near))
        {
            if (m_AlreadySendDamage.Contains(unit))
            {
                continue;
            }

            Deliver(unit, 0);
            m_AlreadySendDamage.Add(unit);
            if (!m_Enable)
            {
                return;
            }
        }
    }

    private void ArriveStep(float dt)
    {
        var record = m_pAttackData!;
        var row = record.m_pSKT!;
        var obj = SceneObject;
        if (m_StateChangeActiveOnce)
        {
            m_StateChangeActiveOnce = false;
            m_TargetPos.Y = 0f;
            obj.LocalPosition = new Vector3(m_TargetPos.X, 0f, m_TargetPos.Z);
            if (row.m_ArrivePosType == ArrowArrivePosType.EnemyEnd)
            {
                Disable();
                return;
            }
        }

        if (row.m_isArriveFollowTarget == 1 && record.m_TargetHeron is { } followed)
        {
            obj.LocalPosition = followed.SceneObject.LocalPosition;
        }

        var extra = ExtraVolleys(record.m_MasterHeron, row);
        m_fAttackLeftTime -= dt;
        if (m_fAttackLeftTime > 0f)
        {
            return;
        }

        m_fAttackLeftTime = row.m_fAttackInterval;
        if (row.m_isMultiTarget != 0)
        {
            if (Main.m_BattleManager is { } battle)
            {
                foreach (var unit in battle.GetArrowNearUnits(record, obj.LocalPosition, _near))
                {
                    Deliver(unit, m_iCurAttackCnt);
                    if (!m_Enable)
                    {
                        return;
                    }
                }
            }
        }
        else if (record.m_TargetHeron is { } target)
        {
            Deliver(target, m_iCurAttackCnt);
            if (!m_Enable)
            {
                return;
            }
        }

        m_iCurAttackCnt++;
        if (m_iCurAttackCnt < row.m_AttackCnt + extra)
        {
            return;
        }

        m_isDie = true;
        if (row.m_AttackCnt == 1)
        {
            // A single hit stays in sight for one interval, on a timer that changes nothing.
            _lingering = Engine.Tweens.Delay(obj, row.m_fAttackInterval).OnComplete(_disable ??= Disable).Handle;
        }
        else
        {
            Disable();
        }
    }

    // One hit: the critical roll, the damage, a critical skill's passives on their first critical hit, the life steal.
    private void Deliver(Heron unit, int hitCount)
    {
        var record = m_pAttackData!;
        CriDamageCalculate();
        unit.AddDamage(record, unit, hitCount);
        record.m_MasterHeron?.ProcessSkillCriticalPassive(record);
        if (m_pAttackData is not null)
        {
            ProcessSuckBlood();
        }
    }

    // Extra volleys of the shooter's runes and special weapon, for attacks of two hits or more.
    private static int ExtraVolleys(Heron? master, SkillTable row)
    {
        if (master?.m_pCharInvenData is not { } record || row.m_AttackCnt < 2)
        {
            return 0;
        }

        return (int)CombatBonus.RuneSum(record, (RuneBuffArrayType)ExtraVolleyEffect, true)
            + (int)CombatBonus.WeaponValue(record, (RuneBuffArrayType)ExtraVolleyEffect, true);
    }
}
