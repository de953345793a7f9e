using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Ui;

/// <summary>
/// The result of one war battle: how much of the area is taken, the player's share and damage, and the HP left
/// over the full HP. Every war kind's result window has these widgets at the same places of its block.
/// </summary>
[Button(11, nameof(GoBack), FromBase = true)]
public abstract class WarResultWindow : GameWindow
{
    [Widget(20, FromBase = true)]
    public Slider? m_ConquerProgressGauge;

    [Widget(21, FromBase = true)]
    public Label? m_ConquerPercentLabel;

    [Widget(2, FromBase = true)]
    public Label? m_MyConquerPercentageLabel;

    [Widget(3, FromBase = true)]
    public Label? m_MyAttackDamageLabel;

    [Widget(22, FromBase = true)]
    public Label? m_HPLabel;

    public void OpenWindow(AzitResultInfo _Info)
    {
        ArgumentNullException.ThrowIfNull(_Info);
        ShowWindow();
        var taken = WarConquest.TakenSingle(_Info.iLeftHP, _Info.iMaxHP);
        OptionalWidgets.SetGauge(m_ConquerProgressGauge, taken);
        OptionalWidgets.SetText(m_ConquerPercentLabel, WarConquest.Percent(taken));
        var share = _Info.iMaxHP > 0 ? (float)_Info.iAttackPoint / (float)_Info.iMaxHP * 100f : 0f;
        OptionalWidgets.SetText(m_MyConquerPercentageLabel, string.Format(CultureInfo.InvariantCulture, "{0:N0}", share));
        OptionalWidgets.SetText(m_MyAttackDamageLabel, string.Format(CultureInfo.InvariantCulture, "{0:N0}", _Info.iAttackPoint));
        OptionalWidgets.SetText(m_HPLabel, CommonFuctions.DoubleToString(_Info.iLeftHP) + " / " + CommonFuctions.DoubleToString(_Info.iMaxHP));
    }

    /// <summary>Back to the lobby, the war's map and the area last attacked, each with fresh data.</summary>
    public void GoBack()
    {
        CloseWindow();
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        ReopenArea();
    }

    protected abstract void ReopenArea();
}
