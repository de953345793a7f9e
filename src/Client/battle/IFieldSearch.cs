using System.Numerics;

namespace Client.Battle;

using Client.Data;

/// <summary>
/// The walks behind the registry's spatial questions: which living units qualify and which of them wins. The
/// registry keeps the rules around them (reach, offsets, the front line); every answer is the one a walk of the
/// pool in list order would give, ties going to the unit earlier in the pool.
/// </summary>
public interface IFieldSearch
{
    /// <summary>The nearest living enemy fighter within the reach on the ground.</summary>
    Heron? Near(Heron master, float reach);

    /// <summary>The living enemy fighter within the reach with the smallest (or, strongest, the largest above 0) buffed maximum HP.</summary>
    Heron? ByMaxHP(Heron master, float reach, bool strongest);

    /// <summary>The living fighter of the master's side and group within the reach with the smallest HP share below 1.</summary>
    Heron? WeekAlly(Heron master, float reach);

    /// <summary>The living fighters of the skill's sides within its range of the position on the ground, in pool order.</summary>
    void AreaUnits(Heron master, SkillTable skill, Vector3 position, List<Heron> into);

    /// <summary>
    /// How many living fighters of the skill's sides lie within <paramref name="masterReach"/> of the master (height
    /// counted) and within <paramref name="centreReach"/> of the centre on the ground.
    /// </summary>
    int MultiTargetCount(Heron master, SkillTable skill, Vector3 centre, float centreReach, float masterReach);

    /// <summary>The start value moved to the x of the nearest living obstacle ahead of the master (smaller x for an ally).</summary>
    float FrontStop(Heron master, float start);
}
