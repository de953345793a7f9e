/*
 * Turns owned runes into rune pieces for gold. OpenWindow stores the chosen rune, and the base
 * pop-up then asks Cost and Yield for the figures of the current count. When the gold suffices,
 * the base's button starts REQ_ExtractRune by name. RES_ExtractRune writes the totals from the
 * reply into the shared tables and controllers, then closes the pop-up and reopens the making
 * window so that it redraws from those tables.
 */
using System.Collections;
using Platform.SceneDescription;

namespace Client.Items.RuneCraft;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>Breaking owned runes into rune pieces for gold, over the rune making window.</summary>
public class ExtractRuneWindow : ExtractItemWindow
{
    [Widget(10801)]
    public RuneExplainSlot? m_RuneExplainSlot;

    /// <summary>The rune to extract.</summary>
    public RuneTable? m_pRNT;

    protected override int MainPanelID => 10800;

    /// <summary>
    /// With no rune chosen this is 0, so the range test in Extract would refuse any count.
    /// </summary>
    protected override int Owned => m_pRNT?.m_CurCnt ?? 0;

    protected override int ItemIndex => m_pRNT?.m_iIndex ?? -1;

    protected override string SellRoutine => nameof(REQ_ExtractRune);

    private long Grade => m_pRNT?.RuneGrade ?? 0;

    public void OpenWindow(RuneTable _pRNT)
    {
        m_pRNT = _pRNT;
        m_RuneExplainSlot?.SetData(_pRNT.m_iIndex);
        Open();
    }

    public IEnumerator REQ_ExtractRune() => m_pRNT is { } rune
        ? Extract(RequestRoad.Create("extractrune").Add("RuneIndex", rune.m_iIndex).Add("runegrade", rune.RuneGrade))
        : RequestRoad.Refuse("Rune extraction: no rune chosen; nothing was sent.");

    /// <summary>Reply of "extractrune": the rune's and the pieces' new counts and the gold total; the making window opens again.</summary>
    public string RES_ExtractRune(string _Result, string _text)
    {
        if (ReadReply(_Result, _text) is not { } rows)
        {
            return _Result;
        }

        foreach (var (index, count, gold, gained, pieces) in rows)
        {
            if (Main.m_GameTableManager?.Find_RNT_Table(index) is { } rune)
            {
                rune.m_CurCnt = count;
            }

            if (Main.m_GameTableManager?.Find_MIT_Table(RuneMakeWindow.RunePieceIndex) is { } piece)
            {
                // The total arrives as a long but the row holds an int, so it is clamped before
                // the cast rather than wrapping.
                piece.m_CurCnt = (int)Math.Clamp(pieces, 0, int.MaxValue);
            }

            Main.m_UserData?.m_GoldController.SetValue(gold);
            FloatingNotice.PostText(285, Num(gained));
            CloseWindow();
            Main.m_RuneMakeWindow?.OpenWindow();
        }

        return _Result;
    }

    /// <summary>
    /// Three runes of grade 4 cost 3 * 4 * 4 * 1000 = 48,000 gold; Grade is a long, so the product
    /// is too.
    /// </summary>
    protected override long Cost(int count) => count * Grade * Grade * 1000;

    /// <summary>
    /// Grows with the fourth power of the grade: three runes of grade 4 show 3 * 256 = 768.
    /// </summary>
    protected override string Yield(int count) => Num(count * Grade * Grade * Grade * Grade);
}
