using System.Numerics;

namespace Client.Battle;

using Client.Data;

/// <summary>
/// The living units of the pool kept per side and army type, each lane sorted by x and updated whenever a unit
/// moves, spawns, dies or changes side or type. A search looks only at the lanes that can hold its answer and,
/// within them, only at the units near enough on x, so a frame costs about the units times a small factor.
/// Ties go to the unit earlier in the pool, as a walk of the pool would decide them.
/// </summary>
internal sealed class FieldIndex : IFieldSearch
{
    // Knight, Archer, Magician, Healer, Princess, Pet, Pavrodel, and one lane for any other type.
    private const int TypeLanes = 8;
    private const int OtherType = TypeLanes - 1;

    // A comparison kept once: sorting through a comparer object would wrap it in a new delegate on every sort.
    private static readonly Comparison<Heron> PoolOrder = static (a, b) => a.PoolIndex.CompareTo(b.PoolIndex);

    // The lanes of a fighter (not a princess or a pet).
    private static readonly int[] FighterTypes = [0, 1, 2, 3, 6, OtherType];
    private static readonly int[] KnightAndSummoned = [(int)ArmyType.Knight, (int)ArmyType.Pavrodel];
    private static readonly int[] Summoned = [(int)ArmyType.Pavrodel];

    private readonly List<Heron> _pool;
    private readonly Lane[] _lanes = new Lane[2 * TypeLanes];
    private readonly List<Heron> _scratch = new();
    private int _known;

    public FieldIndex(List<Heron> pool)
    {
        _pool = pool;
        for (var i = 0; i < _lanes.Length; i++)
        {
            _lanes[i] = new Lane();
        }
    }

    /// <summary>Takes in the units added to the pool since the last look (the pool only grows).</summary>
    public void Sync()
    {
        while (_known < _pool.Count)
        {
            var unit = _pool[_known];
            unit.JoinField(this, _known);
            _known++;
        }
    }

    /// <summary>Puts the unit in the lane its side, type and life call for, or takes it out.</summary>
    public void Refresh(Heron unit)
    {
        var wanted = unit.isDie() ? -1 : LaneOf(unit.m_isAlly, unit.m_ArmyType);
        if (wanted == unit.LaneId)
        {
            if (wanted >= 0)
            {
                _lanes[wanted].Moved(unit);
            }

            return;
        }

        if (unit.LaneId >= 0)
        {
            _lanes[unit.LaneId].Remove(unit);
        }

        if (wanted >= 0)
        {
            _lanes[wanted].Insert(unit, wanted);
        }
    }

    public void Moved(Heron unit)
    {
        if (unit.LaneId >= 0)
        {
            _lanes[unit.LaneId].Moved(unit);
        }
    }

    public Heron? Near(Heron master, float reach)
    {
        Sync();
        var mx = X(master);
        Heron? best = null;
        var bestDistance = float.MaxValue;
        foreach (var type in FighterTypes)
        {
            var lane = _lanes[LaneOf(!master.m_isAlly, type)];
            var start = lane.FirstAtOrAbove(mx);

            // Outwards from the master's x; past the best distance (or the reach) on x nothing can win any more.
            for (var j = start; j < lane.Count && lane.Xs[j] - mx <= Math.Min(reach, bestDistance); j++)
            {
                TakeNearer(lane.Units[j], master, reach, ref best, ref bestDistance);
            }

            for (var j = start - 1; j >= 0 && mx - lane.Xs[j] <= Math.Min(reach, bestDistance); j--)
            {
                TakeNearer(lane.Units[j], master, reach, ref best, ref bestDistance);
            }
        }

        return best;
    }

