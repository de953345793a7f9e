using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes;

using Client.Core;
using Client.Ui;

/// <summary>
/// The cell of one ranking line on a copy of the list's row template: rank, nickname, points and, where the
/// template has the label, the jewels the rank earns.
/// </summary>
public class SimpleRankingSlot : Component
{
    private static readonly int[] RewardJewels = [1000, 700, 600, 500, 400, 300, 200, 100, 90, 80, 70, 60, 50, 40, 30, 20];

    public bool m_isUse;
    public Label? m_RankingLabel;
    public Label? m_NameLabel;
    public Label? m_PointLabel;
    public Label? m_RewardJewelCntLabel;
    public SimpleRankingData? m_SimpleRankingData;

    /// <summary>The jewels a rank earns: the table for ranks 1 to 16, 0 for any other.</summary>
    public static int RewardOf(int rank) => rank >= 1 && rank <= RewardJewels.Length ? RewardJewels[rank - 1] : 0;

    public void SetData(SimpleRankingData _SimpleRankingData)
    {
        ArgumentNullException.ThrowIfNull(_SimpleRankingData);
        m_SimpleRankingData = _SimpleRankingData;
        OptionalWidgets.SetText(m_RankingLabel, _SimpleRankingData.m_Ranking.ToString(CultureInfo.InvariantCulture));

        // Another player's nickname is his own text: it must not colour or hide the label.
        OptionalWidgets.SetText(m_NameLabel, MarkupText.Escape(_SimpleRankingData.m_UserNickName));
        OptionalWidgets.SetText(m_PointLabel, PointText(_SimpleRankingData.m_Point));
        if (m_RewardJewelCntLabel is not null)
        {
            m_RewardJewelCntLabel.Text = RewardOf(_SimpleRankingData.m_Ranking).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The points as the mode shows them.</summary>
    protected virtual string PointText(double point) => CommonFuctions.DoubleToString(point);
}
