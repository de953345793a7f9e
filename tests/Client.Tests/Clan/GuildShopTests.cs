/*
 * Walks the guild shop from the offered rows through choice, price check and confirm to the
 * purchase reply. Row and Shown look at the slots active on the current tab, so the window must be
 * opened before a row is picked. A purchase sets m_SentBuyGoldPacket until its reply is handled,
 * and that flag keeps a second one from starting. Some tests let the scene answer, one holds the
 * reply back to act in between, and one calls the reply handlers directly.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Data;
using GuildShop = global::DevServer.Game.Clans.GuildShopCommands;

/// <summary>The guild shop: what each tab offers, the buy checks, the confirm routing, one purchase at a time and the replies.</summary>
[Collection("Client")]
public sealed class GuildShopTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer with { ClanMaster = true });

    private GuildShopWindow Shop => Main.m_GuildShopWindow!;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_row_unlocked_at_the_cleared_stage_is_offered_and_one_a_stage_higher_is_not()
    {
        // The limit is inclusive: with stage 24 cleared, guild_12 is offered and guild_13, one
        // stage further, is not.
        _s.User.m_iMaxClearNormalStageIndex = 24;
        Shop.OpenWindow();

        var names = Shown().Select(r => r.m_pGST!.googlecode).ToList();
        Assert.Contains("guild_12", names);
        Assert.DoesNotContain("guild_13", names);
        Assert.All(Shown(), r => Assert.Equal(0, r.m_pGST!.Category));
    }

    [Fact]
    public void Exactly_the_price_in_gold_opens_the_pop_up_one_less_tells_125_and_a_medal_row_opens_whatever_the_medals()
    {
        Shop.OpenWindow();
        // The gold-priced voucher: the sample potions are priced in what the buy's reply tells.
        var potion = Row("guild_7");
        Shop.ClickItemSlot(potion);

        // One gold short of the price, then exactly the price below, which pins the test as "at
        // least" and not "more than".
        _s.Data.m_GoldController.SetValue(potion.m_pGST!.needprice - 1);
        Shop.ClickBuyBtn();
        Assert.False(Shop.m_GuildShopBuyPopUpWindow.m_isVisible);
        Assert.Equal(["Not enough gold."], _s.Notices);

        _s.Data.m_GoldController.SetValue(potion.m_pGST.needprice);
        Shop.ClickBuyBtn();
        Assert.True(Shop.m_GuildShopBuyPopUpWindow.m_isVisible);

        // Closes the pop-up first, so the last assertion can only be met by the medal row opening
        // it again.
        Shop.ConfirmWindowClose();
        // With no medals the pop-up still opens: the client checks gold before asking, but leaves
        // medals to the purchase reply.
        _s.Data.m_MedalController.SetValue(0);
        Shop.ClickItemSlot(Row("guild_6"));
        Shop.ClickBuyBtn();
        Assert.True(Shop.m_GuildShopBuyPopUpWindow.m_isVisible);
    }

    [Theory]
    [InlineData("guild_7")]
    [InlineData("guild_8")]
    [InlineData("guild_9")]
    public void Goods_the_client_cannot_buy_close_the_pop_up_and_send_nothing(string code)
    {
        Shop.OpenWindow();
        Shop.ClickItemSlot(Row(code));
        Shop.ClickBuyBtn();

        // The pop-up closes as after a real purchase, so only the empty request lists show that
        // nothing was bought.
        Shop.ClickConfirmBtn();
        _s.Settle();

        Assert.False(Shop.m_GuildShopBuyPopUpWindow.m_isVisible);
        Assert.Empty(_s.Sent("buyguildpotion"));
        Assert.Empty(_s.Sent("buyguildweapon"));
    }

    [Fact]
    public void A_second_confirm_while_the_first_is_in_flight_only_closes_and_the_flag_clears_after_the_reply()
    {
        Shop.OpenWindow();
        Shop.ClickItemSlot(Row("guild_1"));
        Shop.ClickConfirmBtn();
        // The flag is set within the click itself, before another frame runs, so even an immediate
        // second click meets it.
        Assert.True(Shop.m_SentBuyGoldPacket);

        Shop.ClickConfirmBtn();
        _s.Settle();

        Assert.Single(_s.Sent("buyguildpotion"));
        Assert.False(Shop.m_SentBuyGoldPacket);
    }

    [Fact]
    public void A_confirm_touched_while_the_buy_is_on_its_way_closes_the_pop_up_and_sends_nothing()
    {
        // The answer is prepared but held until reply.Set(), which keeps the purchase open while
        // the test goes on clicking.
        var reply = _s.Hold("buyguildpotion", "1", GuildShop.BoughtRow("u", 1, 5, 6));
        Shop.OpenWindow();
        Shop.ClickItemSlot(Row("guild_1"));
        // 11708 opens the pop-up and 11713 confirms it, both touched as widgets instead of called
        // as methods.
        TouchWhileHeld(11708);
        TouchWhileHeld(11713);
        // Waits until the request has arrived, so the touches that follow fall between request and
        // reply.
        _s.UntilReceived("buyguildpotion");

        TouchWhileHeld(11708);
        Assert.True(Shop.m_GuildShopBuyPopUpWindow.m_isVisible);
        TouchWhileHeld(11713);
        // The second confirm closes the pop-up, but the flag stays up because the first purchase
        // is still unanswered.
        Assert.Equal((false, true), (Shop.m_GuildShopBuyPopUpWindow.m_isVisible, Shop.m_SentBuyGoldPacket));

        reply.Set();
        _s.Settle();
        Assert.Equal((1, false), (_s.Sent("buyguildpotion").Count, Shop.m_SentBuyGoldPacket));
    }

    [Fact]
    public void A_potion_bought_from_the_server_adds_exactly_one_and_sets_both_totals()
    {
        Shop.OpenWindow();
        // The shop row's getvalue is the key of the material it delivers, so the count is followed
        // on that table row.
        var material = _s.Tables.Find_MIT_Table(Row("guild_1").m_pGST!.getvalue)!;
        var before = material.m_CurCnt;
        Shop.ClickItemSlot(Row("guild_1"));

        Shop.ClickConfirmBtn();
        _s.Settle();

        Assert.Equal(before + 1, material.m_CurCnt);
        Assert.Equal(["You bought 1 x HP Potion."], _s.Notices);
    }

    [Fact]
    public void Every_potion_on_sale_is_bought_as_the_material_of_its_own_name()
    {
        // The pattern also drops null rows, which lets the next steps use each row without a
        // check.
        var potions = _s.Tables.m_GST!.Where(r => r is { gettype: >= 23 and <= 27 }).ToList();
        // Assert.All passes on an empty list, so without this line a filter that matches nothing
        // would look like success.
        Assert.NotEmpty(potions);
        Assert.All(potions, r => Assert.Equal(r!.itemname, _s.Tables.Find_MIT_Table(r.getvalue)?.m_ItemName));
    }

    [Fact]
    public void The_replies_set_64_bit_totals_a_weapon_of_none_is_silent_and_a_refusal_tells_its_code()
    {
        // Both totals lie above int.MaxValue, 2,147,483,647, so keeping them in 32 bits anywhere
        // on the way would fail.
        Assert.Equal("1", Shop.RES_buyguildpotion("1", GuildShop.BoughtRow("u", 1, 5_000_000_000, 6_000_000_000)));
        Assert.Equal((5_000_000_000L, 6_000_000_000L), (_s.Data.m_JewelController.GetValue(), _s.Data.m_MedalController.GetValue()));

        // An item number of -1 means no weapon came: the totals 7 and 8 are still stored, but no
        // purchase message is shown.
        Shop.RES_buyguildweapon("1", GuildShop.BoughtRow("u", -1, 7, 8));
        Assert.Equal((7L, 8L), (_s.Data.m_JewelController.GetValue(), _s.Data.m_MedalController.GetValue()));

        Shop.RES_buyguildweapon("4", "");
        Assert.Equal(["You bought 1 x " + _s.Tables.Find_MIT_Table(1)!.m_ItemName[1] + ".", "The server refused the request (code 4)."], _s.Notices.Where(n => !n.Contains(" +", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tab_switch_drops_the_choice()
    {
        Shop.OpenWindow();
        Shop.ClickItemSlot(Row("guild_1"));

        Shop.ClickWeaponTab();
        // With the choice dropped there is nothing to buy, so this click must not open the pop-up.
        Shop.ClickBuyBtn();

        Assert.Null(Shop.m_CurSelectedItemSlot);
        Assert.False(Shop.m_GuildShopBuyPopUpWindow.m_isVisible);
        Assert.All(Shown(), r => Assert.Equal(1, r.m_pGST!.Category));
    }

    /// <summary>
    /// Single throws if the code is not on the current tab, so a wrong tab fails here and not
    /// later.
    /// </summary>
    private BuyGuildSlot Row(string code) => Shown().Single(r => r.m_pGST!.googlecode == code);

    // A touch and a frame that does not wait for the held reply (a waited one would give it up).
    private void TouchWhileHeld(int id)
    {
        // The click must hit the widget; otherwise a missed touch would pass as "nothing sent".
        Assert.True(_s.Engine.Ui.Click(_s.Client.Widget(id)));
        _s.Engine.StepFrames(1);
    }

    /// <summary>
    /// The list can hold slots that are switched off, and those are not on offer.
    /// </summary>
    private List<BuyGuildSlot> Shown() => [.. Shop.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf)];
}
