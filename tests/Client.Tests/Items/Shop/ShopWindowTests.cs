/*
 * Drives the shop window from both ends: touches on numbered controls for listing, price checks
 * and pop-ups, and replies handed to the client for what a buy changes. Each test gets its own
 * ItemScene, which has to exist before the static Main members are read and is disposed
 * afterwards. Buying runs in a fixed order: open the window, select a row, press buy (5008), then
 * confirm (5013) in the pop-up (5010). The reply tests skip those steps and compare counters, item
 * counts and notices directly.
 */
namespace Client.Tests.Items.Shop;

using Client.Core;
using Client.Items;
using Client.Items.Shop;
using Client.Net;
using ShopRows = global::DevServer.Game.Shop.ShopCommands;

[Collection("Client")]
public sealed partial class ShopWindowTests : IDisposable
{
    private const int Grid = 5007;
    private readonly ItemScene _scene = new();

    /// <summary>
    /// Read from the static Main at each use, so it holds the window of the scene built for the
    /// running test.
    /// </summary>
    private static ShopWindow Shop => Main.m_ShopWindow!;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_tab_lists_the_rows_the_highest_cleared_stage_has_unlocked()
    {
        // The two rows sit on either side of the cleared stage: 14 against 14 is listed, 15
        // against 14 is not, so the comparison includes the equal stage.
        _scene.Tables.Find_SHT_Table(11)!.m_UnlockStageIndex = 14;
        _scene.Tables.Find_SHT_Table(12)!.m_UnlockStageIndex = 15;
        _scene.Data.m_UserInfo.m_iMaxClearNormalStageIndex = 14;

        Shop.OpenWindow();
        _scene.Client.Seconds(0.5);

        // Reads the rows from the grid's cells after half a second, once the opened window has had
        // frames to fill them.
        var listed = _scene.Cells<BuyGoldSlot>(Grid).Select(c => c.m_pSHT!.index).ToList();
        Assert.Contains(11, listed);
        Assert.DoesNotContain(12, listed);
        Assert.All(_scene.Cells<BuyGoldSlot>(Grid), c => Assert.Equal(0, c.m_pSHT!.Category));
        // This touch changes the listed category, after which exactly rows 1, 2 and 3 must appear,
        // in that order.
        _scene.Client.Touch(5005);
        Assert.Equal([1, 2, 3], _scene.Cells<BuyGoldSlot>(Grid).Select(c => c.m_pSHT!.index));
        Assert.Equal("loby_icon_ruby", _scene.Cells<BuyGoldSlot>(Grid)[0].m_NeedItemTypeSprite!.SpriteName);
    }

    // Row 4: 5 raid tickets for 50 rubies; row 10: a summon stone for 1000 gold.
    [Theory]
    [InlineData(4, 200000, 0, 1000, 0)]
    [InlineData(4, 200001, 0, 1000, 195)]
    [InlineData(4, 0, 0, 50, 0)]
    [InlineData(4, 0, 0, 49, 123)]
    [InlineData(10, 0, 1000, 0, 0)]
    [InlineData(10, 0, 999, 0, 125)]
    public void The_buy_button_checks_the_ticket_limit_and_the_price_before_it_asks(int row, long tickets, long gold, long rubies, int text)
    {
        // The limit is judged on tickets already held: 200000 passes although five more would
        // exceed it, while 200001 is refused with text 195. Prices pass on equality, so 50 rubies
        // buy row 4 and 49 give text 123; 1000 gold buys row 10 and 999 gives 125.
        _scene.Data.m_RaidTicketController.SetValue(tickets);
        _scene.Data.m_GoldController.SetValue(gold);
        _scene.Data.m_JewelController.SetValue(rubies);
        Shop.OpenWindow();
        Select(row);

        _scene.Client.Touch(5008);

        // A text of 0 marks an accepted case: the pop-up is visible and there is no notice. Any
        // other number expects a hidden pop-up and that error text as the sole notice.
        Assert.Equal(text == 0, _scene.Client.IsVisible(5010));
        Assert.Equal(text == 0 ? [] : [ErrorList.GetErrorText(text)], _scene.Notices);
    }

