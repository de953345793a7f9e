/*
 * Drives the special summon window by touching widget ids, then checks the requests that reached
 * the dev server and what the replies did to the roster, the jewels, the gauge and the notices.
 * The constructor signs in and opens the window before a test body runs, so a test starts with an
 * open window and 1000 jewels. The window is reached through static fields of Main, which the
 * Client collection protects by not running its classes in parallel. Settle stands between a touch
 * and the checks that need its reply, while the auto-sell test feeds reply rows to the handler
 * through Summoned.
 */
namespace Client.Tests.Lobby.Summoning;

using Client.Core;
using Client.Lobby;
using Client.Lobby.Summoning;
using SummonRows = global::DevServer.Game.Summoning.SummonCommands;

/// <summary>The special summon against the dev server: one request at a time, the auto-repeat, the auto-sell and the gauge.</summary>
[Collection("Client")]
public sealed class SpecialSummonTests : IDisposable
{
    private readonly SignedInScene _scene = new(SignedInScene.Summoner);

    public SpecialSummonTests()
    {
        _scene.SignIn();
        Special.OpenWindow();
        _scene.Client.Seconds(0.5);
    }

    public void Dispose() => _scene.Dispose();

    private static SpecialSummonWindow Special => Main.m_SpecialSummonWindow!;

    [Fact]
    public void A_second_press_before_the_reply_sends_nothing_and_the_reply_frees_the_button()
    {
        // Both touches come before Settle lets the reply in, so the second one meets a summon that
        // is still running. With a Settle between them, two requests would be correct.
        _scene.Client.Touch(1803);
        _scene.Client.Touch(1803);
        _scene.Settle();
        var sent = Assert.Single(_scene.Sent("instantsummon"));
        Assert.Equal(("5", "-1"), (sent.Map["SummonGrade"], sent.Map["ElementType"]));
        Assert.False(Special.m_SummonStart);
        // Without an element the price is 100, so 1000 jewels become 900.
        Assert.Equal(900L, _scene.Data.m_JewelController.GetValue());
        Assert.Equal(Main.m_CharCardWindow!.m_pCurCharInvenData, _scene.Roster[^1]);
        Assert.Equal(SummonRatesGauge / 100f, Special.m_7GradeFixGauge!.Value, 3);
    }

    [Fact]
    public void The_auto_repeat_one_place_short_brings_one_hero_then_the_full_roster_stops_it()
    {
        // The roster is full at 50, so 49 leaves one place and the first summon takes it. The
        // repeat that falls within the next 1.2 s is refused before anything is sent: the request
        // count stays at one, the toggle drops and text 124 appears.
        _scene.FillRoster(49);
        Special.m_AutoSummonToggle!.Set(true);
        _scene.Client.Touch(1803);
        _scene.Settle();
        Assert.Equal(50, _scene.Roster.Count);

        _scene.Client.Seconds(1.2);
        Assert.Single(_scene.Sent("instantsummon"));
        Assert.False(Special.m_AutoSummonToggle.Value);
        Assert.Contains(ErrorList.GetErrorText(124), _scene.Notices);
    }

    /// <summary>
    /// Element -1 stands for no chosen element. The account holds 1000 jewels, so element 3 at a
    /// price of 1000 leaves exactly 0, which shows that a balance equal to the price is enough.
    /// </summary>
    [Theory]
    [InlineData(-1, "100", true, 100)]
    [InlineData(0, "500", false, 500)]
    [InlineData(3, "1000", false, 1000)]
    [InlineData(4, "500", false, 500)]
    public void An_element_shows_its_price_hides_the_gauge_and_is_charged_by_the_server(int element, string label, bool gauge, long price)
    {
        // The element buttons follow 1820 in order, so element 3 is 1821 + 3 = 1824.
        _scene.Client.Touch(element == -1 ? 1820 : 1821 + element);
        Assert.Equal((label, gauge), (_scene.Client.Label(1811), Special.m_7GradeFixGaugeRoot!.ActiveSelf));

        _scene.Client.Touch(1803);
        _scene.Settle();
        Assert.Equal(1000 - price, _scene.Data.m_JewelController.GetValue());
        if (element >= 0)
        {
            Assert.Equal(element, _scene.Roster[^1].pCHT!.m_Elements);
        }
    }

