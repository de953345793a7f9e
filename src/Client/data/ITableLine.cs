namespace Client.Data;

/// <summary>
/// One data line of a game table as the row readers see it: its cells by position, with the table and
/// line number for fault reports. The loader and the benchmark's reference reader both provide it.
/// </summary>
internal interface ITableLine
{
    /// <summary>Resource name of the table ("GameTable/CHT").</summary>
    string Table { get; }

    /// <summary>Line number in the resource, the header being line 0.</summary>
    int LineNumber { get; }

    int CellCount { get; }

    /// <summary>The cell's characters; a cell beyond the line's last one is a fault of the data.</summary>
    ReadOnlySpan<char> Cell(int index);
}
