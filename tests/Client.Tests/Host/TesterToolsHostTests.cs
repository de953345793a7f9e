/*
 * Drives the host with typed commands and checks the text it prints back. Each test hands RunHost
 * its commands, options and GAME_ settings, then compares the exit code and slices of the output.
 * A slice is cut at a window's heading line, so a check sees one print of that window and not an
 * earlier or later one. Commands the host can't carry out show up as lines starting with "host: ",
 * which the tests either expect or rule out.
 */
using Client.Tests.Support;

namespace Client.Tests.Host;

/// <summary>The host's tester commands and the dev server's settings as a tester meets them: help, sliders, scrolled lists, resets.</summary>
public sealed class TesterToolsHostTests
{
    [Fact]
    public void Help_lists_every_command_the_help_option_exits_cleanly_and_a_missing_script_is_refused()
    {
        var (code, output) = HostTests.RunHost("help\nquit\n");
        Assert.Equal(0, code);
        // Every verb must begin a help line after two spaces; the newline put before the output
        // lets its very first line match too.
        Assert.All(global::Host.HostRunner.Commands, c => Assert.Contains("\n  " + c.Verb, "\n" + output, StringComparison.Ordinal));

        var (helpCode, usage) = HostTests.RunHost(string.Empty, "--help");
        Assert.Equal(0, helpCode);
        Assert.Contains("usage: Host ", usage, StringComparison.Ordinal);
        Assert.Contains("  slide ID VALUE", usage, StringComparison.Ordinal);
        Assert.All(global::Host.HostOptions.All, o => Assert.Contains("\n  " + o.Name, usage, StringComparison.Ordinal));

        // A script path that does not exist ends the run with exit code 2, where a normal quit
        // gives 0.
        var (missingCode, missing) = HostTests.RunHost(string.Empty, "--script", Path.Combine(Path.GetTempPath(), "no-such-script.txt"));
        Assert.Equal(2, missingCode);
        Assert.Contains("host: --script: there is no file", missing, StringComparison.Ordinal);
    }

