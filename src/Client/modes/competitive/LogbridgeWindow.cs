using System.Collections;
using Platform.Time;

namespace Client.Modes.Competitive;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Net;
using Client.Ui;

/// <summary>The log bridge window.</summary>
public class LogbridgeWindow : HubModeWindow
{
    /// <summary>The local time the login reply delivered the log bridge counters at.</summary>
    public DateTime m_LastCheckTime;

    /// <summary>The monotonic clock's reading taken with <see cref="m_LastCheckTime"/>; elapsed time is counted from it, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;

    protected override int MainPanelID => 7100;

    protected override TutorialType? Tutorial => TutorialType.LOGBRIDGE;

    /// <summary>Buys the attacks back for jewels: posts "resetlogbridgeattackcnt" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetlogbridgeattackcnt() => RequestRoad.Run(RequestRoad.Create("resetlogbridgeattackcnt"), RequestPolicy.Waiting);
}
