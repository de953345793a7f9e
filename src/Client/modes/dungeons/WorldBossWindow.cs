using System.Collections;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The world boss window.</summary>
public class WorldBossWindow : HubModeWindow
{
    public WorldBossData m_WorldBossData = new();

    /// <summary>The current boss level: the row number of the world boss table.</summary>
    public int m_WorldBossLevel = 1;

    protected override int MainPanelID => 16250;

    protected override TutorialType? Tutorial => TutorialType.WORLDBOSS;

    /// <summary>Starts a world boss battle: posts "startworldboss" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartWorldBoss() => RequestRoad.Run(BattleStartRequest.Create("startworldboss"), RequestPolicy.Waiting);

    /// <summary>The time of the last battle message this window received; its damage reports send it.</summary>
    public long m_LastMessageTime;

    public IEnumerator REQ_EndWorldBoss() => BattleRequest.Run("endworldboss", m => m.CurSelectedChar().StageStartCnt().AttackPoint().PlayTime());

    public IEnumerator REQ_reportreducehp() => DamageReport.Run("reportreduceworldbosshp", m => m.LastMessageTime(m_LastMessageTime));
}
