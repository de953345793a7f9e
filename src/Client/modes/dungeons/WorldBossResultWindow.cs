using Platform.SceneDescription;

namespace Client.Modes.Dungeons;

/// <summary>The result of a world boss battle: the player's new rank and points.</summary>
[Button(16351, nameof(ClickLobbyBtn))]
public class WorldBossResultWindow : StandingResultWindow
{
    protected override int MainPanelID => 16350;

    public void OpenWindow(WorldBossData pWorldBossData)
    {
        ArgumentNullException.ThrowIfNull(pWorldBossData);
        Show(pWorldBossData.m_iCurRanking, pWorldBossData.m_AttackPoint);
    }
}
