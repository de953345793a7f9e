namespace Client.Social.Boards;

using Client.Net;

/// <summary>One shared party of the deck board: a comment with the party's slot order and hero records.</summary>
public class DeckNoticeData : CharNoticeData
{
    /// <summary>The unique indexes of party slots 0 to 3, ","-separated, "-1" for an empty slot.</summary>
    public string m_CurSelectedChar = string.Empty;

    /// <summary>The party's hero records in the party text format; another player's data, read leniently.</summary>
    public string m_Char4Infos = string.Empty;

    /// <summary>A shared party from one "getdecknotice" row (columns 7 and 8 after the comment's).</summary>
    public static new DeckNoticeData Read(ReplyRows rows, int row)
    {
        var data = new DeckNoticeData();
        data.ReadCommon(rows, row);
        data.m_CurSelectedChar = rows[row, 7];
        data.m_Char4Infos = rows[row, 8];
        return data;
    }
}
