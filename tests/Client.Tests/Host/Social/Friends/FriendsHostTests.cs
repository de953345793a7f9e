/*
 * Plays one scripted friends session through HostTests.RunHost and checks its output from two
 * sides. InOrder follows the windows, rows and notices in the order a player would meet them,
 * while an exact list of the friend requests shows that each press sent what it should and nothing
 * was sent twice. A few facts that the ordered walk does not cover are checked separately on the
 * whole output or on the pieces between screens.
 */
using Client.Tests.Support;

namespace Client.Tests.Host.Social.Friends;

/// <summary>A veteran's friend list as the host plays it: a request accepted, a search and a request sent, a greeting, an invitation.</summary>
public sealed class FriendsHostTests
{
    [Fact]
    public void A_veteran_accepts_a_request_asks_a_searched_player_greets_and_invites()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6106\nscreen\ntouch 2203\nscreen\ntouch 2302:0\nscreen\ntouch 2303\ntouch 2202\nscreen\n"
            + "type 2402 Red\ntouch 2404\nscreen\ntouch 2406:0\nscreen\ntouch 2403\ntouch 2206:0\nscreen\n"
            + "type 2221 Hello friends\ntouch 2222\nscreen\ntouch 2209\nscreen\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        var screens = output.Split("window 10230 PotionBuffStrip", StringSplitOptions.None);

        // The friend count frames the walk: 3 / 30 at the start and 4 / 30 only after the
        // invitation, so the accepted friend must still be counted in a screen printed at the end.
        InOrder(
            output,
            "window 2200 FriendListWindow",
            "2211 label \"3 / 30\"",
            "2206:0.0 button \"Edit\"",
            "window 2300 OtherFriendListWindow",
            "2302:0.1 button \"Accept\"",
            "2304 label \"1 / 50\"",
            "- label \"Rowan is now your friend.\"",
            "window 2400 SearchFriendListWindow",
            "2406:0.1 button \"Ask\"",
            "2402 input \"Red\"",
            "- label \"[ff0000]Red[-]\"",
            "- label \"Friend request sent to [ff0000]Red[-].\"",
            "window 2220 ChangeFriendMessageWindow",
            "- label \"Hello friends\"",
            "- label \"Your greeting has been changed.\"",
            "log: Invitation shared: Join me in the game! Recommendation code: ",
            "2211 label \"4 / 30\"");
        Assert.Contains("2304 label \"0 / 50\"", output, StringComparison.Ordinal);
        // The button alone also shows in the recommended list, and the typed name alone can
        // outlast the request. Both together mean the search result before it was asked, so
        // exactly one match also proves that the row's button is gone in the screen printed after
        // the press.
        Assert.Single(screens, s => s.Contains("2402 input \"Red\"", StringComparison.Ordinal) && s.Contains("2406:0.1 button", StringComparison.Ordinal));

        string[] words = ["otheruserinfo", "addfriend", "getrecommandfriendlist", "searchfriend", "requestfriend", "changefriendmessage"];
        // A request line reads "request main WORD KEYS", so the third part is the word. Sign-in
        // and other requests are filtered out, but these six words are compared in full, with
        // order and count. A third otheruserinfo after addfriend would fail, so the new friend has
        // to appear without that read being repeated.
        var sent = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal) && words.Contains(l.Split(' ')[2])).ToList();
        Assert.Equal(
            [
                "request main otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
                "request main otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
                "request main addfriend select,UserID,FriendID,UserIDLoginKey,LoginKey",
                "request main getrecommandfriendlist select,UserID,UserIDLoginKey,LoginKey",
                "request main searchfriend select,UserID,FriendName,UserIDLoginKey,LoginKey",
                "request main requestfriend select,UserID,FriendID,UserIDLoginKey,LoginKey",
                "request main changefriendmessage select,UserID,Message,UserIDLoginKey,LoginKey",
            ],
            sent);
    }

    /// <summary>
    /// Checks that the fragments occur one after another, with any text allowed between them. A
    /// fragment listed twice must occur twice.
    /// </summary>
    private static void InOrder(string output, params string[] fragments)
    {
        var at = 0;
        foreach (var fragment in fragments)
        {
            var found = output.IndexOf(fragment, at, StringComparison.Ordinal);
            Assert.True(found >= 0, "not found after " + at + ": " + fragment);
            // Moves past the whole match so that the next fragment cannot overlap it or reuse the
            // same text.
            at = found + fragment.Length;
        }
    }
}
