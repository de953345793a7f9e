/*
 * Plays one scripted session through HostTests.RunHost, from sign-in through a test tower run and
 * the two DPS contests to quit, then judges it by the exit code and the captured text. The script
 * calls `screen` and `state` at the moments the checks need, and `requests` near its end prints
 * what went to the server. The steps build on one another: a touch that misses leaves the later
 * ones on a screen they were not written for.
 */
namespace Client.Tests.Host.Modes;

/// <summary>A test tower run ended from its dialog and one battle of each DPS contest, as the host plays them.</summary>
public sealed class TowerContestHostTests
{
    /// <summary>
    /// Each battle is opened by 14525 and the Yes at 1301, and the `screen` between the two puts
    /// the question's text into the output. The waits are part of the test: 45 s brings the tower
    /// to its third floor, 65 s carries a contest to its result window. How far a wait gets depends
    /// on the fight, hence the fixed seed.
    /// </summary>
    [Fact]
    public void A_veteran_climbs_the_tower_ends_the_run_from_its_dialog_and_fights_both_contests()
    {
        // The veteran's day reward shows first; its close button (4101) leaves the back key to the tower.
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 4101\ntouch 6109\ntouch 9210\ntouch 15315\nscreen\ntouch 13907\ntouch 14525\nscreen\ntouch 1301\nwait 45\nstate\nback\nscreen\n"
            + "touch 14206\nwait 3\nscreen\ntouch 14101\ntouch 15322\ntouch 15657\ntouch 14525\nscreen\ntouch 1301\nwait 65\nscreen\n"
            + "touch 15751\ntouch 15323\ntouch 15957\ntouch 14525\nscreen\ntouch 1301\nwait 65\nscreen\ntouch 15851\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        Assert.Contains("13906 label \"0F\"", output, StringComparison.Ordinal);
        Assert.Contains("1304 label \"Challenge the test tower for 100 rubies?\"", output, StringComparison.Ordinal);
        Assert.Contains("stage-state PLAYING", output, StringComparison.Ordinal);

        // 45 s in, the veteran fights the third floor: the dialog shows it and the end keeps floor index 2.
        var dialog = output.Split("window 14200 TestTowerRevivalWindow", StringSplitOptions.None);
        // One occurrence splits the text into two parts, so a length of 2 means the dialog was
        // printed exactly once; 1 would mean it did not come, 3 that it was printed again.
        Assert.True(dialog.Length == 2, output);
        // Cutting at the next window heading keeps the search inside the dialog, so a label of
        // another window cannot satisfy it.
        Assert.Contains("14207 label \"Floor 3\"", dialog[1].Split("\nwindow ")[0], StringComparison.Ordinal);
        Assert.Contains("14103 label \"2F\"", output, StringComparison.Ordinal);

        // The question comes even at a price of 0, so a contest needs the same Yes as the tower at
        // 100 rubies.
        Assert.Contains("1304 label \"Enter the max DPS contest for 0 rubies?\"", output, StringComparison.Ordinal);
        Assert.Contains("window 15750 MaxDPSBattleResultWindow", output, StringComparison.Ordinal);
        Assert.Contains("1304 label \"Enter the average DPS contest for 0 rubies?\"", output, StringComparison.Ordinal);
        Assert.Contains("window 15850 AvgDPSBattleResultWindow", output, StringComparison.Ordinal);

        string[] words = ["testtower", "dpsbattle"];
        // Both startmaxdpsbattle and avgdpsbattleranking contain dpsbattle, so two words pick out
        // the requests of all three modes.
        var lines = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal) && words.Any(w => l.Contains(w, StringComparison.Ordinal))).ToList();
        // Order, count and field names are all compared: each mode asks its ranking, starts, ends
        // and asks the ranking again, which makes 3 x 4 = 12 lines. A new field or one more
        // ranking request fails here, so a change to what is sent needs a change to this list.
        Assert.Equal(
            [
                "request main testtowerranking select,UserID,UserIDLoginKey,LoginKey",
                "request main starttesttower select,UserID,StageStartCnt,VerCheck12,UserIDLoginKey,LoginKey",
                "request main endtesttower select,UserID,PremiumRevival,CurSelectedChar,StageStartCnt,iSelectedPetIndex,AttackPoint,Code,PlayTime,UserIDLoginKey,LoginKey",
                "request main testtowerranking select,UserID,UserIDLoginKey,LoginKey",
                "request main maxdpsbattleranking select,UserID,UserIDLoginKey,LoginKey",
                "request main startmaxdpsbattle select,UserID,StageStartCnt,VerCheck12,UserIDLoginKey,LoginKey",
                "request main endmaxdpsbattle select,UserID,CurSelectedChar,StageStartCnt,MaxDPS,PlayTime,UserIDLoginKey,LoginKey",
                "request main maxdpsbattleranking select,UserID,UserIDLoginKey,LoginKey",
                "request main avgdpsbattleranking select,UserID,UserIDLoginKey,LoginKey",
                "request main startavgdpsbattle select,UserID,StageStartCnt,VerCheck12,UserIDLoginKey,LoginKey",
                "request main endavgdpsbattle select,UserID,CurSelectedChar,StageStartCnt,AvgDPS,PlayTime,UserIDLoginKey,LoginKey",
                "request main avgdpsbattleranking select,UserID,UserIDLoginKey,LoginKey",
            ],
            lines);
        Assert.DoesNotContain("refused", output, StringComparison.Ordinal);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
