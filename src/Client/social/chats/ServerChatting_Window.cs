using System.Collections;

namespace Client.Social.Chats;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>
/// The server chat: a chat shared across game servers, by channel, on the five-win layer. Its lines name the
/// writer's server; its ban goes on its own layer too and closes only this tab.
/// </summary>
public class ServerChatting_Window : ChannelChattingWindow
{
    public const int LineText = 320;
    public const int ChannelLineText = 321;

    protected override int MainPanelID => 13300;

    protected override RequestLayer Layer => RequestLayer.FiveWin;

    protected override string PollCommand => "getserverchat";

    protected override string PollRoutine => nameof(REQ_getserverchat);

    protected override string SendCommand => "addserverchat";

    public IEnumerator REQ_getserverchat() => Poll();

    public IEnumerator REQ_addserverchat(string message) => Send(message);

    public string RES_getserverchat(string _Result, string _text) => PollReply(_Result, _text);

    public string RES_addserverchat(string _Result, string _text) => SendReply(_Result);

    /// <summary>Hides a player's lines from the server chat: "banchat" on the five-win layer.</summary>
    public IEnumerator REQ_banchat(string _BanChatUserID) => ChatBan.Request(_BanChatUserID, RequestLayer.FiveWin);

    /// <summary>"1" closes this tab only (the hub stays open); "2" tells a ban may be asked once.</summary>
    public string RES_banchat(string _Result, string _text) => ChatBan.Reply(_Result, _text, FixedTexts.OnlyOnce, CloseWindow);

    protected override string FormatLine(string nickname, string text)
    {
        var server = CommonFuctions.GetServerName(Main.m_UserData?.m_SelectedServerIndex ?? 0);
        return m_Channel == 0
            ? FloatingNotice.Text(LineText, server, nickname, text)
            : FloatingNotice.Text(ChannelLineText, server, m_Channel, nickname, text);
    }
}
