/*
 * Plays one scripted session through HostTests.RunHost and judges it only by the exit code and the
 * printed text. The script signs in as a veteran, works through the boards, the ranking and the
 * event code, prints a few screens on the way and lists the requests at the end. The assertions
 * then search that single output string, so they depend on the script's order of steps and on
 * where it asks for a screen.
 */
namespace Client.Tests.Host.Social.Boards;

using Client.Tests.Support;

/// <summary>The boards, the ranking and the event code as the host plays them against its own dev server.</summary>
public sealed class BoardsHostTests
{
    [Fact]
    public void A_veteran_comments_likes_shares_the_party_reads_the_ranking_and_claims_the_event_code_the_host_gave_both_sides()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6170\ntouch 9422\ntype 13603 Great hero\ntouch 13602:0\nscreen\ntouch 13604\ntouch 6103\ntouch 9842\nscreen\n"
            + "type 13805 My party\ntouch 13806\ntouch 9841\nscreen\ntouch 13704\ntouch 9802\ntouch 6110\nscreen\ntouch 4801\ntouch 6159\ntype 8271 quillmoth\ntouch 8272\nscreen\nrequests\nquit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        // Each entry pins the server layer, the word and the key names in their order. The search
        // covers the whole output, so neither the order of these requests among themselves nor how
        // often each was sent is checked here.
        foreach (var keys in new[]
        {
            "five-win getcharnotice select,UserID,LineCnt,NoticeType,CharIndex,SortType,ServerIndex,UserIDLoginKey,LoginKey",
            "five-win addcharnotice select,UserID,NoticeType,CharIndex,UserNickName,BattleRating,Message,ServerIndex,UserIDLoginKey,LoginKey",
            "five-win charnoticerecom select,UserID,NoticeID,ServerIndex,UserIndex,UserIDLoginKey,LoginKey",
            "five-win adddecknotice select,UserID,NoticeType,UserNickName,BattleRating,Message,CurSelectedChar,Char4Infos,ServerIndex,UserIDLoginKey,LoginKey",
            "five-win getdecknotice select,UserID,LineCnt,NoticeType,CharIndex,SortType,ServerIndex,UserIDLoginKey,LoginKey",
            "main score select,UserID,UserIDLoginKey,LoginKey",
            "main geteventruby select,UserID,Code,UserIDLoginKey,LoginKey",
        })
        {
            Assert.Contains("request " + keys, output, StringComparison.Ordinal);
        }

        // The new comment comes first once the board turns to the latest.
        Assert.Matches("window 13600 [^\\n]*\\n(?:  [^\\n]*\\n)*?  13602:0 button \"Tester\"", output);
        Assert.Contains("13619 label \"Hero comments\"", output, StringComparison.Ordinal);
        Assert.Matches("13702:[0-9]+ button \"Tester\"", output);
        Assert.Contains("window 4800 ", output, StringComparison.Ordinal);
        Assert.Contains("label \"You received the event reward.\"", output, StringComparison.Ordinal);
        // Cuts from the last lobby window printed to the end, because earlier screens may rightly
        // show the event code button and its window. Only after the claim must both be gone, so
        // the script needs its final screen after the touch on 8272. If no lobby window was
        // printed, the index is -1 and the slice throws, which also fails the test.
        var last = output[output.LastIndexOf("window 6100 ", StringComparison.Ordinal)..];
        Assert.DoesNotContain("6159 button", last, StringComparison.Ordinal);
        Assert.DoesNotContain("window 8270 ", last, StringComparison.Ordinal);
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
    }
}
