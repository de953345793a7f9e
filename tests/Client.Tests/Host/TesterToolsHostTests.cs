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
        Assert.All(global::Host.HostRunner.Commands, c => Assert.Contains("\n  " + c.Verb, "\n" + output, StringComparison.Ordinal));

        var (helpCode, usage) = HostTests.RunHost(string.Empty, "--help");
        Assert.Equal(0, helpCode);
        Assert.Contains("usage: Host ", usage, StringComparison.Ordinal);
        Assert.Contains("  slide ID VALUE", usage, StringComparison.Ordinal);

        var (missingCode, missing) = HostTests.RunHost(string.Empty, "--script", Path.Combine(Path.GetTempPath(), "no-such-script.txt"));
        Assert.Equal(2, missingCode);
        Assert.Contains("host: --script: there is no file", missing, StringComparison.Ordinal);
    }

    [Fact]
    public void A_slide_sets_a_sweep_of_three_runs_and_a_scroll_brings_the_last_mails_into_reach()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6109\ntouch 9222\ntouch 9314\ntouch 14596\nslide 14805 0.02\nscreen\ntouch 14808\nscreen\ntouch 14982\n"
            + "touch 6114\nscreen\nscroll 3206:0 1\nscreen\nslide 3204 1\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        Assert.Contains("window 14800 SotangWindow  14800\n  14804 label \"3\"\n  14805 slider 0.02 steps 100\n  14807 label \"60\"", output, StringComparison.Ordinal);
        var result = output[output.IndexOf("window 14900 ", StringComparison.Ordinal)..];
        Assert.Equal(3, result[..result.IndexOf("14924 ", StringComparison.Ordinal)].Split("label \"+1,320\"").Length - 1);
        Assert.Single(output.Split('\n'), l => l.StartsWith("request main startsotang ", StringComparison.Ordinal));

        Assert.Contains("  3206 list rows 0-4 of 17\n", output, StringComparison.Ordinal);
        Assert.Contains("  3206 list rows 12-16 of 17\n", output, StringComparison.Ordinal);
        Assert.Contains("  3206:16 button ", output, StringComparison.Ordinal);
        Assert.Contains("host: widget 3204 is not a slider", output, StringComparison.Ordinal);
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
        var screens = output.Split("window 4400 LevelBonusWindow", StringSplitOptions.None);
        Assert.Contains("4406 label \"2/", screens[1], StringComparison.Ordinal);
        Assert.Contains("4406 label \"1/", screens[2], StringComparison.Ordinal);
        Assert.Contains("request main resetlevelbonus ", output, StringComparison.Ordinal);
    }

    public static TheoryData<int> Seats => [.. Enumerable.Range(0, 9)];

    [Theory]
    [MemberData(nameof(Seats))]
    public void A_pvp_battle_against_any_sample_seat_ends_within_120_seconds(int seat)
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6109\ntouch 9210\ntouch 15313\ntouch " + (3820 + seat) + ".0\ntouch 14525\nwait 120\nstate\nscreen\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        Assert.Contains("stage-state SHOWLEVELUP", output, StringComparison.Ordinal);
        Assert.Contains("window 3900 PvPResultWindow", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