    [Fact]
    public void A_second_confirm_while_a_buy_is_under_way_only_closes_the_pop_up_and_a_failed_transfer_clears_the_flag()
    {
        _scene.Data.m_JewelController.SetValue(1000);
        // Chosen before opening so that the window lists the gold rows; otherwise Select would not
        // find row 1 in the grid.
        Shop.m_iCurCategory = ShopCategory.Gold;
        Shop.OpenWindow();
        Select(1);
        // Marking the layer as busy by hand keeps the confirmed buy waiting, which holds
        // m_SentBuyGoldPacket at true long enough to try a second confirm.
        Main.m_PHPServerLayer!.m_isSending = true;
        _scene.Client.Touch(5008);
        _scene.Client.Touch(5013);
        Assert.True(Shop.m_SentBuyGoldPacket);
        Assert.False(_scene.Client.IsVisible(5010));

        // The press rule holds the confirm while its buy waits, yet the pop-up closes; the window's flag refuses the buy.
        _scene.Client.Touch(5008);
        Assert.True(_scene.Client.IsVisible(5010));
        // Watch collects the requests started during the touch, so a count of 0 proves that the
        // second confirm closed the pop-up without starting another buy.
        var started = RequestRoad.Watch(() => _scene.Client.Touch(5013));
        Assert.Equal((false, 0), (_scene.Client.IsVisible(5010), started.Count));
        _scene.Client.Touch(5008);
        // Calling the handler directly goes round the press rule, so here the window's own flag
        // has to deal with the repeated confirm.
        Shop.ClickConfirmBtn();
        Assert.False(_scene.Client.IsVisible(5010));

        // Freeing the layer lets the waiting buy run on to its failure. The flag must then drop,
        // or later buys would stay refused, and the balances must still be 1000 rubies and 0 gold.
        Main.m_PHPServerLayer.m_isSending = false;
        _scene.Client.Until(() => !Shop.m_SentBuyGoldPacket, what: "the failed buy ends");
        Assert.Equal((1000L, 0L), (_scene.Data.m_JewelController.GetValue(), _scene.Data.m_GoldController.GetValue()));
    }

    [Fact]
    public void The_first_opening_shows_the_shop_talk_and_the_back_key_closes_it_then_the_pop_up_then_the_shop()
    {
        _scene.Data.m_JewelController.SetValue(1000);
        Shop.m_iCurCategory = ShopCategory.Gold;
        Shop.OpenWindow();
        Assert.True(Main.m_TalkWindowManager!.m_isVisible);
        // Each press closes just the topmost layer: first the talk, then the pop-up, then the
        // shop. Closing the talk also leaves the SHOP tutorial marked as shown.
        BackKey.Press();
        Assert.Equal((false, true), (Main.m_TalkWindowManager.m_isVisible, Shop.m_isVisible));
        Assert.True(Main.m_OptionWindow!.m_ShowedTutorial[(int)TutorialType.SHOP]);
        Select(1);
        _scene.Client.Touch(5008);

        BackKey.Press();
        Assert.Equal((false, true), (Shop.m_ShopBuyPopUpWindow!.m_isVisible, Shop.m_isVisible));
        BackKey.Press();
        Assert.False(Shop.m_isVisible);
    }

