/*
 * Answers the battle's target, area and front-line queries by scanning battle.m_UnitList afresh on
 * each call, so an answer depends only on the units as they stand at that moment. The target and
 * area searches share IsLivingFighter, which drops the dead, princesses and pets, and then apply
 * their own side and distance rules; FrontStop uses the separate IsObstacle rule.
 * FieldSearchEquivalenceTests puts an instance into BattleManager.FieldSearch and compares the
 * whole fight with one run on the battle's own search.
 */
using System.Numerics;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;

/// <summary>
/// The registry's searches as plain walks of the whole pool in list order, a later unit replacing the best only
/// when strictly better: the reference the client's per-side index must agree with, event for event.
/// </summary>
internal sealed class PoolWalkSearch(BattleManager battle) : IFieldSearch
{
    public Heron? Near(Heron master, float reach)
    {
        Heron? best = null;
        var bestDistance = float.MaxValue;
        foreach (var unit in battle.m_UnitList)
        {
            // The var pattern always matches; it only names the distance, which is measured once
            // and only for candidates. A unit exactly at reach still counts.
            if (IsEnemyCandidate(unit, master) && BattleManager.GroundDistance(unit, master) is var d && d <= reach && d < bestDistance)
            {
                best = unit;
                bestDistance = d;
            }
        }

        return best;
    }

    public Heron? ByMaxHP(Heron master, float reach, bool strongest)
    {
        Heron? best = null;
        // Starting at 0 with a strict comparison means a unit of maximum HP 0 is never the
        // strongest.
        var bestHP = strongest ? 0d : float.MaxValue;
        foreach (var unit in battle.m_UnitList)
        {
            if (!IsEnemyCandidate(unit, master) || BattleManager.GroundDistance(unit, master) > reach)
            {
                continue;
            }

            // Strong and weak go by maximum HP, so wounds do not change the choice.
            var hp = unit.m_CharStateValue.m_BuffDefaultHP;
            if (strongest ? hp > bestHP : hp < bestHP)
            {
                best = unit;
                bestHP = hp;
            }
        }

        return best;
    }

    public Heron? WeekAlly(Heron master, float reach)
    {
        Heron? best = null;
        var bestShare = float.MaxValue;
        foreach (var unit in battle.m_UnitList)
        {
            // The master passes this test itself, at distance 0, and so may be its own target.
            if (!IsLivingFighter(unit) || unit.m_isAlly != master.m_isAlly || unit.m_iGroup != master.m_iGroup
                || BattleManager.GroundDistance(unit, master) > reach)
            {
                continue;
            }

            // 50 of 100 gives 0.5 and beats 80 of 100. A full unit has 1 and is skipped, and a
            // maximum of 0 gives NaN or infinity, which fails both comparisons.
            var share = (float)(unit.m_CharStateValue.m_CurHP / unit.m_CharStateValue.m_BuffDefaultHP);
            if (share < 1f && share < bestShare)
            {
                best = unit;
                bestShare = share;
            }
        }

        return best;
    }

    /// <summary>
    /// Only appends, in pool order; what the list already holds stays in it.
    /// </summary>
    public void AreaUnits(Heron master, SkillTable skill, Vector3 position, List<Heron> into)
    {
        foreach (var unit in battle.m_UnitList)
        {
            if (IsLivingFighter(unit) && BattleManager.PassesSideRule(unit.m_isAlly, master, skill.m_MultiTargetType)
                && BattleManager.GroundDistance(unit.SceneObject.LocalPosition, position) <= skill.m_MultiTargetRange)
            {
                into.Add(unit);
            }
        }
    }

    public int MultiTargetCount(Heron master, SkillTable skill, Vector3 centre, float centreReach, float masterReach)
    {
        var masterPos = master.SceneObject.LocalPosition;
        var count = 0;
        foreach (var unit in battle.m_UnitList)
        {
            var pos = unit.SceneObject.LocalPosition;
            // The reach from the master includes height, the reach from the centre does not.
            if (IsLivingFighter(unit) && BattleManager.PassesSideRule(unit.m_isAlly, master, skill.m_MultiTargetType)
                && Vector3.Distance(pos, masterPos) <= masterReach && BattleManager.GroundDistance(pos, centre) <= centreReach)
            {
                count++;
            }
        }

        return count;
    }

    public float FrontStop(Heron master, float start)
    {
        var ally = master.m_isAlly;
        var stop = start;
        foreach (var unit in battle.m_UnitList)
        {
            // Princesses and pets of the other side block the way although no search targets them.
            // No test for the master is needed, since no class is an obstacle to itself.
            if (!unit.isDie() && IsObstacle(unit, master))
            {
                var x = unit.SceneObject.LocalPosition.X;
                // Allies advance towards larger X and enemies towards smaller, so the tightest
                // stop is the minimum for one and the maximum for the other. From a start of 550,
                // obstacles at 300 and 800 give an ally 300.
                stop = ally ? Math.Min(stop, x) : Math.Max(stop, x);
            }
        }

        return stop;
    }

    private static bool IsLivingFighter(Heron unit) => !unit.isDie() && unit.m_ArmyType is not (ArmyType.Princess or ArmyType.Pet);

    private static bool IsEnemyCandidate(Heron unit, Heron master) => IsLivingFighter(unit) && unit.m_isAlly != master.m_isAlly;

    // Every unit of the other side; ranged units, princesses and pets also stop behind their own knights and
    // summoned units, knights only behind the latter.
    private static bool IsObstacle(Heron unit, Heron master)
    {
        if (unit.m_isAlly != master.m_isAlly)
        {
            return true;
        }

        return master.m_ArmyType switch
        {
            ArmyType.Archer or ArmyType.Magician or ArmyType.Healer or ArmyType.Princess or ArmyType.Pet =>
                unit.m_ArmyType is ArmyType.Knight or ArmyType.Pavrodel,
            ArmyType.Knight => unit.m_ArmyType == ArmyType.Pavrodel,
            _ => false,
        };
    }
}
