using System.Globalization;
using Platform.Ui;

namespace Client.Battle;

using Client.Core;
using Client.Stage;
using Client.Ui;

/// <summary>The game-over panel of a battle: gold obtained, retry and lobby. No flow of the game opens it.</summary>
public class GameOverWindow : GameWindow
{
    public Label? m_GoldLabel;
    public Label? m_BossCallPriceLabel;

    protected override int MainPanelID => 2100;

    public void OpenWindow(StageClearData _pData)
    {
        OptionalWidgets.SetText(m_GoldLabel, _pData.m_iObtainedGold.ToString("N0", CultureInfo.InvariantCulture));
        ShowWindow();
    }

    /// <summary>Only closes the panel.</summary>
    public void ClickRetryThisStage() => CloseWindow();

    public void ClickGoLobby()
    {
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        CloseWindow();
    }

    protected override void OnInitGUI()
    {
        m_GoldLabel = Find<Label>(2103);
        m_BossCallPriceLabel = Find<Label>(2104);
        UI_IDManager.SetButtonEvent(2101, this, nameof(ClickRetryThisStage));
        UI_IDManager.SetButtonEvent(2102, this, nameof(ClickGoLobby));
    }
}
