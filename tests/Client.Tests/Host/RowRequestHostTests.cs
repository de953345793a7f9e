using System.Globalization;
using DevServer;
using global::Host;
using Platform.Logging;

namespace Client.Tests.Host;

using Client.Core;

/// <summary>
/// Every row whose press starts a request that its own reply redraws (the row's routine is stopped inside its own
/// step), played on the host and answered "1": no error and no stack line, the reply applied once, the layer free,
/// and the next press's request goes out.
/// </summary>
[Collection("Client")]
public sealed class RowRequestHostTests
{
    private const string Applicants = "touch 6119\ntouch 5413";
    private const string Join = "addwantclanmember";

    /// <summary>The row, a clan master or not, the road from the lobby, the row's button, its word, then the next press and its word.</summary>
    public static TheoryData<string, bool, string, string, string, string, string> Rows => new()
    {
        { "clan list join", false, "touch 6119\ntouch 5412", "5704:0.0", "addwantclanmember", "touch 5704:1.0", "addwantclanmember" },
        { "applicant accepted", true, Applicants, "6211:1.0", "addclanmember", "touch 6211:0.1", "removewantclanmember" },
        { "applicant rejected", true, Applicants, "6211:0.1", "removewantclanmember", "touch 6211:0.0", "addclanmember" },
        { "friend request accepted", false, "touch 6106\ntouch 2203", "2302:0.1", "addfriend", "touch 2303\ntouch 2202", "getrecommandfriendlist" },
        { "searched player asked", false, "touch 6106\ntouch 2202", "2406:0.1", "requestfriend", "type 2402 Red\ntouch 2404", "searchfriend" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public async Task A_row_redrawn_by_its_reply_logs_no_error_applies_it_once_and_frees_the_layer_for_the_next(
        string row, bool master, string road, string button, string word, string next, string nextWord)
    {
        await using var host = new InProcessHost(
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", "true"),
            ("GAME_DEVSERVER_CLANMASTER", master ? "true" : "false"));
        var log = new CapturingLogSink();
        host.Engine.LogSink = log;
        host.Run(HostScript.VeteranSignIn + road + "\nrequests");
        var before = Applied(row);

        var output = host.Run("touch " + button + "\nrequests");

        // The host prints an error line as "log: error: ..." with its stack's "at" lines below it.
        Assert.DoesNotContain("host: ", output, StringComparison.Ordinal);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error || l.Message.Contains("\n   at ", StringComparison.Ordinal));
        Assert.Equal(1, Sent(output, word));
        Assert.Equal(1, Math.Abs(Applied(row) - before));
        Assert.False(Main.m_PHPServerLayer!.isSending());

        output = host.Run(next + "\nrequests");
        Assert.Equal(1, Sent(output, nextWord));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public async Task A_join_pressed_in_the_reopened_list_while_the_first_is_held_goes_after_its_reply_and_both_are_applied()
    {
        // In real time, as a device runs it, so that the first join can be held at the server.
        await using var host = new InProcessHost(fast: false, ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"));
        var log = host.SignInInRealTime();
        using var release = new ManualResetEventSlim();
        host.HoldFirst(Join, release);

        string output;
        try
        {
            host.TouchWhenShown("6119");
            host.TouchWhenShown("5412");
            host.Until(() => host.Shown("5704:1.0"), "the clan list");
            var names = Main.m_Clan_ClanList_Window!.m_ClanList.Take(2).Select(c => c.m_ClanName).ToList();
            host.TouchWhenShown("5704:0.0");
            host.Until(() => Joins(host) == 1, "the first join at the server");

            // The hub's X, the hub again (its reads wait for the busy layer), its list, and a join on the next clan.
            host.TouchWhenShown("5401");
            host.TouchWhenShown("6119");
            host.TouchWhenShown("5412");
            host.TouchWhenShown("5704:1.0");
            host.Run("frames 15");
            Assert.Equal(1, Joins(host));

            release.Set();
            host.Until(() => Joins(host) == 2 && !Main.m_PHPServerLayer!.isSending(), "the second join's reply");
            output = host.Run("frames 30\nrequests");
            Assert.Equal(names.Select(n => "You asked to join " + n + "."), Notices().Where(n => n.StartsWith("You asked to join ", StringComparison.Ordinal)));
        }
        finally
        {
            release.Set();
        }

        Assert.Equal(2, Sent(output, Join));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public async Task A_remove_pressed_in_the_reopened_friend_list_while_the_first_is_held_is_asked_and_sent_after_its_reply()
    {
        const string Remove = "removefriend";
        await using var host = new InProcessHost(fast: false, ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"));
        var log = host.SignInInRealTime();
        using var release = new ManualResetEventSlim();
        host.HoldFirst(Remove, release);

        string output;
        try
        {
            host.TouchWhenShown("6106");
            host.Until(() => host.Shown("2206:2.2"), "the friend list");
            var before = Main.m_FriendManager!.m_FriendList.Count;
            host.TouchWhenShown("2206:1.2");
            host.TouchWhenShown("1301");
            host.Until(() => host.Server.Requests.Of(ServerLayer.Main, Remove).Count == 1, "the first remove at the server");

            // The list's X, the list again (its read waits for the busy layer), and Remove on the next friend: asked.
            host.TouchWhenShown("2204");
            host.TouchWhenShown("6106");
            host.TouchWhenShown("2206:2.2");
            host.Until(() => host.Shown("1301"), "the second question");
            host.TouchWhenShown("1301");
            host.Run("frames 15");
            Assert.Single(host.Server.Requests.Of(ServerLayer.Main, Remove));

            release.Set();
            host.Until(() => host.Server.Requests.Of(ServerLayer.Main, Remove).Count == 2 && !Main.m_PHPServerLayer!.isSending(), "the second remove's reply");
            output = host.Run("frames 30\nrequests");
            Assert.Equal(before - 2, Main.m_FriendManager.m_FriendList.Count);
        }
        finally
        {
            release.Set();
        }

        Assert.Equal(2, Sent(output, Remove));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error || l.Message.Contains(" held", StringComparison.Ordinal));
    }

    // What the row's reply changes by one: the join's notice, the applicants, the friends, the search results.
    private static int Applied(string row) => row switch
    {
        "clan list join" => Main.m_RewardTextManager!.m_RewardTextList.Count(t => t.m_MessageLabel?.Text?.StartsWith("You asked to join ", StringComparison.Ordinal) == true),
        "applicant accepted" or "applicant rejected" => Main.m_Clan_ClanMaster_Window!.m_WantJoinUserList.Count,
        "friend request accepted" => Main.m_FriendManager!.m_FriendList.Count,
        _ => Main.m_SearchFriendListWindow!.m_SearchedFriendList.Count,
    };

    private static int Joins(InProcessHost host) => host.Server.Requests.Of(ServerLayer.Main, Join).Count;

    private static List<string> Notices() => [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.Text ?? string.Empty)];

    private static int Sent(string output, string word) =>
        output.Split('\n').Count(l => l.StartsWith("request main " + word + " ", StringComparison.Ordinal));
}
