namespace Client.Data;

/// <summary>
/// A data line inside the text of a table: the cell bounds are found once per line by one scan for '|';
/// cells are read as spans into the shared text, so numbers never become strings on the way.
/// </summary>
internal sealed class TableLine : ITableLine
{
    private readonly char[] _text;
    private int[] _starts = new int[48];
    private int _end;
    private int _count;

    public TableLine(string table, char[] text)
    {
        Table = table;
        _text = text;
    }

    public string Table { get; }

    public int LineNumber { get; private set; }

    public int CellCount => _count;

    public ReadOnlySpan<char> Cell(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw this.Fault(index, "the line has only " + _count + " cells");
        }

        var start = _starts[index];
        var stop = index + 1 < _count ? _starts[index + 1] - 1 : _end;
        return new ReadOnlySpan<char>(_text, start, stop - start);
    }

    /// <summary>Takes the line [start, end) of the text and finds its cells.</summary>
    public void Set(int lineNumber, int start, int end)
    {
        LineNumber = lineNumber;
        _end = end;
        _count = 0;
        Add(start);
        var span = new ReadOnlySpan<char>(_text, start, end - start);
        var offset = 0;
        while (true)
        {
            var bar = span[offset..].IndexOf('|');
            if (bar < 0)
            {
                break;
            }

            offset += bar + 1;
            Add(start + offset);
        }
    }

    /// <summary>
    /// True when cell 0 or cell 1 is empty: such a line leaves its slot empty. A line with a cell 0 but
    /// no cell 1 at all is short, a fault of the data.
    /// </summary>
    public bool IsSkipped
    {
        get
        {
            if (CellLength(0) == 0)
            {
                return true;
            }

            if (_count < 2)
            {
                throw this.Fault(1, "the line has only one cell");
            }

            return CellLength(1) == 0;
        }
    }

    private int CellLength(int index) =>
        (index + 1 < _count ? _starts[index + 1] - 1 : _end) - _starts[index];

    private void Add(int start)
    {
        if (_count == _starts.Length)
        {
            Array.Resize(ref _starts, _count * 2);
        }

        _starts[_count++] = start;
    }
}
