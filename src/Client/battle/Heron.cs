using Platform.Scene;

namespace Client;

/// <summary>
/// One unit on the battlefield: a hero, monster, boss, princess, pet or summoned unit of either side. The battle
/// registry keeps every unit in its pool and hands out the free ones.
/// </summary>
public partial class Heron : Component
{
    /// <summary>The pool slot is taken; set when the registry hands the unit out, cleared by <see cref="Disable"/>.</summary>
    public bool m_isUse;
    public CharInvenData? m_pCharInvenData;
    public bool m_isAlly;

    /// <summary>The group within its side, 0 to 3; ally group 0 is the player's own party.</summary>
    public int m_iGroup;
    public ArmyType m_ArmyType;

    /// <summary>Skill-table indexes of attacks 1 to 3 and the skill; -1 for an empty entry.</summary>
    public int[] m_SkillIndexes = [-1, -1, -1, -1];

    /// <summary>A display-only unit (set on the scene); it does nothing per frame.</summary>
    public bool m_isSample;
    public CharStateValue m_CharStateValue = new();
    public HeronState m_CurState = HeronState.None;

    /// <summary>Raised on every state change; the first step in the new state runs its entry work and clears it.</summary>
    public bool m_StateChangeActiveOnce = true;
    public bool m_isDie;
    public float m_DiePastTime;
    public bool m_isAttcking;

    /// <summary>Seconds until the next plain attack may start.</summary>
    public float m_fAttackInterval = 1f;

    /// <summary>The unit's skill is fired by its button in the battle window.</summary>
    public bool m_isUseSkillBtn;

    /// <summary>A skill is queued; the unit fires it at its next chance.</summary>
    public bool m_UseSkillOn;

    /// <summary>Attacks counted towards the free-skill passive.</summary>
    public int m_iPassiveNoMPSkillAttackCnt;

    /// <summary>The effects played on the unit by princess skills and heal potions.</summary>
    public EffectPack? m_PrincessEffectPack;

    /// <summary>Resets a pooled unit for a new life.</summary>
    public void Enable()
    {
        m_isDie = false;
        m_isAttcking = false;
        m_CurState = HeronState.None;
        m_DiePastTime = 0f;
        m_StateChangeActiveOnce = true;
        m_fAttackInterval = 1f;
    }

    /// <summary>Gives the pool slot back and takes the unit off the field.</summary>
    public void Disable()
    {
        m_isUse = false;
        m_isDie = true;
        m_CurState = HeronState.None;
        m_StateChangeActiveOnce = true;
        SceneObject.SetActive(false);
    }

    /// <summary>Prepares the unit for battle from a hero record.</summary>
    public void Init(CharInvenData _pCharInvenData, bool _isAlly, int _Group, bool _isEndLine) =>
        InitSimple(_pCharInvenData, _isAlly, _Group, _isEndLine);

    /// <summary>Record, side, group, class, skills and stats only: enough to show the unit's stats.</summary>
    public void InitSimple(CharInvenData _pCharInvenData, bool _isAlly, int _Group, bool _isEndLine)
    {
        m_pCharInvenData = _pCharInvenData;
        m_isAlly = _isAlly;
        m_iGroup = _Group;
        if (_pCharInvenData.pCHT is { } row)
        {
            m_ArmyType = (ArmyType)row.m_ArmyType;
            m_SkillIndexes = row.m_SkillIndexs;
        }

        m_CharStateValue.SetDefaultState(_pCharInvenData, _isAlly, _Group, _isEndLine);
    }

    public void SetState(HeronState _State)
    {
        m_CurState = _State;
        m_StateChangeActiveOnce = true;
    }

    public HeronState GetState() => m_CurState;

    public bool isDie() => m_isDie;

    /// <summary>Plays an animation state by name.</summary>
    public void SetAnimation(string _AniName, bool _isAttack)
    {
    }

    // Each copy of the template keeps stats of its own.
    protected override void OnCopied(Component source, CopyMap map) => m_CharStateValue = new CharStateValue();

    /// <summary>The unit's own step, once a frame after every manager's frame step.</summary>
    protected override void OnLateFrame()
    {
    }

    /// <summary>A fighter is any unit that is neither a princess nor a pet.</summary>
    internal bool IsFighter => m_ArmyType is not (ArmyType.Princess or ArmyType.Pet);

    internal bool IsLivingOf(bool isAlly) => m_isAlly == isAlly && !m_isDie;
}