    public Heron? ByMaxHP(Heron master, float reach, bool strongest)
    {
        Sync();
        var mx = X(master);
        Heron? best = null;
        var bestHP = strongest ? 0d : float.MaxValue;
        foreach (var type in FighterTypes)
        {
            var lane = _lanes[LaneOf(!master.m_isAlly, type)];
            lane.Window(mx, reach, out var lo, out var hi);
            for (var j = lo; j < hi; j++)
            {
                var unit = lane.Units[j];
                if (BattleManager.GroundDistance(unit, master) > reach)
                {
                    continue;
                }

                var hp = unit.m_CharStateValue.m_BuffDefaultHP;
                if ((strongest ? hp > bestHP : hp < bestHP) || (best is not null && hp == bestHP && unit.PoolIndex < best.PoolIndex))
                {
                    best = unit;
                    bestHP = hp;
                }
            }
        }

        return best;
    }

    public Heron? WeekAlly(Heron master, float reach)
    {
        Sync();
        var mx = X(master);
        Heron? best = null;
        var bestShare = float.MaxValue;
        foreach (var type in FighterTypes)
        {
            var lane = _lanes[LaneOf(master.m_isAlly, type)];
            lane.Window(mx, reach, out var lo, out var hi);
            for (var j = lo; j < hi; j++)
            {
                var unit = lane.Units[j];
                if (unit.m_iGroup != master.m_iGroup || BattleManager.GroundDistance(unit, master) > reach)
                {
                    continue;
                }

                var share = (float)(unit.m_CharStateValue.m_CurHP / unit.m_CharStateValue.m_BuffDefaultHP);
                if (share < 1f && (share < bestShare || (best is not null && share == bestShare && unit.PoolIndex < best.PoolIndex)))
                {
                    best = unit;
                    bestShare = share;
                }
            }
        }

        return best;
    }

    public void AreaUnits(Heron master, SkillTable skill, Vector3 position, List<Heron> into)
    {
        var range = (float)skill.m_MultiTargetRange;
        FightersNear(master, skill.m_MultiTargetType, position.X, range, into);
        var kept = 0;
        for (var i = 0; i < into.Count; i++)
        {
            if (BattleManager.GroundDistance(into[i].SceneObject.LocalPosition, position) <= range)
            {
                into[kept++] = into[i];
            }
        }

        into.RemoveRange(kept, into.Count - kept);
        into.Sort(PoolOrder);
    }

    public int MultiTargetCount(Heron master, SkillTable skill, Vector3 centre, float centreReach, float masterReach)
    {
        FightersNear(master, skill.m_MultiTargetType, centre.X, centreReach, _scratch);
        var masterPos = master.SceneObject.LocalPosition;
        var count = 0;
        foreach (var unit in _scratch)
        {
            var pos = unit.SceneObject.LocalPosition;
            if (Vector3.Distance(pos, masterPos) <= masterReach && BattleManager.GroundDistance(pos, centre) <= centreReach)
            {
                count++;
            }
        }

        return count;
    }

    public float FrontStop(Heron master, float start)
    {
        Sync();
        var ally = master.m_isAlly;
        var stop = start;
        for (var type = 0; type < TypeLanes; type++)
        {
            stop = Extreme(_lanes[LaneOf(!ally, type)], ally, stop);
        }

        var own = master.m_ArmyType switch
        {
            ArmyType.Archer or ArmyType.Magician or ArmyType.Healer or ArmyType.Princess or ArmyType.Pet => KnightAndSummoned,
            ArmyType.Knight => Summoned,
            _ => [],
        };
        foreach (var type in own)
        {
            stop = Extreme(_lanes[LaneOf(ally, type)], ally, stop);
        }

        return stop;
    }

    // The living fighters of the sides the skill's rule names whose x lies within the reach of the centre's x.
    private void FightersNear(Heron master, int sideRule, float centreX, float reach, List<Heron> into)
    {
        Sync();
        into.Clear();
        for (var side = 0; side < 2; side++)
        {
            if (!BattleManager.PassesSideRule(side == 0, master, sideRule))
            {
                continue;
            }

            foreach (var type in FighterTypes)
            {
                var lane = _lanes[LaneOf(side == 0, type)];
                lane.Window(centreX, reach, out var lo, out var hi);
                for (var j = lo; j < hi; j++)
                {
                    into.Add(lane.Units[j]);
                }
            }
        }
    }

