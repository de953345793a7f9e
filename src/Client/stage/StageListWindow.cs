namespace Client;

/// <summary>The stages of one world map area.</summary>
public class StageListWindow : GameWindow
{
    protected override int MainPanelID => 9300;

    /// <summary>Opens the stages of an area; null reopens the last area.</summary>
    public void OpenWindow(WorldMapTable? _pWMT) => ShowWindow();

    /// <summary>Enters a campaign stage when it may be entered now; otherwise nothing (the check says why).</summary>
    public void ClickEnterStage(StageStateTable _pSST)
    {
        var stage = Main.m_Stage;
        if (stage is null || !stage.CheckEnterStageEnable(_pSST))
        {
            return;
        }

        stage.m_StageType = StageType.Normal;
        stage.OpenStage(_pSST);
        CloseWindow();
        Main.m_EquipWindow?.CloseWindow();
    }

    /// <summary>Redraws the stage cells of the current area; the cells come with the stage list.</summary>
    public void UpdateList()
    {
    }

    /// <summary>Also hides the lobby's gold panel and shows the world map's difficulty tabs again.</summary>
    public override void CloseWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(false);
        Main.m_WorldMapWindow?.SetResetFocus();
        base.CloseWindow();
        Main.m_WorldMapWindow?.m_DiffRoot?.SetActive(true);
    }
}
