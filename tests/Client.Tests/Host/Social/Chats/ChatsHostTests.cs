/*
 * Runs one scripted chat session through HostTests.RunHost, then reads the output in two ways. It
 * is cut into one piece per printed screen, to tell what was visible at each moment, and its
 * request list is walked in order, to show that each chat reads and sends through its own words.
 * The piece numbers used by the assertions follow from the count of screen commands in the script,
 * so adding or removing one shifts them.
 */
namespace Client.Tests.Host.Social.Chats;

using Client.Tests.Support;

/// <summary>The chats as the host plays them: the ticker's line, the three tabs with a line each, a server chat ban and the back key.</summary>
public sealed class ChatsHostTests
{
    [Fact]
    public void The_ticker_shows_the_sample_talk_and_the_three_chats_send_poll_and_ban_until_the_back_key_closes_them()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.SignIn + "wait 31\nscreen\ntouch 6181\nscreen\ntype 8811 Hello all\ntype 8815 3\ntouch 8411\ntype 5811 Clan hello\n"
            + "touch 8412\ntype 13311 Server hello\nwait 1\ntouch 13302:0\nscreen\ntouch 1301\nscreen\nrequests\nback\nscreen\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_CLANMASTER", "true"));

        Assert.Equal(0, code);
        // The strip's window line appears once in each screen, so it serves as the separator. The
        // script prints five screens, which gives six pieces: piece 0 is what came before the
        // first strip, and piece n runs from screen n's strip to the next one. Piece 4 therefore
        // also holds the request list, and the last piece is the screen after the back key.
        var screens = output.Split("window 10230 PotionBuffStrip", StringSplitOptions.None);
        Assert.True(screens.Length == 6, output);
        Assert.Contains("window 8850 RealtimeChatting_Window", screens[1], StringComparison.Ordinal);
        Assert.Contains("label \"Aria: Still looking for a party\"", screens[1], StringComparison.Ordinal);
        Assert.Contains("log: UpdateEventTime 1", screens[0], StringComparison.Ordinal);
        Assert.Contains("8410 toggle on \"Normal\"", screens[2], StringComparison.Ordinal);
        Assert.Contains("label \"Cleo: This is [b]bold[/b] talk\"", screens[2], StringComparison.Ordinal);
        Assert.Contains("1304 label \"Block the player who wrote \"[Server 2] Elin: Greetings from afar\"?\"", screens[3], StringComparison.Ordinal);
        Assert.Contains("label \"[Server 1] Tester: Server hello\"", screens[3], StringComparison.Ordinal);
        Assert.Contains("window 8400 ChatWindow", screens[4], StringComparison.Ordinal);
        Assert.DoesNotContain("window 13300", screens[4], StringComparison.Ordinal);
        Assert.Contains("You blocked this player's chat.", screens[4], StringComparison.Ordinal);
        Assert.DoesNotContain("window 8400", screens[^1], StringComparison.Ordinal);
        var requests = output[output.IndexOf("request main login", StringComparison.Ordinal)..];
        // Each step is the start of a request line, mostly ending at a comma so that the sign-in
        // keys after it are left open. The second getnormalchat stands after addnormalchat, so it
        // is met only by a read made after the message was sent, which is the poll.
        string[] road =
        [
            "main getnormalchat2 select,UserID,LastMessageTime,Channel,", "main getnormalchat select,UserID,LastMessageTime,Channel,",
            "main addnormalchat select,UserID,Channel,Message,", "main getnormalchat select", "main getclanchat select,UserID,ClanIndex,LastMessageTime,",
            "main addclanchat select,UserID,Message,ClanIndex,", "five-win getserverchat select,UserID,LastMessageTime,Channel,",
            "five-win addserverchat select,UserID,Channel,Message,", "five-win banchat select,UserID,BanUserID,",
        ];
        var at = 0;
        foreach (var step in road)
        {
            // The next search starts at the match itself, not after it. That is enough because
            // neighbouring steps begin differently, so one request line cannot satisfy both.
            // Requests in between are skipped.
            at = requests.IndexOf("request " + step, at, StringComparison.Ordinal);
            Assert.True(at >= 0, step + "\n" + requests);
        }

        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