    [Fact]
    public void Too_few_jewels_refuse_with_text_123_and_turn_the_auto_toggle_off()
    {
        // Button 1824 chooses element 3 at 1000 jewels, which makes 999 one short. The checks
        // follow the touch without a Settle because the client refuses by itself, with no reply to
        // wait for.
        _scene.Client.Touch(1824);
        _scene.Data.m_JewelController.SetValue(999);
        Special.m_AutoSummonToggle!.Set(true);
        _scene.Client.Touch(1803);
        Assert.Empty(_scene.Sent("instantsummon"));
        Assert.False(Special.m_AutoSummonToggle.Value);
        Assert.Contains(ErrorList.GetErrorText(123), _scene.Notices);
    }

    [Fact]
    public void Auto_sell_queues_heroes_up_to_its_grade_and_sells_five_at_once_and_switching_it_off_ends_it()
    {
        _scene.Client.Touch(1806);
        Assert.Equal(5, Special.m_AutoSellOn);
        var sell = Main.m_SellCharWindow!;
        Summoned(901, 4);
        Summoned(902, 5);
        // Grade 6 is above the limit of 5, so 903 stays out of the queue.
        Summoned(903, 6);
        Assert.Equal([901, 902], sell.m_ResourceCharList.Select(h => h.m_UniqueIndex));

        Summoned(904, 4);
        Summoned(905, 3);
        // The queue holds 901, 902, 904 and 905 here, one short of five, so settling brings no
        // sale. Hero 906 completes it, and the ids go out in their order of arrival.
        _scene.Settle();
        Assert.Empty(_scene.Sent("sellchar"));
        Summoned(906, 5);
        _scene.Settle();
        Assert.Equal("901,902,904,905,906", Assert.Single(_scene.Sent("sellchar")).Map["ResourceCharUniqueIndex"]);
        Assert.True(sell.m_NoOpenWindow);

        // Pressing the other grade's button moves the limit, from 5 to 4 and back to 5. Pressing
        // the button of the limit in force sets -1, which is off.
        _scene.Client.Touch(1805);
        Assert.Equal(4, Special.m_AutoSellOn);
        _scene.Client.Touch(1806);
        Assert.Equal(5, Special.m_AutoSellOn);
        _scene.Client.Touch(1806);
        Assert.Equal(-1, Special.m_AutoSellOn);
    }

    [Fact]
    public void A_gauge_of_37_shows_the_slider_at_0_37()
    {
        _scene.Data.m_7GradeFixGaugeValue = 37;
        Special.Update7GradeFixGauge();
        Assert.Equal(0.37f, Special.m_7GradeFixGauge!.Value, 3);
    }

    [Fact]
    public void After_a_failed_transfer_both_auto_toggles_are_off_and_the_button_sends_again()
    {
        var address = _scene.MainLayer.url;
        // The transfer has to fail here, so the test depends on nothing listening on this local
        // port.
        _scene.MainLayer.url = "http://127.0.0.1:9/";
        Special.m_AutoSummonToggle!.Set(true);
        Main.m_SummonWindowManager!.m_AutoSummonToggle!.Set(true);
        _scene.Client.Touch(1803);
        _scene.Client.Until(() => !Special.m_SummonStart, 20, "the failed summon ends");
        Assert.False(Special.m_AutoSummonToggle.Value || Main.m_SummonWindowManager.m_AutoSummonToggle.Value || Special.m_AutoOn);

        _scene.MainLayer.url = address;
        _scene.Client.Touch(1803);
        _scene.Settle();
        // The failed attempt did not reach the dev server, so its log holds the second press
        // alone.
        Assert.Single(_scene.Sent("instantsummon"));
    }

    // Each special summon without an element fills the server's gauge by this much.
    private const int SummonRatesGauge = 5;

    /// <summary>
    /// Hands a reply row straight to the handler, so a hero with a chosen id and grade arrives
    /// without a request. The handler gives back the result code it was passed.
    /// </summary>
    private void Summoned(int unique, int grade) =>
        Assert.Equal("1", _scene.Summons.RES_InstantSummon("1", SummonRows.DeliveredRow("x", 1, unique, grade, 100, [5, 2, 0, 0, 0], 900, 0)));
}
