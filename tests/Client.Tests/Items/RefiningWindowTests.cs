/*
 * Drives the refining pop-up from the count it offers to the reply that settles it. Each test
 * starts with item 40 set to grade 2. OpenWindow derives the count and cost from the pieces and
 * the gold; a reply fed in through ItemScene then changes the material rows, jewels and gold,
 * fills the result list and opens the pop-up again. The windows are reached through static fields
 * of Main, so the class stays in the Client collection and disposes its scene after each test.
 */
namespace Client.Tests.Items;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using ItemRows = global::DevServer.Game.Items.ItemCommands;

[Collection("Client")]
public sealed class RefiningWindowTests : IDisposable
{
    private const int ResultGrid = 8706;
    private readonly ItemScene _scene = new();
    private readonly MaterialItemTable _krypton;

    public RefiningWindowTests()
    {
        _krypton = _scene.Item(40);
        _krypton.m_Grade = 2;
    }

    private static RefiningWindow Refining => Main.m_RefiningWindow!;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A grade 2 piece costs 2,000 gold, so 9,500 gold pays for 4 of the 7 pieces and 100,000 for
    /// all 7. A count of 1 hides the slider but leaves the button on; a count of 0, whether from
    /// gold, pieces or grade, also blanks the cost and disables the button.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 9500, "4", "8,000", true, true)]
    [InlineData(7, 2, 100000, "7", "14,000", true, true)]
    [InlineData(7, 2, 2000, "1", "2,000", false, true)]
    [InlineData(7, 2, 1999, "0", "", false, false)]
    [InlineData(0, 2, 100000, "0", "", false, false)]
    [InlineData(7, 0, 100000, "0", "", false, false)]
    public void The_count_starts_at_what_the_pieces_and_the_gold_allow(int owned, int grade, long gold, string count, string cost, bool slider, bool enabled)
    {
        _krypton.m_CurCnt = owned;
        _krypton.m_Grade = grade;
        _scene.Data.m_GoldController.SetValue(gold);

        Refining.OpenWindow(_krypton);
        _scene.Client.Frames();

        Assert.Equal((count, cost), (_scene.Client.Label(3504), _scene.Client.Label(3507)));
        Assert.Equal((slider, enabled), (_scene.Client.IsVisible(3505), Refining.m_RefineBtn!.IsEnabled));
    }

    [Fact]
    public void A_reply_takes_the_pieces_used_adds_the_gains_lists_them_after_the_rubies_and_reopens_capped()
    {
        _krypton.m_CurCnt = 7;
        _scene.Data.m_GoldController.SetValue(100000);
        Refining.OpenWindow(_krypton);
        // The slider spans 1 to 7, so half way gives 1 + 3/6 * 6 = 4.
        Refining.m_KryptonCntSlider!.Value = 3 / 6f;
        Assert.Equal(4, Refining.m_CurRefineCnt);
        // The reply carries one gain per material row, matched by position, so this array is as
        // long as the table.
        var gains = new int[_scene.Tables.m_MIT!.Length];
        gains[5] = 2;
        var gaining = _scene.Tables.m_MIT[5]!;

        var status = _scene.Reply("refining", "1", ItemRows.RefiningRow("1", 4, gains, 30, 1030, 5000));

        Assert.Equal(ReplyStatus.Handled, status);
        Assert.Equal((3, 2, 1030L, 5000L), (_krypton.m_CurCnt, gaining.m_CurCnt, _scene.Data.m_JewelController.GetValue(), _scene.Data.m_GoldController.GetValue()));
        // The total is recounted from the rows: 3 pieces left plus 2 gained.
        Assert.Equal(5, Main.m_MaterialItemManager!.m_CurMITCnt);
        var notice = Assert.Single(_scene.Notices);
        Assert.Contains(gaining.m_ItemName[1], notice, StringComparison.Ordinal);
        var cells = _scene.Cells<MaterialInvenSlot>(ResultGrid);
        Assert.Equal(["30", "2"], cells.Select(c => c.m_ItemCntLabel!.PlainText));
        Assert.Equal(("ruby", gaining), (cells[0].m_IconSprite!.SpriteName, cells[1].m_pMIT));
        Assert.True(Refining.m_isVisible && Main.m_RefiningResultWindow!.m_isVisible);
        // Three pieces are left, but 5,000 gold pays for just 2 at 2,000 each, so the reopened
        // window starts at 2.
        Assert.Equal(("3", "2"), (_scene.Client.Label(3501), _scene.Client.Label(3504)));
    }

    [Fact]
    public void An_empty_result_with_rubies_lists_the_rubies_alone_and_the_back_key_closes_the_list_only()
    {
        Main.m_RefiningResultWindow!.OpenWindow(string.Empty, 0, 30);
        // The refining window opens after the list, yet the back key below still closes the list
        // first.
        Refining.OpenWindow(_krypton);
        _scene.Client.Frames();

        var cell = Assert.Single(_scene.Cells<MaterialInvenSlot>(ResultGrid));
        Assert.Equal(("30", "Ruby"), (cell.m_ItemCntLabel!.PlainText, cell.m_ItemNameLabel!.PlainText));
        BackKey.Press();
        Assert.False(Main.m_RefiningResultWindow.m_isVisible);
        Assert.True(Refining.m_isVisible);
    }

    /// <summary>
    /// In order: a well-formed row under result 0, a non-number among the gains, a row without its
    /// last field, and result 2 with no row. The readable 1030 jewels in the garbled rows must not
    /// be applied.
    /// </summary>
    [Theory]
    [InlineData("0", "1`4`0`30`1030`5000&")]
    [InlineData("1", "1`4`0,x`30`1030`5000&")]
    [InlineData("1", "1`4`0`30`1030&")]
    [InlineData("2", "")]
    public void A_failed_or_garbled_reply_changes_nothing(string result, string payload)
    {
        _krypton.m_CurCnt = 7;
        var first = _scene.Tables.m_MIT![0]!;

        _scene.Reply("refining", result, payload);

        Assert.Equal((7, 0, 0L), (_krypton.m_CurCnt, first.m_CurCnt, _scene.Data.m_JewelController.GetValue()));
        Assert.False(Main.m_RefiningResultWindow!.m_isVisible);
    }
}
