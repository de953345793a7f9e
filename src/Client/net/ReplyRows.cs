namespace Client.Net;

using Client.Data;

/// <summary>
/// A reply payload as rows ended by "&amp;" and columns separated by the backquote. The text after the
/// last "&amp;" is not a row. Rows are split on first use. A missing row or column, or a column that is not
/// a finite number that fits its type, throws <see cref="FormatException"/> naming its place (never its text), which ends the handler.
/// </summary>
public sealed class ReplyRows
{
    private readonly string _payload;
    private readonly int[] _rowEnds;
    private readonly string[]?[] _rows;

    public ReplyRows(string? payload)
    {
        _payload = payload ?? string.Empty;
        var span = _payload.AsSpan();
        _rowEnds = new int[span.Count('&')];
        var at = 0;
        for (var i = 0; i < _rowEnds.Length; i++)
        {
            at += span[at..].IndexOf('&');
            _rowEnds[i] = at++;
        }

        _rows = new string[]?[_rowEnds.Length];
    }

    public int Count => _rowEnds.Length;

    /// <summary>The columns of row <paramref name="row"/>.</summary>
    public string[] this[int row] => Columns(row);

    public string this[int row, int column]
    {
        get
        {
            var columns = Columns(row);
            return (uint)column < (uint)columns.Length
                ? columns[column]
                : throw new ReplyFormatException("Reply row " + row + " has no column " + column + ".");
        }
    }

    public string[] Columns(int row)
    {
        if ((uint)row >= (uint)_rowEnds.Length)
        {
            throw new ReplyFormatException("Reply has no row " + row + ".");
        }

        return _rows[row] ??= Split(row);
    }

    public int ColumnCount(int row) => Columns(row).Length;

    public int Int(int row, int column) =>
        CellParsers.TryInt(this[row, column], out var value) ? value : throw NotANumber(row, column, "an integer");

    public long Long(int row, int column) =>
        CellParsers.TryLong(this[row, column], out var value) ? value : throw NotANumber(row, column, "a 64-bit integer");

    public float Float(int row, int column) =>
        CellParsers.TryFloat(this[row, column], out var value) ? value : throw NotANumber(row, column, "a finite single-precision number");

    public double Double(int row, int column) =>
        CellParsers.TryDouble(this[row, column], out var value) ? value : throw NotANumber(row, column, "a finite number");

    private static ReplyFormatException NotANumber(int row, int column, string expected) =>
        new("Reply row " + row + " column " + column + " is not " + expected + ".");

    private string[] Split(int row)
    {
        var start = row == 0 ? 0 : _rowEnds[row - 1] + 1;
        var text = _payload.AsSpan(start, _rowEnds[row] - start);
        var columns = new string[text.Count('`') + 1];
        for (var i = 0; i < columns.Length - 1; i++)
        {
            var end = text.IndexOf('`');
            columns[i] = _payload.Substring(start, end);
            start += end + 1;
            text = text[(end + 1)..];
        }

        columns[^1] = _payload.Substring(start, text.Length);
        return columns;
    }
}
