using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Wars;

using Client.Core;
using Client.Ui;

/// <summary>
/// One row of a war's registration list (a clan or a player): names, counts, the conquest gauge and the HP
/// taken over the full HP. The row's widgets are scene references on its template.
/// </summary>
public abstract class WarRegListSlot : Component
{
    public bool m_isUse;
    public Label? m_RankingLabel;
    public Label? m_ClanLevel;
    public Label? m_ClanNameLabel;
    public Label? m_ClanMasterNickName;
    public Label? m_ClanMemberCntLabel;
    public Slider? m_ConquerGauge;
    public Label? m_ConquerPercentLabel;
    public Label? m_CurRegAzitAttackMemberCntLabel;
    public Label? m_LeftHPLabel;

    /// <summary>A row taken for drawing: in use, its ranking label empty.</summary>
    protected void Begin()
    {
        m_isUse = true;
        OptionalWidgets.SetText(m_RankingLabel, string.Empty);
    }

    /// <summary>Another player's text, escaped, yellow when it equals the player's own.</summary>
    protected static void SetName(Label? label, string? text, string? own) => SetName(label, text, text, own);

    /// <summary>Another player's text, escaped, yellow when <paramref name="key"/> equals the player's own.</summary>
    protected static void SetName(Label? label, string? text, string? key, string? own)
    {
        if (label is not null)
        {
            label.Text = MarkupText.Escape(text ?? string.Empty);
            label.Color = WarColors.Of(key, own);
        }
    }

    protected static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The gauge and percent of <paramref name="taken"/>, and the HP taken over the full HP.</summary>
    protected void DrawConquest(float taken, double left, double max)
    {
        OptionalWidgets.SetGauge(m_ConquerGauge, taken);
        OptionalWidgets.SetText(m_ConquerPercentLabel, WarConquest.Percent(taken));
        OptionalWidgets.SetText(m_LeftHPLabel, CommonFuctions.DoubleToString(max - left) + " / " + CommonFuctions.DoubleToString(max));
    }
}
