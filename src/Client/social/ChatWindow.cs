using System.Collections;

namespace Client.Social;

using Client.Ui;

/// <summary>The chat window holding the normal, clan and server chats.</summary>
public class ChatWindow : GameWindow
{
    protected override int MainPanelID => 8400;

    /// <summary>Opens on the normal chat: the clan and server chats closed.</summary>
    public void OpenWindow()
    {
        Main.m_Clan_ClanChatting_Window?.CloseWindow();
        Main.m_ServerChatting_Window?.CloseWindow();
        ShowWindow();
    }

    /// <summary>Also closes the three chats.</summary>
    public override void CloseWindow()
    {
        Main.m_NormalChatting_Window?.CloseWindow();
        Main.m_Clan_ClanChatting_Window?.CloseWindow();
        Main.m_ServerChatting_Window?.CloseWindow();
        base.CloseWindow();
    }

    /// <summary>The clan tab: the normal and server chats close and the clan chat opens.</summary>
    public void ClickClanChat()
    {
        Main.m_NormalChatting_Window?.CloseWindow();
        Main.m_ServerChatting_Window?.CloseWindow();
        Main.m_Clan_ClanChatting_Window?.OpenWindow();
    }

    /// <summary>Hides a player's lines from the chat: posts "banchat" and ends once its reply is handled.</summary>
    public IEnumerator REQ_banchat(string _BanChatUserID) => ChatBan.Request(_BanChatUserID);
}
