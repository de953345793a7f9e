using Platform.Logging;

namespace Client.Lobby;

using Client.Net;

/// <summary>
/// Reads the rows of a reply before anything is written. <see cref="Read{T}"/> refuses the whole reply on a row
/// that does not parse; <see cref="ReadValid{T}"/> skips such a row with a log line and keeps the others.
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

    public static List<T> ReadValid<T>(string command, string? payload, Func<ReplyRows, int, T> read)
    {
        var rows = new ReplyRows(payload);
        var staged = new List<T>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            try
            {
                staged.Add(read(rows, i));
            }
            catch (FormatException e)
            {
                Log.Warning(command + " reply: row skipped: " + e.Message);
            }
        }

        return staged;
    }
}
