/*
 * Plays today's day dungeon and then one sweep in a single host run. The screens are checked by a
 * cursor that moves through the output, which proves their order as well as their presence. The
 * requests are checked afterwards by their full key lists, wherever they stand in the output.
 */
namespace Client.Tests.Host.Modes.Dungeons;

/// <summary>The day dungeon and a sweep as the host plays them for a veteran against the dev server.</summary>
public sealed class DayDungeonHostTests
{
    /// <summary>
    /// The first line goes through the hub, the party window and the question into the battle, with
    /// 60 seconds for it to end. The second leaves the result, prints the hub, and goes by way of
    /// the world map to the sweep.
    /// </summary>
    private const string Road =
        "touch 6109\ntouch 9210\ntouch 15310\nscreen\ntouch 7005\nscreen\ntouch 14525\nscreen\ntouch 1301\nwait 60\nscreen\n"
        + "touch 9036\nscreen\ntouch 15301\ntouch 7002\ntouch 6109\ntouch 9222\ntouch 9314\ntouch 14596\nscreen\ntouch 14808\nscreen\ntouch 14982\nrequests\nstate\nquit\n";

    [Fact]
    public void A_veteran_plays_todays_day_dungeon_and_sweeps_stage_24_once()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + Road,
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.True(code == 0, output);

        // The screens in the road's order: today's title, the party window, the question, the result, the hub, the sweep and its result.
        var at = 0;
        // The title is split in two because the name of the day between its parts changes with the
        // date. In the sweep window one sweep out of 100 steps puts the slider at 1 / 100 = 0.01.
        foreach (var shown in (string[])[
            "7001 label \"", "day Dungeon\"", "window 14500 DeckWindowManager", "1304 label \"Enter today's day dungeon?\"",
            "window 9000 DayDungeonResultWindow", " label \"DayDungeon\"", "  9024 label ", "unit ally 0 ",
            "15310 toggle on ", "window 7000 DayDungeonWindow",
            "window 14800 SotangWindow  14800\n  14804 label \"1\"\n  14805 slider 0.01 steps 100\n  14807 label \"20\"", "window 14900 SotangResultWindow"])
        {
            var next = output.IndexOf(shown, at, StringComparison.Ordinal);
            Assert.True(next >= 0, "not shown after position " + at + ": " + shown + "\n" + output);
            // The next search starts behind this match, so a fragment found at 200 with a length
            // of 10 moves the cursor to 210, and text printed earlier cannot satisfy a later step.
            at = next + shown.Length;
        }

        // The closing line break makes sure that no key follows LoginKey.
        Assert.Contains("request main startdaydungeon select,UserID,StageIndex,StageStartCnt,MyLevel,MonsterLevel,iSelectedPetIndex,CurSelectedChar,UserIDLoginKey,LoginKey\n", output, StringComparison.Ordinal);
        Assert.Contains(
            "request main daydungeonclear select,UserID,MonsterLevel,StageStartCnt,CurBattleRating,ItemDropCnt,DropCoinCnt,ExpValue,isClear,StageIndex,CurSelectedChar,UserIDLoginKey,LoginKey\n",
            output,
            StringComparison.Ordinal);
        Assert.Contains(
            "request main startsotang select,UserID,SotangCnt,StageIndex,MyLevel,MonsterLevel,WMTIndex,iSelectedPetIndex,isEliteDungeon,isEliteNormalDungeon,UserIDLoginKey,LoginKey\n",
            output,
            StringComparison.Ordinal);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
