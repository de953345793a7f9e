/*
 * Plays the special weapon window on a signed-in scene, from the list order through equipping and
 * removing to failed transfers and refusals. A weapon is either counted as owned or carried by a
 * hero, so equipping takes one from the count and removing returns it. The tests open the window
 * on a chosen hero, click a row or the current slot, answer the question and compare the tables on
 * Main. The failure test also drives the rune window, so that all five commands are held to the
 * same rule.
 */
namespace Client.Tests.Items.HeroItems;

using Client.Data;
using Client.Items;
using Client.Items.HeroItems;
using Client.Ui;

[Collection("Client")]
public sealed class SpecialWeaponSettingTests : IDisposable
{
    // The new account owns weapon 0 (Knight) and weapon 10 (Archer); heroes 1 and 2 are Knights, 3 and 4 Archers.
    private const int KnightWeapon = 0;
    private const int ArcherWeapon = 10;

    private readonly SignedInScene _s = new(SignedInScene.RuneSetter);

    public void Dispose() => _s.Dispose();

    private static SpecialWeaponTable Weapon(int index) => Main.m_GameTableManager!.Find_SWT_Table(index)!;

    private WeaponExplainSlot Current => _s.Weapons.m_CurSettingSpecialWeaponSlot!;

    /// <summary>
    /// Single throws when the weapon is missing or listed twice, so a lookup also checks that the
    /// list has exactly one row for it.
    /// </summary>
    private WeaponExplainSlot Row(int weapon) => _s.Rows<WeaponExplainSlot>(11206).Single(r => r.m_iSpecialWeaponIndex == weapon);

    [Fact]
    public void An_Archer_sees_its_own_class_first_without_unowned_weapons_and_no_main_button_on_other_classes()
    {
        var archer = _s.Roster[2];
        _s.Weapons.OpenWindow(archer);
        _s.Client.Frames();

        Assert.True(_s.Client.IsVisible(11200));
        // The Archer's weapon 10 comes before the Knight's weapon 0, so class outranks index in
        // the order. Weapons with a count of 0 are left out.
        Assert.Equal([ArcherWeapon, KnightWeapon], _s.Weapons.m_SortingSource.Select(w => w.m_iIndex));
        Assert.True(Row(ArcherWeapon).m_BtnObj!.ActiveSelf);
        Assert.False(Row(KnightWeapon).m_BtnObj!.ActiveSelf);
        Assert.Equal(("Wind Bow +0 (Archer)", "1"), (Row(ArcherWeapon).m_RuneNameLabel!.Text, Row(ArcherWeapon).m_SpecialWeaponSlot!.m_ItemCntLabel!.Text));

        // The button is hidden on this row, but the click handler can still be reached and must
        // refuse by class on its own.
        Row(KnightWeapon).ClickCommonBtn();
        Assert.Contains("Only a Knight can carry this weapon.", _s.Notices);
    }

    [Fact]
    public void Equipping_and_removing_move_the_owned_count_by_one_and_redraw_the_current_row()
    {
        _s.Weapons.OpenWindow(_s.Hero);
        // Opening starts the refresh delay of the list, so client time has to pass before the rows
        // are used.
        Assert.Equal(UIScrollRefresh.Delay, _s.Weapons.m_UpdateInvenLefeTime);
        _s.Client.Seconds(0.2);
        Assert.False(Current.m_BtnObj!.ActiveSelf);

        Row(KnightWeapon).ClickCommonBtn();
        Assert.Contains("Equip Knight Greatsword +0?", _s.Question);
        _s.Yes();
        Assert.Equal("0", Assert.Single(_s.Sent("settingspecialweapon")).Map["SelectedWeaponIndex"]);
        // The one owned copy is now on the hero: the count goes from 1 to 0, and the removal
        // further down brings it back to 1 and the index to -1.
        Assert.Equal((KnightWeapon, 0), (_s.Hero.m_SpecialWeaponIndex, Weapon(KnightWeapon).m_CurCnt));
        Assert.Equal("Knight Greatsword +0 (Knight)", Current.m_RuneNameLabel!.Text);
        Assert.False(Current.m_SpecialWeaponSlot!.m_ItemCntLabel!.SceneObject.ActiveSelf);
        Assert.True(Current.m_BtnObj.ActiveSelf);
        Assert.Equal(UIScrollRefresh.Idle, _s.Weapons.m_UpdateInvenLefeTime);

        Current.ClickCommonBtn();
        Assert.Contains("It costs 1500 rubies.", _s.Question);
        _s.Yes();
        Assert.Single(_s.Sent("removespecialweapon"));
        Assert.Equal((-1, 1), (_s.Hero.m_SpecialWeaponIndex, Weapon(KnightWeapon).m_CurCnt));
        Assert.Equal(SignedInScene.StartJewels - SpecialWeaponSettingWindow.RemovePrice, _s.Jewels);
        Assert.Equal(("", false), (Current.m_RuneNameLabel.Text, Current.m_BtnObj.ActiveSelf));
    }

