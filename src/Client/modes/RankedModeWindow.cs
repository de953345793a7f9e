using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes;

using Client.Ui;

/// <summary>
/// A ranked mode's window on the hub: its ranking list is asked for on every opening (the standing held so far is
/// drawn at once, the reply redraws), refreshed on the player's press at most once per 2 s, and its scroll view
/// refreshed a moment after each fill. The mode names its ranking word and draws its own standing labels. Every
/// ranked window has the list, the attack count and rank labels and the refresh and close buttons at the same
/// places of its block; the row template, the third label and the start button are the mode's.
/// </summary>
[Button(3, nameof(ClickListReflash), FromBase = true)]
[Button(8, nameof(CloseWindow), FromBase = true)]
public abstract class RankedModeWindow : HubModeWindow
{
    /// <summary>The list's scroll view and grid; the row template is the mode's.</summary>
    [ScrollList(1, 2, FromBase = true)]
    public readonly ScrollList m_List = new();

    [Widget(4, FromBase = true)]
    public Label? m_LeftAttackCntLabel;

    [Widget(5, FromBase = true)]
    public Label? m_RankingLabel;

    /// <summary>The mode's ranking list, made with its word and standing record.</summary>
    public abstract RankingList Ranking { get; }

    public override void OpenWindow()
    {
        StartRoutine(nameof(Req_Ranking));
        UpdateWindow();
        base.OpenWindow();
    }

    /// <summary>The standing labels, then the list.</summary>
    public void UpdateWindow()
    {
        DrawStanding();
        Ranking.Draw();
    }

    public void ClickListReflash()
    {
        if (Ranking.TakeRefresh((float)Engine.Time.Time))
        {
            StartRoutine(nameof(Req_Ranking));
        }
    }

    /// <summary>Starts the mode's routine REQ_&lt;word&gt; by name and ends when it has.</summary>
    public IEnumerator Req_Ranking()
    {
        yield return StartRoutine("REQ_" + Ranking.Command);
    }

    public void ClearList() => Ranking.ClearList();

    public SimpleRankingSlot? GetEmptySlot(object record) => Ranking.GetEmptySlot(record);

    /// <summary>The reply to the mode's ranking word: taken whole, then drawn.</summary>
    protected string ReadRanking(string _Result, string _Payload)
    {
        if (Ranking.Read(_Result, _Payload))
        {
            UpdateWindow();
        }

        return _Result;
    }

    protected abstract void DrawStanding();

    /// <summary>Hands the list its cells and scroll view, once the widgets are bound.</summary>
    protected void AttachRanking(UIRowPool<SimpleRankingSlot>? rows) => Ranking.Attach(m_List, rows);

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
