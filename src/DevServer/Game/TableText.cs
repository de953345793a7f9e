namespace DevServer.Game;

/// <summary>
/// One sample table read the way the client reads it: CR LF ends a line, '|' splits cells, the header and the
/// piece after the last line break are not rows, and a line with an empty first or second cell keeps its slot
/// but is no row. Columns are found by their header names, so only the few the server needs are named here.
/// </summary>
internal sealed class TableText
{
    private readonly string _name;
    private readonly string[] _header;

    private TableText(string name, string[] header, string[]?[] slots)
    {
        _name = name;
        _header = header;
        Slots = slots;
    }

    /// <summary>Slot i is data line i + 1; null where the client leaves a null slot.</summary>
    public IReadOnlyList<string[]?> Slots { get; }

    public IEnumerable<string[]> Rows => Slots.OfType<string[]>();

    /// <exception cref="FileNotFoundException">The table is not in <paramref name="directory"/>.</exception>
    public static TableText Load(string directory, string name)
    {
        var path = Path.Combine(directory, name + ".txt");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The sample table {name} is missing from {directory}.", path);
        }

        var lines = File.ReadAllText(path).Split("\r\n");
        if (lines.Length < 2)
        {
            throw new InvalidDataException($"The sample table {name} has no header line.");
        }

        var slots = new string[]?[lines.Length - 2];
        for (var i = 1; i < lines.Length - 1; i++)
        {
            var cells = lines[i].Split('|');
            slots[i - 1] = cells.Length >= 2 && cells[0].Length > 0 && cells[1].Length > 0 ? cells : null;
        }

        return new TableText(name, lines[0].Split('|'), slots);
    }

    public int Column(string header)
    {
        var i = Array.IndexOf(_header, header);
        return i >= 0 ? i : throw new InvalidDataException($"The sample table {_name} has no column {header}.");
    }

    public string Text(string[] row, int column) =>
        column < row.Length ? row[column] : throw new InvalidDataException($"A row of the sample table {_name} is short of column {column}.");

    public int Int(string[] row, int column) =>
        int.TryParse(Text(row, column), out var value) ? value : throw Bad(column);

    public double Double(string[] row, int column) =>
        double.TryParse(Text(row, column), out var value) ? value : throw Bad(column);

    private InvalidDataException Bad(int column) => new($"The sample table {_name} has a bad number in column {_header[column]}.");
}
