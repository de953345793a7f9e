/*
 * Keeps one sort key, one direction, one class filter and one element filter, and rebuilds the
 * list whenever a button sets any of them. Each click handler passes a fixed value to Sort,
 * Direction or a Filter overload, which stores it and calls Relist. The derived window supplies
 * UpdateCharList, which is expected to read these fields when it builds.
 */
namespace Client.Lobby;

using Client.Data;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>
/// A window with a filtered, sorted hero list (party window, inn, storehouse): the sort and filter state, the
/// buttons that change it and the comparators the list builder calls. A change rebuilds the list and presses its
/// first cell.
/// </summary>
public abstract class HeroListWindow : GameWindow
{
    public INNWindowManagerSortingType m_CurSortType = INNWindowManagerSortingType.Level;
    /// <summary>
    /// HeroListBuilder.Keeps compares a filter value minus one with the hero's table row, so the
    /// order of the enum must follow the table numbers.
    /// </summary>
    public INNWindowManagerFilterType m_CurFilterType = INNWindowManagerFilterType.All;
    public INNWindowManagerElementFilterType m_CurElimentFilterType = INNWindowManagerElementFilterType.All;

    /// <summary>The next list build presses its first cell.</summary>
    public bool m_ClickSortBtn;
    /// <summary>
    /// True puts the larger value first: with the level sort, a hero with sum 500 comes before one
    /// with 300.
    /// </summary>
    public bool m_UpSort = true;

    /// <summary>Rebuilds the shown list from the roster.</summary>
    public abstract void UpdateCharList();

    /// <summary>
    /// Reads m_UpSort on each comparison, so the direction must not change during a sort.
    /// HeroListBuilder.Build uses its own comparisons and takes the direction as an argument.
    /// </summary>
    public int ListLevelSort(CharInvenData p1, CharInvenData p2) => HeroListBuilder.ListLevelSort(p1, p2, m_UpSort);

    /// <summary>
    /// The direction turns only the grade part; equal grades keep the higher experience first
    /// either way.
    /// </summary>
    public int ListGradeSort(CharInvenData p1, CharInvenData p2) => HeroListBuilder.ListGradeSort(p1, p2, m_UpSort);

    public int ListMultipleSort(CharInvenData p1, CharInvenData p2) => HeroListBuilder.ListMultipleSort(p1, p2, m_UpSort);

    public void ClickSortLevel() => Sort(INNWindowManagerSortingType.Level);

    public void ClickSortGrade() => Sort(INNWindowManagerSortingType.Grade);

    public void ClickSortMultiple() => Sort(INNWindowManagerSortingType.Multiple);

    public void ClickSortUp() => Direction(true);

    public void ClickSortDown() => Direction(false);

    public void ClickSortAll() => Filter(INNWindowManagerFilterType.All);

    public void ClickSortKnight() => Filter(INNWindowManagerFilterType.Knight);

    public void ClickSortArcher() => Filter(INNWindowManagerFilterType.Archer);

    public void ClickSortMagician() => Filter(INNWindowManagerFilterType.Magician);

    public void ClickSortHealer() => Filter(INNWindowManagerFilterType.Healer);

    public void ClickSortElementAll() => Filter(INNWindowManagerElementFilterType.All);

    public void ClickSortElementWater() => Filter(INNWindowManagerElementFilterType.Water);

    public void ClickSortElementFire() => Filter(INNWindowManagerElementFilterType.Fire);

    public void ClickSortElementWind() => Filter(INNWindowManagerElementFilterType.Wind);

    public void ClickSortElementLight() => Filter(INNWindowManagerElementFilterType.Light);

    public void ClickSortElementDark() => Filter(INNWindowManagerElementFilterType.Dark);

    /// <summary>
    /// Pressing the current sort again leaves the direction alone but still rebuilds the list.
    /// </summary>
    private void Sort(INNWindowManagerSortingType sort)
    {
        m_CurSortType = sort;
        Relist();
    }

    private void Direction(bool up)
    {
        m_UpSort = up;
        Relist();
    }

    private void Filter(INNWindowManagerFilterType filter)
    {
        m_CurFilterType = filter;
        Relist();
    }

    /// <summary>
    /// The enum type of the argument picks this overload. It leaves the class filter as it was, so
    /// both filters apply together.
    /// </summary>
    private void Filter(INNWindowManagerElementFilterType filter)
    {
        m_CurElimentFilterType = filter;
        Relist();
    }

    private void Relist()
    {
        // Must be set before the rebuild, because the flag is meant for the build that follows.
        m_ClickSortBtn = true;
        UpdateCharList();
    }
}
