
/*
 * Plays an immediate summon and a timed one in a single host run, then checks the printed screens
 * and the logged requests. The script's order matters: the 61-second wait must follow the touch
 * that starts the timed summon, and the touch on 6111 collects it afterwards.
 */
namespace Client.Tests.Host.Lobby;

/// <summary>The summon road as the host plays it against its own dev server, whose clock follows game time.</summary>
public sealed class SummonHostTests
{
    [Fact]
    public void The_host_summons_at_once_then_waits_out_a_timed_summon_and_collects_it_from_the_lobby()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6101\ntouch 4704\nscreen\ntouch 9608\nscreen\nback\ntouch 9604\nwait 61\nscreen\n"
            + "touch 9601\ntouch 6111\nback\nscreen\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Summoner"),
            ("GAME_DEVSERVER_SUMMONSEED", "5"));
        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        // The script has four "screen" commands, so with the text before the first lobby header
        // there are at least five pieces, and piece n is the nth screen. Windows listed after the
        // lobby fall into the same piece.
        var screens = output.Split("\nwindow 6100 ", StringSplitOptions.None);
        Assert.True(screens.Length >= 5, output);

        Assert.Contains("9611 button \"5\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("9612 button \"2\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("9607 label \"31\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("window 9400 CharCardWindow", output, StringComparison.Ordinal);
        Assert.Contains("6111 button", screens[3], StringComparison.Ordinal);
        // One immediate and one timed summon bring a new account's 4 heroes to 6.
        Assert.Contains("6142 label \"6 / 50\"", screens[4], StringComparison.Ordinal);

        Assert.Contains("request main instantsummon select,UserID,SummonGrade,ElementType", output, StringComparison.Ordinal);
        Assert.Contains("request main startsummon select,UserID,SummonGrade", output, StringComparison.Ordinal);
        Assert.Contains("request main summon select,UserID", output, StringComparison.Ordinal);
    }
}
