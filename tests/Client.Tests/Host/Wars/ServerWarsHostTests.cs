/*
 * Plays one long script through the host and checks the order of what it printed. All three
 * registrations come before the first wait, and the battles follow in a different order: five-win,
 * clan server, private. The result windows are compared by their position in the output, and the
 * server traffic by its position in the list of request lines.
 */
namespace Client.Tests.Host.Wars;

/// <summary>
/// The three wars one after another as the README's road plays them: registrations for the private area (gold),
/// the clan server war (300 jewels) and the five-win war (100 jewels), then one battle in each, each taking area 0.
/// </summary>
public sealed class ServerWarsHostTests
{
    /// <summary>
    /// The registrations must all be made before "wait 60", which carries the run into the battle
    /// period. Leaving a result reopens that war's map and area, so both are closed (12802 and
    /// 12601, then 11402 and 11501) before 6109 leads to the next war.
    /// </summary>
    private const string Road =
        "touch 6109\ntouch 9210\ntouch 15316\ntouch 12220\ntouch 12316\ntouch 12302\n"
        + "touch 15320\ntouch 11520\ntouch 11416\ntouch 11402\n"
        + "touch 15321\ntouch 12611\ntouch 12816\nwait 60\n"
        + "touch 12814\ntouch 14525\nwait 90\nscreen\n"
        + "touch 12711\ntouch 12802\ntouch 12601\ntouch 6109\ntouch 9210\ntouch 15320\ntouch 11520\ntouch 11414\ntouch 14525\nwait 90\nscreen\n"
        + "touch 11611\ntouch 11402\ntouch 11501\ntouch 6109\ntouch 9210\ntouch 15316\ntouch 12220\ntouch 12314\ntouch 14525\nwait 90\nscreen\n"
        + "touch 12411\nrequests\nquit\n";

    [Fact]
    public void The_five_win_the_clan_server_and_the_private_war_are_each_registered_fought_and_won_in_turn()
    {
        var script = Path.Combine(Path.GetTempPath(), "server-wars-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, HostScript.VeteranSignIn + Road);
        try
        {
            var (code, output) = HostTests.RunHost(
                string.Empty,
                ["--fast", "--script", script],
                ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMASTER", "true"), ("GAME_RANDOMSEED", "7"));
            Assert.Equal(0, code);

            // Each battle took all of area 0's HP, in the road's order.
            var five = output.IndexOf("window 12700 Server5WinBattleResultWindow", StringComparison.Ordinal);
            var clan = output.IndexOf("window 11600 ServerBattleResultWindow", StringComparison.Ordinal);
            var own = output.IndexOf("window 12400 PrivateAzitResultWindow", StringComparison.Ordinal);
            // IndexOf gives -1 for a missing window, so the chain proves that all three were
            // printed as well as their order.
            Assert.True(five > 0 && clan > five && own > clan, output);
            foreach (var label in new[] { "12722 label \"0 / 200\"", "11622 label \"0 / 200\"", "12422 label \"0 / 200\"" })
            {
                Assert.Contains(label, output, StringComparison.Ordinal);
            }

            var requests = output.Split('\n').Where(l => l.StartsWith("request ", StringComparison.Ordinal)).ToList();
            // Keeps the first three words of each request and drops its parameter names. The
            // positions stay those of the full list, so fiveEnd can index either.
            var words = requests.Select(l => string.Join(' ', l.Split(' ').Take(3))).ToList();
            var fiveEnd = requests.IndexOf("request five-win endazit select,UserID,StageStartCnt,UserIndex,ServerIndex,AttackPoint,CurBossHP,UserIDLoginKey,LoginKey");
            Assert.True(fiveEnd >= 0, string.Join("\n", requests));
            Assert.Equal("request main getserver5winbattlereward", words[fiveEnd + 1]);

            // This is the position of the registration; the request that spends the jewels must
            // come after it.
            var fee = words.IndexOf("request clan-battle regazitattack");
            Assert.True(fee >= 0 && words.IndexOf("request main comsumeserverbattleregruby") > fee, string.Join("\n", words));
            // A missing end request gives -1 and fails the comparison, so only the reward needs
            // its own check for being there.
            var reward = words.IndexOf("request main getserverbattlereward");
            Assert.True(reward >= 0 && reward < words.IndexOf("request main endserverbattle"), string.Join("\n", words));
            Assert.Single(words, "request main endprivateazit");
        }
        finally
        {
            // Runs after a failed check too, so no script is left behind in the temp folder.
            File.Delete(script);
        }
    }
}
