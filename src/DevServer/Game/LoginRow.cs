namespace DevServer.Game;

/// <summary>
/// The one row of a successful login reply as the modules fill it, each its own columns, in the text form the
/// client parses them with; it keeps which module filled which column.
/// </summary>
internal sealed class LoginRow
{
    public const int Count = 118;

    private readonly string[] _cells = new string[Count];
    private readonly List<string>[] _fillers = [.. Enumerable.Range(0, Count).Select(_ => new List<string>())];

    /// <summary>The module filling columns now.</summary>
    public GameModule? Module { get; set; }

    public string this[int column]
    {
        get => _cells[column];
        set
        {
            _cells[column] = value;
            _fillers[column].Add(Module?.Name ?? "");
        }
    }

    public string[] Cells => [.. _cells];

    /// <summary>The modules that filled a column, in filling order; one, unless a module is missing or overlaps.</summary>
    public IReadOnlyList<string> FillersOf(int column) => _fillers[column];
}