    private static float Extreme(Lane lane, bool ally, float stop) =>
        lane.Count == 0 ? stop : ally ? Math.Min(stop, lane.Xs[0]) : Math.Max(stop, lane.Xs[lane.Count - 1]);

    private static void TakeNearer(Heron unit, Heron master, float reach, ref Heron? best, ref float bestDistance)
    {
        var d = BattleManager.GroundDistance(unit, master);
        if (d <= reach && (d < bestDistance || (best is not null && d == bestDistance && unit.PoolIndex < best.PoolIndex)))
        {
            best = unit;
            bestDistance = d;
        }
    }

    private static float X(Heron unit) => unit.SceneObject.LocalPosition.X;

    private static int LaneOf(bool ally, ArmyType type) => LaneOf(ally, (uint)type < OtherType ? (int)type : OtherType);

    private static int LaneOf(bool ally, int type) => (ally ? 0 : TypeLanes) + type;

    /// <summary>One side's living units of one type, sorted by x, each knowing its place.</summary>
    private sealed class Lane
    {
        public Heron[] Units = new Heron[8];
        public float[] Xs = new float[8];
        public int Count;

        /// <summary>
        /// The places [lo, hi) whose x differs from the centre by at most the reach, the difference taken as a
        /// distance takes it, so that no unit the distance would admit is left out.
        /// </summary>
        public void Window(float centre, float reach, out int lo, out int hi)
        {
            lo = First(centre, reach, below: true);
            hi = First(centre, reach, below: false);
        }

        /// <summary>The first place whose x is at least the value (the count when none is).</summary>
        public int FirstAtOrAbove(float x)
        {
            int lo = 0, hi = Count;
            while (lo < hi)
            {
                var mid = (lo + hi) >>> 1;
                if (Xs[mid] < x)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            return lo;
        }

        // The first place within the reach (below) or beyond it (above); both tests only turn from false to true along the lane.
        private int First(float centre, float reach, bool below)
        {
            int lo = 0, hi = Count;
            while (lo < hi)
            {
                var mid = (lo + hi) >>> 1;
                if (below ? !(centre - Xs[mid] <= reach) : Xs[mid] - centre <= reach)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            return lo;
        }

        public void Insert(Heron unit, int laneId)
        {
            if (Count == Units.Length)
            {
                Array.Resize(ref Units, Count * 2);
                Array.Resize(ref Xs, Count * 2);
            }

            var x = X(unit);
            var at = FirstAtOrAbove(x);
            Array.Copy(Units, at, Units, at + 1, Count - at);
            Array.Copy(Xs, at, Xs, at + 1, Count - at);
            Count++;
            Put(unit, x, at);
            for (var i = at + 1; i < Count; i++)
            {
                Units[i].LaneSlot = i;
            }

            unit.LaneId = laneId;
        }

        public void Remove(Heron unit)
        {
            var at = unit.LaneSlot;
            Count--;
            Array.Copy(Units, at + 1, Units, at, Count - at);
            Array.Copy(Xs, at + 1, Xs, at, Count - at);
            Units[Count] = null!;
            for (var i = at; i < Count; i++)
            {
                Units[i].LaneSlot = i;
            }

            unit.LaneId = -1;
        }

        // A move is small from one frame to the next, so the unit only passes a few neighbours.
        public void Moved(Heron unit)
        {
            var x = X(unit);
            var at = unit.LaneSlot;
            while (at > 0 && Xs[at - 1] > x)
            {
                Put(Units[at - 1], Xs[at - 1], at);
                at--;
            }

            while (at < Count - 1 && Xs[at + 1] < x)
            {
                Put(Units[at + 1], Xs[at + 1], at);
                at++;
            }

            Put(unit, x, at);
        }

        private void Put(Heron unit, float x, int at)
        {
            Units[at] = unit;
            Xs[at] = x;
            unit.LaneSlot = at;
        }
    }
}
