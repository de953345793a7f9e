namespace Client.Net;

using Client.Data;
using Client.Ui;

/// <summary>
/// How a handler reads its rows: every row is read before any is applied, so a row that does not parse throws
/// (naming its row and column), ends the handler and leaves every count and total as it was; the dispatcher logs
/// the one line. The result rule of the replies is here once: "1" goes on, "0" posts the empty notice, but for a
/// reward claim, whose refusal floats nothing.
/// </summary>
public static class ReplyReader
{
    /// <summary>Every row of <paramref name="payload"/>, each read by <paramref name="read"/>; throws on the first that does not parse.</summary>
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

    /// <summary>"1" goes on; "0" posts the empty notice; any other code does nothing.</summary>
    public static bool Succeeded(string result) => NoticeOnZero(result) == "1";

    /// <summary>
    /// A reward claim's rule: "1" goes on and floats its gains; a refusal floats nothing. A claim sent again after
    /// its reply was lost is refused, having nothing left to pay, and an empty notice would float as an empty gain.
    /// </summary>
    public static bool Claimed(string result) => result == "1";

    /// <summary>Posts the empty notice for "0"; gives the code back for the handler to return.</summary>
    public static string NoticeOnZero(string result)
    {
        if (result == "0")
        {
            FloatingNotice.Post(string.Empty);
        }

        return result;
    }

    /// <summary>
    /// The start of a one-row reply: on "1" every row is read and the first is handed out; "0" posts the empty
    /// notice. False for any other code and for a reply without a row (logged).
    /// </summary>
    public static bool TryReadFirst<T>(string result, string? payload, Func<ReplyRows, int, T> read, out T row)
    {
        row = default!;
        if (!Succeeded(result))
        {
            return false;
        }

        var rows = ReadAll(payload, read);
        if (rows.Count == 0)
        {
            Platform.Logging.Log.Warning("a reply without a row changes nothing");
            return false;
        }

        row = rows[0];
        return true;
    }

    /// <summary>
    /// The rows of a reply that starts with a head row: on "1" the whole reply; "0" posts the empty notice. False
    /// for any other code and for a reply without its head row, which logs <paramref name="missingHead"/>.
    /// </summary>
    public static bool TryReadRows(string result, string? payload, string missingHead, out ReplyRows rows)
    {
        rows = default!;
        if (!Succeeded(result))
        {
            return false;
        }

        rows = new ReplyRows(payload);
        if (rows.Count == 0)
        {
            Platform.Logging.Log.Warning(missingHead);
            return false;
        }

        return true;
    }

    /// <summary>A non-empty "," list of whole numbers in one column; anything else does not parse.</summary>
    public static int[] IntList(ReplyRows rows, int row, int column) =>
        CellParsers.TryIntList(rows[row, column].AsSpan(), out var values) && values.Length > 0
            ? values
            : throw new ReplyFormatException("Reply row " + row + " column " + column + " is not a list of whole numbers.");
}
