using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.Pvp;

using Client.Ui;

/// <summary>The result of a PvP battle: won or lost and, after a win, the jewels it earned.</summary>
[Button(3909, nameof(ClickLobbyBtn))]
public class PvPResultWindow : GameWindow
{
    [Widget(3901)]
    public SceneObject? m_SuccessRoot;

    [Widget(3902)]
    public SceneObject? m_FailRoot;

    [Widget(3906)]
    public Label? m_RewardRubyCntLabel;

    protected override int MainPanelID => 3900;

    public void OpenWindow(PvPWindowData _pPvPWindowData)
    {
        ArgumentNullException.ThrowIfNull(_pPvPWindowData);
        ShowWindow();
        var won = _pPvPWindowData.m_isWin == 1;
        WinLossLook.Show(won, m_SuccessRoot, m_FailRoot);
        if (won)
        {
            OptionalWidgets.SetText(m_RewardRubyCntLabel, _pPvPWindowData.m_iRewardRubyCnt.ToString("N0", CultureInfo.CurrentCulture));
        }
    }

    /// <summary>Back to the content hub on the PvP tab, whose opening asks for the seats again.</summary>
    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }
}
