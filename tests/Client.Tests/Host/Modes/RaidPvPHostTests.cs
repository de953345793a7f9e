/*
 * Plays raid and PvP battles from the hub and checks both what the host shows and what it sends.
 * The first test covers a raid with two friends, a PvP win and a new greeting; the second fights
 * for a seat twice with the cool-down between. InOrder proves the sequence of the screens, and the
 * request log proves that the battles were really started and ended.
 */
namespace Client.Tests.Host.Modes;

/// <summary>A raid with two friends and a PvP challenge as the host plays them, each command with its own keys.</summary>
public sealed class RaidPvPHostTests
{
    [Fact]
    public void A_veteran_raids_with_two_friends_wins_seat_8_and_greets_from_it()
    {
        // The two touches on 7706 pick the friends before 7703 goes on to the party window. Both
        // battles get 90 seconds, and the result must be open before 3109 or 3909 is touched. The
        // greeting is typed into 3831 before 3832 sends it.
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9210\ntouch 15311\nscreen\ntouch 7606:0\nscreen\ntouch 7706:0\ntouch 7706:1\ntouch 7703\nscreen\n"
            + "touch 14525\nwait 90\nscreen\ntouch 3109\nscreen\ntouch 15313\nscreen\ntouch 3828.0\ntouch 14525\nwait 90\nscreen\n"
            + "touch 3909\nscreen\ntouch 3828.2\ntype 3831 Hello\ntouch 3832\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_RANDOMSEED", "42"));

        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);

        // What each screen shows, in the order the script reaches it.
        InOrder(
            output,
            "7606:0.0 button \"Attack\"",
            "window 7700 RaidFriendListWindow",
            "14503 label \"Raid\"",
            "window 3100 RaidResultWindow  3100\n  - label \"Victory\"",
            "unit ally 1 ",
            "unit ally 2 ",
            "15311 toggle on \"Raid\"",
            "3828.0 button \"Attack\"",
            "window 3900 PvPResultWindow  3900\n  - label \"Victory\"\n  3906 label \"50\"",
            "3828.2 button \"Edit\"\n  - label \"Veteran\"",
            "- label \"Your greeting has been changed.\"");
        Assert.Contains("unit ally 0 ", output, StringComparison.Ordinal);

        string[] words = ["raidinfo", "startraid", "endraid", "getpvpchairlist", "startpvp", "endpvp", "changepvpmessage"];
        // A request line reads "request main", the command, then its keys, so the command is the
        // third word. Comparing the whole word keeps other commands with similar names out of the
        // list.
        var sent = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal) && words.Contains(l.Split(' ')[2])).ToList();
        // The seat list is asked for three times: when the tab opens, after the battle ends and
        // after the greeting is changed. That is how the tab comes to show the new owner and the
        // new text.
        Assert.Equal(
            [
                "request main raidinfo select,UserID,UserIDLoginKey,LoginKey",
                "request main startraid select,UserID,StageStartCnt,RaidBossIndex,UsedFriendList,UserIDLoginKey,LoginKey",
                "request main endraid select,UserID,StageStartCnt,RaidBossIndex,isWin,UserIDLoginKey,LoginKey",
                "request main getpvpchairlist select,UserID,UserIDLoginKey,LoginKey",
                "request main startpvp select,UserID,StageStartCnt,UserIDLoginKey,LoginKey",
                "request main endpvp select,UserID,StageStartCnt,isWin,iLevelIndex,CurSelectedChar,UserIDLoginKey,LoginKey",
                "request main getpvpchairlist select,UserID,UserIDLoginKey,LoginKey",
                "request main changepvpmessage select,UserID,LevelSlotIndex,Message,UserIDLoginKey,LoginKey",
                "request main getpvpchairlist select,UserID,UserIDLoginKey,LoginKey",
            ],
            sent);
        Assert.Contains("lobby-state LOBBY", output, StringComparison.Ordinal);
    }

    [Fact]
    public void When_the_cool_down_ends_on_the_open_window_the_won_seats_sample_player_is_back_and_a_second_challenge_is_fought()
    {
        // One full challenge, used twice: attack seat 0, start, wait out the battle, print the
        // result, leave it, and print the seats after a few frames.
        const string Battle = "touch 3828.0\ntouch 14525\nwait 90\nscreen\ntouch 3909\nframes 5\nscreen\n";
        // The 1800 seconds, or 30 minutes, run out the cool-down while the PvP window stays open,
        // so the seats must refresh without being opened anew.
        var output = HostTests.RunVeteran(
            "touch 6109\ntouch 9210\ntouch 15313\n" + Battle + "wait 1800\nframes 5\nscreen\n" + Battle + "requests\n", seed: 42);

        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        // The result and the won seat are listed twice because the second battle must print its
        // own, behind "Ready to attack".
        InOrder(
            output,
            "window 3900 PvPResultWindow  3900\n  - label \"Victory\"",
            "window 3800 PvPWindow",
            "3828.2 button \"Edit\"",
            "3802 label \"Ready to attack\"",
            "3828.0 button \"Attack\"",
            "window 3900 PvPResultWindow  3900\n  - label \"Victory\"",
            "window 3800 PvPWindow",
            "3828.2 button \"Edit\"");

        // While the won seat is held, no seat offers a challenge.
        Assert.DoesNotContain("button \"Attack\"", output.Split("window 3800 PvPWindow")[1], StringComparison.Ordinal);
        // Two starts and two ends show that the second challenge was sent to the server as well as
        // shown.
        Assert.Equal(2, output.Split('\n').Count(l => l.StartsWith("request main startpvp ", StringComparison.Ordinal)));
        Assert.Equal(2, output.Split('\n').Count(l => l.StartsWith("request main endpvp ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Fails unless the fragments stand in the output in the given order without overlapping; other
    /// text may lie between them.
    /// </summary>
    private static void InOrder(string output, params string[] fragments)
    {
        var at = 0;
        foreach (var fragment in fragments)
        {
            var found = output.IndexOf(fragment, at, StringComparison.Ordinal);
            Assert.True(found >= 0, "not found after " + at + ": " + fragment + "\n" + output);
            // Moving past the match is what makes a repeated fragment need a second occurrence: a
            // match at 40 with a length of 10 lets the next search begin at 50.
            at = found + fragment.Length;
        }
    }
}
