/*
 * Takes the event code window through refusal, claim and closing in a signed-in client. A typed
 * code is compared in the client first, and only a match sends geteventruby; the reply then
 * updates the event state, the jewels, the lobby button and the window. That state also decides
 * whether closing the window asks about the social page. Some tests let the request run its
 * course, others hand a reply straight to the handler to reach answers a normal claim does not
 * give.
 */
namespace Client.Tests.Social.Rewards;

using Client.Core;
using Client.Social.Rewards;
using Client.Ui;

/// <summary>The event code window: the local check, one claim at a time, the replies and the social-page box.</summary>
[Collection("Client")]
public sealed class EventCodeTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.BoardPoster);

    public void Dispose() => _s.Dispose();

    private static EventCodeWindow Window => Main.m_EventCodeWindow!;

    /// <summary>
    /// Counts the page questions now standing, not those ever asked, so it drops once a box is
    /// answered.
    /// </summary>
    private int Boxes => _s.Client.Boxes.Count(b => b.WindowType == GameMessageType.GoFaceBook);

    [Theory]
    [InlineData("quillmoth ", "quillmoth")]
    [InlineData("QUILLMOTH", "quillmoth")]
    [InlineData("quillmoth", "")]
    public void A_code_not_exactly_the_setting_is_refused_with_133_and_nothing_sent(string typed, string setting)
    {
        _s.Client.Settings.Set(ClientSettingNames.EventCode, setting);
        Window.OpenWindow();
        Window.m_NameInput!.Text = typed;
        // The comparison is exact: a trailing space or a difference in case is enough for refusal,
        // and it happens before a request goes out.
        Window.ClickOK();
        _s.SettleLayers();

        Assert.Empty(_s.SentMaps("geteventruby"));
        Assert.Contains(ErrorList.GetErrorText(133), _s.Notices);
    }

    // No setting is given here: the game's own code is the one taken.
    [Fact]
    public void A_claim_pays_once_hides_the_lobby_button_and_closes_without_the_box_and_a_second_claim_is_113()
    {
        var jewels = Main.m_UserData!.m_JewelController.m_iValue;
        Window.OpenWindow();
        Window.m_NameInput!.Text = "quillmoth";
        Window.ClickOK();
        // The second click comes before the first reply, so a single request below shows that a
        // claim under way blocks another.
        Window.ClickOK();
        _s.SettleLayers();

        Assert.Single(_s.SentMaps("geteventruby"));
        // The state must already be 1 when the reply closes the window, because a close at state 0
        // would put up the page question.
        Assert.Equal((1, false, 0), (Main.m_UserData.m_FaceBookRubyEventState, Window.m_isVisible, Boxes));
        Assert.Equal(jewels + 500, Main.m_UserData.m_JewelController.m_iValue);
        Assert.False(Main.m_LobbyWindowManager!.m_FaceBookRubyEventBtn!.ActiveSelf);
        Assert.Contains(ErrorList.GetErrorText(137), _s.Notices);

        Window.OpenWindow();
        Window.ClickOK();
        _s.SettleLayers();
        Assert.Contains(ErrorList.GetErrorText(113), _s.Notices);
        // A refusal leaves the window open, unlike the paid claim above.
        Assert.True(Window.m_isVisible);
    }

    [Fact]
    public void Before_any_claim_every_close_offers_the_page_and_a_1_without_rows_closes_with_137_and_the_box()
    {
        // While the page's question stands, a second close asks nothing more; once it is answered, the next close asks again.
        Window.OpenWindow();
        Window.CloseWindow();
        Window.OpenWindow();
        Window.CloseWindow();
        Assert.Equal(1, Boxes);
        _s.Client.Frames(2);
        Main.m_MessageBoxManager!.ClickNo();
        Window.OpenWindow();
        Window.CloseWindow();
        Assert.Equal(1, Boxes);
        _s.Client.Frames(2);
        Main.m_MessageBoxManager.ClickNo();

        Window.OpenWindow();
        // A success without rows leaves the state at 0, so the close it causes still asks about
        // the page.
        Window.RES_geteventruby("1", "");
        Assert.Equal((0, false, 1), (Main.m_UserData!.m_FaceBookRubyEventState, Window.m_isVisible, Boxes));
        Assert.Contains(ErrorList.GetErrorText(137), _s.Notices);

        Window.OpenWindow();
        // A 0 reports failure and keeps the window open for another try.
        Window.RES_geteventruby("0", "");
        Assert.Contains("fail", _s.Notices);
        Assert.True(Window.m_isVisible);
    }
}
