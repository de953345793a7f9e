using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;
using Client.Stage;
using Client.Ui;

/// <summary>The game-over panel of a battle: gold obtained, retry and lobby. No flow of the game opens it.</summary>
public class GameOverWindow : GameWindow
{
    [Widget(2103)]
    public Label? m_GoldLabel;
    [Widget(2104)]
    public Label? m_BossCallPriceLabel;

    protected override int MainPanelID => 2100;

    public void OpenWindow(StageClearData _pData)
    {
        OptionalWidgets.SetText(m_GoldLabel, _pData.m_iObtainedGold.ToString("N0", CultureInfo.InvariantCulture));
        ShowWindow();
    }

    /// <summary>Only closes the panel.</summary>
    [Button(2101)]
    public void ClickRetryThisStage() => CloseWindow();

    [Button(2102)]
    public void ClickGoLobby()
    {
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        CloseWindow();
    }
}
