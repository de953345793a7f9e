/*
 * Plays the clan windows, and the lobby windows around them, through the host with scripted
 * touches and typing, and judges the printed output alone. Each test makes one host run with a
 * veteran account, cuts the output at a recurring marker, and looks for labels in the pieces and
 * for request lines with their exact key lists. The pieces are addressed by index, so an extra
 * screen or state command in a script shifts the ones after it. A line starting with "host:
 * widget" is how the host reports a touch it refused, and its absence shows that no touch was
 * refused in this way.
 */
namespace Client.Tests.Host.Clan;

using Client.Tests.Support;

/// <summary>The clan road as the host plays it: a veteran without a clan looks at the list, asks to join, founds a clan, donates and writes the notice.</summary>
public sealed class ClanHostTests
{
    /// <summary>
    /// Starts without a clan, so the run covers the list and a join request before founding
    /// "Lions". The requests command near the end of the script prints the lines that the key lists
    /// are matched against.
    /// </summary>
    [Fact]
    public void A_veteran_founds_a_clan_donates_and_writes_the_notice_each_request_with_exactly_its_keys()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6119\nscreen\ntouch 5412\ntouch 5704:0\nscreen\ntouch 5410\ntouch 5541\ntype 6301 Lions\ntouch 6302\nscreen\n"
            + "touch 5548\ntouch 5549\ntype 5561 Welcome\ntouch 5562\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        // The text before the first clan window is piece 0, so piece 1 is the first screen that
        // shows it. Five pieces mean at least four printed screens, and the output is given as the
        // message to show what came instead.
        var screens = output.Split("window 5400 ", StringSplitOptions.None);
        Assert.True(screens.Length >= 5, output);
        Assert.Contains("5540 label \"500,000\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("5501 label \"Lions\"", screens[3], StringComparison.Ordinal);
        Assert.Contains("5550 label \"Welcome\"", screens[4], StringComparison.Ordinal);
        // Only presence is checked here, not order. The key list is matched as one string, so a
        // missing, renamed or moved key fails.
        foreach (var keys in new[]
        {
            "myclaninfo select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
            "getclanlist select,UserID,UserIDLoginKey,LoginKey",
            "addwantclanmember select,UserID,WantClanIndex,UserIDLoginKey,LoginKey",
            "createclan select,UserID,UserNickName,ClanName,VerCheck12,UserIDLoginKey,LoginKey",
            "clangibu select,UserID,ClanIndex,UserIDLoginKey,LoginKey",
            "changeclannotice select,UserID,ClanIndex,Message,ClanSecurityCode,UserIDLoginKey,LoginKey",
        })
        {
            Assert.Contains("request main " + keys, output, StringComparison.Ordinal);
        }

