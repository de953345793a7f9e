/*
 * Fills a caller's list with the owned entries of one inventory tab and gives each a sort point.
 * Collect empties the list and picks a collector by tab: Owned adds the material table's own rows,
 * while Weapons, Runes and HeroPieces build new records through Made. The list comes back
 * unsorted; MaterialInvenWindow then orders it by m_SortPoint, highest first.
 */
namespace Client.Items;

using Client.Data;

/// <summary>
/// The records of one inventory tab with their sort points: material table rows of the tab's item types, or
/// records made for the list from the special weapon, rune and hero tables.
/// </summary>
public static class InventoryRecords
{
    private const long GradePoint = 100000;

    /// <summary>
    /// The caller's list is reused, so it is cleared before the switch; a tab that matches no case
    /// leaves it empty.
    /// </summary>
    public static void Collect(GameTableManager tables, MaterialInvenWindowTabType tab, List<MaterialItemTable> records)
    {
        records.Clear();
        switch (tab)
        {
            case MaterialInvenWindowTabType.MIT:
                Owned(tables, records, static t => t == MaterialItemType.Material);
                break;
            case MaterialInvenWindowTabType.ITEM:
                // The "or" joins the two types into one pattern before || applies, so potions are
                // a third way in.
                Owned(tables, records, static t => t is MaterialItemType.Kryptonite or MaterialItemType.Item || MaterialItemType.IsPotion(t));
                break;
            case MaterialInvenWindowTabType.SEED:
                Owned(tables, records, static t => t == MaterialItemType.Seed);
                break;
            case MaterialInvenWindowTabType.WEAPON:
                Weapons(tables, records);
                break;
            case MaterialInvenWindowTabType.RUNE:
                Runes(tables, records);
                break;
            case MaterialInvenWindowTabType.CHARPIECE:
                HeroPieces(tables, records);
                break;
        }
    }

    // The sort point is written into the table row itself.
    private static void Owned(GameTableManager tables, List<MaterialItemTable> records, Func<int, bool> ofTab)
    {
        foreach (var row in tables.m_MIT ?? [])
        {
            // The pattern also drops null rows, and the type test runs for owned rows alone.
            if (row is { m_CurCnt: > 0 } && ofTab(row.m_ItemType))
            {
                // Grade 3 gives 300000; rows of one grade tie, and List.Sort promises no order
                // among ties.
                row.m_SortPoint = row.m_Grade * GradePoint;
                records.Add(row);
            }
        }
    }

    private static void Weapons(GameTableManager tables, List<MaterialItemTable> records)
    {
        foreach (var weapon in tables.m_SWT ?? [])
        {
            if (weapon is { m_CurCnt: > 0 })
            {
                // Weapons sort by army type, not by grade; the drop grade just fills m_Grade.
                records.Add(Made(weapon.m_Name, weapon.m_CurCnt, weapon.m_IconFileName, weapon.m_DropGrade, weapon.m_ArmyType * GradePoint));
            }
        }
    }

    private static void Runes(GameTableManager tables, List<MaterialItemTable> records)
    {
        foreach (var rune in tables.m_RNT ?? [])
        {
            if (rune is { m_CurCnt: > 0 })
            {
                var icon = "rune" + (rune.RuneEffects + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Grade 2 with effect 3 gives 203000; effects below 100 stay under one grade step,
                // so a higher grade sorts first.
                var record = Made(rune.m_Name, rune.m_CurCnt, icon, rune.RuneGrade, (rune.RuneGrade * GradePoint) + (rune.RuneEffects * 1000L));
                // The window passes this field to ShowRuneBG, so Made's m_Grade alone would not
                // choose the frame.
                record.RuneGrade = rune.RuneGrade;
                records.Add(record);
            }
        }
    }

    /// <summary>
    /// Grade outweighs family, and family outweighs element: grade 5, family 12, element 3 gives
    /// 50012000003. A family index above 2147 wraps negative, yet the wrapped part stays smaller
    /// than the step between grades.
    /// </summary>
    private static void HeroPieces(GameTableManager tables, List<MaterialItemTable> records)
    {
        foreach (var hero in tables.m_CHT ?? [])
        {
            if (hero is { m_CharCardCnt: > 0 } && hero.m_isMonster != 1)
            {
                // The family part is formed in 32 bits, as the server's order has it.
                var point = (hero.m_DefaultGrade * 10000000000L) + unchecked(hero.m_FamilyIndex * 1000000) + hero.m_Elements;
                var record = Made(hero.m_CharName, hero.m_CharCardCnt, hero.m_FaceSpriteName, hero.m_DefaultGrade, point);
                record.m_FaceSpriteName = hero.m_FaceSpriteName;
                records.Add(record);
            }
        }
    }

    /// <summary>
    /// Fields not set here, such as m_ItemType and m_iIndex, keep their defaults.
    /// </summary>
    private static MaterialItemTable Made(string[] name, int count, string icon, int grade, long sortPoint) => new()
    {
        m_ItemName = name,
        m_CurCnt = count,
        m_ItemImageFileName = icon,
        m_Grade = grade,
        m_SortPoint = sortPoint,
    };
}
