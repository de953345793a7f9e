/*
 * Plays one log bridge battle from the hub to the result and back, then checks the printed text in
 * slices. The slices are bounded by the party window, the change to STAGE and the last change to
 * LOBBY, so a label can be tied to the phase it belongs to. The request log at the end shows which
 * commands the whole trip sent, and in what order.
 */
namespace Client.Tests.Host.Modes.Competitive;

/// <summary>A log bridge attack as the host plays it: the tab, the party window, the room, the result, the tab again.</summary>
public sealed class LogBridgeHostTests
{
    [Fact]
    public void A_veteran_beats_the_first_enemy_of_the_bridge_and_comes_back_to_one_attack_less_and_a_tombstone()
    {
        // Touch 7120.0 attacks the first enemy, 14525 starts from the party window and 7509 leaves
        // the result. The 90-second wait has to outlast the battle, or the result window is not
        // there to be touched.
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9210\ntouch 15312\nscreen\ntouch 7120.0\nscreen\ntouch 14525\nscreen\nwait 90\nscreen\ntouch 7509\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        var partyAt = output.IndexOf("window 14500 DeckWindowManager", StringComparison.Ordinal);
        var stageAt = output.IndexOf("log: ChangeLobbyState STAGE", StringComparison.Ordinal);
        // The last change to LOBBY is taken, since an earlier one would not mark the return from
        // the battle.
        var backAt = output.LastIndexOf("log: ChangeLobbyState LOBBY", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing mark, which breaks this chain, so the slices below are
        // cut at marks that exist and stand in order.
        Assert.True(partyAt > 0 && stageAt > partyAt && backAt > stageAt, output);
        var tab = output[..partyAt];
        Assert.Contains("7104 label \"7 / 7\"", tab, StringComparison.Ordinal);
        // A little game time may pass between opening the tab and printing it, so anything from
        // 59:00 to 60:00 is accepted.
        Assert.Matches("7102 label \"(59:[0-5][0-9]|60:00)\"", tab);
        Assert.Contains("window 8300 LogbridgeSimpleRankingWindow", tab, StringComparison.Ordinal);
        Assert.Contains("7120.0 button \"Attack\"", tab, StringComparison.Ordinal);

        Assert.Contains("14503 label \"Log Bridge\"", output[partyAt..stageAt], StringComparison.Ordinal);

        // The enemy cells draw no text; the room shows the enemy's party as enemy group 0.
        Assert.Contains("unit enemy 0 ", output[stageAt..backAt], StringComparison.Ordinal);
        // The lines are matched as one block, so the labels must follow the header directly and in
        // this order.
        Assert.Contains("window 7500 LogbridgeResultWindow  7500\n  7501 label \"Victory\"\n  7509 button \"Lobby\"\n  7510 label \"0\"\n  7511 label \"0\"", output, StringComparison.Ordinal);

        // Back on the tab: one attack less, and the beaten enemy lost its attack button.
        var back = output[backAt..];
        Assert.Contains("7104 label \"6 / 7\"", back, StringComparison.Ordinal);
        Assert.DoesNotContain("7120.0 button \"Attack\"", back, StringComparison.Ordinal);
        Assert.Contains("7121.0 button \"Attack\"", back, StringComparison.Ordinal);

        var words = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal) && l.Contains("logbridge", StringComparison.Ordinal)).ToList();
        // The list is complete and ordered. The bridge's information is asked for once, so the 6 /
        // 7 shown after the battle comes without a second getlogbridgeinfo.
        Assert.Equal(
            [
                "request main getlogbridgeinfo select,UserID,MyMaxLevel,UserIDLoginKey,LoginKey",
                "request main logbridgeranking select,UserID,UserIDLoginKey,LoginKey",
                "request main getlogbridgeenemycharinfo select,UserID,EnemyUserID,UserIDLoginKey,LoginKey",
                "request main startlogbridge select,UserID,StageStartCnt,VerCheck12,VerCheck13,UserIDLoginKey,LoginKey",
                "request main endlogbridge select,UserID,AttackIndex,EnemyMaxBR,StageStartCnt,isWin,UserIDLoginKey,LoginKey",
            ],
            words);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
