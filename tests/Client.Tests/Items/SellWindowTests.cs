/*
 * Walks the sale pop-ups for materials and summon stones through opening, choosing a count,
 * sending and settling the reply. Opening one on a table row sets its count from what is owned,
 * and the slider lowers it. The button sends through the shared server layer, which drops the sale
 * while it is busy. Replies are fed in by the tests through ItemScene; a good one writes the new
 * counts and gold and closes the pop-up, and a bad one leaves it open.
 */
using Platform.Rendering;

namespace Client.Tests.Items;

using Client.Data;
using Client.Items;
using Client.Net;
using ItemRows = global::DevServer.Game.Items.ItemCommands;

[Collection("Client")]
public sealed class SellWindowTests : IDisposable
{
    private readonly ItemScene _scene = new();

    public SellWindowTests() => _scene.DropPercents(100, 80, 60, 40, 30);

    private static SellMaterialWindow Sale => Main.m_SellMaterialWindow!;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void One_owned_hides_the_slider_and_none_owned_disables_and_greys_the_button()
    {
        var item = _scene.Item(13);
        item.m_CurCnt = 1;
        Sale.OpenWindow(item);
        _scene.Client.Frames();
        Assert.Equal(("1", "33", false, true), (_scene.Client.Label(3604), _scene.Client.Label(3607), _scene.Client.IsVisible(3605), Sale.m_Btn!.IsEnabled));

        // Closing first matters: a pop-up that is still open on the same item keeps its count.
        Sale.CloseWindow();
        item.m_CurCnt = 0;
        Sale.OpenWindow(item);
        _scene.Client.Frames();
        Assert.Equal(("0", "", false, false), (_scene.Client.Label(3604), _scene.Client.Label(3607), _scene.Client.IsVisible(3605), Sale.m_Btn.IsEnabled));
        // The button's first child is its label, and a colour other than white is how the disabled
        // state shows.
        Assert.NotEqual(Color.White, Sale.m_Btn.SceneObject.Children[0].GetComponent<Platform.Ui.Label>()!.Color);
    }

    [Fact]
    public void The_count_is_kept_while_the_same_item_is_shown_again_and_capped_to_what_is_owned()
    {
        var item = _scene.Item(13);
        item.m_CurCnt = 8;
        Sale.OpenWindow(item);
        _scene.Client.Frames();
        Assert.Equal(("8", "264"), (_scene.Client.Label(3604), _scene.Client.Label(3607)));

        // With 8 owned the count is 1 + 4/7 * 7 = 5, priced at 5 * 33 = 165.
        Sale.m_CntSlider!.Value = 4 / 7f;
        Assert.Equal(("5", "165"), (_scene.Client.Label(3604), _scene.Client.Label(3607)));
        Sale.OpenWindow(item);
        Assert.Equal(5, Sale.m_CurSellCnt);

        // The kept 5 is now more than the 3 owned, so opening again caps it to 3.
        item.m_CurCnt = 3;
        Sale.OpenWindow(item);
        Assert.Equal(3, Sale.m_CurSellCnt);
        Sale.m_CntSlider.Value = 0f;
        Assert.Equal("1", _scene.Client.Label(3604));

        // After a close the earlier choice is forgotten, and the next opening starts at all 7
        // owned, 7 * 33 = 231.
        Sale.CloseWindow();
        item.m_CurCnt = 7;
        Sale.OpenWindow(item);
        Assert.Equal(("7", "231"), (_scene.Client.Label(3604), _scene.Client.Label(3607)));
    }

    /// <summary>
    /// The price depends on the index, and index 7 gets the same 5 as index 0.
    /// </summary>
    [Theory]
    [InlineData(0, "5")]
    [InlineData(1, "10")]
    [InlineData(4, "40")]
    [InlineData(7, "5")]
    public void A_summon_stone_sells_at_the_price_of_its_index(int index, string price)
    {
        var stone = new SummonStoneTable { m_iIndex = index, m_CurCnt = 1 };

        Main.m_SellSummonStoneWindow!.OpenWindow(stone);
        _scene.Client.Frames();

        Assert.Equal(price, _scene.Client.Label(1707));
        // Image names count from 1, so index 0 shows item_feather_1.
        Assert.Equal("item_feather_" + (index + 1), Main.m_SellSummonStoneWindow.m_SummonStoneImage!.SpriteName);
    }

