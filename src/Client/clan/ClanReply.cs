namespace Client.Clan;

using Client.Net;
using Client.Ui;

/// <summary>
/// How the clan replies are read: every row is read before any is applied, so a row that does not parse ends the
/// handler and leaves the record and the counters as they were. "1" goes on, "0" posts the empty notice.
/// </summary>
internal static class ClanReply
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

    public static bool Succeeded(string result)
    {
        if (result == "0")
        {
            FloatingNotice.Post(string.Empty);
        }

        return result == "1";
    }
}
