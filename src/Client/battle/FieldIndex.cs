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

    // The lanes of a fighter (not a princess or a pet).
    private static readonly int[] FighterTypes = [0, 1, 2, 3, 6, OtherType];
    private static readonly int[] KnightAndSummoned = [(int)ArmyType.Knight, (int)ArmyType.Pavrodel];
    private static readonly int[] Summoned = [(int)ArmyType.Pavrodel];

    private readonly List<Heron> _pool;
    private readonly Lane[] _lanes = new Lane[2 * TypeLanes];
    private readonly List<Heron> _scratch = new();

    // Each unit's place in its lane, by pool place: a move shifts its neighbours here without touching them.
    private int[] _slots = new int[8];

    // The pool places an area hit reaches, sorted into pool order without reading the units.
    private int[] _reached = new int[8];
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
        if (_slots.Length < _pool.Count)
        {
            Array.Resize(ref _slots, Math.Max(_pool.Count, 2 * _slots.Length));
            Array.Resize(ref _reached, _slots.Length);
        }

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
                _lanes[wanted].Moved(unit, _slots);
            }

            return;
        }

        if (unit.LaneId >= 0)
        {
            _lanes[unit.LaneId].Remove(_slots[unit.PoolIndex], _slots);
            unit.LaneId = -1;
        }

        if (wanted >= 0)
        {
            _lanes[wanted].Insert(unit, _slots);
            unit.LaneId = wanted;
        }
    }

    public void Moved(Heron unit)
    {
        if (unit.LaneId >= 0)
        {
            _lanes[unit.LaneId].Moved(unit, _slots);
        }
    }

    public Heron? Near(Heron master, float reach)
    {
        Sync();
        var at = master.SceneObject.LocalPosition;
        var mx = at.X;
        var best = -1;
        var bestDistance = float.MaxValue;
        foreach (var type in FighterTypes)
        {
            var lane = _lanes[LaneOf(!master.m_isAlly, type)];
            var entries = lane.Entries;
            var start = lane.FirstAtOrAbove(mx);

            // Outwards from the master's x; past the best distance (or the reach) on x nothing can win any more.
            for (var j = start; j < lane.Count && entries[j].X - mx <= Math.Min(reach, bestDistance); j++)
            {
                TakeNearer(in entries[j], at, reach, ref best, ref bestDistance);
            }

            for (var j = start - 1; j >= 0 && mx - entries[j].X <= Math.Min(reach, bestDistance); j--)
            {
                TakeNearer(in entries[j], at, reach, ref best, ref bestDistance);
            }
        }

        return best < 0 ? null : _pool[best];
    }

    public Heron? ByMaxHP(Heron master, float reach, bool strongest)
    {
        Sync();
        var at = master.SceneObject.LocalPosition;
        Heron? best = null;
        var bestHP = strongest ? 0d : float.MaxValue;
        foreach (var type in FighterTypes)
        {
            var lane = _lanes[LaneOf(!master.m_isAlly, type)];
            lane.Window(at.X, reach, out var lo, out var hi);
            for (var j = lo; j < hi; j++)
            {
                ref readonly var e = ref lane.Entries[j];
                if (Ground(in e, at) > reach)
                {
                    continue;
                }

                var hp = e.Unit.m_CharStateValue.m_BuffDefaultHP;
                if ((strongest ? hp > bestHP : hp < bestHP) || (best is not null && hp == bestHP && e.Pool < best.PoolIndex))
                {
                    best = e.Unit;
                    bestHP = hp;
                }
            }
        }

        return best;
    }

    public Heron? WeekAlly(Heron master, float reach)
    {
        Sync();
        var at = master.SceneObject.LocalPosition;
        Heron? best = null;
        var bestShare = float.MaxValue;
        foreach (var type in FighterTypes)
        {
            var lane = _lanes[LaneOf(master.m_isAlly, type)];
            lane.Window(at.X, reach, out var lo, out var hi);
            for (var j = lo; j < hi; j++)
            {
                ref readonly var e = ref lane.Entries[j];
                var unit = e.Unit;
                if (Ground(in e, at) > reach || unit.m_iGroup != master.m_iGroup)
                {
                    continue;
                }

                var share = (float)(unit.m_CharStateValue.m_CurHP / unit.m_CharStateValue.m_BuffDefaultHP);
                if (share < 1f && (share < bestShare || (best is not null && share == bestShare && e.Pool < best.PoolIndex)))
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
        Sync();
        into.Clear();
        var range = (float)skill.m_MultiTargetRange;
        var n = 0;
        for (var side = 0; side < 2; side++)
        {
            if (!BattleManager.PassesSideRule(side == 0, master, skill.m_MultiTargetType))
            {
                continue;
            }

            foreach (var type in FighterTypes)
            {
                var lane = _lanes[LaneOf(side == 0, type)];
                lane.Window(position.X, range, out var lo, out var hi);
                for (var j = lo; j < hi; j++)
                {
                    ref readonly var e = ref lane.Entries[j];
                    if (Ground(in e, position) <= range)
                    {
                        _reached[n++] = e.Pool;
                    }
                }
            }
        }

        // Pool places are unique, so this order is the pool's.
        Array.Sort(_reached, 0, n);
        for (var i = 0; i < n; i++)
        {
            into.Add(_pool[_reached[i]]);
        }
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
                    into.Add(lane.Entries[j].Unit);
                }
            }
        }
    }

    private static float Extreme(Lane lane, bool ally, float stop) =>
        lane.Count == 0 ? stop : ally ? Math.Min(stop, lane.Entries[0].X) : Math.Max(stop, lane.Entries[lane.Count - 1].X);

    private static void TakeNearer(in Entry e, Vector3 master, float reach, ref int best, ref float bestDistance)
    {
        var d = Ground(in e, master);
        if (d <= reach && (d < bestDistance || (best >= 0 && d == bestDistance && e.Pool < best)))
        {
            best = e.Pool;
            bestDistance = d;
        }
    }

    // The ground distance of the unit kept in the entry, as the registry measures it from the unit's position.
    private static float Ground(in Entry e, Vector3 point) => BattleManager.GroundDistance(new Vector3(e.X, 0f, e.Z), point);

    private static int LaneOf(bool ally, ArmyType type) => LaneOf(ally, (uint)type < OtherType ? (int)type : OtherType);

    private static int LaneOf(bool ally, int type) => (ally ? 0 : TypeLanes) + type;

    /// <summary>A unit's place in a lane: its ground coordinates and pool place beside it, so that keeping the order and
    /// testing distances read the lane alone, not the units spread over the heap.</summary>
    private struct Entry
    {
        public float X;
        public float Z;
        public int Pool;
        public Heron Unit;
    }

    /// <summary>One side's living units of one type, sorted by x; the index's slot table knows each unit's place.</summary>
    private sealed class Lane
    {
        public Entry[] Entries = new Entry[8];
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
                if (Entries[mid].X < x)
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
                var x = Entries[mid].X;
                if (below ? !(centre - x <= reach) : x - centre <= reach)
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

        public void Insert(Heron unit, int[] slots)
        {
            if (Count == Entries.Length)
            {
                Array.Resize(ref Entries, Count * 2);
            }

            var p = unit.SceneObject.LocalPosition;
            var at = FirstAtOrAbove(p.X);
            Array.Copy(Entries, at, Entries, at + 1, Count - at);
            Count++;
            Entries[at] = new Entry { X = p.X, Z = p.Z, Pool = unit.PoolIndex, Unit = unit };
            for (var i = at; i < Count; i++)
            {
                slots[Entries[i].Pool] = i;
            }
        }

        public void Remove(int at, int[] slots)
        {
            Count--;
            Array.Copy(Entries, at + 1, Entries, at, Count - at);
            Entries[Count] = default;
            for (var i = at; i < Count; i++)
            {
                slots[Entries[i].Pool] = i;
            }
        }

        // A move is small from one frame to the next, so the unit only passes a few neighbours.
        public void Moved(Heron unit, int[] slots)
        {
            var p = unit.SceneObject.LocalPosition;
            var pool = unit.PoolIndex;
            var at = slots[pool];
            var entry = Entries[at];
            entry.X = p.X;
            entry.Z = p.Z;
            while (at > 0 && Entries[at - 1].X > p.X)
            {
                Entries[at] = Entries[at - 1];
                slots[Entries[at].Pool] = at;
                at--;
            }

            while (at < Count - 1 && Entries[at + 1].X < p.X)
            {
                Entries[at] = Entries[at + 1];
                slots[Entries[at].Pool] = at;
                at++;
            }

            Entries[at] = entry;
            slots[pool] = at;
        }
    }
}
