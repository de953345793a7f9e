namespace Client;

/// <summary>
/// Reads every row of a reply before anything is written, so that a row that does not parse ends the handler
/// with the client's values as they were.
/// </summary>
internal static class StagedRows
{
    public static T[] Read<T>(string? payload, Func<ReplyRows, int, T> read)
    {
        var rows = new ReplyRows(payload);
        var staged = new T[rows.Count];
        for (var i = 0; i < staged.Length; i++)
        {
            staged[i] = read(rows, i);
        }

        return staged;
    }
}
