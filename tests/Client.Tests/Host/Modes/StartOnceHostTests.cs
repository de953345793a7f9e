namespace Client.Tests.Host.Modes;

/// <summary>
/// One press of the party window's Start is one entry: Start touched twice in a frame, Yes touched on every box
/// shown and Start again while the start waits ask, send and charge once, and no question is left after the battle.
/// </summary>
public sealed class StartOnceHostTests
{
    // Twice in one frame, Yes, Start again while the start is on its way, Yes on anything shown after.
    private const string Presses = "touch 14525\ntouch 14525\nframes 2\ntouch 1301\ntouch 14525\nframes 2\ntouch 1301\n";

    [Fact]
    public void A_priced_entry_question_is_asked_once_and_its_rubies_are_charged_once()
    {
        var output = Veteran("screen\ntouch 6109\ntouch 9210\ntouch 15314\ntouch 8357\n" + Presses + "wait 185\ntouch 7551\nframes 5\nscreen\nrequests\n");

        Assert.Single(Requests(output, "startinfinitydungeon"));
        Assert.Single(Requests(output, "endinfinitydungeon"));
        var lobbies = output.Split("window 6100 LobbyWindowManager", StringSplitOptions.None);
        Assert.True(lobbies.Length == 3, output);
        Assert.Contains("6141 label \"100,000\"", lobbies[1], StringComparison.Ordinal);
        Assert.Contains("6141 label \"99,900\"", lobbies[2], StringComparison.Ordinal);
        Assert.DoesNotContain("window 1300", lobbies[2], StringComparison.Ordinal);
    }

    [Fact]
    public void An_entry_question_without_a_price_opens_one_battle_and_a_no_leaves_the_next_press_free()
    {
        var output = Veteran("touch 6109\ntouch 9210\ntouch 15310\ntouch 7005\ntouch 14525\nframes 2\ntouch 1302\nframes 2\n" + Presses + "wait 60\nscreen\nrequests\n");

        Assert.Single(Requests(output, "startdaydungeon"));
        Assert.Single(Requests(output, "daydungeonclear"));
        var result = output.Split("window 9000 DayDungeonResultWindow", StringSplitOptions.None);
        Assert.True(result.Length == 2, output);
        Assert.DoesNotContain("window 1300", result[1], StringComparison.Ordinal);
    }

    private static IEnumerable<string> Requests(string output, string command) =>
        output.Split('\n').Where(l => l.StartsWith("request main " + command + " ", StringComparison.Ordinal));

    private static string Veteran(string road)
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + road + "quit\n", [], ("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "42"));
        Assert.True(code == 0, output);
        return output;
    }
}
