using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.HeroItems;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Net;
using Client.Ui;

/// <summary>Setting, removing and unlocking the rune slots of one hero, beside the list of owned runes.</summary>
public class RuneSettingWindow : HeroItemSettingWindow
{
    public const int SlotCount = 5;
    private const int FirstSlotID = 10631;

    /// <summary>The owned-rune list's rows in shown order.</summary>
    public List<RuneTable> m_SortingSource = new();

    /// <summary>The hero's slots 0 to 4.</summary>
    [Widget(FirstSlotID)]
    public RuneExplainSlot?[] m_CurSettingRuneSlot = new RuneExplainSlot?[SlotCount];

    /// <summary>The rune of the setting request in flight.</summary>
    public RuneTable? m_LastSettingRuneTable;

    /// <summary>The rune and slot of the removal request in flight.</summary>
    public RuneTable? m_LastRemoveRuneTable;
    public int m_LastRemoveRuneSettingSlotArrayIndex;

    /// <summary>The slot of the unlock request in flight.</summary>
    public int m_LastUnLockSlotArrayIndex;

    public RuneSortingType m_CurSortType = RuneSortingType.HighLevel;

    protected override int MainPanelID => 10600;

    protected override string ScreenName => "RuneSetting";

    protected override TutorialType Tutorial => TutorialType.RUNESETTING;

    protected override GameWindow? PopUp => Main.m_EnchantRuneWindow;

    /// <summary>Rebuilds the owned-rune list; a first opening shows it from its top.</summary>
    public void UpdateRuneList()
    {
        OwnedRunes.Build(m_CurSortType, m_SortingSource);
        FillGrid(m_SortingSource, static (rune, index) => new ItemCellData { m_Index = index, m_RuneIndex = rune.m_iIndex, m_RuneExplainSlotType = RuneExplainSlotType.SettingList });
    }

    /// <summary>Redraws the hero panel and the five slots. A slot the server's list does not reach is drawn locked.</summary>
    public void UpdateCurRuneSettingWindow()
    {
        if (m_TargetCharInvenData is not { } hero)
        {
            return;
        }

        m_TargetCharSlot?.SetData(hero);
        var slots = hero.m_RuneIndexes;
        for (var i = 0; i < m_CurSettingRuneSlot.Length; i++)
        {
            m_CurSettingRuneSlot[i]?.SetData(i < slots.Length ? slots[i] : CharInvenData.RuneSlotClosed);
        }
    }

    [Button(10607)]
    public void ClickSortHighLevel() => Sort(RuneSortingType.HighLevel);

    [Button(10608)]
    public void ClickSortLowLevel() => Sort(RuneSortingType.LowLevel);

    /// <summary>Sets a rune when the hero has a free slot (the server picks it); otherwise a notice says there is none.</summary>
    public void ClickRuneSettingBtn(RuneTable _pRNT)
    {
        if (m_TargetCharInvenData is null || Array.IndexOf(m_TargetCharInvenData.m_RuneIndexes, CharInvenData.EmptySlot) < 0)
        {
            FloatingNotice.PostText(206);
            return;
        }

        m_LastSettingRuneTable = _pRNT;
        StartRoutine(nameof(REQ_SettingRune));
    }

    /// <summary>Remembers the rune and slot, then starts the removal request.</summary>
    public void ClickRuneRemoveBtn(RuneTable _pRNT, int _iSlotIndex)
    {
        m_LastRemoveRuneTable = _pRNT;
        m_LastRemoveRuneSettingSlotArrayIndex = _iSlotIndex;
        StartRoutine(nameof(REQ_RemoveRune));
    }

    /// <summary>Remembers the slot, then starts the unlock request.</summary>
    public void ClickRuneSlotUnLockBtn(int _iSlotIndex)
    {
        m_LastUnLockSlotArrayIndex = _iSlotIndex;
        StartRoutine(nameof(REQ_RuneSlotUnLock));
    }

