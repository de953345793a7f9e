/*
 * Plays the rune window from click to reply on a signed-in scene: click a row or slot, answer the
 * question, then check the request sent, the hero's slots, the owned count, the jewels and the
 * notice. The constructor opens the window on the scene's hero, so each test starts with two open
 * slots and nothing set. SetHighRune is the shared first step of the tests that need a rune in
 * place. Jewel checks come at different moments: removal tests them on Yes, unlocking before the
 * question.
 */
namespace Client.Tests.Items.HeroItems;

using Client.Core;
using Client.Data;
using Client.Items;

[Collection("Client")]
public sealed class RuneSettingTests : IDisposable
{
    // The new account's runes: grade 1 at 0, grade 2 at 5, grade 3 at 10; its heroes have slots -1,-1,-2,-2,-2.
    private const int HighRune = 10;

    private readonly SignedInScene _s = new(SignedInScene.RuneSetter);

    public RuneSettingTests() => _s.Runes.OpenWindow(_s.Hero);

    public void Dispose() => _s.Dispose();

    private RuneTable Rune(int index) => Main.m_GameTableManager!.Find_RNT_Table(index)!;

    private static string Name(int rune) => Main.m_GameTableManager!.Find_RNT_Table(rune)!.m_Name[1];

    private RuneExplainSlot Slot(int position) => _s.Runes.m_CurSettingRuneSlot[position]!;

    /// <summary>
    /// Relies on the default order, highest grade first, which puts rune 10 in the first row; the
    /// assertion stops the test early if that order changes. After Yes the rune sits in slot 0, the
    /// first open one.
    /// </summary>
    private void SetHighRune()
    {
        var row = _s.Rows<RuneExplainSlot>(10606)[0];
        Assert.Equal(HighRune, row.m_iRuneIndex);
        row.ClickCommonBtn();
        Assert.Contains(Name(HighRune), _s.Question);
        _s.Yes();
    }

    [Fact]
    public void The_window_shows_two_open_and_three_priced_locked_slots_and_lists_owned_runes_by_grade()
    {
        _s.Client.Frames();
        Assert.True(_s.Client.IsVisible(10600));
        Assert.Equal([false, false, true, true, true], Enumerable.Range(0, 5).Select(i => Slot(i).m_UnLockObj!.ActiveSelf));
        Assert.Equal(["2,000", "3,000", "5,000"], Enumerable.Range(2, 3).Select(i => Slot(i).m_UnLockBtn_PriceLabel!.Text));
        Assert.Equal([10, 5, 0], _s.Runes.m_SortingSource.Select(r => r.m_iIndex));
        Assert.Equal(RuneExplainSlotType.SettingList, _s.Rows<RuneExplainSlot>(10606)[0].m_RuneExplainSlotType);

        // The same three runes stay listed and just the order turns round, so sorting must not
        // drop or add a row.
        _s.Runes.ClickSortLowLevel();
        Assert.Equal([0, 5, 10], _s.Runes.m_SortingSource.Select(r => r.m_iIndex));
    }

