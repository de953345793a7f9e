/*
 * Plays one scripted session through HostTests.RunHost and judges it only by the exit code and the
 * printed text. The environment pairs make the dev server's account a veteran, the script visits
 * the clan window and prints it with "screen" at four points, and "requests" near the end lists
 * what was sent.
 */
namespace Client.Tests.Host;

using Client.Tests.Support;

/// <summary>The clan road as the host plays it: a veteran without a clan looks at the list, asks to join, founds a clan, donates and writes the notice.</summary>
public sealed class ClanHostTests
{
    [Fact]
    public void A_veteran_founds_a_clan_donates_and_writes_the_notice_each_request_with_exactly_its_keys()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6119\nscreen\ntouch 5412\ntouch 5704:0\nscreen\ntouch 5410\ntouch 5541\ntype 6301 Lions\ntouch 6302\nscreen\n"
            + "touch 5548\ntouch 5549\ntype 5561 Welcome\ntouch 5562\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        // Cutting at the clan window's heading gives one piece per "screen", after a piece 0 that
        // holds all before the first. Piece 1 is the first visit, 3 follows the founding and 4 the
        // notice.
        var screens = output.Split("window 5400 ", StringSplitOptions.None);
        Assert.True(screens.Length >= 5, output);
        Assert.Contains("5540 label \"500,000\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("5501 label \"Lions\"", screens[3], StringComparison.Ordinal);
        Assert.Contains("5550 label \"Welcome\"", screens[4], StringComparison.Ordinal);
        // The keys are compared as printed text, so their order counts as well as their names.
        foreach (var keys in new[]
        {
            "myclaninfo select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
            "getclanlist select,UserID,UserIDLoginKey,LoginKey",
            "addwantclanmember select,UserID,WantClanIndex,UserIDLoginKey,LoginKey",
            "createclan select,UserID,UserNickName,ClanName,VerCheck12,UserIDLoginKey,LoginKey",
            "clangibu select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
            "changeclannotice select,UserID,ClanIndex,Message,ClanSecurityCode,UserIDLoginKey,LoginKey",
        })
        {
            Assert.Contains("request main " + keys, output, StringComparison.Ordinal);
        }

        Assert.Contains("label \"You asked to join ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
