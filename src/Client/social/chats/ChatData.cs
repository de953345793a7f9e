namespace Client.Social.Chats;

using Client.Net;

/// <summary>One chat line. Normal chat lines carry the writer's id; clan chat lines carry the clan instead.</summary>
public class ChatData
{
    /// <summary>The writer; "-1" for a line the client made itself, absent on clan chat lines.</summary>
    public string? m_UserID;
    public int m_ClanIndex;

    /// <summary>Server time in seconds.</summary>
    public long m_CreateTime;
    public string? m_Message;

    /// <summary>A reply row of writer id, time and line (normal and server chat).</summary>
    public static ChatData WriterRow(ReplyRows rows, int row) =>
        new() { m_UserID = rows[row, 0], m_CreateTime = rows.Long(row, 1), m_Message = rows[row, 2] };

    /// <summary>A reply row of clan index, time and line (clan chat); it names no writer.</summary>
    public static ChatData ClanRow(ReplyRows rows, int row) =>
        new() { m_ClanIndex = rows.Int(row, 0), m_CreateTime = rows.Long(row, 1), m_Message = rows[row, 2] };

    /// <summary>A line the client makes itself, such as a channel notice: no writer, so no ban.</summary>
    public static ChatData Notice(string message, long time) => new() { m_UserID = "-1", m_CreateTime = time, m_Message = message };
}
