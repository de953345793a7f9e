using System.Collections;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The raid window.</summary>
public class DefenseTownWindow : HubModeWindow
{
    /// <summary>The raid boss of the current raid; its level is the level of every monster of a raid battle.</summary>
    public RaidBossTable? m_CurRaidBossTable;

    protected override int MainPanelID => 7600;

    protected override TutorialType? Tutorial => TutorialType.RAID;

    /// <summary>Resets the raid for jewels: posts "resetraid" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetraid() => RequestRoad.Run(RequestRoad.Create("resetraid"), RequestPolicy.Waiting);

    public IEnumerator REQ_EndRaid() =>
        BattleRequest.Run("endraid", m => m.StageStartCnt().Add("RaidBossIndex", m_CurRaidBossTable?.m_Index ?? -1).ClearFlag("isWin"));

    /// <summary>The party window's enter: the raid's start request.</summary>
    public void ClickEnterBattle() => StartRoutine(ModeNotBuilt.Refuse("raid", "startraid"));
}