    /// <summary>
    /// Covers setting and removing a rune, unlocking a slot, and setting and removing a weapon. The
    /// two settings are refused first and then done for real, because the removals need something
    /// to remove.
    /// </summary>
    [Fact]
    public void A_failed_transfer_of_any_of_the_five_leaves_slots_counts_and_jewels_as_they_were()
    {
        var layer = Main.m_PHPServerLayer!;
        var server = layer.url;
        var runeRow = Main.m_GameTableManager!.Find_RNT_Table(10)!;
        // A lambda, so each call takes a fresh snapshot; the joined string compares the slots by
        // content.
        var state = () => (string.Join(',', _s.Hero.m_RuneIndexes), _s.Hero.m_SpecialWeaponIndex, runeRow.m_CurCnt, Weapon(KnightWeapon).m_CurCnt, _s.Jewels);
        void Refused(Action ask)
        {
            // The address must change before Yes, which is when the request goes out. It is put
            // back afterwards so that the real equipping between the refused calls can reach the
            // server.
            layer.url = Net.Layers.ScriptedHttpServer.RefusingUrl();
            var before = state();
            ask();
            _s.Yes();
            Assert.Equal(before, state());
            layer.url = server;
        }

        _s.Runes.OpenWindow(_s.Hero);
        var setRune = () => _s.Rows<RuneExplainSlot>(10606)[0].ClickCommonBtn();
        Refused(setRune);
        _s.Weapons.OpenWindow(_s.Hero);
        Refused(() => Row(KnightWeapon).ClickCommonBtn());
        Row(KnightWeapon).ClickCommonBtn();
        _s.Yes();
        _s.Runes.OpenWindow(_s.Hero);
        setRune();
        _s.Yes();
        Assert.Equal((10, KnightWeapon), (_s.Hero.m_RuneIndexes[0], _s.Hero.m_SpecialWeaponIndex));

        Refused(() => _s.Runes.m_CurSettingRuneSlot[0]!.ClickCommonBtn());
        Refused(() => _s.Runes.m_CurSettingRuneSlot[4]!.ClickUnLockBtn());
        _s.Weapons.OpenWindow(_s.Hero);
        Refused(() => Current.ClickCommonBtn());
        // A reply with a failing result code shows an empty notice. A transfer that never arrived
        // must not be handled as such a reply.
        Assert.DoesNotContain(string.Empty, _s.Notices);
    }

    [Fact]
    public void A_hero_that_carries_a_weapon_is_refused_another_and_a_late_Yes_sends_nothing()
    {
        // The hero carries weapon 1, and weapon 3 gets a count so that it is listed. The enchant
        // label shows +3 and +1 for these two and stays blank for weapon 0 instead of showing +0.
        _s.Hero.m_SpecialWeaponIndex = 1;
        Weapon(3).m_CurCnt = 1;
        _s.Weapons.OpenWindow(_s.Hero);
        Assert.Equal("+3", Row(3).m_SpecialWeaponSlot!.m_EnchantLabel!.Text);
        Assert.Equal("", Row(KnightWeapon).m_SpecialWeaponSlot!.m_EnchantLabel!.Text);
        Assert.Equal("+1", Current.m_SpecialWeaponSlot!.m_EnchantLabel!.Text);

        Row(3).ClickCommonBtn();
        Assert.Contains("This hero already carries a special weapon.", _s.Notices);
        // Calls the setting step directly, as a Yes to an older question would. The step checks
        // the hero again, and Settle gives a request time to leave before the empty list is
        // asserted.
        _s.Weapons.ClickSpecialWeaponSettingBtn(Weapon(3));
        _s.Settle();
        Assert.Empty(_s.Sent("settingspecialweapon"));
    }
}
