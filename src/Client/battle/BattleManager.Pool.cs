using System.Numerics;
using Platform.Logging;

namespace Client.Battle;

using Client.Data;

// The unit pool and the operations on a whole side; each side operation is one walk over the pool in list order.
public partial class BattleManager
{
    // Kill rewards that lie or fly at the same time in a campaign battle, made before it starts.
    private const int DropsReady = 24;
    private const int RecordsPerUnit = 4;
    private const int TweensPerUnit = 6;

    // Routines that may run at once besides the ones already running: a few per unit and the windows' shows.
    private const int RoutinesPerUnit = 2;
    private const int WindowRoutines = 16;

    /// <summary>Unit models no unit wears, ready to be worn again by a unit of the same model.</summary>
    internal ModelShelf Models { get; } = new();

    /// <summary>A unit ready for use: the first free one of the pool, else a new copy of the template (null when the copy has no unit).</summary>
    public Heron? GetEmptySlot(CharInvenData? _pCharInvenData)
    {
        foreach (var unit in m_UnitList)
        {
            if (!unit.m_isUse)
            {
                return TakeUnit(unit);
            }
        }

        return Grow() is { } made ? TakeUnit(made) : null;
    }

    /// <summary>
    /// Before a battle: the pool grows to hold that many units and the model shelf gets one built model per name
    /// listed, so that the spawns of the battle find both ready.
    /// </summary>
    public void Prefill(int units, IEnumerable<string> models)
    {
        while (m_UnitList.Count < units && Grow() is { } made)
        {
            made.Disable();

            // A new unit's sprite root has held no model yet: its first spawn would make the root's child list.
            made.m_CharSpriteRoot?.ReserveChildren(1);
        }

        // A table lookup makes its search function at its first call; the first kill's achievement count would.
        Main.m_GameTableManager?.Find_ACV_Table(0);

        // Attack records and tweens of a whole pool's attacks, hits, flashes and captions at once.
        AttackData.Reserve(RecordsPerUnit * m_UnitList.Count);
        Engine.Tweens.Reserve(TweensPerUnit * m_UnitList.Count);
        Engine.Routines.Reserve(Engine.Routines.Count + (RoutinesPerUnit * m_UnitList.Count) + WindowRoutines);

        // A model of a name is built only where the shelf does not hold as many as listed (the last battle's stay).
        var listed = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var name in models)
        {
            listed[name] = listed.GetValueOrDefault(name) + 1;
            if (Models.Parked(name) < listed[name] && Models.Holder(m_StageRoot) is { } holder && Engine.Templates.Load(name, holder) is { } model)
            {
                if (!Models.Put(Heron.BuildModel(name, model, null, princess: false), m_StageRoot, m_UnitList.Count))
                {
                    model.Destroy();
                }
            }
        }
    }

    // A new copy of the unit template at the end of the pool, free.
    private Heron? Grow()
    {
        if (m_HeronTemplate is null)
        {
            Log.Error("Battle registry: no unit template is set; no unit was made.");
            return null;
        }

        var copy = m_HeronTemplate.Copy(m_StageRoot);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalEulerAngles = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        var made = copy.GetComponent<Heron>();
        if (made is null)
        {
            Log.Error("Battle registry: the unit template carries no unit; no unit was made.");
            return null;
        }

        m_UnitList.Add(made);
        _field.Sync();
        return made;
    }

    /// <summary>
    /// Takes a unit from the pool and prepares it with the record; null when no unit could be made or the record has
    /// no hero row (the unit then goes back to the pool).
    /// </summary>
    public Heron? AddChar(CharInvenData pCharInvenData, bool _isAlly, int _Group, bool _isEndLine)
    {
        var unit = GetEmptySlot(pCharInvenData);
        unit?.Init(pCharInvenData, _isAlly, _Group, _isEndLine);
        return unit is { m_isUse: true } ? unit : null;
    }

    /// <summary>
    /// A monster of the row: as <see cref="AddChar"/> with a new unowned record, the record being the unit's own,
    /// refilled for each monster it carries, so that a wave makes no records.
    /// </summary>
    public Heron? AddMonster(CharTable row, int exp, int grade, bool _isAlly, int _Group, bool _isEndLine)
    {
        var unit = GetEmptySlot(null);
        unit?.Init(unit.MonsterRecord(row, exp, grade), _isAlly, _Group, _isEndLine);
        return unit is { m_isUse: true } ? unit : null;
    }

    /// <summary>Frees every unit and every pooled display object of the battle.</summary>
    public void Clear()
    {
        foreach (var unit in m_UnitList)
        {
            unit.m_isUse = false;
            unit.Disable();
        }

        Main.m_ArrowManager?.Clear();
        Main.m_DamageNumManager?.Clear();
        Main.m_EnemyDieDropItemManager?.Clear();

        // The display pools are made whole before a battle rather than as its hits and kills first need them.
        Main.m_DamageNumManager?.Fill();
        Main.m_EnemyDieDropItemManager?.Fill(DropsReady);
    }

    /// <summary>Before a battle and on entering the lobby: front line, damage meters and princess skills at rest, the pool freed.</summary>
    public void Reset()
    {
        Array.Clear(m_HeronFront);
        m_fCurAllyFrontLine = 0f;
        m_CurFrontLineHeron = null;
        m_fDPSResetTime = 1f;
        m_fDPS = m_fCurDPS = m_fMaxDPS = m_fAvgDPS = 0d;
        m_iAvgCnt = 0;
        m_fNDPSResetTime = 1f;
        m_fNDPS = m_fCurNDPS = m_fMaxNDPS = m_fAvgNDPS = 0d;
        m_iAvgNDPSCnt = 0;
        OffAllPrincessSkill();
        Clear();
    }

    /// <summary>Every living unit of the side, princesses and pets included, takes the state; into battle they also run.</summary>
    public void SetArmyState(bool _isAlly, HeronState _State)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(_isAlly))
            {
                unit.SetState(_State);
                if (_State == HeronState.Battle)
                {
                    unit.SetAnimation("run", false);
                }
            }
        }
    }

    /// <summary>True when every living unit of the side is idle (also for an empty side).</summary>
    public bool isAllReady(bool _isAlly)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(_isAlly) && unit.GetState() != HeronState.Idle)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The number of living fighters of the side.</summary>
    public int GetAliveCnt(bool _isAlly)
    {
        var count = 0;
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(_isAlly) && unit.IsFighter)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>True while the side has a living fighter.</summary>
    public bool isAliveGroup(bool _isAlly)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(_isAlly) && unit.IsFighter)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every living fighter of the side dies.</summary>
    public void SetAllDie(bool _isAlly)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(_isAlly) && unit.IsFighter)
            {
                unit.SetState(HeronState.Die);
            }
        }
    }

    /// <summary>Every living fighter of the side that is not attacking attacks on its next frame.</summary>
    public void SetInstantAttack(bool _isAlly)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(_isAlly) && unit.IsFighter && !unit.m_isAttcking)
            {
                unit.m_fAttackInterval = 0f;
            }
        }
    }

    /// <summary>The battle ends: the meters take their last sample and every living unit in use goes idle.</summary>
    public void StageEnd()
    {
        UpdateDPS(true);
        UpdateNDPS(true);
        foreach (var unit in m_UnitList)
        {
            if (unit.m_isUse && !unit.isDie())
            {
                unit.SetState(HeronState.Idle);
            }
        }
    }

    /// <summary>True when a living fighter of that side and group is below 20 % of its full HP.</summary>
    public bool isExistLowHPChar(bool _isAlly, int _Group)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(_isAlly) && unit.IsFighter && unit.m_iGroup == _Group)
            {
                var stats = unit.m_CharStateValue;
                if ((float)(stats.m_CurHP / stats.m_BuffDefaultHP) < 0.2f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static Heron TakeUnit(Heron unit)
    {
        unit.m_isUse = true;
        unit.SceneObject.SetActive(true);
        unit.Enable();
        return unit;
    }
}
