namespace Client.Wars;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Ui;

/// <summary>The map of the clan territory war.</summary>
public class AzitMapWindow : HubModeWindow
{
    /// <summary>The war's state and battle as the login reply gives them.</summary>
    public int m_AzitBattleState;
    public int m_AzitBattleUniqueIndex;

    /// <summary>Start and end of the next war, in seconds of the server clock.</summary>
    public int m_NextAzitBattleTime;
    public int m_NextAzitBattleEndTime;

    protected override int MainPanelID => 9500;

    protected override TutorialType? Tutorial => TutorialType.AZIT;

    /// <summary>Hides the map and shows the lobby's gold panel again.</summary>
    public override void CloseWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        base.CloseWindow();
    }
}
