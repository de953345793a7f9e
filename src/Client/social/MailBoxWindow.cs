using System.Collections;

namespace Client.Social;

using Client.Net;
using Client.Ui;

/// <summary>The mail box.</summary>
public class MailBoxWindow : GameWindow
{
    protected override int MainPanelID => 3200;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>The mail list: posts "getmaillist" and ends once its reply is handled.</summary>
    public IEnumerator REQ_GetMailList() => RequestRoad.Run(RequestRoad.Create("getmaillist"), RequestPolicy.Waiting);
}
