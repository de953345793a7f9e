/*
 * Plays one infinity dungeon run in a single host session and checks it by cutting the output at
 * the dungeon tab's header. The pieces then hold the tab alone, the party window, the question
 * with the battle and result, and the tab after the return. The request log at the end shows that
 * the ranking is asked for both before and after the run.
 */
namespace Client.Tests.Host.Modes.Dungeons;

/// <summary>An infinity dungeon run as the host plays it: the tab's ranking, the party window, the question, the room, the result, the tab again.</summary>
public sealed class InfinityHostTests
{
    [Fact]
    public void A_veteran_ranks_runs_the_infinity_dungeon_for_its_price_and_comes_back_to_the_tab()
    {
        // The 185-second wait must outlast the run, because 7551 can be touched only once the
        // result is open.
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9210\ntouch 15314\nscreen\ntouch 8357\nscreen\ntouch 14525\nscreen\ntouch 1301\nwait 185\nscreen\ntouch 7551\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        var tab = output.Split("window 8350 InfinityDungeonWindow", StringSplitOptions.None);
        // The script prints five screens, but the tab is on four of them, which gives five pieces
        // with the text before the first. The result screen does not show the tab and so falls
        // into piece 3, as does the hub's part of the last screen, which is printed ahead of the
        // tab's header.
        Assert.True(tab.Length == 5, output);
        Assert.Contains("8354 label \"0\"", tab[1], StringComparison.Ordinal);
        Assert.Contains("8355 label \"Rank 17 (lower 69%)\"", tab[1], StringComparison.Ordinal);
        Assert.Contains("window 14500 DeckWindowManager", tab[2], StringComparison.Ordinal);
        Assert.Contains("14503 label \"Infinity Dungeon\"", tab[2], StringComparison.Ordinal);
        Assert.Contains("1304 label \"Enter the infinity dungeon for 100 rubies?\"", tab[3], StringComparison.Ordinal);
        Assert.Contains("log: ChangeLobbyState STAGE", tab[3], StringComparison.Ordinal);
        Assert.Contains("window 7550 InfinityDungeonResultWindow  7550\n  7551 button \"Lobby\"\n  7552 label \"17\"\n  7553 label \"1.1M\"", tab[3], StringComparison.Ordinal);

        // Back on the tab, which asked again and shows the attack the run counted.
        Assert.Contains("15314 toggle on \"Infinity Dungeon\"", tab[3].Split("window 7550")[1], StringComparison.Ordinal);
        // The attack count was 0 on the first screen, so this 1 comes from the finished run.
        Assert.Contains("8354 label \"1\"", tab[4], StringComparison.Ordinal);
        var words = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal) && l.Contains("infinitydungeon", StringComparison.Ordinal)).ToList();
        // The second ranking request is what brings the new count to the tab.
        Assert.Equal(
            [
                "request main infinitydungeonranking select,UserID,UserIDLoginKey,LoginKey",
                "request main startinfinitydungeon select,UserID,StageStartCnt,VerCheck12,UserIDLoginKey,LoginKey",
                "request main endinfinitydungeon select,UserID,CurSelectedChar,StageStartCnt,AttackPoint,PlayTime,UserIDLoginKey,LoginKey",
                "request main infinitydungeonranking select,UserID,UserIDLoginKey,LoginKey",
            ],
            words);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
