using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.LogBridge;

using Client.Ui;

/// <summary>The result of a log bridge attack: won or lost, the rank and points; back leads to the log bridge tab.</summary>
[Button(7509, nameof(ClickLobbyBtn))]
public class LogbridgeResultWindow : GameWindow
{
    [Widget(7501)]
    public SceneObject? m_SuccessRoot;

    [Widget(7502)]
    public SceneObject? m_FailRoot;

    [Widget(7510)]
    public Label? m_RankingLabel;

    [Widget(7511)]
    public Label? m_PointLabel;

    protected override int MainPanelID => 7500;

    public void OpenWindow(LogbridgeWindowData _Data)
    {
        ArgumentNullException.ThrowIfNull(_Data);
        ShowWindow();
        var won = _Data.m_isWin == 1;
        Main.m_SFXManager?.PlaySound(won ? "victory_2" : "stagefail_2", false, 1f);
        m_SuccessRoot?.SetActive(won);
        m_FailRoot?.SetActive(!won);

        // Unlike the bridge window, the result shows rank 0 as it is.
        OptionalWidgets.SetText(m_RankingLabel, _Data.m_CurRanking.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_PointLabel, _Data.m_CurPoint.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Back to the content hub on the log bridge tab, whose opening redraws the bridge.</summary>
    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }
}
