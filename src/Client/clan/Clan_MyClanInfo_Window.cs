using System.Collections;

namespace Client.Clan;

using Client.Net;
using Client.Ui;

/// <summary>The player's own clan.</summary>
public class Clan_MyClanInfo_Window : GameWindow
{
    /// <summary>A clan daily reward is waiting (login).</summary>
    public int m_isExistClanReward;

    protected override int MainPanelID => 5500;

    /// <summary>Leaves the clan: posts "leaveclan" and ends once its reply is handled.</summary>
    public IEnumerator REQ_leaveclan() => RequestRoad.Run(ClanRequest.Create("leaveclan"), RequestPolicy.Waiting);

    /// <summary>The player's clan as the server keeps it: posts "myclaninfo" and ends once its reply is handled.</summary>
    public IEnumerator REQ_myclaninfo() => RequestRoad.Run(ClanRequest.Create("myclaninfo"), RequestPolicy.Waiting);
}
