namespace Client.Data;

/// <summary>A game table resource that breaks the format: missing, too short, or a cell that does not parse.</summary>
public sealed class GameTableFormatException : Exception
{
    public GameTableFormatException()
    {
    }

    public GameTableFormatException(string message)
        : base(message)
    {
    }

    public GameTableFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public GameTableFormatException(string table, int line, int column, string problem)
        : base(table + " line " + line + " column " + column + ": " + problem)
    {
        Table = table;
        Line = line;
        Column = column;
    }

    public string? Table { get; }

    /// <summary>Line number in the resource (header = 0); -1 when the fault is not in one line.</summary>
    public int Line { get; } = -1;

    public int Column { get; } = -1;
}
