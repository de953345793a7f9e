/*
 * Opens the ticket maker with a given amount of gold and checks the count, price, slider, button
 * and exchange request. OpenWindow takes the count from the gold, so Scene sets the gold first.
 * Moving the slider then changes m_CurBuyTicketCnt, which the exchange sends.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Core;
using Client.Ui;
using global::DevServer.Game.SideModes;

/// <summary>The ticket maker's count, slider and price by the gold, and its exchange.</summary>
[Collection("Client")]
public sealed class TicketMakerTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// A ticket costs 5000. Below that the count is 0, the price is empty and the button is
    /// disabled. At exactly 1 there is nothing to choose, so the slider stays hidden.
    /// </summary>
    [Theory]
    [InlineData(4999, "0", "", false, false)]
    [InlineData(9999, "1", "5,000", false, true)]
    [InlineData(12500, "2", "10,000", true, true)]
    [InlineData(3_000_000_000, "600000", "3,000,000,000", true, true)]
    public void The_count_starts_at_the_maximum_with_a_slider_from_2(long gold, string count, string price, bool slider, bool enabled)
    {
        using var s = Scene(gold);
        var maker = Main.m_TicketMakerWindow!;
        maker.OpenWindow();
        Assert.Equal((count, price), (s.Client.Label(6604), s.Client.Label(6607)));
        Assert.Equal(slider, s.Client.IsVisible(6605));
        Assert.Equal(enabled, maker.m_RefineBtn!.IsEnabled);
        // Called directly, past the disabled button, so the method itself has to refuse a count of
        // 0.
        maker.ClickExchangeBtn();
        s.Client.Seconds(1);
        Assert.Equal(enabled ? 1 : 0, s.Sent("goldtoticket").Count);
    }

    [Fact]
    public void The_two_slider_positions_give_1_and_2_and_a_reply_keeps_the_window_open()
    {
        using var s = Scene(12500);
        var maker = Main.m_TicketMakerWindow!;
        maker.OpenWindow();
        maker.m_KryptonCntSlider!.Value = 0f;
        Assert.Equal(1, maker.m_CurBuyTicketCnt);
        maker.m_KryptonCntSlider.Value = 1f;
        Assert.Equal(2, maker.m_CurBuyTicketCnt);

        // Two tickets take 12500 down to 2500. The row gives the new gold, the new raid ticket
        // total and the number bought.
        s.Answer("goldtoticket", "1", TicketMakerCommand.Row("x", 2500, 7, 2));
        maker.ClickExchangeBtn();
        s.Client.Seconds(1);
        Assert.Equal("2", s.Sent("goldtoticket").Single().Map["BuyTicketCnt"]);
        Assert.Equal((2500L, 7L), (Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_RaidTicketController.GetValue()));
        Assert.Contains(FloatingNotice.Text(197, 2), s.Client.Notices);
        Assert.True(maker.m_isVisible);
        // The 2500 left no longer pays for a ticket, so the open window falls back to 0.
        Assert.Equal("0", s.Client.Label(6604));
    }

    [Fact]
    public void At_3_000_000_000_gold_the_full_slider_offers_600000_tickets_not_one_more()
    {
        using var s = Scene(3_000_000_000);
        var maker = Main.m_TicketMakerWindow!;
        maker.OpenWindow();
        // Moving down and back up makes the count come from the slider's own calculation, not from
        // the opening value. The price of 3,000,000,000 is beyond a signed 32-bit number.
        maker.m_KryptonCntSlider!.Value = 0f;
        maker.m_KryptonCntSlider.Value = 1f;

        Assert.Equal(("600000", "3,000,000,000"), (s.Client.Label(6604), s.Client.Label(6607)));
        maker.ClickExchangeBtn();
        s.Client.Seconds(1);
        Assert.Equal("600000", s.Sent("goldtoticket").Single().Map["BuyTicketCnt"]);
    }

    private SignedInScene Scene(long gold)
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_UserData!.m_GoldController.SetValue(gold);
        return s;
    }
}
