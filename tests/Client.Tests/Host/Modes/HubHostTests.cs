/*
 * Opens the content hub as a veteran and as a newcomer and checks which tabs are on and which
 * windows stand beside them. Both tests cut the output at the hub's header, so that piece n is the
 * nth screen. TabsOn turns such a piece into the numbers of the tabs that are on, reading no
 * further than the hub's own window.
 */
namespace Client.Tests.Host.Modes;

/// <summary>The content hub as the host shows it, reached from the world map's arena button.</summary>
public sealed class HubHostTests
{
    [Fact]
    public void A_veteran_opens_the_hub_from_the_world_map_and_each_tab_opens_its_window_alone()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9210\nscreen\ntouch 15314\nscreen\ntouch 15310\nscreen\nback\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        var screens = output.Split("window 15300 ArenaWindow", StringSplitOptions.None);
        // Three screens show the hub, and the text before the first makes the fourth piece.
        Assert.True(screens.Length == 4, output);
        Assert.Empty(TabsOn(screens[1]));
        // The whole list is compared, so a second tab left on would fail. A line such as 15314
        // toggle on "Infinity Dungeon" is reduced to its first five characters, 15314.
        Assert.Equal(["15314"], TabsOn(screens[2]));
        Assert.Contains("window 8350 ", screens[2], StringComparison.Ordinal);
        Assert.Equal(["15310"], TabsOn(screens[3]));
        Assert.Contains("window 7000 ", screens[3], StringComparison.Ordinal);
        // Changing from tab 15314 to 15310 must also close the first tab's window, not just open
        // the second one's.
        Assert.DoesNotContain("window 8350 ", screens[3], StringComparison.Ordinal);
        Assert.Contains("request main login ", output, StringComparison.Ordinal);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_account_sees_each_locked_tab_s_level_and_a_touch_on_it_is_ignored()
    {
        // The touch on 4704 comes between the world map and the hub because a new account has a
        // talk to get through there.
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6109\ntouch 4704\ntouch 9210\nscreen\ntouch 15310\nscreen\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Newcomer"));

        Assert.Equal(0, code);
        var screens = output.Split("window 15300 ArenaWindow", StringSplitOptions.None);
        Assert.True(screens.Length == 3, output);
        Assert.Contains("15310 toggle (disabled) off \"Day Dungeon\"\n  - label \"Lv. 5\"", screens[1], StringComparison.Ordinal);
        // Here the host's complaint is expected, while other tests take its absence as proof that
        // their touches landed.
        Assert.Contains("host: widget 15310 did not take the touch", output, StringComparison.Ordinal);
        Assert.DoesNotContain("toggle on", screens[2], StringComparison.Ordinal);
        Assert.DoesNotContain("window 7000 ", output, StringComparison.Ordinal);
    }

    // The hub's tabs shown on, up to the next window of the screen.
    private static string[] TabsOn(string screen) =>
        [.. screen.Split("\nwindow ")[0].Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("153", StringComparison.Ordinal) && l.Contains(" toggle on ", StringComparison.Ordinal)).Select(l => l[..5])];
}
