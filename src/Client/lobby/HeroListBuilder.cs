namespace Client.Lobby;

using Client.Data;
using Client.Lobby.Inn;

/// <summary>
/// The hero lists of the inn, the storehouse and the party window: the roster walked in its order, kept by the
/// class and element filters, then sorted. The inn and the party window leave stored heroes out; the storehouse
/// lists only those.
/// </summary>
public static class HeroListBuilder
{
    /// <summary>Lock state of a hero kept in the storehouse.</summary>
    public const int StoredLock = 2;

    private static readonly Comparison<CharInvenData> LevelUp = (a, b) => ListLevelSort(a, b, true);
    private static readonly Comparison<CharInvenData> LevelDown = (a, b) => ListLevelSort(a, b, false);
    private static readonly Comparison<CharInvenData> GradeUp = (a, b) => ListGradeSort(a, b, true);
    private static readonly Comparison<CharInvenData> GradeDown = (a, b) => ListGradeSort(a, b, false);
    private static readonly Comparison<CharInvenData> MultipleUp = (a, b) => ListMultipleSort(a, b, true);
    private static readonly Comparison<CharInvenData> MultipleDown = (a, b) => ListMultipleSort(a, b, false);

    /// <summary>Fills <paramref name="into"/> (cleared first) with the heroes to list, in list order.</summary>
    public static void Build(
        IReadOnlyList<CharInvenData> roster,
        INNWindowManagerFilterType classFilter,
        INNWindowManagerElementFilterType elementFilter,
        INNWindowManagerSortingType sort,
        bool up,
        List<CharInvenData> into,
        bool storehouse = false)
    {
        into.Clear();
        for (var i = 0; i < roster.Count; i++)
        {
            var hero = roster[i];
            if (hero is not null && (hero.m_isLock == StoredLock) == storehouse && Keeps(hero, classFilter, elementFilter))
            {
                into.Add(hero);
            }
        }

        if (ComparisonOf(sort, up) is { } comparison)
        {
            into.Sort(comparison);
        }
    }

    /// <summary>True when the hero passes both filters (All keeps every hero).</summary>
    public static bool Keeps(CharInvenData hero, INNWindowManagerFilterType classFilter, INNWindowManagerElementFilterType elementFilter)
    {
        var row = hero.pCHT;
        if (classFilter != INNWindowManagerFilterType.All && row?.m_ArmyType != (int)classFilter - 1)
        {
            return false;
        }

        return elementFilter == INNWindowManagerElementFilterType.All || row?.m_Elements == (int)elementFilter - 1;
    }

    /// <summary>The comparison of a sort and direction; null for a value outside the three, which keeps the roster order.</summary>
    public static Comparison<CharInvenData>? ComparisonOf(INNWindowManagerSortingType sort, bool up) => sort switch
    {
        INNWindowManagerSortingType.Level => up ? LevelUp : LevelDown,
        INNWindowManagerSortingType.Grade => up ? GradeUp : GradeDown,
        INNWindowManagerSortingType.Multiple => up ? MultipleUp : MultipleDown,
        _ => null,
    };

    /// <summary>By experience plus grade (the raw sum, not the level): up puts the larger sum first.</summary>
    public static int ListLevelSort(CharInvenData p1, CharInvenData p2, bool up)
    {
        long k1 = p1.m_CurExp + p1.m_CurGrade, k2 = p2.m_CurExp + p2.m_CurGrade;
        var larger = k1 > k2 ? -1 : k1 < k2 ? 1 : 0;
        return up ? larger : -larger;
    }

    /// <summary>By grade in the chosen direction; equal grades always put the higher experience first.</summary>
    public static int ListGradeSort(CharInvenData p1, CharInvenData p2, bool up)
    {
        var grade = p1.m_CurGrade < p2.m_CurGrade ? 100 : p1.m_CurGrade > p2.m_CurGrade ? -100 : 0;
        var exp = p1.m_CurExp < p2.m_CurExp ? 1 : p1.m_CurExp > p2.m_CurExp ? -1 : 0;
        return (up ? grade : -grade) + exp;
    }

    /// <summary>By skill multiple: up puts the larger first.</summary>
    public static int ListMultipleSort(CharInvenData p1, CharInvenData p2, bool up)
    {
        if (p1.m_SkillMultiple > p2.m_SkillMultiple)
        {
            return up ? -101 : 99;
        }

        if (p1.m_SkillMultiple < p2.m_SkillMultiple)
        {
            return up ? 101 : -99;
        }

        return 0;
    }
}