    [Fact]
    public void A_slide_sets_a_sweep_of_three_runs_minus_zero_reads_zero_and_a_scroll_brings_the_last_mails_into_reach()
    {
        // The order matters: the slider is printed at -0 and again at 0.02 before 14808 starts the
        // sweep, and the windows are closed again before 6114 opens the mails.
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9222\ntouch 9314\ntouch 14596\nslide 14805 -0\nscreen\nslide 14805 0.02\nscreen\ntouch 14808\nscreen\ntouch 14982\ntouch 14502\ntouch 9303\ntouch 9203\n"
            + "touch 6114\nscreen\nscroll 3206:0 1\nscreen\nslide 3204 1\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        Assert.Contains("  14805 slider 0 steps 100\n", output, StringComparison.Ordinal);
        // 0.02 of 100 steps is step 2, and the label reads 3, one more than the step.
        Assert.Contains("window 14800 SotangWindow  14800\n  14804 label \"3\"\n  14805 slider 0.02 steps 100\n  14807 label \"60\"", output, StringComparison.Ordinal);
        var result = output[output.IndexOf("window 14900 ", StringComparison.Ordinal)..];
        // The slice ends at the first 14924 so later text is not counted. Split gives one piece
        // more than there are matches: three runs make four pieces, less 1 is 3.
        Assert.Equal(3, result[..result.IndexOf("14924 ", StringComparison.Ordinal)].Split("label \"+1,320\"").Length - 1);
        // The three runs go out as one request, not one each.
        Assert.Single(output.Split('\n'), l => l.StartsWith("request main startsotang ", StringComparison.Ordinal));

        // Five rows show at a time, so scrolling to 1 puts the first visible row at 17 - 5 = 12
        // and the last, index 16, in reach.
        Assert.Contains("  3206 list rows 0-4 of 17\n", output, StringComparison.Ordinal);
        Assert.Contains("  3206 list rows 12-16 of 17\n", output, StringComparison.Ordinal);
        Assert.Contains("  3206:16 button ", output, StringComparison.Ordinal);
        // Sliding a widget of another kind is only reported; the run goes on and still exits with
        // 0.
        Assert.Contains("host: widget 3204 is not a slider", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_party_window_prints_its_heroes_and_windows_mark_their_chosen_row()
    {
        // 14506:5 has to be touched while the party is still full, because the refusal checked
        // below depends on it; only then does 14514 empty a slot.
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9222\ntouch 9315\nscreen\ntouch 14599\ntouch 14506:5\ntouch 14514\nscreen\ntouch 14522\nscreen\ntouch 14502\ntouch 9303\ntouch 9203\n"
            + "touch 6115\ntouch 5007:1\nscreen\ntouch 5002\ntouch 6101\ntouch 9612\nscreen\ntouch 9601\ntouch 6118\ntouch 4211\nscreen\ntouch 4201\n"
            + "touch 6119\ntouch 5414\ntouch 11707:2\nscreen\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_DEVSERVER_CLANMEMBER", "true"));

        Assert.Equal(0, code);
        // Each party screen is cut at the next window heading. One must follow, since IndexOf
        // would otherwise give -1 and the range would throw.
        var party = output.Split("window 14500 DeckWindowManager")[1..].Select(s => s[..s.IndexOf("\nwindow ", StringComparison.Ordinal)]).ToList();
        Assert.Equal(3, party.Count);
        Assert.Contains("\n  14514 button \"Seren Lv.1000\"\n", party[0], StringComparison.Ordinal);
        Assert.Contains("\n  14506:0 button \"Bran Lv.1000\"\n", party[0], StringComparison.Ordinal);

        // The emptied slot and the rating without its hero; the class filter's list.
        Assert.Contains("\n  14514 button \"empty\"\n", party[1], StringComparison.Ordinal);
        // Only a change is checked, not the figures: the rating between screens one and two, the
        // first listed hero between two and three.
        Assert.NotEqual(Line(party[0], "14579 "), Line(party[1], "14579 "));
        Assert.NotEqual(Line(party[1], "14506:0 "), Line(party[2], "14506:0 "));

        // The shop good, the summon stone (the first one no longer), the password chest kind, the guild-shop good.
        string[] chosen = ["5007:1 button \"MP Potion\" (chosen)", "9612 button \"2\" (chosen)", "9611 button \"5\"", "4211 button \"6\" (chosen)", "11707:2 button \"Special Weapon\" (chosen)"];
        // Whole lines are matched, so 9611 without the "(chosen)" ending shows that the mark has
        // moved on to 9612.
        Assert.All(chosen, line => Assert.Contains("\n  " + line + "\n", output, StringComparison.Ordinal));
        // The full list of host messages is compared in order, so one more refused command
        // anywhere in the script fails the test.
        Assert.Equal(
            ["host: widget 14599 prints as 14506:0; touch it by that address", "host: widget 14506:5 does nothing now: the party is full: touch a party slot to take its hero out first"],
            output.Split('\n').Where(l => l.StartsWith("host: ", StringComparison.Ordinal)));

        // Single throws if the address is missing or printed twice; the trailing space in the
        // address keeps 14506:0 from matching a longer one.
        static string Line(string screen, string address) => screen.Split('\n').Single(l => l.StartsWith("  " + address, StringComparison.Ordinal));
    }

    [Fact]
    public void The_level_bonus_resets_setting_gives_a_new_account_resets_to_try()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 4404\nscreen\ntouch 4405\nscreen\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Newcomer"),
            ("GAME_DEVSERVER_LEVELBONUSRESETS", "2"));

        Assert.Equal(0, code);
        // Piece 0 is the text before the window first prints; piece 1 is the window before the
        // reset and piece 2 after it, so the count goes from 2 to 1.
        var screens = output.Split("window 4400 LevelBonusWindow", StringSplitOptions.None);
        Assert.Contains("4406 label \"2/", screens[1], StringComparison.Ordinal);
        Assert.Contains("4406 label \"1/", screens[2], StringComparison.Ordinal);
        Assert.Contains("request main resetlevelbonus ", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Seats 0 to 8, each run as its own test case.
    /// </summary>
    public static TheoryData<int> Seats => [.. Enumerable.Range(0, 9)];

    [Theory]
    [MemberData(nameof(Seats))]
    public void A_pvp_battle_against_any_sample_seat_ends_within_120_seconds(int seat)
    {
        // The brackets make the sum come before the joining: seat 3 gives "touch 3823.0".
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9210\ntouch 15313\ntouch " + (3820 + seat) + ".0\ntouch 14525\nwait 120\nstate\nscreen\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        // Either side may win; what counts is that the battle is over and its result window is
        // open when the wait ends.
        Assert.Contains("stage-state SHOWLEVELUP", output, StringComparison.Ordinal);
        Assert.Contains("window 3900 PvPResultWindow", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
