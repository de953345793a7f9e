namespace Client.Data;

/// <summary>
/// The level rules' answers over the level table: the last row reached by an experience total and the row of a
/// level number, the same rows the table scans give. Nothing is cached: the table's rows are public and may be
/// replaced in place, and a scan of at most the level cap's rows is cheap.
/// </summary>
internal static class LevelTableIndex
{
    /// <summary>The last row, in table order, whose start experience is at most <paramref name="exp"/>; null when none.</summary>
    public static CharLevelTable? RowOfExp(CharLevelTable?[]? table, int exp)
    {
        CharLevelTable? found = null;
        foreach (var row in table ?? [])
        {
            if (row is not null && row.m_iMinExp <= exp)
            {
                found = row;
            }
        }

        return found;
    }

    /// <summary>The first row of that level number, levels above the table's cap taking the cap's row; null when none.</summary>
    public static CharLevelTable? RowOfLevel(CharLevelTable?[]? table, int level)
    {
        level = Math.Min(level, GameTableManager.MaxLevelRow);
        foreach (var row in table ?? [])
        {
            if (row is not null && row.m_iLevel == level)
            {
                return row;
            }
        }

        return null;
    }
}