    [Fact]
    public void Setting_a_rune_sends_it_and_the_reply_puts_it_in_a_slot_and_takes_it_from_the_owned_runes()
    {
        SetHighRune();

        var sent = Assert.Single(_s.Sent("settingrune")).Map;
        Assert.Equal(("1", "10"), (sent["TargetCharUniqueIndex"], sent["SelectedRuneIndex"]));
        // The account's single copy moves to the hero, so the owned count falls to 0. That is why
        // the rune also leaves the list, and why the slot shows its name without a count.
        Assert.Equal([HighRune, -1, -2, -2, -2], _s.Hero.m_RuneIndexes);
        Assert.Equal(0, Rune(HighRune).m_CurCnt);
        Assert.Contains(_s.Notices, n => n.EndsWith(" " + Name(HighRune) + " is set.", StringComparison.Ordinal));
        Assert.Equal("[FFEF59]Legend[-] Rune of Power +0", Slot(0).m_RuneNameLabel!.Text);
        Assert.False(Slot(0).m_RuneSlot!.m_ItemCntLabel!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(_s.Runes.m_SortingSource, r => r.m_iIndex == HighRune);
    }

    [Fact]
    public void A_hero_without_an_open_slot_is_asked_and_refused_on_Yes_and_a_carried_rune_is_refused_at_once()
    {
        // With no -1 in the list there is nowhere to put the rune, yet the question still appears
        // and the refusal comes on Yes.
        _s.Hero.m_RuneIndexes = [7, -2, -2, -2, -2];
        _s.Runes.OpenWindow(_s.Hero);
        _s.Rows<RuneExplainSlot>(10606)[0].ClickCommonBtn();
        _s.Yes();
        Assert.Contains("This hero has no free rune slot.", _s.Notices);

        // Slot 1 is open here, so the refusal can come only from rune 10 being carried already.
        // The window is not reopened: the click has to read the hero's current list.
        _s.Hero.m_RuneIndexes = [HighRune, -1, -2, -2, -2];
        _s.Rows<RuneExplainSlot>(10606)[0].ClickCommonBtn();
        Assert.Contains("This hero already carries that rune.", _s.Notices);
        Assert.Empty(_s.Sent("settingrune"));
    }

    [Fact]
    public void Removing_tests_the_jewels_on_Yes_then_sends_the_grade_and_slot_and_the_reply_gives_the_rune_back()
    {
        SetHighRune();
        // One jewel short of the price of 1,500. The question opens all the same, and it is the
        // Yes that refuses and sends nothing; with exactly 1,500 the removal goes through.
        _s.Jewels = 1_499;
        Slot(0).ClickCommonBtn();
        Assert.Contains("1500", _s.Question);
        _s.Yes();
        Assert.Contains("Not enough rubies.", _s.Notices);
        Assert.Empty(_s.Sent("removerune"));

        _s.Jewels = 1_500;
        Slot(0).ClickCommonBtn();
        _s.Yes();
        var sent = Assert.Single(_s.Sent("removerune")).Map;
        Assert.Equal(("3", "0"), (sent["RuneGrade"], sent["RemoveSlotIndex"]));
        Assert.Equal([-1, -1, -2, -2, -2], _s.Hero.m_RuneIndexes);
        Assert.Equal(1, Rune(HighRune).m_CurCnt);
        // The reply's total replaces the client's own figure: the 1,500 set above was known to the
        // client alone, so the result counts from StartJewels and is not 0.
        Assert.Equal(SignedInScene.StartJewels - 1_500, _s.Jewels);
        Assert.Contains(_s.Notices, n => n.EndsWith(" " + Name(HighRune) + " is removed.", StringComparison.Ordinal));
    }

    [Fact]
    public void Unlocking_the_last_slot_asks_its_price_and_the_reply_opens_it()
    {
        // Slot 4 opens while slots 2 and 3 stay locked, so slots need not be unlocked in order.
        // Its entry turns from -2 to -1, open but empty.
        Slot(4).ClickUnLockBtn();
        Assert.Contains("5000", _s.Question);
        _s.Yes();

        Assert.Equal("4", Assert.Single(_s.Sent("runeslotunlock")).Map["UnlockSlotIndex"]);
        Assert.Equal([-1, -1, -2, -2, -1], _s.Hero.m_RuneIndexes);
        Assert.False(Slot(4).m_UnLockObj!.ActiveSelf);
        Assert.Equal(SignedInScene.StartJewels - 5_000, _s.Jewels);
        Assert.Contains("The rune slot is unlocked.", _s.Notices);
    }

    [Fact]
    public void An_unlock_without_the_jewels_is_refused_before_the_question()
    {
        // One jewel below the price of 5,000. A null m_CurWindowInfo shows that no question was
        // opened, unlike removal, which asks first.
        _s.Jewels = 4_999;
        Slot(4).ClickUnLockBtn();
        Assert.Contains("Not enough rubies.", _s.Notices);
        Assert.Null(Main.m_MessageBoxManager!.m_CurWindowInfo);
    }
}
