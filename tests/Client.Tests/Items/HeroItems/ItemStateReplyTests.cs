
/*
 * Feeds replies for the five rune and special weapon commands to the client's main layer and
 * checks what they do to the hero, the owned counts, the jewel total and the notices. The
 * constructor builds one hero with both setting windows open on it, and the tests then dispatch
 * replies through the scene without any click or request. Valid payloads come from the dev
 * server's own row writers, so writer and parser are checked against each other, while broken ones
 * are typed by hand. Windows and tables are shared through Main, so the tests run in one
 * collection and dispose their scene.
 */
namespace Client.Tests.Items.HeroItems;

using Client.Data;
using Client.Items;
using Client.Items.HeroItems;
using Client.Net;
using HeroItemRows = global::DevServer.Game.Items.HeroItemCommands;

[Collection("Client")]
public sealed class ItemStateReplyTests : IDisposable
{
    private readonly ItemScene _scene = new();
    /// <summary>
    /// In the slot list -1 is an open empty slot, -2 a locked one, and another number the rune held
    /// there. So this hero has slot 0 free, rune 7 in slot 1 and three locked slots, and it already
    /// carries weapon 0. Its unique index 1 is the number that the payload rows carry.
    /// </summary>
    private readonly CharInvenData _hero = new() { m_UniqueIndex = 1, m_CharIndex = 1, m_RuneIndexes = [-1, 7, -2, -2, -2], m_SpecialWeaponIndex = 0 };

    public ItemStateReplyTests()
    {
        Main.m_CharacterManager!.AddInvenChar(_hero);
        _scene.Data.m_JewelController.SetValue(1_000);
        Rune(9).m_CurCnt = 2;
        Weapon(0).m_CurCnt = 2;
        Runes.OpenWindow(_hero);
        // No click happens in this class, so the rows that a click would remember are set by hand.
        // The removal notice takes its rune name from here.
        Runes.m_LastSettingRuneTable = Rune(9);
        Runes.m_LastRemoveRuneTable = Rune(7);
        Weapons.OpenWindow(_hero);
        Weapons.m_LastSettingSpecialWeaponTable = Weapon(0);
        Weapons.m_LastRemoveSpecialWeaponTable = Weapon(0);
    }

    /// <summary>
    /// Rows end with &amp; and their fields are split by a backtick. The cases cover a slot that is
    /// no number, a jewel total that is no number or far too large, a missing last field, and a
    /// good first row followed by a bad second one, which must stop the first from being applied
    /// too.
    /// </summary>
    public static TheoryData<string, string> Garbage => new()
    {
        { "settingrune", "u`1`9,x,-2,-2,-2&" },
        { "settingrune", "u`1`9,-1,-2,-2,-2&u`1`&" },
        { "removerune", "u`1`-1,-1,-2,-2,-2`lots`7&" },
        { "removerune", "u`1`-1,-1,-2,-2,-2`500&" },
        { "runeslotunlock", "u`1`-1,7,-2,-2,-1`1e999&" },
        { "settingspecialweapon", "u`1`zero&" },
        { "removespecialweapon", "u`1`500`0&u`1&" },
    };

    private static RuneSettingWindow Runes => Main.m_RuneSettingWindow!;

    private static SpecialWeaponSettingWindow Weapons => Main.m_SpecialWeaponSettingWindow!;

    private static RuneTable Rune(int index) => Main.m_GameTableManager!.Find_RNT_Table(index)!;

    private static SpecialWeaponTable Weapon(int index) => Main.m_GameTableManager!.Find_SWT_Table(index)!;

