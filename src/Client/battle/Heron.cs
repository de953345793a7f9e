using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Data;
using Client.Stage;

/// <summary>
/// One unit on the battlefield: a hero, monster, boss, princess, pet or summoned unit of either side. The battle
/// registry keeps every unit in its pool and hands out the free ones; a unit runs its own state machine once a frame.
/// </summary>
public partial class Heron : Component, IPositionWatcher
{
    public const int DamageSpaceCount = 10;

    /// <summary>The pool slot is taken; set when the registry hands the unit out, cleared by <see cref="Disable"/>.</summary>
    public bool m_isUse;
    public CharInvenData? m_pCharInvenData;

    public bool m_isAlly
    {
        get => _isAlly;
        set
        {
            _isAlly = value;
            _field?.Refresh(this);
        }
    }

    /// <summary>The group within its side, 0 to 3; ally group 0 is the player's own party.</summary>
    public int m_iGroup;

    public ArmyType m_ArmyType
    {
        get => _armyType;
        set
        {
            _armyType = value;
            _field?.Refresh(this);
        }
    }

    /// <summary>Skill-table indexes of attacks 1 to 3 and the skill; -1 for an empty entry.</summary>
    public int[] m_SkillIndexes = [-1, -1, -1, -1];

    /// <summary>A display-only unit (set on the scene); it does nothing per frame.</summary>
    public bool m_isSample;
    public CharStateValue m_CharStateValue = new();
    public HeronState m_CurState = HeronState.None;

    /// <summary>Raised on every state change; the first step in the new state runs its entry work and clears it.</summary>
    public bool m_StateChangeActiveOnce = true;
    public bool m_isDie
    {
        get => _isDie;
        set
        {
            _isDie = value;
            _field?.Refresh(this);
        }
    }

    public float m_DiePastTime;
    public bool m_isAttcking;

    /// <summary>Remaining stun; a unit made new stands still for its first second, a reused one does not.</summary>
    public float m_StunTime = 1f;

    /// <summary>Seconds until the next plain attack may start.</summary>
    public float m_fAttackInterval = 1f;
    public AttackData? m_pCurDamageData;

    /// <summary>Index into <see cref="m_SkillIndexes"/> of the attack being performed; -1 when none.</summary>
    public int m_iCurSkillArrayIndex = -1;
    public float m_MonstarSkillCoolTime = 3f;

    /// <summary>A skill button drives this unit's skill; it never picks its skill at random then.</summary>
    public bool m_isUseSkillBtn;
    public bool m_UseSkillOn;

    /// <summary>The next attack event launches nothing.</summary>
    public bool m_CancelSkill;
    public int m_iPassiveNoMPSkillAttackCnt;
    public int m_iCurCriticalDevenseCnt;
    public bool m_isRevivalOnce = true;
    public bool m_isIntroBossSkillTipOnce = true;

    public SceneObject? m_MyTransform;

    /// <summary>The resting place relative to the ally front line (only x is used).</summary>
    public Vector3 m_BasePos;

    /// <summary>A knock-back slide is running; no walking meanwhile.</summary>
    public bool m_HitMoveing;

    /// <summary>Walking towards its front-line place (gives the walk test its hysteresis).</summary>
    public bool m_Moving;

    public SceneObject? m_CharSpriteRoot;
    public SceneObject? m_pCharObjInstance;

    // The model the unit wears when it can go back to the battle's shelf, with what was learnt of it.
    private KeptModel? _kept;
    public Animator? m_Animator;
    public HeronAniEventTrigger? m_HeronAniEventTrigger;
    public Renderer?[] m_pSpriteRenderer = [];
    public SceneObject?[] m_pSpriteRendererTransform = [];
    public Vector3[] m_pSpriteRendererTransformFirstLocalPos = [];
    public Vector3[] m_pSpriteRendererTransformFirstLocalRotation = [];
    public int[] m_pSpriteRendererDefaultSortingOrder = [];

