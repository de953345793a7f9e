using System.Collections.Concurrent;
using DevServer;

namespace Client.Tests.Host.Net;

using Client.Core;

/// <summary>
/// A slow network as a player meets it in the host: the test tower's start is taken and its reply lost on the way;
/// the player asks again and plays that battle to its end, paid once, then starts a private war battle and a
/// campaign stage whose start's reply is lost too (the battle goes on, its end pays) and the next stage, each
/// paying once and starting.
/// </summary>
[Collection("Client")]
public sealed class SlowNetworkHostTests
{
    private const string Tower = "touch 6109\ntouch 9210\ntouch 15315\ntouch 13907\ntouch 14525\ntouch 1301\nwait 3\n";

    [Fact]
    public async Task A_start_whose_reply_is_lost_is_played_on_and_the_next_starts_pay_once_and_start()
    {
        await using var host = new InProcessHost(
            ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMASTER", "true"), ("GAME_RANDOMSEED", "7"));
        host.Run(HostScript.VeteranSignIn);
        var results = Watch(host, "starttesttower", "endtesttower", "startstage", "stageclear", "startprivateazit", "endprivateazit");
        var data = Main.m_UserData!;
        var jewels = data.m_JewelController.GetValue();

        // The tower's start is taken and its connection dropped on the way back: nothing starts, nothing is shown.
        host.Server.Losses.LoseNext(ServerLayer.Main, "starttesttower");
        var lost = host.Run(Tower + "screen\nstate");
        Assert.Equal("1", LastResult(results, "starttesttower"));
        Assert.Contains("lobby-state LOBBY", lost, StringComparison.Ordinal);

        // Asked again, the server answers with that battle: 100 rubies paid once, the run played to its end.
        var run = host.Run("touch 14525\ntouch 1301\nwait 45\nstate\nback\ntouch 14206\nwait 3\nscreen\ntouch 14101\nstate");
        Assert.Contains("stage-state PLAYING", run, StringComparison.Ordinal);
        Assert.Equal("1,1", LastResult(results, "starttesttower"));
        Assert.Equal(jewels - 100, data.m_JewelController.GetValue());
        Assert.Contains("window 14100 ", run, StringComparison.Ordinal);
        Assert.Equal("1", LastResult(results, "endtesttower"));

        // From the hub, a private war battle: registered, then in the battle period the attack's price is paid once and the battle fought.
        var war = host.Run(
            "touch 15316\ntouch 12220\ntouch 12316\ntouch 12302\ntouch 12201\ntouch 15301\nwait 60\n"
            + "touch 6109\ntouch 9210\ntouch 15316\ntouch 12220\ntouch 12314\ntouch 14525\nwait 90\nscreen\ntouch 12411\nstate");
        Assert.Equal(("1", "1"), (LastResult(results, "startprivateazit"), LastResult(results, "endprivateazit")));
        Assert.Contains("window 12400 PrivateAzitResultWindow", war, StringComparison.Ordinal);

        // Back on the lobby, a campaign stage whose start's reply is lost: the battle goes on, and its end, sent with
        // the count the client holds, pays the stage's gold.
        host.Server.Losses.LoseNext(ServerLayer.Main, "startstage");
        var gold = data.m_GoldController.GetValue();
        var stage = host.Run("touch 12302\ntouch 12201\ntouch 6183\ntouch 1301\nwait 120\nscreen\ntouch 2036\nstate");
        Assert.Equal(("1", "1"), (LastResult(results, "startstage"), LastResult(results, "stageclear")));
        Assert.True(data.m_GoldController.GetValue() > gold, stage);

        // The end's reply told the count: the next stage starts and pays as well.
        gold = data.m_GoldController.GetValue();
        var next = host.Run("touch 6183\ntouch 1301\nwait 120\nscreen\ntouch 2036\nstate");
        Assert.Equal(("1,1", "1,1"), (LastResult(results, "startstage"), LastResult(results, "stageclear")));
        Assert.True(data.m_GoldController.GetValue() > gold, next);
        Assert.DoesNotContain("host: ", lost + run + war + stage + next, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_timed_summon_whose_start_and_skip_replies_are_lost_shows_its_timer_and_is_paid_once()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Summoner"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_SUMMONSEED", "5"));
        host.Run(HostScript.VeteranSignIn + "touch 6101");
        var results = Watch(host, "startsummon", "skipsummon", "summon");
        var data = Main.m_UserData!;

        // The start is taken and its reply lost: no timer shows; the start again is answered with the running summon.
        host.Server.Losses.LoseNext(ServerLayer.Main, "startsummon");
        var lost = host.Run("touch 9604\nwait 2\nscreen");
        Assert.DoesNotContain("9705 label", lost, StringComparison.Ordinal);
        var shown = host.Run("touch 9604\nwait 2\nscreen");
        Assert.Contains("\n  9705 label \"00:00:", shown, StringComparison.Ordinal);
        Assert.Contains("\n  9706 button \"Skip\"\n", shown, StringComparison.Ordinal);
        Assert.Equal("1,1", LastResult(results, "startsummon"));
        Assert.Equal(results["startsummon"].First().Payload, results["startsummon"].Last().Payload);

        // The skip is taken and its reply lost: the timer still shows; the second skip costs nothing and the hero comes.
        var gold = data.m_GoldController.GetValue();
        host.Server.Losses.LoseNext(ServerLayer.Main, "skipsummon");
        var skipped = host.Run("touch 9706\nwait 2\nscreen");
        Assert.Contains("\n  9706 button \"Skip\"\n", skipped, StringComparison.Ordinal);
        var again = host.Run("touch 9706\nwait 2\nscreen");
        Assert.Equal(("1,1", "1"), (LastResult(results, "skipsummon"), LastResult(results, "summon")));
        var prices = results["skipsummon"].Select(r => long.Parse(r.Payload.Split('`')[1], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(0, prices[1]);
        Assert.Equal(gold - prices[0], data.m_GoldController.GetValue());
        Assert.Contains("window 9400 CharCardWindow", again, StringComparison.Ordinal);
        Assert.DoesNotContain("host: ", lost + shown + skipped + again, StringComparison.Ordinal);
    }

    // The replies the server answered each word with, in order (a lost reply's too).
    private static ConcurrentDictionary<string, ConcurrentQueue<CommandReply>> Watch(InProcessHost host, params string[] words)
    {
        var results = new ConcurrentDictionary<string, ConcurrentQueue<CommandReply>>(StringComparer.Ordinal);
        foreach (var word in words)
        {
            Assert.True(host.Server.Commands.TryGet(ServerLayer.Main, word, out var answer));
            var queue = results.GetOrAdd(word, _ => new());
            host.Server.Register(ServerLayer.Main, word, (map, state) =>
            {
                var reply = answer(map, state);
                queue.Enqueue(reply);
                return reply;
            });
        }

        return results;
    }

    private static string LastResult(ConcurrentDictionary<string, ConcurrentQueue<CommandReply>> results, string word) =>
        string.Join(",", results[word].Select(r => r.Result));
}
