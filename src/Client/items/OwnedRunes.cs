namespace Client.Items;

using Client.Data;
using Client.Heroes;

/// <summary>The owned-rune list of the rune windows: every listed rune the player holds, by grade.</summary>
public static class OwnedRunes
{
    /// <summary>Fills <paramref name="into"/> with the runes of count above 0 and <c>isUse</c> 1, in table order, then by grade.</summary>
    public static void Build(RuneSortingType sort, List<RuneTable> into)
    {
        into.Clear();
        foreach (var rune in Main.m_GameTableManager?.m_RNT ?? [])
        {
            if (rune is { m_CurCnt: > 0, isUse: 1 })
            {
                into.Add(rune);
            }
        }

        // A stable sort keeps equal grades in table order.
        var ordered = sort == RuneSortingType.HighLevel
            ? into.OrderByDescending(static r => r.RuneGrade).ToArray()
            : into.OrderBy(static r => r.RuneGrade).ToArray();
        into.Clear();
        into.AddRange(ordered);
    }
}
