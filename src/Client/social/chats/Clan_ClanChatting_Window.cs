using System.Collections;

namespace Client.Social.Chats;

using Client.Net;
using Client.Ui;

/// <summary>
/// The clan chat, on the main layer, for the player's clan of the moment: the list and the newest time seen stay
/// when the player changes clan. Without a clan nothing is sent, but the polls go on (with clan -1). Its poll
/// timer counts from each poll, not from the reply.
/// </summary>
public class Clan_ClanChatting_Window : ChattingWindow
{
    public const int LineText = 268;

    protected override int MainPanelID => 5800;

    protected override string PollCommand => "getclanchat";

    protected override string PollRoutine => nameof(REQ_getclanchat);

    protected override string SendCommand => "addclanchat";

    protected override bool ReplyResetsPoll => false;

    private static int ClanIndex => Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;

    public IEnumerator REQ_getclanchat() => Poll();

    public IEnumerator REQ_addclanchat(string message) => Send(message);

    public string RES_getclanchat(string _Result, string _text) => PollReply(_Result, _text);

    public string RES_addclanchat(string _Result, string _text) => SendReply(_Result);

    protected override bool MaySend() => ClanIndex != -1;

    protected override void AddPollKeys(ServerRequest request) =>
        request.Add("ClanIndex", ClanIndex).Add("LastMessageTime", m_LastMessageTime);

    protected override void AddSendKeys(ServerRequest request, string line) =>
        request.Add("Message", line).Add("ClanIndex", ClanIndex);

    protected override string FormatLine(string nickname, string text) => FloatingNotice.Text(LineText, nickname, text);

    protected override ChatData ReadRow(ReplyRows rows, int row) => ChatData.ClanRow(rows, row);

    protected override void TellTicker(long newest)
    {
        if (Main.m_RealtimeChatting_Window is { } ticker)
        {
            ticker.m_LastClanMessageTime = newest;
        }
    }

    /// <summary>A touch of the clip panel's alpha makes it redraw the new rows before the list moves.</summary>
    protected override void BeforeScroll()
    {
        if (m_UIScrollViewPanel is { } panel)
        {
            panel.Alpha = 0.999f;
            panel.Alpha = 1f;
        }
    }
}
