namespace Client.Social.Rewards;

using Client.Net;

/// <summary>One mail of the box, as the mail list reply gives it.</summary>
public class MailBoxData
{
    /// <summary>The type of the player's own text mails; every other type is a reward mail.</summary>
    public const string TextMailType = "Mail";

    /// <summary>The sender the game's own mails carry.</summary>
    public const string GameSender = "Admin";

    public string m_From = string.Empty;
    public string m_To = string.Empty;
    public string m_SendTime = string.Empty;
    public string m_MailType = string.Empty;
    public int m_TempValue;
    public int m_Value;
    public int m_UniqueIndex;
    public string m_Message = string.Empty;

    public bool IsTextMail => m_MailType == TextMailType;

    /// <summary>Row <paramref name="row"/> of a mail list reply: the eight columns in order.</summary>
    public static MailBoxData Read(ReplyRows rows, int row) => new()
    {
        m_From = rows[row, 0],
        m_To = rows[row, 1],
        m_SendTime = rows[row, 2],
        m_MailType = rows[row, 3],
        m_TempValue = rows.Int(row, 4),
        m_Value = rows.Int(row, 5),
        m_UniqueIndex = rows.Int(row, 6),
        m_Message = rows[row, 7],
    };
}
