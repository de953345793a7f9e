using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The achievements: the counters kept in the achievement table rows, the login texts that fill them, the list
/// with its claims, the upload of the counters and the lobby badge of rewards that can be claimed.
/// </summary>
public class AchievementListWindow : GameWindow
{
    [ScrollList(7401, 7402, 7499)]
    public readonly ScrollList<AchievementListSlot> m_List = new();

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<AchievementListSlot>? m_SlotList => m_List.Rows;

    /// <summary>The row whose reward is being claimed.</summary>
    public AchievementListSlot? m_CurSelectedUpdateSlot;

    /// <summary>Rewards that can be claimed over all achievements, at the last count.</summary>
    public int m_LobbyNoticeCnt;
    [Widget(7404)]
    public Label? m_LobbyNoticeCntLabel;
    [Widget(7405)]
    public SceneObject? m_LobbyNoticeCntLabelRoot;

    /// <summary>The quest counts the upload in flight carries.</summary>
    private (int Kills, int Cancels) _sentQuestCounts;

    protected override int MainPanelID => 7400;

    public void OpenWindow()
    {
        Platform.Engine.Current.Devices.Analytics.LogScreen("Achievement");
        UpdateList();
        SummitAchievement();
        ShowWindow();
    }

    /// <summary>Draws every achievement in table order and recounts the badge on the way.</summary>
    public void UpdateList()
    {
        m_LobbyNoticeCnt = 0;
        m_SlotList?.HideAll();
        foreach (var row in Main.m_GameTableManager?.m_ACV ?? [])
        {
            if (row is not null && m_SlotList?.Take(row) is { } slot)
            {
                slot.SetData(row);
                m_LobbyNoticeCnt += Math.Max(0, AchievementListSlot.Claimable(row));
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
        UpdateLobbyNoticeCnt();
    }

    /// <summary>Claims the row's rewards.</summary>
    public void ClickRewardBtn(AchievementListSlot _Slot)
    {
        m_CurSelectedUpdateSlot = _Slot;
        StartRoutine(nameof(REQ_GetAchievementReward));
    }

    public IEnumerator REQ_GetAchievementReward() =>
        RequestRoad.Run(RequestLayer.Main, "getachievementreward", () => m_CurSelectedUpdateSlot?.m_pACV is { } row
            ? RequestRoad.Create("getachievementreward").Add("ACVIndex", row.index)
            : null, RequestPolicy.Waiting);

    /// <summary>Reply of "getachievementreward": per row the gold total and the rewards this claim took.</summary>
    public string RES_GetAchievementReward(string _Result, string _text)
    {
        if (!FailNoticeOnZero(_Result))
        {
            return _Result;
        }

        var claims = ReplyReader.ReadAll(_text, static (rows, i) => (Gold: rows.Long(i, 1), Taken: rows.Int(i, 2)));
        foreach (var (gold, taken) in claims)
        {
            Main.m_UserData?.m_GoldController.SetValue(gold);
            if (m_CurSelectedUpdateSlot is { m_pACV: { } row } slot)
            {
                row.m_CurGetRewardCnt += taken;
                slot.UpdateWindow();
            }
        }

        return _Result;
    }

    /// <summary>Reply of "summitAchive": the day's two quest counters lose what the upload carried.</summary>
    public string RES_summitAchive(string _Result, string _text)
    {
        if (FailNoticeOnZero(_Result) && Main.m_QuestWindow is { } quests)
        {
            quests.m_KillMonsterCnt -= _sentQuestCounts.Kills;
            quests.m_BossSkillCancelCnt -= _sentQuestCounts.Cancels;
        }

        _sentQuestCounts = default;
        return _Result;
    }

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
            if (row is not null)
            {
                count += Math.Max(0, AchievementListSlot.Claimable(row));
            }
        }

        m_LobbyNoticeCnt = count;
        UpdateLobbyNoticeCnt();
    }

    /// <summary>Sends the achievement progress to the server.</summary>
    public void SummitAchievement() => StartRoutine(nameof(REQ_summitAchive));

    /// <summary>
    /// The upload of every counter with the two quest counts, built when the layer is free. The quest counts
    /// come off only by what an accepted upload carried, so a failed upload loses no kill or cancel.
    /// </summary>
    public IEnumerator REQ_summitAchive() =>
        RequestRoad.Run(RequestLayer.Main, "summitAchive", () =>
        {
            var quests = Main.m_QuestWindow;
            _sentQuestCounts = (quests?.m_KillMonsterCnt ?? 0, quests?.m_BossSkillCancelCnt ?? 0);
            return RequestRoad.Create("summitAchive")
                .Add("NewAchievementState", NewAchievementState())
                .Add("KillMonsterCnt", _sentQuestCounts.Kills)
                .Add("BossSkillCancelCnt", _sentQuestCounts.Cancels);
        }, RequestPolicy.Waiting);

    /// <summary>Every row's counter in table order, joined by ','.</summary>
    public static string NewAchievementState() => string.Join(',',
        (Main.m_GameTableManager?.m_ACV ?? []).Select(static r => (r?.m_CurCnt ?? 0).ToString(CultureInfo.InvariantCulture)));

    /// <summary>Also redraws the list, which recounts the badge.</summary>
    public override void CloseWindow()
    {
        UpdateList();
        base.CloseWindow();
    }

    /// <summary>The X closes the collection frame with the list, which leaves neither on its own; a tab closes the list alone.</summary>
    [Button(7403)]
    public void ClickCloseBtn()
    {
        CloseWindow();
        Main.m_CollectionWindow?.ListClosed();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    /// <summary>"0" shows the notice "fail"; true only for "1".</summary>
    private static bool FailNoticeOnZero(string result)
    {
        if (result == "0")
        {
            FloatingNotice.Post("fail");
        }

        return result == "1";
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
