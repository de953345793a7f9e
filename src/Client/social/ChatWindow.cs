using System.Collections;

namespace Client.Social;

using Client.Net;
using Client.Ui;

/// <summary>The chat window holding the normal, clan and server chats.</summary>
public class ChatWindow : GameWindow
{
    public const int BannedText = 267;
    public const int UnknownUserText = 115;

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

    /// <summary>Reply of every "banchat": "1" tells the player is banned and closes the chat hub; "2" tells the player is unknown.</summary>
    public string RES_banchat(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                FloatingNotice.PostText(BannedText);
                CloseWindow();
                break;
            case "2":
                FloatingNotice.PostText(UnknownUserText);
                break;
            default:
                ReplyReader.NoticeOnZero(_Result);
                break;
        }

        return _Result;
    }
}
