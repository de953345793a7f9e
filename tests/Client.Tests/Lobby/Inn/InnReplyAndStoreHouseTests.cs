
/*
 * Hands replies to the inn without a server, then checks the passive reset's price and the
 * storehouse's list. Reply rows come from the DevServer's own row builders, except for the
 * malformed ones, which are written out. The scene's user, tables and heroes are prepared before
 * each call, because the replies and windows change that shared state in place.
 */
namespace Client.Tests.Lobby.Inn;

using Client.Core;
using Client.Lobby;
using Client.Lobby.Inn;
using Client.Ui;
using HeroRows = global::DevServer.Game.Heroes.HeroCommands;
using InnCommands = global::DevServer.Game.Heroes.InnCommands;

/// <summary>The inn's replies written directly, the grade-8 jewel check and the storehouse list on the shipped scene.</summary>
[Collection("Client")]
public sealed class InnReplyAndStoreHouseTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    private INNWindowManager Inn => Main.m_INNWindowManager!;

    private StoreHouseWindow Store => Main.m_StoreHouseWindow!;

    [Fact]
    public void Expansion_replies_apply_every_row_and_tell_every_refusal_with_its_code()
    {
        _s.User.m_JewelController.SetValue(5000);
        // The row is well formed and would set 1 jewel and 10 places, so the unchanged values show
        // that a refused code keeps its row from being applied.
        Inn.RES_ExpandInn("3", InnCommands.ExpandRow("u", 1, 10));
        Inn.RES_ExpandInn("0", "");
        Inn.RES_ExpandInn("7", "");
        // The second row is good, but the x in the first throws before anything is applied, so the
        // jewels stay at 5000 and not 4000.
        Assert.ThrowsAny<FormatException>(() => Inn.RES_ExpandInn("1", "u`x`10&u`4000`10&"));
        _s.Client.Frames();
        Assert.Equal((0, 5000L), (_s.User.m_AddInnSlot, _s.User.m_JewelController.GetValue()));
        Assert.Equal(["The server refused the request (code 3).", "The server refused the request (code 0).", "The server refused the request (code 7)."], _s.Notices.Take(3));

        // Rows carry totals, so the last one wins: 20 added places, not 10 + 20, and 3000 jewels.
        Inn.RES_ExpandInn("1", InnCommands.ExpandRow("u", 4000, 10) + InnCommands.ExpandRow("u", 3000, 20));
        Assert.Equal((20, 3000L), (_s.User.m_AddInnSlot, _s.User.m_JewelController.GetValue()));
    }

    [Fact]
    public void Hero_replies_apply_their_rows_even_for_a_hero_no_longer_owned()
    {
        var hero = _s.Hero(18, 5, grade: 7);
        hero.m_PassiveIndex = 3;
        hero.pCHT!.m_CharCardCnt = 30;

        // Nobody owns hero 999, yet the gold total in its row is still taken over.
        Inn.RES_skilllevelup("1", HeroRows.SkillRow("u", 999, 4, 777));
        Assert.Equal(777, _s.User.m_GoldController.GetValue());
        // The last number is the pieces spent: 30 - 20 leaves 10, and a passive of -1 means none.
        Inn.RES_passivereset("1", HeroRows.PassiveResetRow("u", 5, 18, 20));
        Assert.Equal((-1, 10), (hero.m_PassiveIndex, hero.pCHT.m_CharCardCnt));
        // Three billion does not fit an int, so the jewel total has to be read as a long.
        Inn.RES_changepassive("1", HeroRows.PassiveRow("u", 5, 2, 3_000_000_000));
        Assert.Equal((2, 3_000_000_000L), (hero.m_PassiveIndex, _s.User.m_JewelController.GetValue()));
    }

    [Fact]
    public void A_grade_8_jewel_reset_needs_10000_jewels()
    {
        var hero = _s.Hero(20, 5, grade: 8);
        // Card 18 pays for the reset of hero 20. With no pieces against the 20 needed, the jewel
        // way is tried, and 9999 is one short.
        _s.Tables.Find_CHT_Table(18)!.m_CharCardCnt = 0;
        _s.User.m_JewelController.SetValue(9999);
        var panel = Inn.m_CharCardInfoSlot!;
        panel.SetData(hero);

        panel.ClickResetPassiveBtn();
        Assert.Equal((18, 20), (panel.m_iCharCardIndex, panel.m_iNeedPieceCnt));
        panel.ClickPassiveRubyResetOKMessageBtn();
        _s.Client.Frames();
        Assert.Equal("Not enough rubies.", _s.Notices[^1]);
        Assert.False(Main.m_PHPServerLayer!.isSending());
    }

    [Fact]
    public void Storehouse_lists_only_stored_heroes_selects_the_first_and_keeps_the_panel_on_an_empty_filter()
    {
        // Opened first with nothing stored, so the list and the panel must both start empty.
        Store.OpenWindow();
        Assert.DoesNotContain(Store.m_SlotList, c => c.m_isUse);
        Assert.Null(Store.m_CharCardInfoSlot!.m_pCharInvenData);
        Store.CloseWindow();

        var knight = _s.Hero(1, 1);
        _s.Hero(3, 2);
        // Two of the three heroes are stored; hero 3 stays out of the list.
        _s.Hero(5, 3).m_isLock = HeroListBuilder.StoredLock;
        knight.m_isLock = HeroListBuilder.StoredLock;
        Store.OpenWindow();
        var first = Assert.Single(Store.m_SlotList, c => c.m_isUse && c.m_pCharInvenData == Store.m_CharCardInfoSlot.m_pCharInvenData);
        Assert.Equal(2, Store.m_SlotList.Count(c => c.m_isUse));
        Assert.True(_s.Shown(first.m_FocusObj));
        Assert.Equal((InnCharListSlotOpenType.StoreHouse, 0.9f, 0f), (first.m_InnCharListSlotOpenType, first.SceneObject.LocalScale.X, first.SceneObject.LocalScale.Z));

        // This filter matches no stored hero: the list empties, but the panel keeps its hero.
        var shown = Store.m_CharCardInfoSlot.m_pCharInvenData;
        _s.Client.Touch(11324);
        Assert.DoesNotContain(Store.m_SlotList, c => c.m_isUse);
        Assert.Same(shown, Store.m_CharCardInfoSlot.m_pCharInvenData);
    }
}
