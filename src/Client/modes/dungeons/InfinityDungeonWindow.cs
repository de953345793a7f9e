using System.Collections;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The infinity dungeon window.</summary>
public class InfinityDungeonWindow : HubModeWindow
{
    public InfinityDungeonBossData m_InfinityDungeonBossData = new();

    protected override int MainPanelID => 8350;

    protected override TutorialType? Tutorial => TutorialType.INFINITYDUNGEON;

    /// <summary>Starts an infinity dungeon run: posts "startinfinitydungeon" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartInfinityDungeon() => RequestRoad.Run(BattleStartRequest.Create("startinfinitydungeon"), RequestPolicy.Waiting);

    public IEnumerator REQ_EndInfinityDungeon() =>
        BattleRequest.Run("endinfinitydungeon", m => m.CurSelectedChar().StageStartCnt().AttackPoint().PlayTime());
}
