using System.Globalization;
using Platform.SceneDescription;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes;

using Client.Stage;
using Client.Ui;

/// <summary>
/// The result of a ranked run (the test tower, the two DPS contests): the rank and the points the server kept,
/// and the way back to the hub, whose reopened tab asks for the ranking again. The widgets sit at the same places
/// from each window's base; the mode names how its points read.
/// </summary>
[Button(1, nameof(ClickLobbyBtn), FromBase = true)]
public abstract class StandingResultWindow : GameWindow
{
    [Widget(2, FromBase = true)]
    public Label? m_RankingLabel;

    [Widget(3, FromBase = true)]
    public Label? m_PointLabel;

    // Declared with the layout; nothing draws them.
    public SceneObject? m_SuccessRoot;
    public SceneObject? m_FailRoot;

    public void OpenWindow(StandingRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        ShowWindow();
        OptionalWidgets.SetText(m_RankingLabel, record.m_iCurRanking.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_PointLabel, PointText(record));
    }

    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }

    protected abstract string PointText(StandingRecord record);
}
