/*
 * Signs in a new account, opens the hub from the world map and touches a locked tab, printing the
 * hub before and after to show that nothing was selected or opened.
 */
namespace Client.Tests.Host;

/// <summary>The content hub as the host shows it, reached from the world map's arena button.</summary>
public sealed class HostHubTests
{
    private const string SignIn = "touch 8102\ntouch 8104\ntouch 1042\ntouch 1021\n";

    [Fact]
    public void A_new_account_sees_each_locked_tab_s_level_and_a_touch_on_it_is_ignored()
    {
        var (code, output) = HostTests.RunHost(
            SignIn + "touch 6109\ntouch 9210\nscreen\ntouch 15310\nscreen\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Newcomer"));

        Assert.Equal(0, code);
        // Two printouts of the hub make three pieces; the second piece after the heading shows the
        // tabs once the touch was refused.
        var screens = output.Split("window 15300 ArenaWindow", StringSplitOptions.None);
        Assert.True(screens.Length == 3, output);
        Assert.Contains("15310 toggle off \"Day Dungeon\"\n  - label \"Lv. 5\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("host: widget 15310 did not take the touch", output, StringComparison.Ordinal);
        Assert.DoesNotContain("toggle on", screens[2], StringComparison.Ordinal);
        Assert.DoesNotContain("window 7000 ", output, StringComparison.Ordinal);
    }
}
