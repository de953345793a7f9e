using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Lobby.Summoning;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// The summon window: five stone cells to choose a grade, and the buttons of the timed summon, the instant summon
/// with its auto-repeat and the instant summon of all, each with its stone and price. It opens with its waiting
/// window and closes it too.
/// </summary>
public class SummonWindowManager : GameWindow, IChosenSource
{
    public const int StoneCellCount = 5;

    [Widget(9611)]
    public SummonStoneSlot?[] m_SummonStoneSlot = new SummonStoneSlot?[StoneCellCount];
    [Widget(9602)]
    public SceneObject? m_SummonStoneFocusObj;
    [Widget(9604)]
    public Button? m_StartSummonBtn;
    [Widget(9608)]
    public Button? m_InstantSummonBtn;
    [Widget(9607)]
    public Label? m_NeedGoldCntLabel;

    /// <summary>The chosen stone; none until the first redraw, which chooses grade 0.</summary>
    public SummonStoneTable? m_pCurSUT;
    public int m_iNeedGoldCnt;
    public long m_iNeedGoldCntAll;
    [Widget(9609)]
    public SummonStoneSlot? m_InstantSummonStoneSlot;

    /// <summary>The auto-repeat toggle of the instant summon.</summary>
    [Widget(9610)]
    public Toggle? m_AutoSummonToggle;
    public bool m_AutoOn;
    [Widget(9620)]
    public Button? m_InstantSummonBtn_All;
    [Widget(9622)]
    public Label? m_NeedGoldCntLabel_All;
    [Widget(9621)]
    public SummonStoneSlot? m_InstantSummonStoneSlot_All;
    public float m_fSummonTime = 1f;

    /// <summary>The stone cell the focus marker stands at.</summary>
    public SceneObject? ChosenWidget => m_pCurSUT is null ? null : Array.Find(m_SummonStoneSlot, s => s is not null && s.m_pSUT == m_pCurSUT)?.SceneObject;

    protected override int MainPanelID => 9600;

    public void OpenWindow()
    {
        m_AutoSummonToggle?.Set(false);
        m_AutoOn = false;
        UpdateWindow();
        Main.m_SummoningWindowManager?.OpenWindow();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.POTAL, false);
    }

    /// <summary>Also closes the waiting window.</summary>
    [Button(9601)]
    public override void CloseWindow()
    {
        Main.m_SummoningWindowManager?.CloseWindow();
        base.CloseWindow();
    }

    /// <summary>The stone cells with their owned counts, the chosen stone and both instant prices.</summary>
    public void UpdateWindow()
    {
        var stones = Main.m_GameTableManager?.m_SUT ?? [];
        for (var i = 0; i < m_SummonStoneSlot.Length; i++)
        {
            if (i < stones.Length && stones[i] is { } row)
            {
                m_SummonStoneSlot[i]?.SetData(row, -1);
            }
        }

        m_pCurSUT ??= Main.m_GameTableManager?.Find_SUT_Table(0);
        if (m_pCurSUT is not { } chosen)
        {
            return;
        }

        m_iNeedGoldCnt = SummonPrices.Instant(chosen.m_SummonTimeSecond);
        OptionalWidgets.SetText(m_NeedGoldCntLabel, m_iNeedGoldCnt.ToString(CultureInfo.InvariantCulture));
        m_InstantSummonStoneSlot?.SetData(chosen, -1);
        m_iNeedGoldCntAll = SummonPrices.All(SummonPrices.FreePlaces, chosen.m_SummonTimeSecond);
        OptionalWidgets.SetText(m_NeedGoldCntLabel_All, m_iNeedGoldCntAll.ToString("N0", CultureInfo.InvariantCulture));
        m_InstantSummonStoneSlot_All?.SetData(chosen, -1);
    }

    /// <summary>Chooses the cell's stone; the focus marker glides to the cell's height.</summary>
    public void ClickSummonStone(SummonStoneSlot _Slot)
    {
        m_pCurSUT = _Slot.m_pSUT;
        if (m_SummonStoneFocusObj is { } focus)
        {
            Engine.Tweens.MoveY(focus, _Slot.SceneObject.LocalPosition.Y, 0.25f).SetEase(Ease.OutQuint);
        }

        UpdateWindow();
    }

    /// <summary>Starts a timed summon: a free place and a stone of the grade are needed.</summary>
    [Button(9604)]
    public void ClickStartSummon()
    {
        if (m_pCurSUT is not { } stone)
        {
            return;
        }

        if (SummonPrices.RosterCount >= SummonPrices.Capacity)
        {
            FloatingNotice.PostText(124);
            return;
        }

        if (stone.m_CurCnt <= 0)
        {
            FloatingNotice.PostText(143);
            return;
        }

        Main.m_SummonManager?.StartSummon(stone.m_iIndex);
    }

    /// <summary>One hero at once for gold; arms the auto-repeat.</summary>
    [Button(9608)]
    public void ClickStartInstantSummon()
    {
        if (m_pCurSUT is not { } stone)
        {
            return;
        }

        if (Refused(SummonPrices.RosterCount >= SummonPrices.Capacity, 124) || Refused(stone.m_CurCnt < 1, 143)
            || Refused(Main.m_UserData?.m_GoldController.isEnoughValue(m_iNeedGoldCnt) != true, 125))
        {
            return;
        }

        m_AutoOn = true;
        Main.m_SummonManager?.InstantSummon(stone.m_iIndex, -1);
    }

    /// <summary>As many heroes as there are free places and stones; the price tested is that of every free place.</summary>
    [Button(9620)]
    public void ClickStartInstantSummonAll()
    {
        if (m_pCurSUT is not { } stone)
        {
            return;
        }

        var free = SummonPrices.FreePlaces;
        if (Refused(free < 1, 124) || Refused(stone.m_CurCnt < 1, 143)
            || Refused(Main.m_UserData?.m_GoldController.isEnoughValue(m_iNeedGoldCntAll) != true, 125))
        {
            return;
        }

        m_AutoOn = false;
        Main.m_SummonManager?.InstantSummonAll(stone.m_iIndex, Math.Min(free, stone.m_CurCnt));
    }

    [Button(9610)]
    public void ClickAutoSummonToggle() => m_AutoOn = false;

    /// <summary>Collects a due hero.</summary>
    public void ClickEndSummon() => Main.m_SummonManager?.Summon();

    /// <summary>The auto-repeat: once a second while armed and the toggle is on, the instant button is pressed again.</summary>
    protected override void OnFrame()
    {
        if (SummonAutoRepeat.Due(ref m_fSummonTime, m_isVisible && m_AutoOn, m_AutoSummonToggle, Engine.Time.DeltaTime))
        {
            ClickStartInstantSummon();
        }
    }

    /// <summary>A refused press: the notice, and the auto-repeat toggle goes off.</summary>
    internal static bool Refused(bool refused, int text, Toggle? toggle)
    {
        if (refused)
        {
            FloatingNotice.PostText(text);
            toggle?.Set(false);
        }

        return refused;
    }

    private bool Refused(bool refused, int text) => Refused(refused, text, m_AutoSummonToggle);
}