    /// <summary>Posts "settingrune" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_SettingRune() =>
        m_TargetCharInvenData is { } hero && m_LastSettingRuneTable is { } rune
            ? RequestRoad.Run(HeroRequest("settingrune", hero).Add("SelectedRuneIndex", rune.m_iIndex), RequestPolicy.OneShot)
            : RequestRoad.Refuse("Request 'settingrune' was not sent: no hero or no rune.");

    /// <summary>Posts "removerune" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_RemoveRune() =>
        m_TargetCharInvenData is { } hero && m_LastRemoveRuneTable is { } rune
            ? RequestRoad.Run(
                HeroRequest("removerune", hero).Add("RemoveSlotIndex", m_LastRemoveRuneSettingSlotArrayIndex).Add("RuneGrade", rune.RuneGrade),
                RequestPolicy.OneShot)
            : RequestRoad.Refuse("Request 'removerune' was not sent: no hero or no rune.");

    /// <summary>Posts "runeslotunlock" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_RuneSlotUnLock() =>
        m_TargetCharInvenData is { } hero
            ? RequestRoad.Run(HeroRequest("runeslotunlock", hero).Add("UnlockSlotIndex", m_LastUnLockSlotArrayIndex), RequestPolicy.OneShot)
            : RequestRoad.Refuse("Request 'runeslotunlock' was not sent: no hero.");

    /// <summary>Reply of "settingrune": the hero's new slots; the rune leaves the owned count.</summary>
    public string RES_SettingRune(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var slots in ReplyReader.ReadAll(_text, static (r, i) => ReplyReader.IntList(r, i, 2)))
        {
            SetSlots(slots);
            if (m_LastSettingRuneTable is { } rune)
            {
                rune.m_CurCnt -= 1;
                FloatingNotice.PostText(256, CommonFuctions.GetRuneFullName(rune));
            }

            RedrawAfterReply(innPanel: true);
        }

        return _Result;
    }

    /// <summary>Reply of "removerune": the hero's new slots, the removed rune back in the owned count, the jewel total.</summary>
    public string RES_RemoveRune(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Slots: ReplyReader.IntList(r, i, 2), Jewels: r.Long(i, 3), Rune: r.Int(i, 4)));
        foreach (var row in rows)
        {
            SetSlots(row.Slots);
            if (Main.m_GameTableManager?.Find_RNT_Table(row.Rune) is { } removed)
            {
                removed.m_CurCnt += 1;
            }

            Main.m_UserData?.m_JewelController.SetValue(row.Jewels);
            if (m_LastRemoveRuneTable is { } asked)
            {
                FloatingNotice.PostText(257, CommonFuctions.GetRuneFullName(asked));
            }

            RedrawAfterReply(innPanel: true);
        }

        return _Result;
    }

    /// <summary>Reply of "runeslotunlock": the jewel total and the hero's new slots; the inn's panel is left as it is.</summary>
    public string RES_RuneSlotUnLock(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, static (r, i) => (Slots: ReplyReader.IntList(r, i, 2), Jewels: r.Long(i, 3))))
        {
            Main.m_UserData?.m_JewelController.SetValue(row.Jewels);
            SetSlots(row.Slots);
            FloatingNotice.PostText(258);
            RedrawAfterReply(innPanel: false);
        }

        return _Result;
    }

    protected override void DrawListAndHero()
    {
        UpdateRuneList();
        UpdateCurRuneSettingWindow();
    }

    protected override void InitSlots()
    {
        for (var i = 0; i < m_CurSettingRuneSlot.Length; i++)
        {
            if (m_CurSettingRuneSlot[i] is { } slot)
            {
                slot.m_RuneExplainSlotType = RuneExplainSlotType.Setting;
                slot.m_iSlotIndex = i;
            }
        }
    }

    private static ServerRequest HeroRequest(string command, CharInvenData hero) =>
        RequestRoad.Create(command).Add("TargetCharUniqueIndex", hero.m_UniqueIndex);

    private void Sort(RuneSortingType sort)
    {
        m_CurSortType = sort;
        UpdateRuneList();
    }

    private void SetSlots(int[] slots)
    {
        if (m_TargetCharInvenData is { } hero)
        {
            hero.m_RuneIndexes = slots;
        }
    }
}