    /// <summary>Countdown to the next restoring of the renderers' local positions.</summary>
    public float m_LocalPosUpdateTime = LocalPosRestoreSeconds;
    public EffectPack? m_HitEffectPack;
    public EffectPack? m_PrincessEffectPack;
    public bool m_pavdisapearOnceShowEffect = true;

    public SceneObject? m_HPBarRoot;
    public Slider? m_HPBar;
    public Sprite? m_HPBarBg;
    public Sprite? m_HPBarForeground;
    public Label? m_CurHPLabel;
    public Label? m_LevelLabel;
    public Label? m_LeftLifeLabel;

    /// <summary>The class icon.</summary>
    public Sprite? m_ElementsTypeSprite;
    public Panel? m_SkillTextPanel;
    public Label? m_SkillTextLabel;

    /// <summary>Busy timers of the ten vertical slots of normal damage numbers over the unit.</summary>
    public float[] m_fDamageSpaceCoolTime = new float[DamageSpaceCount];

    /// <summary>The same for critical damage numbers.</summary>
    public float[] m_fCriDamageSpaceCoolTime = new float[DamageSpaceCount];

    // The registry's per-side lanes this unit is kept in, once it is in a pool; side, type, life and position keep it there.
    private FieldIndex? _field;
    private bool _isAlly;
    private ArmyType _armyType;
    private bool _isDie;

    /// <summary>The unit's place in its registry's pool, which breaks ties among equals.</summary>
    internal int PoolIndex { get; private set; } = -1;

    /// <summary>The lane of the per-side index holding the unit (-1: none).</summary>
    internal int LaneId { get; set; } = -1;

    /// <summary>A fighter is any unit that is neither a princess nor a pet.</summary>
    internal bool IsFighter => m_ArmyType is not (ArmyType.Princess or ArmyType.Pet);

    private static BattleField CurField => Main.m_Stage?.Kind.Field ?? BattleField.Line;

    /// <summary>Resets a pooled unit for a new life; the stun timer is left as it is.</summary>
    public void Enable()
    {
        m_LocalPosUpdateTime = LocalPosRestoreSeconds;
        m_isRevivalOnce = true;
        m_iCurCriticalDevenseCnt = 0;
        m_iPassiveNoMPSkillAttackCnt = 0;
        m_CancelSkill = false;
        m_isUseSkillBtn = false;
        m_isDie = false;
        m_isAttcking = false;
        m_UseSkillOn = false;
        m_CurState = HeronState.None;
        m_DiePastTime = 0f;
        m_StateChangeActiveOnce = true;
        m_fAttackInterval = 1f;
        m_pavdisapearOnceShowEffect = true;
        m_LeftLifeLabel?.SceneObject.SetActive(false);
        if (m_SkillTextPanel is not null)
        {
            m_SkillTextPanel.UpdateAtOnce = true;
        }
    }

