namespace Client;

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
}