    [Fact]
    public void A_busy_layer_drops_the_sale_without_a_word_and_the_pop_up_stays_open()
    {
        var item = _scene.Item(13);
        item.m_CurCnt = 2;
        Sale.OpenWindow(item);
        _scene.Client.Frames();
        // Marks a request as under way; the touch then creates no new one, leaves the window open
        // and raises no notice.
        Main.m_PHPServerLayer!.m_isSending = true;

        _scene.Client.Touch(3608);

        Assert.Null(Main.m_PHPServerLayer.m_www);
        Assert.True(Sale.m_isVisible);
        Assert.Empty(_scene.Notices);
    }

    [Fact]
    public void The_sale_reply_sets_the_count_and_gold_recounts_closes_and_counts_the_achievement_only_then()
    {
        var item = _scene.Item(13);
        item.m_CurCnt = 7;
        var achievement = _scene.Tables.Find_ACV_Table(20)!;
        var before = achievement.m_CurCnt;
        Sale.OpenWindow(item);
        // The busy layer swallows this touch, so the achievement must not move yet.
        Main.m_PHPServerLayer!.m_isSending = true;
        _scene.Client.Touch(3608);
        Assert.Equal(before, achievement.m_CurCnt);

        Assert.Equal(ReplyStatus.Handled, _scene.Reply("sellmaterial", "0", ""));
        // The count field is no number, so the handler fails, and the readable 999 gold in the
        // same row is not applied.
        Assert.Equal(ReplyStatus.HandlerFailed, _scene.Reply("sellmaterial", "1", "1`x`0`999`0&"));
        Assert.Equal((7, 0L, true), (item.m_CurCnt, _scene.Data.m_GoldController.GetValue(), Sale.m_isVisible));

        // Frees the layer so that the next click can send, with the slider at its low end for a
        // sale of one.
        Main.m_PHPServerLayer.m_isSending = false;
        Sale.m_CntSlider!.Value = 0f;
        Sale.ClicBtn();
        Assert.Equal(ReplyStatus.Handled, _scene.Reply("sellmaterial", "1", ItemRows.SellMaterialRow("1", 6, 1033)));
        // The reply carries the new values, not differences: 6 left and 1,033 gold. The total is
        // recounted from the rows, which gives 6 too.
        Assert.Equal((6, 6, 1033L, false), (item.m_CurCnt, Main.m_MaterialItemManager!.m_CurMITCnt, _scene.Data.m_GoldController.GetValue(), Sale.m_isVisible));
        Assert.Equal([string.Empty], _scene.Notices);
        // One is added over the whole sequence, so the swallowed touch, the refusal and the
        // garbled reply counted for nothing.
        Assert.Equal(before + 1, achievement.m_CurCnt);
    }

    [Fact]
    public void The_stone_sale_reply_sets_gold_and_stones_and_tells_the_sale()
    {
        var stone = _scene.Tables.Find_SUT_Table(2)!;
        stone.m_CurCnt = 3;
        Main.m_SellSummonStoneWindow!.OpenWindow(stone);

        // The row gives 560 as the new gold total and the stone counts by index, then the stone's
        // index, the 2 sold and the 60 gold earned, which go into the notice.
        Assert.Equal(ReplyStatus.Handled, _scene.Reply("sellsummonstone", "1", ItemRows.SellStoneRow("1", 560, [0, 0, 1, 0, 0], 2, 2, 60)));

        Assert.Equal((560L, 1, false), (_scene.Data.m_GoldController.GetValue(), stone.m_CurCnt, Main.m_SellSummonStoneWindow.m_isVisible));
        Assert.Equal(["You sold 2 x Rare Summon Stone for 60 gold."], _scene.Notices);
    }
}
