using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// One achievement row: title, gauge of the way to the next reward, count, reward and the claim button. Its
/// object's name is the sort key: rows with more rewards to claim first, then those further along, then the
/// higher types.
/// </summary>
public class AchievementListSlot : Component
{
    public bool m_isUse;
    public AchievementTable? m_pACV;
    public Label? m_AchievementNameLabel;
    public Slider? m_CurProgressGauge;
    public Label? m_ProgressTextLabel;
    public Label? m_AchievementExpLabel;
    public Label? m_RewardRubyCntLabel;
    public Button? m_RewardBtn;
    public Label? m_RewardBtnLabel;

    /// <summary>
    /// The rewards the row's counter has earned beyond those taken; negative when more were taken. A row without
    /// a needed count earns nothing rather than dividing by zero.
    /// </summary>
    public static int Claimable(AchievementTable row) =>
        row.NeedCnts <= 0 ? 0 : (row.m_CurCnt - (row.NeedCnts * row.m_CurGetRewardCnt)) / row.NeedCnts;

    /// <summary>The way to the next reward, 0 to 1; 0 for a row without a needed count.</summary>
    public static float Gauge(AchievementTable row) =>
        row.NeedCnts <= 0 ? 0f : (float)(row.m_CurCnt % row.NeedCnts) / row.NeedCnts;

    /// <summary>The seven-digit name that orders the rows.</summary>
    public static string SortKey(AchievementTable row)
    {
        var n = Claimable(row);
        var top = n < 0 ? 9999999 : 9999999 - (1000 * n);
        return (top - (int)(Gauge(row) * 100) - row.index).ToString("0000000", CultureInfo.InvariantCulture);
    }

    public void SetData(AchievementTable _pACV)
    {
        m_pACV = _pACV;
        m_isUse = true;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        if (m_pACV is not { } row)
        {
            return;
        }

        var rest = row.NeedCnts <= 0 ? 0 : row.m_CurCnt % row.NeedCnts;
        OptionalWidgets.SetText(m_AchievementNameLabel, string.Format(CultureInfo.InvariantCulture, "{0}. {1}", row.index, row.AchievementTitle[TableLanguage.Current]));
        OptionalWidgets.SetGauge(m_CurProgressGauge, Gauge(row));
        OptionalWidgets.SetText(m_ProgressTextLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", rest, row.NeedCnts));
        OptionalWidgets.SetText(m_AchievementExpLabel, row.m_CurCnt.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RewardRubyCntLabel, row.RewardGoldCnts.ToString("N0", CultureInfo.InvariantCulture));
        SceneObject.Name = SortKey(row);

        var n = Claimable(row);
        OptionalWidgets.SetText(m_RewardBtnLabel, n < 1 ? ErrorList.GetErrorText(211) : FloatingNotice.Text(210, n));
        if (m_RewardBtn is not null)
        {
            m_RewardBtn.IsEnabled = n >= 1;
            CommonFuctions.ActiveSubBtnState(m_RewardBtn);
        }
    }

    /// <summary>The row's claim button.</summary>
    public void ClickRewardBtn() => Main.m_AchievementListWindow?.ClickRewardBtn(this);
}
