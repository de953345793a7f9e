using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby;

using Client.Net;
using Client.Ui;

// The lobby's own requests and the raid ticket countdown.
public partial class LobbyWindowManager
{
    /// <summary>A timed raid ticket accrues every this many seconds.</summary>
    public const double TicketSeconds = 300;

    // "05:00" to "00:00", so the once-a-second redraw makes no text.
    private static readonly string[] CountdownTexts = BuildCountdownTexts();

    [Widget(6196)]
    public Label? m_TimeTicketLeftTimeLabel;

    /// <summary>The local time of the last raid ticket countdown step.</summary>
    public DateTime m_LastCheckTime;

    /// <summary>A "gettimeticket" request is under way.</summary>
    public bool m_SendGetTimeTicketPacket;

    /// <summary>Time to the next redraw of the countdown.</summary>
    private readonly SecondTicker _labelTick = new();

    /// <summary>The gift box switch pressed: sends its new state.</summary>
    public void ClickRubyGiftBoxOnOffToggle() =>
        StartRoutine(REQ_ChangeGiftBoxToggle(m_GiftGaugeOnOffToggle is { Value: true } ? 1 : 0));

    public IEnumerator REQ_ChangeGiftBoxToggle(int _isOn) =>
        RequestRoad.Run(RequestRoad.Create("changegiftboxtoggle").Add("GiftBoxToggle", _isOn), RequestPolicy.Waiting);

    public IEnumerator REQ_GetServerTime() => RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting);

    /// <summary>Claims the tickets accrued; the flag is cleared however the request ends, so the next step can ask again.</summary>
    public IEnumerator REQ_gettimeticket()
    {
        m_SendGetTimeTicketPacket = true;
        try
        {
            yield return RequestRoad.Run(RequestRoad.Create("gettimeticket"), RequestPolicy.Waiting);
        }
        finally
        {
            m_SendGetTimeTicketPacket = false;
        }
    }

    public string RES_ChangeGiftBoxToggle(string _Result, string _text)
    {
        return ReplyReader.NoticeOnZero(_Result);
    }

    /// <summary>"getservertime": on "1" the server clock is column 1 of the first row (seconds); on "0" an empty notice.</summary>
    public string RES_GetServerTime(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var rows = new ReplyRows(_text);
            if (rows.Count > 0 && rows[0].Length > 1 && double.TryParse(rows[0][1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds))
            {
                Main.m_ServerTime = seconds;
            }
            else
            {
                Log.Warning("getservertime: the reply holds no server time; the clock is unchanged");
            }
        }

        return ReplyReader.NoticeOnZero(_Result);
    }

    /// <summary>"1": each row sets the raid ticket total and the seconds since the last ticket; a bad row changes nothing.</summary>
    public string RES_gettimeticket(string _Result, string _text)
    {
        if (_Result == "1")
        {
            var read = ReplyReader.ReadAll(_text, (rows, i) => (rows.Long(i, 1), rows.Int(i, 2)));

            foreach (var (tickets, elapsed) in read)
            {
                if (Main.m_UserData is { } data)
                {
                    data.m_RaidTicketController.SetValue(tickets);
                    data.iTimeRaidTicketLastGetTime = elapsed;
                }

                m_SendGetTimeTicketPacket = false;
            }
        }

        return ReplyReader.NoticeOnZero(_Result);
    }

    /// <summary>One step of the countdown: device time is added, and once a second the label is redrawn or the tickets claimed.</summary>
    public void UpdateTimeTicketLeftTime()
    {
        if (Main.m_UserData is not { GetiTimeRaidTicketLastGetTime: true } data)
        {
            return;
        }

        var now = Engine.Time.LocalNow;
        data.iTimeRaidTicketLastGetTime += (now - m_LastCheckTime).TotalSeconds;
        m_LastCheckTime = now;
        if (!_labelTick.Due(Engine.Time.DeltaTime))
        {
            return;
        }

        if (data.iTimeRaidTicketLastGetTime < TicketSeconds)
        {
            UpdateTimeTicketLeftTimeLabel();
        }
        else if (!m_SendGetTimeTicketPacket)
        {
            StartRoutine(REQ_gettimeticket());
        }
    }

    /// <summary>"mm:ss" of the time left to the next ticket.</summary>
    public void UpdateTimeTicketLeftTimeLabel()
    {
        var left = (int)(TicketSeconds - (Main.m_UserData?.iTimeRaidTicketLastGetTime ?? 0));
        if (m_TimeTicketLeftTimeLabel is not null)
        {
            m_TimeTicketLeftTimeLabel.Text = (uint)left < (uint)CountdownTexts.Length ? CountdownTexts[left] : CountdownText(left);
        }
    }

    public static string CountdownText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60 % 60, seconds % 60);

    private static string[] BuildCountdownTexts()
    {
        var texts = new string[(int)TicketSeconds + 1];
        for (var s = 0; s < texts.Length; s++)
        {
            texts[s] = CountdownText(s);
        }

        return texts;
    }
}
