using Client;
using Sylvan.Data.Csv;

namespace Benchmarks.Tables;

using Client.Data;

/// <summary>The current record of a Sylvan CSV reader, seen as a table line by the client's row readers.</summary>
internal sealed class SylvanTableLine : ITableLine
{
    private readonly CsvDataReader _reader;

    public SylvanTableLine(string table, CsvDataReader reader)
    {
        Table = table;
        _reader = reader;
    }

    public string Table { get; }

    public int LineNumber { get; set; }

    public int CellCount => _reader.RowFieldCount;

    public ReadOnlySpan<char> Cell(int index) =>
        index < _reader.RowFieldCount ? _reader.GetFieldSpan(index) : throw new GameTableFormatException(Table, LineNumber, index, "missing cell");
}
