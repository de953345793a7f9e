using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.LogBridge;

using Client.Ui;

/// <summary>
/// The log bridge ranking beside the bridge window: asked for once per run at the first opening, then only on
/// the refresh button (at most once per 2 s); no standing row, the ranks by row order.
/// </summary>
[Button(8304, nameof(ClickListReflash))]
public class LogbridgeSimpleRankingWindow : GameWindow
{
    /// <summary>The first opening still has to ask for the list.</summary>
    public bool m_CallOnce = true;

    [ScrollList(8305, 8306, 8399)]
    public readonly ScrollList<SimpleRankingSlot> m_List = new();

    public UIRowPool<SimpleRankingSlot>? m_Rows => m_List.Rows;

    private RankingList? _ranking;

    public RankingList Ranking => _ranking ??= new RankingList("logbridgeranking", null, UIScrollRefresh.Delay);

    public override bool ClosedAtBattleEntry => true;

    protected override int MainPanelID => 8300;

    public void OpenWindow()
    {
        if (m_CallOnce)
        {
            m_CallOnce = false;
            StartRoutine(nameof(Req_Ranking));
        }

        UpdateWindow();
        ShowWindow();
    }

    public void ClickListReflash()
    {
        if (Ranking.TakeRefresh((float)Engine.Time.Time))
        {
            StartRoutine(nameof(Req_Ranking));
        }
    }

    public IEnumerator Req_Ranking()
    {
        yield return StartRoutine(nameof(REQ_logbridgeranking));
    }

    public IEnumerator REQ_logbridgeranking() => Ranking.Request();

    public string RES_logbridgeranking(string _Result, string _Payload)
    {
        if (Ranking.Read(_Result, _Payload))
        {
            UpdateWindow();
        }

        return _Result;
    }

    public void UpdateWindow() => Ranking.Draw();

    public void ClearList() => Ranking.ClearList();

    public SimpleRankingSlot? GetEmptySlot(object record) => Ranking.GetEmptySlot(record);

    protected override void OnInitGUI() => Ranking.Attach(m_List, m_Rows);

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
