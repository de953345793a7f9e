using System.Numerics;

namespace Client.Battle;

using Client.Data;

// Target search, area hits and the ally front line: the rules here, the walks in the field search (the per-side
// index), whose answers are those of a walk of the pool in list order; among equals the earlier unit wins and a unit
// not in use counts as dead.
public partial class BattleManager
{
    /// <summary>How far the front line falls back per second while no ally holds it further forward.</summary>
    public const float FrontLineFallPerSecond = 1000f;

    // How far ahead of the front line a unit may walk before anything stops it.
    private const float FreeWalkReach = 700f;

    // The centre of a multi-target skill's count lies this far ahead of the front line, within this reach of the master.
    private const float MultiTargetCentreOffset = 280f;
    private const float MultiTargetMasterReach = 600f;

    // Stop offsets by army type: Knight, Archer, Magician, Healer, Princess, Pet, Pavrodel.
    private static readonly float[] StopOffsets = [100f, 250f, 300f, 200f, 400f, 350f, 80f];

    /// <summary>Where the searches look for their units: the per-side index of the pool unless a test puts a walk of its own here.</summary>
    public IFieldSearch FieldSearch { get; set; }

    /// <summary>The target of an attack or skill by the skill row's search kind; null for None or an unknown kind.</summary>
    public Heron? SerchTarget(SearchTargetType _SearchTargetType, Heron _Master, bool _isSkill) => _SearchTargetType switch
    {
        SearchTargetType.Near => SearchNearTarget(_Master, _isSkill),
        SearchTargetType.WeekEnemy => SearchWeekTarget(_Master, _isSkill),
        SearchTargetType.StrongEnemy => SearchStrongTarget(_Master, _isSkill),
        SearchTargetType.WeekAlly => SearchWeekAllyTarget(_Master, _isSkill),
        _ => null,
    };

    /// <summary>The nearest enemy fighter in reach.</summary>
    public Heron? SearchNearTarget(Heron _Master, bool _isSkill) => FieldSearch.Near(_Master, Reach(_Master, _isSkill));

    /// <summary>The enemy fighter in reach with the smallest buffed maximum HP.</summary>
    public Heron? SearchWeekTarget(Heron _Master, bool _isSkill) => FieldSearch.ByMaxHP(_Master, Reach(_Master, _isSkill), strongest: false);

    /// <summary>The enemy fighter in reach with the largest buffed maximum HP; never one of maximum HP 0.</summary>
    public Heron? SearchStrongTarget(Heron _Master, bool _isSkill) => FieldSearch.ByMaxHP(_Master, Reach(_Master, _isSkill), strongest: true);

    /// <summary>The most wounded fighter of the master's own group in reach, the master included; null when all are at full HP.</summary>
    public Heron? SearchWeekAllyTarget(Heron _Master, bool _isSkill) => FieldSearch.WeekAlly(_Master, Reach(_Master, _isSkill));

    /// <summary>
    /// The fighters an area hit at the position reaches, in pool order, written into <paramref name="into"/> (emptied
    /// first). The caller owns and reuses the list, so a frame of hits allocates nothing; a search made while walking
    /// the result (a hit that sets off another area hit) takes a list of its own and leaves this one as it is.
    /// </summary>
    public List<Heron> GetArrowNearUnits(AttackData _AttackData, Vector3 _ArrowPos, List<Heron> into)
    {
        into.Clear();
        if (_AttackData.m_MasterHeron is { } master && _AttackData.m_pSKT is { } skill)
        {
            FieldSearch.AreaUnits(master, skill, _ArrowPos, into);
        }

        return into;
    }

    /// <summary>How many fighters a multi-target skill of the unit would reach now.</summary>
    public int GetMultiSkillTargetInEnemyCnt(Heron _MasterHeron, SkillTable _pSKT)
    {
        var centre = new Vector3(_MasterHeron.m_isAlly ? m_fCurAllyFrontLine + MultiTargetCentreOffset : m_fCurAllyFrontLine - MultiTargetCentreOffset, 0f, 0f);
        return FieldSearch.MultiTargetCount(_MasterHeron, _pSKT, centre, _MasterHeron.m_CharStateValue.m_CurAttackRange, MultiTargetMasterReach);
    }

    /// <summary>
    /// The x at which the unit stops its forward walk: its offset short of the nearest obstacle ahead, at most 700 beyond
    /// the front line. An ally walking beyond the front line takes it.
    /// </summary>
    public float GetFrontLineX(Heron _Master)
    {
        var ally = _Master.m_isAlly;
        var stop = FieldSearch.FrontStop(_Master, ally ? m_fCurAllyFrontLine + FreeWalkReach : m_fCurAllyFrontLine - FreeWalkReach);
        var type = _Master.m_ArmyType;
        var offset = (uint)type < (uint)StopOffsets.Length ? StopOffsets[(int)type] : 0f;
        if (!ally)
        {
            return stop + offset;
        }

        var own = _Master.SceneObject.LocalPosition.X;
        if (own > m_fCurAllyFrontLine)
        {
            m_fCurAllyFrontLine = own;
            m_CurFrontLineHeron = _Master;
        }

        return stop - offset;
    }

    /// <summary>Chooses a new front unit after the old one died.</summary>
    public void UpdateFrontXAllyHeron()
    {
        var saved = m_fCurAllyFrontLine;
        foreach (var unit in m_UnitList)
        {
            if (unit.IsLivingOf(true) && unit.IsFighter && GetFrontLineX(unit) > m_fCurAllyFrontLine)
            {
                m_fCurAllyFrontLine = saved;
                m_CurFrontLineHeron = unit;
            }
        }
    }

    /// <summary>
    /// One frame of the front line while a battle is played: it falls back by 1000 × the frame time, then follows its
    /// living front unit forward at once, or a new front unit is chosen when that one has died.
    /// </summary>
    public void UpdateFrontLine(float _DeltaTime)
    {
        m_fCurAllyFrontLine -= FrontLineFallPerSecond * _DeltaTime;
        if (m_CurFrontLineHeron is not { } front)
        {
            return;
        }

        if (front.isDie())
        {
            UpdateFrontXAllyHeron();
        }
        else if (front.SceneObject.LocalPosition.X > m_fCurAllyFrontLine)
        {
            m_fCurAllyFrontLine = front.SceneObject.LocalPosition.X;
        }
    }

    // An ally's skill reaches three times its range; an enemy's skills and every plain attack the plain range.
    private static float Reach(Heron master, bool isSkill) =>
        master.m_CharStateValue.m_CurAttackRange * (isSkill && master.m_isAlly ? 3f : 1f);

    // 1: the other side than the master; 0: the master's side; any other value: both sides.
    internal static bool PassesSideRule(bool unitIsAlly, Heron master, int multiTargetType) => multiTargetType switch
    {
        1 => unitIsAlly != master.m_isAlly,
        0 => unitIsAlly == master.m_isAlly,
        _ => true,
    };

    internal static float GroundDistance(Heron a, Heron b) => GroundDistance(a.SceneObject.LocalPosition, b.SceneObject.LocalPosition);

    internal static float GroundDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
