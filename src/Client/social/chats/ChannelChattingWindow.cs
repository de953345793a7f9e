using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Chats;

using Client.Net;
using Client.Ui;

/// <summary>
/// A chat with numbered channels (the normal and the server chat): the channel goes with every poll and send, and
/// a change of channel shows a notice line. The last time seen is kept across channels.
/// </summary>
public abstract class ChannelChattingWindow : ChattingWindow
{
    public const int AllChannelText = 269;
    public const int ChannelText = 270;

    private const int ChannelInputID = 15;
    private const int AllChannelID = 16;

    [Widget(ChannelInputID, FromBase = true)]
    public InputField? m_ChannelInput;

    /// <summary>The chosen channel; 0 is the common one.</summary>
    public int m_Channel;

    [Button(AllChannelID, FromBase = true)]
    public void ClickAllChannel()
    {
        m_Channel = 0;
        AppendNotice(FloatingNotice.Text(AllChannelText));
    }

    /// <summary>Any whole number is a channel (the server keeps the lines of whatever channel is asked); other text changes nothing.</summary>
    public void OnSummitChannel()
    {
        if (!int.TryParse(m_ChannelInput?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var channel))
        {
            return;
        }

        m_Channel = channel;
        AppendNotice(FloatingNotice.Text(ChannelText, channel));
    }

    protected override void AddPollKeys(ServerRequest request) =>
        request.Add("LastMessageTime", m_LastMessageTime).Add("Channel", m_Channel);

    protected override void AddSendKeys(ServerRequest request, string line) =>
        request.Add("Channel", m_Channel).Add("Message", line);

    protected override ChatData ReadRow(ReplyRows rows, int row) => ChatData.WriterRow(rows, row);

    /// <summary>Both channel chats feed the ticker's normal time.</summary>
    protected override void TellTicker(long newest)
    {
        if (Main.m_RealtimeChatting_Window is { } ticker)
        {
            ticker.m_LastNorMessageTime = newest;
        }
    }

    protected override void OnInitGUI()
    {
        base.OnInitGUI();
        if (m_ChannelInput is not null)
        {
            m_ChannelInput.Submitted += _ => OnSummitChannel();
        }
    }
}
