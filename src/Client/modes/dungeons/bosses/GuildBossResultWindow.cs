using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Data;
using Client.Ui;
using Client.Wars;

/// <summary>The result of a guild boss battle: how far the clan has brought the boss down and the player's share of it.</summary>
[Button(15111, nameof(GoBack))]
public class GuildBossResultWindow : GameWindow
{
    [Widget(15101)]
    public Label? m_MapNameLabel;

    [Widget(15102)]
    public Label? m_MyConquerPercentageLabel;

    [Widget(15103)]
    public Label? m_MyAttackDamageLabel;

    [Widget(15120)]
    public Slider? m_ConquerProgressGauge;

    [Widget(15121)]
    public Label? m_ConquerPercentLabel;

    [Widget(15122)]
    public Label? m_HPLabel;

    protected override int MainPanelID => 15100;

    /// <summary>A boss without a known maximum shows no progress and no share rather than a division by 0.</summary>
    public void OpenWindow(AzitResultInfo _pAzitResultInfo)
    {
        ArgumentNullException.ThrowIfNull(_pAzitResultInfo);
        var r = _pAzitResultInfo;
        ShowWindow();
        if (Main.m_GameTableManager?.Find_GBT_Table(r.iAttackAzitIndex) is { } row)
        {
            OptionalWidgets.SetText(m_MapNameLabel, row.m_Name[TableLanguage.Current] ?? string.Empty);
        }

        var known = r.iMaxHP > 0d;
        var progress = known ? 1f - (float)(r.iLeftHP / r.iMaxHP) : 0f;
        OptionalWidgets.SetGauge(m_ConquerProgressGauge, progress);
        OptionalWidgets.SetText(m_ConquerPercentLabel, (progress * 100f).ToString("N0", CultureInfo.InvariantCulture) + "%");
        OptionalWidgets.SetText(m_MyConquerPercentageLabel, (known ? r.iAttackPoint / r.iMaxHP * 100d : 0d).ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_MyAttackDamageLabel, r.iAttackPoint.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_HPLabel, CommonFuctions.DoubleToString(r.iLeftHP) + " / " + CommonFuctions.DoubleToString(r.iMaxHP));
    }

    /// <summary>Back to the lobby and the hub's guild boss tab, whose window asks for the clan's boss again.</summary>
    public void GoBack()
    {
        CloseWindow();
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        Main.m_ArenaWindow?.OpenWindow(ArenaWindowOpenType.GuildBoss);
    }
}
