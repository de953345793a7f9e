using System.Collections;
using Platform.SceneDescription;

namespace Client.Social.Chats;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>
/// The chat ticker: a one-line strip that shows a newly arrived line for 3 s. From the first arrival in the lobby
/// it polls every 30 s, a clan member alternating clan and normal chat, and skips (without making up) the poll of
/// a chat whose window is shown. The option <see cref="OptionTypeIndex.RealTimeChat"/> pauses all of it, timers
/// included. Its normal poll also carries the server's event-time flag.
/// </summary>
public class RealtimeChatting_Window : GameWindow
{
    public const float ShowSeconds = 3f;
    public const int TickerLineText = 273;

    [Widget(8851)]
    public ClanChatLine? m_CurChatLine;

    /// <summary>Newest normal-chat and clan-chat times seen, server seconds; the chat windows write them too.</summary>
    public long m_LastNorMessageTime;
    public long m_LastClanMessageTime;

    /// <summary>The ticker runs (set by <see cref="ShowStart"/>).</summary>
    public bool m_bUpdateEnable;

    /// <summary><see cref="ShowStart"/> has not yet run.</summary>
    public bool m_chatinitonce = true;

    /// <summary>Seconds left to show the current line.</summary>
    public float m_MessageShowTime = 2f;
    public float m_ChatUpdateLeftTime = 30f;
    public float m_ChatUpdateTime = 30f;

    /// <summary>Whether the next poll may be the clan one.</summary>
    public bool m_ChatToggle;

    protected override int MainPanelID => 8850;

    private static int ClanIndex => Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;

    /// <summary>The first entry into the lobby switches the ticker on from the server clock of that moment; later entries do nothing.</summary>
    public void ShowStart()
    {
        if (!m_chatinitonce)
        {
            return;
        }

        m_bUpdateEnable = true;
        m_chatinitonce = false;
        m_LastNorMessageTime = m_LastClanMessageTime = (long)Main.m_ServerTime;
    }

    public void OpenWindow() => ShowWindow();

    public void SetMessage(ChatData line)
    {
        m_MessageShowTime = ShowSeconds;
        m_CurChatLine?.SetData(line);
    }

    public IEnumerator REQ_getnormalchat2() =>
        RequestRoad.Run(RequestLayer.Main, "getnormalchat2", () => RequestRoad.Create("getnormalchat2")
            .Add("LastMessageTime", m_LastNorMessageTime).Add("Channel", Main.m_NormalChatting_Window?.m_Channel ?? 0), RequestPolicy.Background);

    public IEnumerator REQ_getclanchat2() =>
        RequestRoad.Run(RequestLayer.Main, "getclanchat2", () => RequestRoad.Create("getclanchat2")
            .Add("ClanIndex", ClanIndex).Add("LastMessageTime", m_LastClanMessageTime), RequestPolicy.Background);

    /// <summary>A line sent from the strip itself, without a channel; its reply is the normal chat's. Nothing in the game starts it.</summary>
    public IEnumerator REQ_addnormalchat(string message) =>
        RequestRoad.Run(
            RequestRoad.Create("addnormalchat").Add("Message", FloatingNotice.Text(TickerLineText, Main.m_UserData?.m_UserInfo.m_NickName ?? string.Empty, message)),
            RequestPolicy.Waiting);

    /// <summary>The rows from the last to the first, so the first stays shown; each sets the event flag.</summary>
    public string RES_getnormalchat2(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Line: ChatData.WriterRow(r, i), EventTime: r.Int(i, 3)));
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var (line, eventTime) = rows[i];
            if (Main.m_UserData is { } data)
            {
                data.m_isEventTime = eventTime;
            }

            Main.m_LobbyWindowManager?.UpdateEventTime();
            Show(line);
            m_LastNorMessageTime = Math.Max(m_LastNorMessageTime, line.m_CreateTime);
        }

        m_ChatUpdateLeftTime = m_ChatUpdateTime;
        return _Result;
    }

    /// <summary>The rows from the first to the last, so the last stays shown; the poll timer is not reset.</summary>
    public string RES_getclanchat2(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var line in ReplyReader.ReadAll(_text, ChatData.ClanRow))
        {
            Show(line);
            m_LastClanMessageTime = Math.Max(m_LastClanMessageTime, line.m_CreateTime);
        }

        return _Result;
    }

    protected override void OnFrame()
    {
        if (!m_bUpdateEnable || Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.RealTimeChat) != true)
        {
            return;
        }

        var delta = Engine.Time.DeltaTime;
        m_MessageShowTime -= delta;
        if (m_isVisible && m_MessageShowTime < 0f)
        {
            CloseWindow();
        }

        m_ChatUpdateLeftTime -= delta;
        if (m_ChatUpdateLeftTime >= 0f)
        {
            return;
        }

        m_ChatUpdateLeftTime = m_ChatUpdateTime;
        var clanTurn = m_ChatToggle;
        m_ChatToggle = !m_ChatToggle;
        if (clanTurn && ClanIndex != -1)
        {
            if (Main.m_Clan_ClanChatting_Window?.m_isVisible != true)
            {
                StartRoutine(nameof(REQ_getclanchat2));
            }

            return;
        }

        if (Main.m_NormalChatting_Window?.m_isVisible != true)
        {
            StartRoutine(nameof(REQ_getnormalchat2));
        }
    }

    private void Show(ChatData line)
    {
        SetMessage(line);
        OpenWindow();
    }
}
