namespace Client.Social;

/// <summary>One chat line. Normal chat lines carry the writer's id; clan chat lines carry the clan instead.</summary>
public class ChatData
{
    /// <summary>The writer; "-1" for a line the client made itself, absent on clan chat lines.</summary>
    public string? m_UserID;
    public int m_ClanIndex;

    /// <summary>Server time in seconds.</summary>
    public long m_CreateTime;
    public string? m_Message;
}
