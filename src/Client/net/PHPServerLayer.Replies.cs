using System.Globalization;

namespace Client.Net;

using Client.Social.Friends;
using Client.Ui;

// The replies the main layer handles itself.
public partial class PHPServerLayer
{
    /// <summary>
    /// "otheruserinfo": every row is read before any is applied (a row that does not parse refuses the whole
    /// reply; a row too short is skipped); then each record goes to the list its kind names, and the windows of
    /// the last row's kind (the friend lists when there was no row) are refreshed. Only "1" does anything.
    /// </summary>
    public string RES_OtherUserInfo(string _Result, string _text)
    {
        if (_Result != "1")
        {
            return _Result;
        }

        var staged = FriendRow.ReadAll(_text, FriendRow.OtherUserInfoColumns, FriendRow.OtherUserInfo);
        var lastKind = staged.Count > 0 ? staged[^1].Kind : FriendType.Friend;
        var handOvers = NetHandOvers.All;
        foreach (var (record, kind) in staged)
        {
            handOvers.HandRecord(kind, record);
        }

        handOvers.RedrawAfter(lastKind);
        return _Result;
    }

    /// <summary>
    /// "getmitstate": column 1 of the last row lists one owned count per material row in table order; an empty
    /// (or missing) value keeps that row's count. "0" is told as the notice "fail".
    /// </summary>
    public string RES_GetMITState(string _Result, string _text)
    {
        if (_Result == "0")
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.NorMessage, "fail");
            return _Result;
        }

        if (_Result != "1")
        {
            return _Result;
        }

        var rows = new ReplyRows(_text);
        var list = string.Empty;
        for (var i = 0; i < rows.Count; i++)
        {
            list = rows[i, 1];
        }

        var counts = list.Split(',');
        var table = Main.m_GameTableManager?.m_MIT ?? [];
        for (var i = 0; i < table.Length && i < counts.Length; i++)
        {
            if (counts[i].Length == 0 || table[i] is not { } row)
            {
                continue;
            }

            row.m_CurCnt = int.TryParse(counts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
                ? count
                : throw new ReplyFormatException("Material count " + i + " is not a number.");
        }

        return _Result;
    }
}
