namespace Client.Items;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// Reading an item reply whole before any of it is applied, so that a row that does not parse (which ends the
/// handler) leaves every count and total as it was.
/// </summary>
internal static class ItemReply
{
    public static List<T> ReadAll<T>(string? payload, Func<ReplyRows, int, T> read)
    {
        var rows = new ReplyRows(payload);
        var list = new List<T>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            list.Add(read(rows, i));
        }

        return list;
    }

    /// <summary>The result rule of the item replies: "1" goes on, "0" posts the empty notice, any other code does nothing.</summary>
    public static bool Succeeded(string result)
    {
        if (result == "0")
        {
            FloatingNotice.Post(string.Empty);
        }

        return result == "1";
    }

    /// <summary>A hero's slot list in one column; an empty list or one that does not parse ends the handler like any bad cell.</summary>
    public static int[] SlotList(ReplyRows rows, int row, int column) =>
        CellParsers.TryIntList(rows[row, column].AsSpan(), out var values) && values.Length > 0
            ? values
            : throw new FormatException("Reply row " + row + " column " + column + " is not a slot list.");
}
