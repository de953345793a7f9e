using System.Collections;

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

    protected override int MainPanelID => 7100;

    protected override TutorialType? Tutorial => TutorialType.LOGBRIDGE;

    /// <summary>Buys the attacks back for jewels: posts "resetlogbridgeattackcnt" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetlogbridgeattackcnt() => RequestRoad.Run(RequestRoad.Create("resetlogbridgeattackcnt"), RequestPolicy.Waiting);
}
