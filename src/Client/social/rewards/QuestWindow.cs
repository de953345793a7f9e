using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The daily quests: each quest's progress and claim from the server, drawn done-first, and the claim of a done
/// quest's reward. It also keeps the two battle counters that travel with the achievement upload.
/// </summary>
[Button(13404, nameof(CloseWindow))]
public class QuestWindow : GameWindow
{
    /// <summary>Boss skills cancelled, counted for the daily quests.</summary>
    public int m_BossSkillCancelCnt;

    /// <summary>Enemy monsters killed, counted for the daily quests.</summary>
    public int m_KillMonsterCnt;

    [ScrollList(13405, 13406, 13499)]
    public readonly ScrollList<QuestListSlot> m_List = new();

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<QuestListSlot>? m_SlotList => m_List.Rows;

    protected override int MainPanelID => 13400;

    /// <summary>Asks for the day's state; the last drawing shows until the reply.</summary>
    public void OpenWindow()
    {
        StartRoutine(nameof(REQ_GetDayQuestState));
        ShowWindow();
    }

    public IEnumerator REQ_GetDayQuestState() => RequestRoad.Run(RequestRoad.Create("getdayqueststate"), RequestPolicy.Waiting);

    public IEnumerator REQ_GetQuestReward(DayQuestTable _pDQT) =>
        RequestRoad.Run(RequestRoad.Create("getquestreward").Add("DayQuestIndex", _pDQT.m_iIndex), RequestPolicy.Waiting);

    /// <summary>Reply of "getdayqueststate": per row the progress list and the claimed list.</summary>
    public string RES_GetDayQuestState(string _Result, string _text)
    {
        if (_Result == "0")
        {
            FloatingNotice.Post("fail");
        }

        if (_Result != "1")
        {
            return _Result;
        }

        var states = ReplyReader.ReadAll(_text, static (rows, i) => (Progress: rows[i, 1], Claimed: rows[i, 2]));
        foreach (var (progress, claimed) in states)
        {
            LoadDayQuestState(progress);
            LoadDayQuestGetState(claimed);
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>Reply of "getquestreward": per row the five currency totals and the claimed list; a refusal floats nothing.</summary>
    public string RES_GetQuestReward(string _Result, string _text)
    {
        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        var claims = ReplyReader.ReadAll(_text, static (rows, i) => (Totals: RewardTotals.Read(rows, i, 1, withStones: true), Claimed: rows[i, 6]));
        foreach (var (totals, claimed) in claims)
        {
            totals.Apply();
            LoadDayQuestGetState(claimed);
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>The day's progress of each quest; an empty entry keeps its value.</summary>
    public void LoadDayQuestState(string _Text) =>
        OwnedCounts.Load(Main.m_GameTableManager?.m_DQT, _Text, "Daily quest progress", static (row, count) => row.m_CurState = count);

    /// <summary>Which quests were claimed today; an empty entry keeps its value.</summary>
    public void LoadDayQuestGetState(string _Text) =>
        OwnedCounts.Load(Main.m_GameTableManager?.m_DQT, _Text, "Daily quests claimed", static (row, count) => row.m_CurGetState = count);

    /// <summary>Draws the used quests: done and unclaimed first, then those begun, then those not begun, then the claimed.</summary>
    public void UpdateWindow()
    {
        m_SlotList?.HideAll();
        var rows = Main.m_GameTableManager?.m_DQT ?? [];
        foreach (var pass in Passes)
        {
            foreach (var row in rows)
            {
                if (row is { m_isUse: 1 } && pass(row) && m_SlotList?.Take(row) is { } slot)
                {
                    slot.SetData(row);
                }
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private static readonly Func<DayQuestTable, bool>[] Passes =
    [
        static q => q.m_CurGetState == 0 && QuestListSlot.IsDone(q),
        static q => q.m_CurGetState == 0 && !QuestListSlot.IsDone(q) && q.m_CurState != 0,
        static q => q.m_CurGetState == 0 && !QuestListSlot.IsDone(q) && q.m_CurState == 0,

        // Every claimed quest, so a claim flag other than 1 cannot drop a quest from the list.
        static q => q.m_CurGetState != 0,
    ];
}
