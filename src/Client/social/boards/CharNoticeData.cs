namespace Client.Social.Boards;

using Client.Net;

/// <summary>One comment of a board, as the server sent it.</summary>
public class CharNoticeData
{
    public int m_ID;

    /// <summary>Not sent by the server.</summary>
    public string m_UserID = string.Empty;
    public string m_UserNickName = string.Empty;

    /// <summary>The writer's rating when writing; it arrives as a whole number.</summary>
    public double m_BattleRating;
    public long m_CreateTime;
    public string m_Message = string.Empty;
    public int m_likeCnt;
    public int m_ServerIndex;

    /// <summary>Columns 0 to 6 of a board reply row: id, nickname, rating, time, text, likes, server.</summary>
    protected void ReadCommon(ReplyRows rows, int row)
    {
        m_ID = rows.Int(row, 0);
        m_UserNickName = rows[row, 1];
        m_BattleRating = rows.Int(row, 2);
        m_CreateTime = rows.Long(row, 3);
        m_Message = rows[row, 4];
        m_likeCnt = rows.Int(row, 5);
        m_ServerIndex = rows.Int(row, 6);
    }

    /// <summary>A comment from one "getcharnotice" row; throws on a row that does not read.</summary>
    public static CharNoticeData Read(ReplyRows rows, int row)
    {
        var data = new CharNoticeData();
        data.ReadCommon(rows, row);
        return data;
    }
}