    [Fact]
    public void The_weapon_pop_up_explains_the_weapon_and_its_unit_class()
    {
        _scene.Data.m_JewelController.SetValue(1000);
        // Listing depends on the highest cleared stage, so it is raised before opening; Select
        // throws when row 26 has no cell.
        _scene.Data.m_UserInfo.m_iMaxClearNormalStageIndex = 100;
        var weapon = _scene.Tables.Find_SWT_Table(10)!;
        Shop.OpenWindow();
        Select(26);

        _scene.Client.Touch(5008);

        var explain = _scene.Client.Label(5012);
        // The effect value is formatted with the invariant culture, so the expected digits do not
        // change with the machine's locale.
        Assert.Contains(weapon.m_WeaponEffectValue.ToString(System.Globalization.CultureInfo.InvariantCulture), explain, StringComparison.Ordinal);
        // The class name is looked up by offset: an m_ArmyType of 2 reads text 20063, shown in
        // brackets at the end.
        Assert.EndsWith("(" + ErrorList.GetErrorText(20061 + weapon.m_ArmyType) + ")", explain, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each entry is a command, its payload and the notices expected. The gold case has two rows,
    /// of which the last alone is announced. The last weapon case carries index -1: totals are
    /// still set, but no weapon is added and nothing is told. "{weapon}" is a placeholder because
    /// this static data is built without a scene, and the test fills in the name from the table.
    /// </summary>
    public static TheoryData<string, string, string[]> Replies => new()
    {
        { "buygold", ShopRows.GoldRow("1", 1000, 51000, 990) + ShopRows.GoldRow("1", 5500, 56500, 950), ["You bought 5500 gold."] },
        { "buyticket", ShopRows.TicketRow("1", 5, 10, 950), ["You bought 5 raid tickets."] },
        { "buypotion", ShopRows.PotionRow("1", 105, 970), ["You bought 1 x MP Potion."] },
        { "buymitbox", ShopRows.BoxRow("1", 2, 940), ["You bought 10 x Material Box 2."] },
        { "buysummonstone", ShopRows.StoneRow("1", 2, 1, [0, 0, 1, 0, 0], 47000), ["You bought 1 x Rare Summon Stone."] },
        { "buyshopweapon", ShopRows.WeaponRow("1", 10, 500, 3), ["You bought " + "{weapon}" + "."] },
        { "buyshopweapon", ShopRows.WeaponRow("1", -1, 500, 3), [] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_buy_reply_sets_the_totals_adds_the_goods_and_tells_them(string command, string payload, string[] notices)
    {
        var weapon = _scene.Tables.Find_SWT_Table(10)!;

        Assert.Equal(ReplyStatus.Handled, _scene.Reply(command, "1", payload));

        var data = _scene.Data;
        // The counters' own gain texts ("Gold +5500") are not the shop's notices.
        Assert.Equal([.. notices.Select(n => n.Replace("{weapon}", weapon.m_Name[1], StringComparison.Ordinal))], _scene.Notices.Where(n => !CounterGain().IsMatch(n)));
        // Currencies are set to the totals in the reply, not added up: gold ends at 56500, the
        // second row's total, not 51000 plus 5500. Goods are added to what is held, so box row 2
        // brings item 90 from 0 to 10.
        switch (command)
        {
            case "buygold":
                Assert.Equal((56500L, 950L), (data.m_GoldController.GetValue(), data.m_JewelController.GetValue()));
                break;
            case "buyticket":
                Assert.Equal((10L, 950L), (data.m_RaidTicketController.GetValue(), data.m_JewelController.GetValue()));
                break;
            case "buypotion":
                Assert.Equal((1, 970L), (_scene.Item(105).m_CurCnt, data.m_JewelController.GetValue()));
                break;
            case "buymitbox":
                Assert.Equal((10, 940L), (_scene.Item(90).m_CurCnt, data.m_JewelController.GetValue()));
                break;
            case "buysummonstone":
                Assert.Equal((1, 47000L), (_scene.Tables.Find_SUT_Table(2)!.m_CurCnt, data.m_GoldController.GetValue()));
                break;
            default:
                // The number of notices doubles as the expected weapon count: 1 for weapon 10 and
                // 0 for index -1, while rubies and medals become 500 and 3 in both cases.
                Assert.Equal((notices.Length, 500L, 3L), (weapon.m_CurCnt, data.m_JewelController.GetValue(), data.m_MedalController.GetValue()));
                break;
        }
    }

    [Theory]
    [InlineData("buygold", "0", "", "The server refused the request (code 0).")]
    [InlineData("buyticket", "3", "", "The server refused the request (code 3).")]
    [InlineData("buypotion", "0", "", "The server refused the request (code 0).")]
    [InlineData("buysummonstone", "2", "", "The server refused the request (code 2).")]
    [InlineData("buymitbox", "0", "", "The server refused the request (code 0).")]
    [InlineData("buyshopweapon", "0", "", "The server refused the request (code 0).")]
    [InlineData("buygold", "1", "1`1000`51000`990&1`x`1`1&", null)]
    [InlineData("buymitbox", "1", "1`2`9999999999&1`2&", null)]
    public void A_failed_or_garbled_buy_reply_changes_nothing(string command, string result, string payload, string? notice)
    {
        // In the garbled gold payload the first row is good, yet gold stays 0 because the second
        // holds an x where a number belongs. The box payload has 9999999999, beyond the int
        // maximum of 2147483647. Neither case shows a notice, unlike a refused result code.
        _scene.Reply(command, result, payload);

        Assert.Equal((0L, 0L, 0), (_scene.Data.m_GoldController.GetValue(), _scene.Data.m_JewelController.GetValue(), _scene.Item(90).m_CurCnt));
        Assert.Equal(notice is null ? [] : [notice], _scene.Notices);
    }

    [Theory]
    [InlineData("getadpopreward", "1", 199)]
    [InlineData("getadpopreward", "4", -1)]
    [InlineData("getunityadsreward", "1", 199)]
    [InlineData("getunityadsreward", "5", 200)]
    [InlineData("getunityadsreward", "0", 0)]
    [InlineData("getunityadsreward", "3", -1)]
    public void The_ad_reward_replies_only_tell_their_outcome(string command, string result, int text)
    {
        // The payload holds an x on purpose: the reply must still count as handled, since the
        // outcome rests on the result code.
        Assert.Equal(ReplyStatus.Handled, _scene.Reply(command, result, "1`x&"));

        // In the test data -1 expects no notice, 0 expects one notice with empty text, and any
        // other value is the number of the error text.
        Assert.Equal(text switch { -1 => [], 0 => [string.Empty], _ => [ErrorList.GetErrorText(text)] }, _scene.Notices);
    }

    /// <summary>
    /// Matches one word, a space, a plus and digits up to the end, so a shop sentence with several
    /// words never matches. The class must stay partial for the generated body.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^[A-Za-z]+ \+\d+$")]
    private static partial System.Text.RegularExpressions.Regex CounterGain();

    /// <summary>
    /// Needs an open shop that lists the row, as Single throws on a missing or repeated one. It
    /// checks both the window's selection and the cell's focus frame, so a failed click stops the
    /// test here and not at a later buy.
    /// </summary>
    private void Select(int row)
    {
        var cell = _scene.Cells<BuyGoldSlot>(Grid).Single(c => c.m_pSHT!.index == row);
        Assert.True(_scene.Engine.Ui.Click(cell.SceneObject));
        _scene.Client.Frames();
        Assert.Same(cell, Shop.m_CurSelectedItemSlot);
        Assert.True(cell.m_FocusFrameObj!.ActiveSelf);
    }
}