    /// <summary>
    /// The slot list is joined into a string so that two snapshots compare by content; the array
    /// itself would be the same object before and after.
    /// </summary>
    private (string, int, int, int, long) State() =>
        (string.Join(',', _hero.m_RuneIndexes), _hero.m_SpecialWeaponIndex, Rune(9).m_CurCnt, Weapon(0).m_CurCnt, _scene.Data.m_JewelController.m_iValue);

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("settingrune")]
    [InlineData("removerune")]
    [InlineData("runeslotunlock")]
    [InlineData("settingspecialweapon")]
    [InlineData("removespecialweapon")]
    public void Each_command_has_its_handler_and_a_fail_code_shows_the_empty_notice_and_changes_nothing(string command)
    {
        Assert.NotNull(ReplyHandlers.All.Find(RequestLayer.Main, command));
        var before = State();
        // The payload would empty the slots and zero the jewels if it were applied, so an
        // unchanged state shows that the result code is tested first. The two failing replies
        // together leave exactly one empty notice.
        _scene.Reply(command, "0", "u`1`-1,-1,-1,-1,-1`0`9&");
        _scene.Reply(command, "2", "u`1`-1,-1,-1,-1,-1`0`9&");
        Assert.Equal(before, State());
        Assert.Equal([""], _scene.Notices);
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_reply_with_a_row_that_does_not_parse_changes_nothing(string command, string payload)
    {
        var before = State();
        _scene.Reply(command, "1", payload);
        Assert.Equal(before, State());
        Assert.Empty(_scene.Notices);
    }

    public static TheoryData<string, string> Settings => new()
    {
        { "settingrune", HeroItemRows.RunesRow("u", 1, [9, 7, -2, -2, -2]) },
        { "removerune", HeroItemRows.RuneRemovedRow("u", 1, [-1, -1, -2, -2, -2], 500, 7) },
        { "runeslotunlock", HeroItemRows.SlotOpenedRow("u", 1, [-1, 7, -2, -2, -1], 500) },
        { "settingspecialweapon", HeroItemRows.WeaponSetRow("u", 1, 0) },
        { "removespecialweapon", HeroItemRows.WeaponRemovedRow("u", 1, 500, 0) },
    };

    /// <summary>
    /// 3,000,000,000 lies above the int limit of 2,147,483,647, so a total parsed or stored as int
    /// would fail here.
    /// </summary>
    public static TheoryData<string, string> WideJewels => new()
    {
        { "removerune", HeroItemRows.RuneRemovedRow("u", 1, [-1, -1, -2, -2, -2], 3_000_000_000, 7) },
        { "runeslotunlock", HeroItemRows.SlotOpenedRow("u", 1, [-1, 7, -2, -2, -1], 3_000_000_000) },
        { "removespecialweapon", HeroItemRows.WeaponRemovedRow("u", 1, 3_000_000_000, 0) },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_setting_reply_redraws_the_inn_panel_on_the_hero_it_shows(string command, string payload)
    {
        // The panel shows hero 2 while the reply is about hero 1. Both share m_CharIndex 1, so a
        // redraw that picked its hero by that index or from the reply would swap the panel to the
        // wrong one.
        var shown = new CharInvenData { m_UniqueIndex = 2, m_CharIndex = 1 };
        Main.m_CharacterManager!.AddInvenChar(shown);
        var inn = Main.m_INNWindowManager!;
        inn.UpdateCharInfo(shown);

        _scene.Reply(command, "1", payload);

        Assert.Same(shown, inn.m_pCharInfoCharInvenData);
        Assert.Same(shown, inn.m_CharCardInfoSlot!.m_pCharInvenData);
    }

    [Theory]
    [MemberData(nameof(WideJewels))]
    public void A_jewel_total_past_the_32_bit_range_is_read(string command, string payload)
    {
        _scene.Reply(command, "1", payload);
        Assert.Equal(3_000_000_000, _scene.Data.m_JewelController.m_iValue);
    }

    [Fact]
    public void The_removal_credits_the_rune_the_server_names_while_the_notice_names_the_asked_rune()
    {
        // The window asked to remove rune 7 but the row names rune 9. The count follows the row
        // (rune 9 goes from 2 to 3, rune 7 stays at 0), whereas the notice follows the remembered
        // request.
        _scene.Reply("removerune", "1", HeroItemRows.RuneRemovedRow("u", 1, [-1, -1, -2, -2, -2], 500, 9));
        Assert.Equal((3, 0), (Rune(9).m_CurCnt, Rune(7).m_CurCnt));
        Assert.Contains(_scene.Notices, n => n.EndsWith(" " + Rune(7).m_Name[1] + " is removed.", StringComparison.Ordinal));

        // A rune number of 9999 must not break the handling; slot 1 stays empty, as the first
        // reply left it.
        _scene.Reply("removerune", "1", HeroItemRows.RuneRemovedRow("u", 1, [-1, -1, -2, -2, -2], 500, 9999));
        Assert.Equal(-1, _hero.m_RuneIndexes[1]);
    }

    [Fact]
    public void A_short_slot_list_is_kept_as_sent_and_its_missing_slots_are_drawn_locked()
    {
        // The two numbers replace the five-slot list without padding, and rune 9 drops from 2 to
        // 1. The window still draws five slots and treats positions 2 to 4, which the list lacks,
        // as locked.
        _scene.Reply("settingrune", "1", HeroItemRows.RunesRow("u", 1, [9, 7]));
        Assert.Equal([9, 7], _hero.m_RuneIndexes);
        Assert.Equal(1, Rune(9).m_CurCnt);
        Assert.Equal([false, false, true, true, true], Runes.m_CurSettingRuneSlot.Select(s => s!.m_UnLockObj!.ActiveSelf));
    }

    [Fact]
    public void The_weapon_replies_move_the_count_and_the_hero_by_one()
    {
        // The 500 in the row is the new jewel total and not the price. The weapon count goes from
        // 2 to 3 here and back to 2 when the weapon is set again.
        _scene.Reply("removespecialweapon", "1", HeroItemRows.WeaponRemovedRow("u", 1, 500, 0));
        Assert.Equal((-1, 3, 500L), (_hero.m_SpecialWeaponIndex, Weapon(0).m_CurCnt, _scene.Data.m_JewelController.m_iValue));

        _scene.Reply("settingspecialweapon", "1", HeroItemRows.WeaponSetRow("u", 1, 0));
        Assert.Equal((0, 2), (_hero.m_SpecialWeaponIndex, Weapon(0).m_CurCnt));
        Assert.Contains("Knight Greatsword +0 is set.", _scene.Notices);
    }
}
