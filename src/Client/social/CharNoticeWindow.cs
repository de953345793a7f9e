using System.Collections;

namespace Client.Social;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>The comment board of one hero, rune or special weapon.</summary>
public class CharNoticeWindow : GameWindow
{
    /// <summary>Board kind: 0 hero, 1 rune, 2 special weapon.</summary>
    public int m_NoticeType;

    /// <summary>0 by likes, 1 by date.</summary>
    public int m_SortType;

    /// <summary>Comments loaded so far; the next page asks from this count.</summary>
    public int m_LineCnt;
    public CharInvenData? m_pCharInvenData;

    protected override int MainPanelID => 13600;

    /// <summary>The rune or weapon whose board is shown.</summary>
    public RuneTable? m_pRNT;
    public SpecialWeaponTable? m_pSWT;

    public void OpenWindow(RuneTable _pRNT)
    {
        m_pRNT = _pRNT;
        OpenBoard(1);
    }

    public void OpenWindow(SpecialWeaponTable _pSWT)
    {
        m_pSWT = _pSWT;
        OpenBoard(2);
    }

    // Board kind 1 is a rune's, 2 a weapon's; the lines come with the "getcharnotice" reply.
    private void OpenBoard(int noticeType)
    {
        m_NoticeType = noticeType;
        Clear();
        StartRoutine(nameof(REQ_getcharnotice));
        ShowWindow();
    }
    /// <summary>Opens the board of a hero: emptied, its first page asked for, shown.</summary>
    public void OpenWindow(CharInvenData pCharInvenData)
    {
        m_pCharInvenData = pCharInvenData;
        m_NoticeType = 0;
        Clear();
        StartRoutine(nameof(REQ_getcharnotice));
        ShowWindow();
    }

    public void Clear() => m_LineCnt = 0;

    /// <summary>Asks the shared layer for the next page of the board.</summary>
    public IEnumerator REQ_getcharnotice() =>
        RequestRoad.Run(
            RequestRoad.Create("getcharnotice", RequestLayer.FiveWin)
                .Add("LineCnt", m_LineCnt)
                .Add("NoticeType", m_NoticeType)
                .Add("CharIndex", m_pCharInvenData?.pCHT?.m_Index ?? m_pCharInvenData?.m_CharIndex ?? 0)
                .Add("SortType", m_SortType)
                .Add("ServerIndex", Main.m_UserData?.m_SelectedServerIndex ?? 0),
            RequestPolicy.Waiting);
}
