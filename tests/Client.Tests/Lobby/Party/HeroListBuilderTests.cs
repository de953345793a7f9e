/*
 * Runs HeroListBuilder over small hand-made rosters and compares the unique indexes left in the
 * output list, so no scene or server is needed. The sort theory keeps the whole roster and checks
 * its order, the filter test checks which heroes stay, and the last test calls the multiple
 * comparison directly. Hero builds the roster rows, and the static table rows give them their
 * class and element.
 */
namespace Client.Tests.Lobby.Party;

using Client.Data;
using Client.Lobby;
using Client.Lobby.Inn;

/// <summary>The hero list of the inn, the storehouse and the party window: filters, the three sorts, stored heroes.</summary>
public sealed class HeroListBuilderTests
{
    private static readonly CharTable Knight = new() { m_ArmyType = 0, m_Elements = 0 };
    /// <summary>
    /// Passes both the Healer and the Dark filter. WaterHealer fails on element alone, so a builder
    /// that skipped the element filter would be caught.
    /// </summary>
    private static readonly CharTable DarkHealer = new() { m_ArmyType = 3, m_Elements = 4 };
    private static readonly CharTable WaterHealer = new() { m_ArmyType = 3, m_Elements = 0 };

    public static TheoryData<INNWindowManagerSortingType, bool, int[]> Orders => new()
    {
        // Level: experience plus grade, so grade 6 / exp 100 (106) comes after grade 1 / exp 200 (201) when up.
        { INNWindowManagerSortingType.Level, true, [2, 1, 3, 4] },
        { INNWindowManagerSortingType.Level, false, [4, 3, 1, 2] },

        // Grade: the direction picks the grade order; equal grades always put the higher experience first.
        { INNWindowManagerSortingType.Grade, true, [1, 3, 4, 2] },
        { INNWindowManagerSortingType.Grade, false, [2, 3, 4, 1] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Sorts_order_the_kept_heroes(INNWindowManagerSortingType sort, bool up, int[] expected)
    {
        // Level keys are 106, 201, 53 and 13, which gives 2, 1, 3, 4 when up. Heroes 3 and 4 share
        // grade 3, so only their experience separates them in the grade sort.
        CharInvenData[] roster =
        [
            Hero(1, Knight, grade: 6, exp: 100),
            Hero(2, Knight, grade: 1, exp: 200),
            Hero(3, Knight, grade: 3, exp: 50),
            Hero(4, Knight, grade: 3, exp: 10),
        ];
        var list = new List<CharInvenData>();

        HeroListBuilder.Build(roster, INNWindowManagerFilterType.All, INNWindowManagerElementFilterType.All, sort, up, list);

        Assert.Equal(expected, list.Select(h => h.m_UniqueIndex));
    }

    [Fact]
    public void Filters_keep_class_and_element_and_stored_heroes_go_only_to_the_storehouse()
    {
        CharInvenData[] roster =
        [
            Hero(1, DarkHealer),
            Hero(2, WaterHealer),
            Hero(3, Knight),
            Hero(4, DarkHealer, locked: 2),
            Hero(5, DarkHealer, locked: 1),
        ];
        var list = new List<CharInvenData>();

        // Heroes 1, 4 and 5 match both filters, but lock value 2 marks 4 as stored and drops it,
        // while lock value 1 leaves 5 in. The result is put in index order because this test is
        // not about sorting.
        HeroListBuilder.Build(roster, INNWindowManagerFilterType.Healer, INNWindowManagerElementFilterType.Dark, INNWindowManagerSortingType.Multiple, true, list);
        Assert.Equal([1, 5], list.Select(h => h.m_UniqueIndex).Order());

        // The same list is passed again still holding 1 and 5, so the result of only 4 also shows
        // that Build empties it first.
        HeroListBuilder.Build(roster, INNWindowManagerFilterType.All, INNWindowManagerElementFilterType.All, INNWindowManagerSortingType.Level, true, list, storehouse: true);
        Assert.Equal([4], list.Select(h => h.m_UniqueIndex));
    }

    [Fact]
    public void The_multiple_sort_puts_the_larger_first_when_up()
    {
        var low = Hero(1, Knight);
        var high = Hero(2, Knight);
        high.m_SkillMultiple = 1.5f;

        // A negative result places the first argument earlier, so up means descending here, as in
        // the other sorts.
        Assert.True(HeroListBuilder.ListMultipleSort(high, low, true) < 0);
        Assert.True(HeroListBuilder.ListMultipleSort(high, low, false) > 0);
        Assert.Equal(0, HeroListBuilder.ListMultipleSort(low, low, true));
    }

    private static CharInvenData Hero(int unique, CharTable row, int grade = 1, int exp = 0, int locked = 0) =>
        new() { m_UniqueIndex = unique, pCHT = row, m_CurGrade = grade, m_CurExp = exp, m_isLock = locked };
}
