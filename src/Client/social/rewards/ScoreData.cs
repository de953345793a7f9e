namespace Client.Social.Rewards;

using Client.Net;

/// <summary>One row of the score ranking; floor and play time are kept, not shown.</summary>
public class ScoreData
{
    public int m_FaceIndex;
    public int m_TitleIndex;
    public string m_UserID = string.Empty;
    public int m_FloorNum;
    public int m_PlayTime;

    /// <summary>A ranking row: the name [0], floor [1], play time [2]; throws on a row that does not read.</summary>
    public static ScoreData Read(ReplyRows rows, int row) => new()
    {
        m_UserID = rows[row, 0],
        m_FloorNum = rows.Int(row, 1),
        m_PlayTime = rows.Int(row, 2),
    };
}