    /// <summary>Gives the pool slot back and takes the unit off the field.</summary>
    public void Disable()
    {
        m_isUse = false;
        m_isDie = true;
        m_CurState = HeronState.None;
        m_StateChangeActiveOnce = true;
        m_HitEffectPack?.StopEffects();
        m_PrincessEffectPack?.StopEffects();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Prepares the unit for battle from a hero record. A record without a hero row cannot make a unit: it is logged
    /// and the unit goes back to the pool (the registry then hands out nothing).
    /// </summary>
    public void Init(CharInvenData _pCharInvenData, bool _isAlly, int _Group, bool _isEndLine)
    {
        if (!InitRecord(_pCharInvenData, _isAlly, _Group, _isEndLine))
        {
            Disable();
            return;
        }

        if (m_CharStateValue.m_isEndLineBoss)
        {
            RegisterEndLineBoss();
        }

        UpdateHPBarHeight();
        InitCharSprite();
        SetBasePos();
        Array.Clear(m_fDamageSpaceCoolTime);
        var idleFirst = _isAlly || CurField == BattleField.Duel;
        SetState(idleFirst ? HeronState.Idle : HeronState.Battle);
        SceneObject.LocalEulerAngles = _isAlly ? Vector3.Zero : new Vector3(0f, -180f, 0f);
    }

    /// <summary>Record, side, group, class, skills and stats only: enough to show the unit's stats.</summary>
    public void InitSimple(CharInvenData _pCharInvenData, bool _isAlly, int _Group, bool _isEndLine) =>
        InitRecord(_pCharInvenData, _isAlly, _Group, _isEndLine);

    public void SetState(HeronState _State)
    {
        m_CurState = _State;
        m_StateChangeActiveOnce = true;
    }

    public HeronState GetState() => m_CurState;

    public bool isDie() => m_isDie;

    /// <summary>Plays an animation state by name: attacks from their start, others only while no attack plays; pets never animate.</summary>
    public void SetAnimation(string _AniName, bool _isAttack)
    {
        if (m_ArmyType == ArmyType.Pet || m_Animator is not { } animator)
        {
            return;
        }

        if (_isAttack)
        {
            animator.PlayFromStart(_AniName);
        }
        else if (!m_isAttcking)
        {
            animator.Play(_AniName);
        }
    }

    internal bool IsLivingOf(bool isAlly) => m_isAlly == isAlly && !m_isDie;

    /// <summary>The unit joins its registry's index at that pool place; from now on its moves are followed.</summary>
    internal void JoinField(FieldIndex field, int poolIndex)
    {
        _field = field;
        PoolIndex = poolIndex;
        SceneObject.PositionWatcher = this;
        field.Refresh(this);
    }

    void IPositionWatcher.LocalPositionChanged(SceneObject moved) => _field?.Moved(this);

    private CharInvenData? _monsterRecord;

    protected override void OnCreate()
    {
        m_MyTransform = SceneObject;
        MakeOwnParts();
    }

    // Each copy of the template keeps stats of its own and belongs to no pool until a registry takes it.
    protected override void OnCopied(Component source, CopyMap map)
    {
        m_CharStateValue = new CharStateValue();
        _kept = null;
        _field = null;
        PoolIndex = -1;
        LaneId = -1;
        _monsterRecord = null;
        _hitMoveEnd = _flashEnd = _captionShown = _captionGone = null;
        MakeOwnParts();
    }

    /// <summary>The unit's own record refilled for a monster of the row (see <see cref="BattleManager.AddMonster"/>).</summary>
    internal CharInvenData MonsterRecord(CharTable row, int exp, int grade)
    {
        var record = _monsterRecord ??= new CharInvenData();
        record.Refill(row, exp, grade);
        return record;
    }

    // The finish handlers of the unit's tweens and its monster record, made with the unit rather than in a battle.
    private void MakeOwnParts()
    {
        _monsterRecord ??= new CharInvenData();
        _hitMoveEnd ??= HitMoveEndEvent;
        _flashEnd ??= EndFlash;
        _captionShown ??= disapear;
        _captionGone ??= HideCaption;
    }

    private bool InitRecord(CharInvenData record, bool isAlly, int group, bool isEndLine)
    {
        if (record?.pCHT is not { } row)
        {
            Log.Error("Battle unit: the record of hero " + (record?.m_CharIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "(none)")
                + " has no hero row; the unit is not prepared.");
            return false;
        }

        m_pCharInvenData = record;
        m_isAlly = isAlly;
        m_iGroup = group;
        m_ArmyType = (ArmyType)row.m_ArmyType;
        m_SkillIndexes = row.m_SkillIndexs;
        m_CharStateValue.SetDefaultState(record, isAlly, group, isEndLine);
        return true;
    }

    // The shared boss of the modes that report its damage to the server: known to the registry, and reported at once
    // where the kind says so.
    private void RegisterEndLineBoss()
    {
        Main.m_StageWindowManager?.UpdateStageBossHP(this, false);
        var battle = Main.m_BattleManager;
        var room = Main.m_Stage;
        if (battle is null || room is null)
        {
            return;
        }

        if (room.Kind.SharedBoss is { } keep)
        {
            keep(battle, this);
            if (room.Kind.ReportsAtBossSetUp)
            {
                room.m_ChatUpdateLeftTime = 0f;
                room.ReportDamage();
            }
        }
    }
}
