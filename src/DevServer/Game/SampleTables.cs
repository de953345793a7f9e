namespace DevServer.Game;

/// <summary>
/// The client's sample tables as the server reads them: one typed part per module (<see cref="Part{T}"/>), each
/// loaded by its module from the table directory; a module's extension block reads its part as members of this set.
/// </summary>
internal sealed class SampleTables
{
    private readonly PartSet _parts = new("The table set");

    private SampleTables()
    {
    }

    /// <summary>The client's own copy of the tables, next to the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Resources", "GameTable");

    /// <summary>Every module's tables.</summary>
    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or holds a bad number in it.</exception>
    public static SampleTables Load(string directory)
    {
        var tables = new SampleTables();
        foreach (var module in SampleGame.Modules)
        {
            module.LoadTables(tables, directory);
        }

        return tables;
    }

    /// <exception cref="InvalidOperationException">No module loaded such a part.</exception>
    public T Part<T>()
        where T : class => _parts.Get<T>();

    /// <exception cref="ArgumentException">A part of that type is loaded already.</exception>
    public void Add<T>(T part)
        where T : class => _parts.Add(part);
}
