using Platform.Scene;

namespace Client;

/// <summary>The campaign world map.</summary>
public class WorldMapWindow : GameWindow
{
    /// <summary>Buttons to the other content, hidden in the elite copy.</summary>
    public SceneObject? m_OtherDungeonBtnRoot;

    /// <summary>Shown in the elite copy.</summary>
    public SceneObject? m_EliteEffectObj;

    /// <summary>The difficulty tab bar; the stage list hides it while it is open.</summary>
    public SceneObject? m_DiffRoot;

    protected override int MainPanelID => 9200;

    /// <summary>Hides the currency panel and opens the map.</summary>
    public void OpenWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(false);
        ShowWindow();
    }

    /// <summary>Closes the map; the lobby's state machine then returns to the lobby.</summary>
    public void ClickCloseBtn()
    {
        CloseWindow();
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
    }

    /// <summary>Also shows the lobby's gold panel again.</summary>
    public override void CloseWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        base.CloseWindow();
    }

    /// <summary>The map keeps its focus where it is.</summary>
    public void SetResetFocus()
    {
    }

    protected override void OnInitGUI() => m_DiffRoot = Find<SceneObject>(9299);
}