        Assert.Contains("label \"You asked to join ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The clan master setting starts the veteran as head of a clan, which opens the member, mail,
    /// join request and potion actions. Their notices are looked for anywhere in the output,
    /// whereas the requests have to come in sequence.
    /// </summary>
    [Fact]
    public void The_dev_clans_master_hands_on_the_co_master_role_writes_accepts_turns_all_down_and_buys_a_potion()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "touch 6119\ntouch 5411\nscreen\ntouch 5613\ntouch 5602:1.0\ntouch 5602:1.4\ntouch 1301\nscreen\n"
            + "touch 5602:1.0\ntouch 5602:1.1\ntype 5632 Hi\ntype 5633 10\ntouch 5634\nscreen\ntouch 5413\ntouch 6211:1.0\nscreen\ntouch 6202\nscreen\n"
            + "touch 5414\ntouch 11707:0\ntouch 11708\nscreen\ntouch 11713\nscreen\nrequests\nstate\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_DEVSERVER_CLANMASTER", "true"));

        Assert.Equal(0, code);
        Assert.Contains("5602:0.0 button", output, StringComparison.Ordinal);
        Assert.Contains("window 11710 ", output, StringComparison.Ordinal);
        foreach (var text in new[] { "Iris is the co-master now.", "The mail was sent.", "The player joined the clan.", "All join requests were turned down.", "You bought 1 x " })
        {
            Assert.Contains(text, output, StringComparison.Ordinal);
        }

        // Cuts away whatever was printed before the first login request, so the search starts at
        // the request list.
        var requests = output[output.IndexOf("request main login", StringComparison.Ordinal)..];
        var at = 0;
        foreach (var keys in new[]
        {
            "otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
            "changeclancomaster select,UserID,ClanIndex,ClanSecurityCode,NewMasterID,NewMasterNickName,UserIDLoginKey,LoginKey",
            "sendmail select,UserID,FriendUserID,Message,PresentJewelCnt,UserIDLoginKey,LoginKey",
            "otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
            "addclanmember select,UserID,ClanIndex,ClanSecurityCode,AddMemberID,UserIDLoginKey,LoginKey",
            "otheruserinfo select,UserID,OtherUserIDArray,ClanIndex,FriendType,UserIDLoginKey,LoginKey",
            "removewantclanmemberall select,UserID,ClanIndex,ClanSecurityCode,UserIDLoginKey,LoginKey",
            "buyguildpotion select,UserID,productId,UserIDLoginKey,LoginKey",
        })
        {
            // Each search begins just after the start of the previous match. This is what makes
            // otheruserinfo, listed three times, need three separate requests in the right places
            // and not one line found again. IndexOf gives -1 when nothing is left, which the
            // assertion catches before the position moves on.
            at = requests.IndexOf("request main " + keys, at, StringComparison.Ordinal);
            Assert.True(at >= 0, keys + " in order\n" + output);
            at++;
        }

        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }

    // One veteran master's road: each checkpoint prints its screen and then the states; checkpoint k is the k-th piece before a lobby state.
    [Fact]
    public void No_window_is_left_behind_and_every_refused_press_says_why_or_nothing_never_an_empty_notice()
    {
        // Each script line ends in a checkpoint with screen before state. The "back" commands that
        // open some lines close what the previous checkpoint left open, so the lines depend on
        // each other and cannot be reordered freely.
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn
            + "touch 6119\ntouch 5411\ntouch 5401\nscreen\nstate\n"
            + "touch 6119\ntouch 5413\nback\nscreen\nstate\n"
            + "touch 6107\ntouch 7403\nscreen\nstate\n"
            + "touch 6102\ntouch 15201\nscreen\nstate\n"
            + "touch 6119\ntouch 5411\ntouch 5602:1.0\ntouch 5602:1.1\ntouch 5634\nframes 2\nscreen\nstate\n"
            + "type 5632 Hi\ntype 5633 abc\ntouch 5634\nframes 2\nscreen\nstate\n"
            + "touch 5635\ntouch 5410\ntouch 5548\ntouch 5549\ntouch 5562\nframes 2\nscreen\nstate\n"
            + "touch 5563\ntouch 5401\ntouch 8254\ntouch 8252\nframes 2\nscreen\nstate\n"
            + "back\ntouch 6181\ntype 8815 -1\nframes 5\nscreen\nstate\nback\n"
            + "touch 6109\ntouch 9210\ntouch 15317\ntouch 9520\ntouch 6414\ntouch 14525\nframes 20\nscreen\nstate\n"
            + "back\ntouch 15320\ntouch 11520.0\nframes 20\ntouch 15321\ntouch 12603\nframes 20\nscreen all\nstate\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_DEVSERVER_CLANMASTER", "true"));

        Assert.Equal(0, code);
        // Eleven states make twelve pieces. Pieces 0 to 10 each end with the screen of their
        // checkpoint, and piece 0 also holds the sign-in output; piece 11 follows the last state
        // and therefore holds the request list.
        var at = output.Split("lobby-state ", StringSplitOptions.None);
        Assert.True(at.Length == 12, output);

        // The hub's members and join requests close with it, by its X and by the back key; the collection frame
        // and its lists close together, by either X.
        foreach (var (seg, gone) in new[] { (0, "5600"), (0, "5400"), (1, "6200"), (1, "5400"), (2, "15200"), (2, "7400"), (3, "15200"), (3, "9900") })
        {
            // Takes two windows per checkpoint, since closing the front one while the one behind
            // stays would be a window left over.
            Assert.DoesNotContain("window " + gone + " ", at[seg], StringComparison.Ordinal);
        }

        // An empty mail, a gift that is no number, an empty notice and an empty nickname each say what is wanted.
        foreach (var (seg, told) in new[] { (4, "Message"), (5, "ruby error"), (6, "Notice"), (7, "Nickname") })
        {
            // Matches the notice's text widget together with the label printed right after it, so
            // the same word elsewhere on the screen does not count.
            Assert.Contains("RewardText\n  - label \"" + told + "\"", at[seg], StringComparison.Ordinal);
        }

        // Both the empty mail and the one with "abc" as its gift are turned down in the client,
        // before any request goes out.
        Assert.DoesNotContain("request main sendmail", output, StringComparison.Ordinal);
        Assert.Contains("label \"You moved to channel -1.\"", output, StringComparison.Ordinal); // any whole number is a channel

        // The territory siege outside its period is refused with its text and the party window stays.
        Assert.Contains("label \"The battle cannot start now.\"", at[9], StringComparison.Ordinal);
        // The refusal must leave the party window open, unlike the closings checked for the first
        // checkpoints.
        Assert.Contains("window 14500 ", at[9], StringComparison.Ordinal);

        // The server wars' refused rewards show no empty notice.
        Assert.Contains("request main getserverbattleserverreward ", at[11], StringComparison.Ordinal);
        Assert.Contains("request main getserver5winbattleserverreward ", at[11], StringComparison.Ordinal);
        // The screen of the last checkpoint was printed in full with "screen all", and the refused
        // rewards must have left no notice with an empty text on it.
        Assert.DoesNotContain("RewardText\n  - label \"\"", at[10], StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
