using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Ui;

/// <summary>
/// The result of a ranked mode's battle: the rank and points the server gave it (widgets 2 and 3 from the
/// window's own number), and the way back to the hub on the mode's tab, whose opening asks for the ranking again.
/// </summary>
public abstract class StandingResultWindow : GameWindow
{
    [Widget(2, FromBase = true)]
    public Label? m_RankingLabel;

    [Widget(3, FromBase = true)]
    public Label? m_PointLabel;

    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }

    protected void Show(int rank, double points)
    {
        ShowWindow();
        OptionalWidgets.SetText(m_RankingLabel, rank.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_PointLabel, CommonFuctions.DoubleToString(points));
    }
}
