/*
 * Takes one veteran through four side modes in a single host run and checks that their commands
 * reached the request log. Road holds the touches for the modes in turn, and the test adds the
 * sign-in before it. The card game comes last because it is reached by way of a stage battle.
 */
namespace Client.Tests.Host.Modes.Competitive;

/// <summary>The farm, the mines, the password chest and the card game as the host plays them for a veteran against the dev server.</summary>
public sealed class SideModesHostTests
{
    /// <summary>
    /// The waits carry the road: 70 seconds lie between planting and harvesting, and 60 seconds let
    /// the stage end before 2081 is touched. The bet of 500 must be typed into 10302 before 10311
    /// is touched.
    /// </summary>
    private const string Road =
        "touch 6182\ntouch 2504\ntouch 3406:0\ntouch 2510.1\nwait 70\ntouch 2510.2\nback\n"
        + "touch 5103\ntouch 6920\ntouch 4603\n"
        + "touch 6118\ntouch 4214\ntouch 4308\ntouch 4312\nback\n"
        + "touch 6183\ntouch 1301\nwait 60\ntouch 2081\ntype 10302 500\ntouch 10311\nwait 1\nscreen\nrequests\nstate\nquit\n";

    [Fact]
    public void A_veteran_plants_and_harvests_collects_both_mines_guesses_a_chest_and_bets_on_a_card()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + Road,
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"),
            ("GAME_DEVSERVER_CARDGAMECHANCE", "100"));

        Assert.True(code == 0, output);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        // The text before and after the keys, with the closing line break, pins the whole key
        // list, so an extra, missing or moved key fails. The order of the commands among
        // themselves is not checked.
        foreach (var keys in (string[])[
            "getfarminfo select,UserID", "getmitstate select,UserID", "setplant select,UserID,FarmArrayIndex,SetPlantIndex",
            "getcompleteplantreward select,UserID,FarmArrayIndex", "getminingTicket select,UserID", "getminingkriptonite select,UserID",
            "startpasswordchest select,UserID,MaxTryCnt", "trypasswordchest select,UserID,ClientPassword", "trycardgame select,UserID,BattingGold,BattingNum"])
        {
            Assert.Contains("request main " + keys + ",UserIDLoginKey,LoginKey\n", output, StringComparison.Ordinal);
        }

        Assert.Contains("window 10300 CardGameWindow", output, StringComparison.Ordinal);
        Assert.Contains("  10302 input \"500\"", output, StringComparison.Ordinal);
        // Either outcome of the bet passes; what counts is that a result with an amount is shown.
        Assert.Matches("label \"You (won|lost) [0-9,]+ gold\\.\"", output);
    }
}
