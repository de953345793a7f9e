namespace Client;

/// <summary>
/// Fast answers over the level table for the level rules: the last row reached by an experience total and
/// the row of a level number, the same rows the table scans give. Built once per loaded table array.
/// </summary>
internal sealed class LevelTableIndex
{
    private CharLevelTable?[]? _source;
    private CharLevelTable[] _rows = [];
    private readonly Dictionary<int, CharLevelTable> _byLevel = new();

    // With start experience rising along the table, the last row reached is found by halving.
    private bool _ordered;
    private bool _bound;

    /// <summary>The last row, in table order, whose start experience is at most <paramref name="exp"/>; null when none.</summary>
    public CharLevelTable? RowOfExp(CharLevelTable?[]? table, int exp)
    {
        Bind(table);
        var rows = _rows;
        if (!_ordered)
        {
            CharLevelTable? found = null;
            foreach (var row in rows)
            {
                if (row.m_iMinExp <= exp)
                {
                    found = row;
                }
            }

            return found;
        }

        int lo = 0, hi = rows.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (rows[mid].m_iMinExp <= exp)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo == 0 ? null : rows[lo - 1];
    }

    /// <summary>The first row of that level number, levels above the table's cap taking the cap's row; null when none.</summary>
    public CharLevelTable? RowOfLevel(CharLevelTable?[]? table, int level)
    {
        Bind(table);
        return _byLevel.GetValueOrDefault(Math.Min(level, GameTableManager.MaxLevelRow));
    }

    private void Bind(CharLevelTable?[]? table)
    {
        if (_bound && ReferenceEquals(table, _source))
        {
            return;
        }

        _bound = true;
        _source = table;
        _byLevel.Clear();
        var rows = new List<CharLevelTable>(table?.Length ?? 0);
        var ordered = true;
        foreach (var row in table ?? [])
        {
            if (row is null)
            {
                continue;
            }

            if (rows.Count > 0 && row.m_iMinExp < rows[^1].m_iMinExp)
            {
                ordered = false;
            }

            rows.Add(row);
            _byLevel.TryAdd(row.m_iLevel, row);
        }

        _rows = [.. rows];
        _ordered = ordered;
    }
}
