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
        var output = HostTests.RunVeteran("screen\ntouch 6109\ntouch 9210\ntouch 15314\ntouch 8357\n" + Presses + "wait 185\ntouch 7551\nframes 5\nscreen\nrequests\n", seed: 42);

        var lobbies = StartedOnce(output, "startinfinitydungeon", "endinfinitydungeon", "window 6100 LobbyWindowManager");
        Assert.True(lobbies.Length == 3, output);
        Assert.Contains("6141 label \"100,000\"", lobbies[1], StringComparison.Ordinal);
        Assert.Contains("6141 label \"99,900\"", lobbies[2], StringComparison.Ordinal);
    }

    [Fact]
    public void An_entry_question_without_a_price_opens_one_battle_and_a_no_leaves_the_next_press_free()
    {
        var output = HostTests.RunVeteran("touch 6109\ntouch 9210\ntouch 15310\ntouch 7005\ntouch 14525\nframes 2\ntouch 1302\nframes 2\n" + Presses + "wait 60\nscreen\nrequests\n", seed: 42);

        Assert.True(StartedOnce(output, "startdaydungeon", "daydungeonclear", "window 9000 DayDungeonResultWindow").Length == 2, output);
    }

    // The start and end words went once, and no question stands on the last screen: the parts of the output split at it.
    private static string[] StartedOnce(string output, string start, string end, string lastScreen)
    {
        Assert.Single(Requests(output, start));
        Assert.Single(Requests(output, end));
        var parts = output.Split(lastScreen, StringSplitOptions.None);
        Assert.DoesNotContain("window 1300", parts[^1], StringComparison.Ordinal);
        return parts;
    }

    private static IEnumerable<string> Requests(string output, string command) =>
        output.Split('\n').Where(l => l.StartsWith("request main " + command + " ", StringComparison.Ordinal));
}
