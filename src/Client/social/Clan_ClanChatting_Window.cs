using System.Collections;

namespace Client.Social;

using Client.Net;
using Client.Ui;

/// <summary>
/// The clan chat. While it is shown it asks for the lines after the newest one seen every 10 s; its first
/// opening asks at once for the last day's lines.
/// </summary>
public class Clan_ClanChatting_Window : GameWindow
{
    public const long FirstLookBackSeconds = 86400;

    public bool m_FirstOpen = true;

    /// <summary>Server seconds of the newest line seen; sent as "LastMessageTime".</summary>
    public long m_LastMessageTime;
    public float m_ChatUpdateLeftTime;
    public float m_ChatUpdateTime = 10f;

    protected override int MainPanelID => 5800;

    public void OpenWindow()
    {
        m_ChatUpdateLeftTime = 0f;
        if (m_FirstOpen)
        {
            m_FirstOpen = false;
            m_LastMessageTime = (long)Math.Truncate(Main.m_ServerTime - FirstLookBackSeconds);
            StartRoutine(nameof(REQ_getclanchat));
        }

        ShowWindow();
    }

    public IEnumerator REQ_getclanchat() =>
        RequestRoad.Run(
            RequestLayer.Main,
            "getclanchat",
            () => RequestRoad.Create("getclanchat").Add("ClanIndex", Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1).Add("LastMessageTime", m_LastMessageTime),
            RequestPolicy.Background);

    protected override void OnFrame()
    {
        if (!m_isVisible)
        {
            return;
        }

        m_ChatUpdateLeftTime -= Engine.Time.DeltaTime;
        if (m_ChatUpdateLeftTime < 0f)
        {
            m_ChatUpdateLeftTime = m_ChatUpdateTime;
            StartRoutine(nameof(REQ_getclanchat));
        }
    }
}
