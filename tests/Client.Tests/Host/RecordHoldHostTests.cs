using System.Globalization;
using DevServer;
using global::Host;
using Platform.Logging;

namespace Client.Tests.Host;

using Client.Core;
using Client.Net;
using Client.Social.Rewards;

/// <summary>
/// A press on a record whose request is held at the server, its window closed and reopened (or its row scrolled out
/// and back), pressed again on the same record, played in real time as a device runs it: the word is sent once, its
/// reply applied once, and the layer and the press are free after it.
/// </summary>
[Collection("Client")]
public sealed class RecordHoldHostTests
{
    /// <summary>
    /// The row, the road from the lobby, the pressed widget, whether it asks first (Yes), its word, the way away and
    /// back (touches, or "scroll ADDRESS VALUE"), then what its reply changes and by how much.
    /// </summary>
    public static TheoryData<string, string, string, bool, string, string, int> Rows => new()
    {
        { "mail claim, box closed", "touch 6114", "3206:3", false, "getmailboxreward", "touch 3204|touch 6114", -1 },
        { "mail claim, row scrolled", "touch 6114", "3206:3", false, "getmailboxreward", "scroll 3206:3 1|scroll 3206:12 0", -1 },
        { "level bonus", "touch 4404", "4410", false, "getlevelbonus", "touch 4401|touch 4404", 100 },
        { "achievement take", "touch 6102|touch 15215", "7402:0.0", false, "getachievementreward", "touch 15201|touch 6102|touch 15215", 2 },
        { "clan day reward", "touch 6119", "5543", false, "getclanreward", "touch 5411|touch 5410", 30000 },
        { "chest guess", "touch 6118|touch 4308", "4312", false, "trypasswordchest", "touch 4314|touch 6118", 1 },
        { "friend remove", "touch 6106", "2206:1.2", true, "removefriend", "touch 2204|touch 6106", -1 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public async Task The_same_record_pressed_again_after_a_close_or_a_scroll_while_its_request_is_held_sends_nothing_more(
        string row, string road, string press, bool asks, string word, string awayAndBack, int change)
    {
        await using var host = new InProcessHost(
            fast: false,
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_DEVSERVER_CLANMEMBER", "true"));
        var log = host.SignInInRealTime();
        Play(host, road);
        host.Until(() => host.Shown(press) && !Main.m_PHPServerLayer!.isSending(), "the record's window");
        var before = Applied(row);
        var mail = row.StartsWith("mail", StringComparison.Ordinal) ? Main.m_MailBoxWindow!.m_MailList[3] : null;
        var counted = mail is null ? 0 : MailCount(mail);

        using var release = new ManualResetEventSlim();
        host.HoldFirst(word, release);
        try
        {
            host.TouchWhenShown(press);
            if (asks)
            {
                host.TouchWhenShown("1301");
            }

            host.Until(() => Sent(host, word) == 1, "the first " + word + " at the server");
            Play(host, awayAndBack);
            host.TouchWhenShown(press);
            host.Run("frames 15");
            Assert.False(Main.m_MessageBoxManager!.isShow, "the held press asked again");

            release.Set();
            host.Until(() => !Main.m_PHPServerLayer!.isSending(), "the reply");
            host.Run("frames 30");
            host.Until(() => !Main.m_PHPServerLayer!.isSending(), "what waited for the reply");
        }
        finally
        {
            release.Set();
        }

        Assert.Equal(1, Sent(host, word));
        Assert.Equal(change, Applied(row) - before);
        if (mail is not null)
        {
            Assert.DoesNotContain(Main.m_MailBoxWindow!.m_MailList, m => m.m_UniqueIndex == mail.m_UniqueIndex);
            Assert.Equal(counted + 1, MailCount(mail));
        }

        Assert.Equal(0, Assert.IsType<PressGuard>(host.Engine.Ui.PressGuard).HeldCount);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error || l.Message.Contains("\n   at ", StringComparison.Ordinal));
    }

    // What the row's reply changes: the mails, the rubies, the rewards taken, the gold, the guesses, the friends.
    private static long Applied(string row) => row switch
    {
        "level bonus" => Main.m_UserData!.m_JewelController.GetValue(),
        "achievement take" => Main.m_GameTableManager!.m_ACV![0]!.m_CurGetRewardCnt,
        "clan day reward" => Main.m_UserData!.m_GoldController.GetValue(),
        "chest guess" => Main.m_PWChestPlayWindow!.m_PlayResultList.Count,
        "friend remove" => Main.m_FriendManager!.m_FriendList.Count,
        _ => Main.m_MailBoxWindow!.m_MailList.Count,
    };

    // The mail type's achievement counter, raised as a claim starts.
    private static int MailCount(MailBoxData mail) =>
        Main.m_GameTableManager!.Find_ACV_Table(MailType.Of(mail.m_MailType)!.Achievement)!.m_CurCnt;

    // Touches once shown, and scrolls once the row to scroll by shows.
    private static void Play(InProcessHost host, string lines)
    {
        foreach (var line in lines.Split('|'))
        {
            var words = line.Split(' ');
            if (words[0] == "touch")
            {
                host.TouchWhenShown(words[1]);
                continue;
            }

            host.Until(() => host.Shown(words[1]), "widget " + words[1]);
            Assert.DoesNotContain("host: ", host.Run(line + "\nframes 1"), StringComparison.Ordinal);
        }
    }

    private static int Sent(InProcessHost host, string word) => host.Server.Requests.Of(ServerLayer.Main, word).Count;

}
