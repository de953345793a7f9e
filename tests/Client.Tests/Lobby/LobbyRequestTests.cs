/*
 * Checks the lobby's requests by signing a client in to the dev server, scripting replies with
 * Answer and counting what the server recorded. Time is moved on through the client or by writing
 * the last ticket time directly. The scene starts before login, so tests that need a session call
 * LogIn first, while the countdown and clock tests work without one.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Lobby;

using Client.Lobby;

/// <summary>The lobby's gift box switch, server clock and timed raid tickets against the dev server.</summary>
[Collection("Client")]
public sealed class LobbyRequestTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _scene;

    public LobbyRequestTests(DevServerFixture server) => _scene = new SignedInScene(server, SignedInScene.BeforeLogin);

    public void Dispose() => _scene.Dispose();

    private LobbyWindowManager Lobby => Main.m_LobbyWindowManager!;

    /// <summary>
    /// The countdown runs from 300 seconds and drops fractions: 300 - 240.2 = 59.8 shows 00:59, and
    /// 0.5 shows 00:00.
    /// </summary>
    [Theory]
    [InlineData(0, "05:00")]
    [InlineData(240.2, "00:59")]
    [InlineData(299.5, "00:00")]
    public void The_countdown_shows_the_whole_seconds_left(double elapsed, string shown)
    {
        _scene.Data.iTimeRaidTicketLastGetTime = elapsed;
        Lobby.UpdateTimeTicketLeftTimeLabel();
        Assert.Equal(shown, Lobby.m_TimeTicketLeftTimeLabel!.Text);
    }

    [Fact]
    public void A_run_out_countdown_claims_once_and_the_reply_restarts_it()
    {
        Assert.Equal("1", _scene.LogIn());
        // The reply carries an id, the new ticket count 9 and 12 seconds already elapsed.
        _scene.Answer("gettimeticket", "1", _scene.Data.m_UserInfo.m_ID + "`9`12&");
        _scene.Client.Seconds(299);
        Assert.Empty(Claims());
        // This passes the 300 second mark, where exactly one claim may go out.
        _scene.Client.Seconds(1.5);
        Assert.Single(Claims());
        Assert.Equal(9, _scene.Data.m_RaidTicketController.GetValue());
        Assert.False(Lobby.m_SendGetTimeTicketPacket);
        // Feeding the reply in directly restarts the countdown with no time passing since: 300 -
        // 12 = 288 seconds, or 04:48.
        Lobby.RES_gettimeticket("1", "x`9`12&");
        Lobby.UpdateTimeTicketLeftTimeLabel();
        Assert.Equal("04:48", Lobby.m_TimeTicketLeftTimeLabel!.Text);
    }

    /// <summary>
    /// A refusal, a count that is no number, an empty payload and an unreachable server must all
    /// end alike. The word stopped is no server result; it selects the branch that redirects the
    /// client.
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("1", "x`lots`12&")]
    [InlineData("1", "")]
    [InlineData("stopped", "")]
    public void A_claim_that_fails_leaves_the_tickets_and_the_next_step_claims_again(string result, string payload)
    {
        Assert.Equal("1", _scene.LogIn());
        _scene.Data.m_RaidTicketController.SetValue(4);
        var address = _scene.MainLayer.url;
        if (result == "stopped")
        {
            _scene.MainLayer.url = "http://127.0.0.1:9/";
        }
        else
        {
            _scene.Answer("gettimeticket", result, payload);
        }

        // Makes a claim due at once, without waiting out the five minutes.
        _scene.Data.iTimeRaidTicketLastGetTime = 300;
        _scene.Client.Seconds(1.1);
        // The flag has to clear after a failure too, since the claim counted below can only follow
        // once this one has ended.
        _scene.Client.Until(() => !Lobby.m_SendGetTimeTicketPacket, 20, "the claim ends");
        Assert.Equal(4, _scene.Data.m_RaidTicketController.GetValue());
        // Only requests that reached the dev server are counted. A claim sent elsewhere is missing
        // here, so the check compares against this number and not a fixed one.
        var sends = Sends();
        _scene.MainLayer.url = address;
        _scene.Client.Seconds(1.1);
        Assert.Equal(sends + 1, Sends());
    }

    [Fact]
    public void The_gift_box_switch_sends_its_new_state_and_the_login_sets_it_silently()
    {
        Assert.Equal("1", _scene.LogIn());
        Lobby.OpenWindow();
        _scene.Client.Seconds(0.5);
        Assert.Equal("750/1000", _scene.Client.Label(6160));
        _scene.Client.Touch(6161);
        _scene.Client.Seconds(0.5);
        _scene.Client.Touch(6161);
        _scene.Client.Seconds(0.5);
        Assert.Equal(["1", "0"], Toggles());

        // Leaves the server's state switched on. The log is then cleared and the local toggle set
        // off, so only the login can turn it on again, and it must do so without sending a
        // request.
        _scene.Client.Touch(6161);
        _scene.Client.Seconds(0.5);
        _scene.Server.Requests.Clear();
        Lobby.m_GiftGaugeOnOffToggle!.Set(false);
        Assert.Equal("1", _scene.LogIn());
        Assert.True(Lobby.m_GiftGaugeOnOffToggle.Value);
        Assert.Empty(Toggles());
    }

    [Fact]
    public void The_server_clock_keeps_its_fraction()
    {
        // A quarter is exact in a double of this size, so the comparison needs no tolerance.
        Assert.Equal("1", Lobby.RES_GetServerTime("1", "x`1700000000.25&"));
        Assert.Equal(1700000000.25, Main.m_ServerTime);
    }

    private int Sends() => Claims().Count;

    private IReadOnlyList<RecordedRequest> Claims() => _scene.Server.Requests.Of(ServerLayer.Main, "gettimeticket");

    /// <summary>
    /// A request without the field gives null here, which would show up in the comparison rather
    /// than throw.
    /// </summary>
    private List<string?> Toggles() =>
        [.. _scene.Server.Requests.Of(ServerLayer.Main, "changegiftboxtoggle").Select(r => r.Map.GetValueOrDefault("GiftBoxToggle"))];
}
