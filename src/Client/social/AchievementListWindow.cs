using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social;

using Client.Data;
using Client.Ui;

/// <summary>
/// The achievements: the counters kept in the achievement table rows, the login texts that fill them, and the
/// lobby badge of rewards that can be claimed.
/// </summary>
public class AchievementListWindow : GameWindow
{
    /// <summary>Rewards that can be claimed over all achievements, at the last count.</summary>
    public int m_LobbyNoticeCnt;
    [Widget(7404)]
    public Label? m_LobbyNoticeCntLabel;
    [Widget(7405)]
    public SceneObject? m_LobbyNoticeCntLabelRoot;

    protected override int MainPanelID => 7400;

    /// <summary>Raises the counter of one achievement type; a type without a row changes nothing.</summary>
    public void AddAchievementCnt(int iAchievementType, int n)
    {
        if (Main.m_GameTableManager?.Find_ACV_Table(iAchievementType) is { } row)
        {
            row.m_CurCnt += n;
        }
    }

    /// <summary>The counters from the login text; the empty text changes nothing.</summary>
    public void LoadDBAchievementState(string? _strData)
    {
        if (!string.IsNullOrEmpty(_strData))
        {
            OwnedCounts.Load(Main.m_GameTableManager?.m_ACV, _strData, "Achievement counters", static (row, count) => row.m_CurCnt = count);
        }
    }

    /// <summary>The rewards taken of each achievement from the login text; the empty text changes nothing.</summary>
    public void LoadDBAchievementGetRewardState(string? _strData)
    {
        if (!string.IsNullOrEmpty(_strData))
        {
            OwnedCounts.Load(Main.m_GameTableManager?.m_ACV, _strData, "Achievement rewards taken", static (row, count) => row.m_CurGetRewardCnt = count);
        }
    }

    /// <summary>Recounts the lobby badge: over every achievement, the rewards its counter has earned beyond those taken.</summary>
    public void UpdateNoticeOnly()
    {
        var count = 0;
        foreach (var row in Main.m_GameTableManager?.m_ACV ?? [])
        {
            // A row without a needed count earns nothing rather than dividing by zero.
            if (row is null || row.NeedCnts <= 0)
            {
                continue;
            }

            var earned = (row.m_CurCnt - (row.NeedCnts * row.m_CurGetRewardCnt)) / row.NeedCnts;
            if (earned > 0)
            {
                count += earned;
            }
        }

        m_LobbyNoticeCnt = count;
        UpdateLobbyNoticeCnt();
    }

    /// <summary>Sends the achievement progress to the server.</summary>
    public void SummitAchievement() => StartRoutine(nameof(REQ_summitAchive));

    /// <summary>The upload of the counters with the daily quest counts ("summitAchive"); not built yet.</summary>
    public IEnumerator REQ_summitAchive()
    {
        yield break;
    }

    /// <summary>Also redraws the list, which recounts the badge.</summary>
    public override void CloseWindow()
    {
        UpdateNoticeOnly();
        base.CloseWindow();
    }

    private void UpdateLobbyNoticeCnt()
    {
        if (m_LobbyNoticeCnt < 1)
        {
            m_LobbyNoticeCntLabelRoot?.SetActive(false);
            return;
        }

        if (m_LobbyNoticeCntLabel is not null)
        {
            m_LobbyNoticeCntLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_LobbyNoticeCnt);
        }

        m_LobbyNoticeCntLabelRoot?.SetActive(true);
    }
}
