/*
 * Checks that mode windows can be left and that lobby windows do not stay over a battle. The three
 * tests pass a road of commands to Screens, which plays it as the same clan veteran and returns
 * one text per "screen" command. The tests then look for window headers in those texts by index,
 * so adding or removing a "screen" in a road shifts the indexes used below it.
 */
namespace Client.Tests.Host.Modes;

/// <summary>Windows a player can always leave, and a battle that shows no lobby window over it, as the host plays them.</summary>
public sealed class LeavingWindowsHostTests
{
    /// <summary>
    /// Clan membership is part of the shared account because two of the tests enter the ruby
    /// dungeon, whose requests carry a clan index. The fixed seed keeps the battles repeatable.
    /// </summary>
    private static readonly (string Name, string Value)[] ClanVeteran =
        [("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMEMBER", "true"), ("GAME_RANDOMSEED", "42")];

    [Fact]
    public void The_log_bridge_its_ranking_and_the_ruby_dungeon_close_by_their_button_or_the_back_key()
    {
        // The bridge's X; the bridge again and back; the bridge then PvP; the ruby dungeon and back.
        var screens = Screens(
            "touch 6109\ntouch 9210\ntouch 15312\nscreen\ntouch 7101\nscreen\ntouch 15312\nback\nscreen\n"
            + "touch 15312\ntouch 15313\nscreen\ntouch 15319\nscreen\nback\nscreen\n");

        // In order: the bridge open, closed by its button, closed by back, left for the PvP tab,
        // the ruby dungeon open, and closed by back.
        Assert.Equal(6, screens.Length);
        Assert.Contains("window 7100 LogbridgeWindow", screens[0], StringComparison.Ordinal);
        Assert.Contains("window 8300 LogbridgeSimpleRankingWindow", screens[0], StringComparison.Ordinal);
        // Whichever way the bridge was left, its ranking window must go with it and the hub must
        // stay.
        foreach (var left in new[] { screens[1], screens[2], screens[3] })
        {
            Assert.DoesNotContain("window 7100 ", left, StringComparison.Ordinal);
            Assert.DoesNotContain("window 8300 ", left, StringComparison.Ordinal);
            Assert.Contains("window 15300 ArenaWindow", left, StringComparison.Ordinal);
        }

        Assert.Contains("window 3800 PvPWindow", screens[3], StringComparison.Ordinal);
        Assert.Contains("window 15400 RubyDungeonWindow", screens[4], StringComparison.Ordinal);
        Assert.DoesNotContain("window 15400 ", screens[5], StringComparison.Ordinal);
        Assert.Contains("window 15300 ArenaWindow", screens[5], StringComparison.Ordinal);
    }

    [Fact]
    public void A_ruby_dungeon_run_shows_neither_the_day_reward_nor_the_mode_window_over_its_battle_and_result()
    {
        // The first screen is taken 5 seconds into the battle and the second 60 seconds later,
        // when the result is up.
        var screens = Screens("touch 6109\ntouch 9210\ntouch 15319\ntouch 15410\ntouch 14525\nwait 5\nscreen\nwait 60\nscreen\n");

        Assert.Equal(2, screens.Length);
        Assert.Contains("window 8500 StageWindowManager", screens[0], StringComparison.Ordinal);
        Assert.Contains("window 15500 RubyDungeonResultWindow", screens[1], StringComparison.Ordinal);
        foreach (var battle in screens)
        {
            Assert.DoesNotContain("window 4100 ", battle, StringComparison.Ordinal);
            Assert.DoesNotContain("window 15400 ", battle, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void In_a_test_tower_battle_begun_with_the_day_reward_open_back_opens_the_revival_dialog_and_back_closes_it()
    {
        // The three screens show the battle, the dialog after the first back, and the battle again
        // after the second.
        var screens = Screens("touch 6109\ntouch 9210\ntouch 15315\ntouch 13907\ntouch 14525\ntouch 1301\nwait 10\nscreen\nback\nscreen\nback\nscreen\n");

        Assert.Equal(3, screens.Length);
        Assert.DoesNotContain("window 4100 ", screens[0], StringComparison.Ordinal);
        Assert.Contains("window 8500 StageWindowManager", screens[0], StringComparison.Ordinal);
        Assert.Contains("window 14200 TestTowerRevivalWindow", screens[1], StringComparison.Ordinal);
        Assert.DoesNotContain("window 14200 ", screens[2], StringComparison.Ordinal);
    }

    // The text of each "screen", from its first window line to the next command's output.
    private static string[] Screens(string road)
    {
        // A "state" is put after each "screen" so that the line beginning with "lobby-state" marks
        // where the screen's text ends. The road must therefore hold no "state" of its own, which
        // would add a piece.
        var (code, output) = HostTests.RunHost(HostScript.VeteranSignIn + road.Replace("screen\n", "screen\nstate\n", StringComparison.Ordinal) + "quit\n", [], ClanVeteran);
        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        // Six screens give seven pieces, and the last, behind the final mark, is dropped. Each
        // piece is then cut to its first window line, which removes the rest of the previous state
        // line and the output of the touches. A piece without a window line throws here.
        return [.. output.Split("lobby-state ", StringSplitOptions.None).SkipLast(1)
            .Select(part => part[part.IndexOf("\nwindow ", StringComparison.Ordinal)..])];
    }
}
