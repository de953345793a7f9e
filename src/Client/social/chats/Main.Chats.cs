namespace Client;

using Client.Social.Chats;

// The registry entries of the chats; start-up copies each temp_ (set on the scene) into its m_.
public partial class Main
{
    public static Clan_ClanChatting_Window? m_Clan_ClanChatting_Window;
    public static ChatWindow? m_ChatWindow;
    public static NormalChatting_Window? m_NormalChatting_Window;
    public static RealtimeChatting_Window? m_RealtimeChatting_Window;
    public static ServerChatting_Window? m_ServerChatting_Window;

    public Clan_ClanChatting_Window? temp_Clan_ClanChatting_Window;
    public ChatWindow? temp_ChatWindow;
    public NormalChatting_Window? temp_NormalChatting_Window;
    public RealtimeChatting_Window? temp_RealtimeChatting_Window;
    public ServerChatting_Window? temp_ServerChatting_Window;
}
