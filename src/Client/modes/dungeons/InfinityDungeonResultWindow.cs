namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Stage;

/// <summary>The result of an infinity dungeon run: the rank and points the server gave it.</summary>
public class InfinityDungeonResultWindow : StandingResultWindow
{
    protected override int MainPanelID => 7550;

    public void OpenWindow(InfinityDungeonBossData record) => OpenWindow((StandingRecord)record);

    protected override string PointText(StandingRecord record) => CommonFuctions.DoubleToString(((InfinityDungeonBossData)record).m_AttackPoint);
}
