namespace Client.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Stage;

/// <summary>The result of a world boss battle: the player's new rank and points.</summary>
public class WorldBossResultWindow : StandingResultWindow
{
    protected override int MainPanelID => 16350;

    public void OpenWindow(WorldBossData pWorldBossData) => OpenWindow((StandingRecord)pWorldBossData);

    protected override string PointText(StandingRecord record) => CommonFuctions.DoubleToString(((WorldBossData)record).m_AttackPoint);
}
