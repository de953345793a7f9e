namespace Client;

using Client.Social.Chats;

// The registry entries of the chats.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static Clan_ClanChatting_Window? m_Clan_ClanChatting_Window;
    public static ChatWindow? m_ChatWindow;
    public static NormalChatting_Window? m_NormalChatting_Window;
    public static RealtimeChatting_Window? m_RealtimeChatting_Window;
    public static ServerChatting_Window? m_ServerChatting_Window;
}
