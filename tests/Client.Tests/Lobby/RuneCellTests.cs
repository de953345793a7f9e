/*
 * Checks rune counts loaded from a state string, and the rune rows with their buttons, prices and
 * questions. Rows are built by hand through Row, which wires the widgets and then lets UpdateData
 * fill them. Pressing a row's button leads either to a question in the shared message box manager
 * or to a notice in the reward text list, and the tests read both places. A slot value of -1 is
 * open and empty, -2 is locked, and other values here are rune indexes.
 */
using Platform.Ui;

namespace Client.Tests.Lobby;

using Client.Core;
using Client.Items;
using Client.Ui;

/// <summary>The rune state list and the rune list rows with their questions, over the shipped rune table.</summary>
[Collection("Client")]
public sealed class RuneCellTests : IDisposable
{
    private readonly LobbyScene _s = new();

    public void Dispose() => _s.Dispose();

    private MessageBoxManager Box => Main.m_MessageBoxManager!;

    [Fact]
    public void A_state_list_sets_the_counts_it_carries_and_leaves_the_rest()
    {
        var runes = _s.Tables.m_RNT!;
        // A starting count of 7 makes it visible which runes the loaded string leaves alone.
        foreach (var (rune, i) in runes.Take(5).Select((r, i) => (r!, i)))
        {
            rune.m_CurCnt = 7;
        }

        var make = Main.m_RuneMakeWindow!;
        // The fields go by position: 3 is set, the empty field keeps 7, 0 is a real value and is
        // written, and runes past the end of the string keep 7.
        make.LoadRuneStateString("3,,0");
        Assert.Equal([3, 7, 0, 7, 7], runes.Take(5).Select(r => r!.m_CurCnt));
        make.LoadRuneStateString(string.Empty);
        // Four more fields than there are runes; the surplus must be ignored instead of running
        // past the table.
        make.LoadRuneStateString(string.Join(",", Enumerable.Repeat("1", runes.Length + 4)));
        Assert.All(runes, r => Assert.Equal(1, r!.m_CurCnt));
    }

    [Fact]
    public void Hero_slots_show_runes_or_unlock_prices_and_ask_their_removal_price_by_grade()
    {
        int[] slots = [-1, -1, -2, -2, -2];
        var rows = slots.Select((value, k) => Row(RuneExplainSlotType.Setting, value, k)).ToArray();
        Assert.Equal([false, false, true, true, true], rows.Select(r => r.m_UnLockObj!.ActiveSelf));
        // The unlock price depends on the slot's position: slots 2, 3 and 4 cost 2,000, 3,000 and
        // 5,000.
        Assert.Equal(["2,000", "3,000", "5,000"], rows.Skip(2).Select(r => r.m_UnLockBtn_PriceLabel!.Text));
        Assert.All(rows, r => Assert.False(r.m_BtnObj!.ActiveSelf));

        // Removing a rune is priced by its grade. The question writes 1500 without the thousands
        // comma that the unlock labels use.
        foreach (var (grade, price) in new[] { (2, "500"), (3, "1500") })
        {
            var rune = _s.Tables.m_RNT!.First(r => r!.RuneGrade == grade)!;
            var row = Row(RuneExplainSlotType.Setting, rune.m_iIndex, 0);
            Assert.False(row.m_RuneSlot!.m_ItemCntLabel!.SceneObject.ActiveSelf);
            row.ClickCommonBtn();
            var question = Box.m_YesNoWindows.Last();
            Assert.Equal(GameMessageType.RemoveRune, question.WindowType);
            Assert.Contains(price, question.exp, StringComparison.Ordinal);
            // The manager keeps the row that asked, so the answer can be applied to the right
            // slot.
            Assert.Same(row, Box.m_pRemoveRuneExplainSlot);
        }
    }

    [Fact]
    public void A_rune_the_hero_carries_is_refused_even_with_a_free_slot_and_a_short_purse_asks_nothing()
    {
        var hero = _s.Hero(1, uniqueIndex: 9);
        var rune = _s.Tables.Find_RNT_Table(12)!;
        // Slot 0 already holds rune 12 and slot 1 is free, so the refusal can only come from the
        // duplicate, not from a lack of room.
        hero.m_RuneIndexes = [12, -1, -2, -2, -2];
        Main.m_RuneSettingWindow!.m_TargetCharInvenData = hero;
        // The number of boxes before the presses; an unchanged count later means that nothing was
        // asked.
        var questions = Box.m_YesNoWindows.Count;
        var listed = Row(RuneExplainSlotType.SettingList, rune.m_iIndex, 0);
        Assert.True(listed.m_RuneSlot!.m_ItemCntLabel!.SceneObject.ActiveSelf);
        listed.ClickCommonBtn();
        Assert.Equal(questions, Box.m_YesNoWindows.Count);
        Assert.Contains(ErrorList.GetErrorText(340), Notices());

        // Unlocking slot 1 costs 1000, so 999 is refused with a notice and exactly 1000 is enough
        // to be asked.
        _s.Data.m_JewelController.SetValue(999);
        var locked = Row(RuneExplainSlotType.Setting, -2, 1);
        locked.ClickUnLockBtn();
        Assert.Equal(questions, Box.m_YesNoWindows.Count);
        Assert.Contains(ErrorList.GetErrorText(123), Notices());

        _s.Data.m_JewelController.SetValue(1000);
        locked.ClickUnLockBtn();
        Assert.Equal(GameMessageType.UnlockRuneSlot, Box.m_YesNoWindows.Last().WindowType);
        Assert.Equal(1, Box.m_RuneSlotUnlockIndex);
    }

    /// <summary>
    /// A text without a label counts as an empty string, so the search over the notices does not
    /// fail on it.
    /// </summary>
    private List<string> Notices() => [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.Text ?? string.Empty)];

    private RuneExplainSlot Row(RuneExplainSlotType type, int runeIndex, int slot)
    {
        var root = _s.Engine.Scene.CreateObject("RuneRow");
        var scene = _s.Engine.Scene;
        var row = root.AddComponent<RuneExplainSlot>();
        var icon = scene.CreateObject("Icon", root).AddComponent<RuneSlot>();
        icon.m_ItemCntLabel = scene.CreateObject("Count", icon.SceneObject).AddComponent<Label>();
        icon.m_ItemImageSprite = scene.CreateObject("Picture", icon.SceneObject).AddComponent<Sprite>();
        row.m_RuneSlot = icon;
        row.m_RuneNameLabel = scene.CreateObject("Name", root).AddComponent<Label>();
        row.m_RuneExplainLabel = scene.CreateObject("Explain", root).AddComponent<Label>();
        row.m_RuneBtnLabel = scene.CreateObject("Caption", root).AddComponent<Label>();
        row.m_UnLockObj = scene.CreateObject("Unlock", root);
        row.m_UnLockBtn_PriceLabel = scene.CreateObject("Price", row.m_UnLockObj).AddComponent<Label>();
        row.m_BtnObj = scene.CreateObject("Buttons", root);
        // The slot index has to be set before UpdateData, which fills the row, because the unlock
        // price depends on it.
        row.m_iSlotIndex = slot;
        row.UpdateData(new ItemCellData { m_RuneExplainSlotType = type, m_RuneIndex = runeIndex });
        return row;
    }
}
