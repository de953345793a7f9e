/*
 * Runs one new account's scripted session through HostTests.RunHost and judges it by the text the
 * host printed. That text is cut at the lobby window's header, so the lobby after sign-in, after
 * two touches and after the five-minute wait can be compared piece by piece. Tickets reads the
 * ticket count out of such a piece with the generated TicketLabel pattern.
 */
using System.Text.RegularExpressions;

namespace Client.Tests.Host.Lobby;

using Client.Lobby;

/// <summary>A newcomer's first lobby as the host shows it, with the dev server's clock following game time.</summary>
public sealed partial class LobbyHostTests
{
    [Fact]
    public void The_lobby_shows_the_account_slides_its_buttons_refuses_the_elite_map_and_claims_a_ticket_after_five_minutes()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "screen\ntouch 6184\ntouch 6195\nscreen\ntouch 6113\nwait 300\nscreen\ntouch 6170\nscreen\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Newcomer"));
        Assert.Equal(0, code);
        var screens = output.Split("window 6100 ", StringSplitOptions.None);
        Assert.True(screens.Length >= 4, output);
        // Piece 0 is what was printed before the first lobby window, so the first screen is at
        // index 1.
        var first = screens[1];
        Assert.Contains("6152 label \"Newcomer\"", first, StringComparison.Ordinal);
        Assert.Contains("6142 label \"4 / 50\"", first, StringComparison.Ordinal);
        Assert.Contains("6160 label \"750/1000\"", first, StringComparison.Ordinal);
        Assert.Contains("6196 label \"04:59\"", first, StringComparison.Ordinal);
        Assert.Contains("6170.0 button", first, StringComparison.Ordinal);
        Assert.DoesNotContain("6185 button", first, StringComparison.Ordinal);

        var second = screens[2];
        Assert.Contains("6185 button", second, StringComparison.Ordinal);
        Assert.Contains("6186 button", second, StringComparison.Ordinal);
        Assert.Contains(LobbyWindowManager.EliteLockedNotice, output, StringComparison.Ordinal);

        // The countdown stood at 04:59 on the first screen and "wait 300" outlasts it, so the
        // third screen must count one ticket more.
        Assert.Equal(Tickets(first) + 1, Tickets(screens[3]));
        Assert.Contains("window 9400", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A piece without the ticket label makes int.Parse throw, so a missing label fails the test
    /// instead of counting as zero.
    /// </summary>
    private static int Tickets(string screen) => int.Parse(TicketLabel().Match(screen).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex("6145 label \"(\\d+)\"")]
    private static partial Regex TicketLabel();
}
