/*
 * Fits the inherited channel chat to the normal chat by supplying its panel, command names and
 * line texts; the REQ_ and RES_ methods only hand over to inherited steps.
 */
using System.Collections;

namespace Client.Social.Chats;

using Client.Ui;

/// <summary>The normal chat: the chat of the player's own game server, by channel, on the main layer.</summary>
public class NormalChatting_Window : ChannelChattingWindow
{
    public const int LineText = 271;
    public const int ChannelLineText = 272;

    protected override int MainPanelID => 8800;

    protected override string PollCommand => "getnormalchat";

    protected override string PollRoutine => nameof(REQ_getnormalchat);

    protected override string SendCommand => "addnormalchat";

    public IEnumerator REQ_getnormalchat() => Poll();

    public IEnumerator REQ_addnormalchat(string message) => Send(message);

    public string RES_getnormalchat(string _Result, string _text) => PollReply(_Result, _text);

    public string RES_addnormalchat(string _Result, string _text) => SendReply(_Result);

    /// <summary>
    /// Channel 0 uses text 271 with nickname and line only; channel 3, say, uses text 272 with 3
    /// put before them.
    /// </summary>
    protected override string FormatLine(string nickname, string text) =>
        m_Channel == 0 ? FloatingNotice.Text(LineText, nickname, text) : FloatingNotice.Text(ChannelLineText, m_Channel, nickname, text);
}
