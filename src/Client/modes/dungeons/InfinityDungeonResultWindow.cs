using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Ui;

/// <summary>The result of an infinity dungeon run: the rank and points the server gave it.</summary>
[Button(7551, nameof(ClickLobbyBtn))]
public class InfinityDungeonResultWindow : GameWindow
{
    [Widget(7552)]
    public Label? m_RankingLabel;

    [Widget(7553)]
    public Label? m_PointLabel;

    protected override int MainPanelID => 7550;

    public void OpenWindow(InfinityDungeonBossData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        ShowWindow();
        OptionalWidgets.SetText(m_RankingLabel, record.m_iCurRanking.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_PointLabel, CommonFuctions.DoubleToString(record.m_AttackPoint));
    }

    /// <summary>Back to the content hub on the infinity dungeon's tab, whose opening asks for the ranking again.</summary>
    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }
}
