namespace Client.Tests.Host.Wars;

/// <summary>The five-win server battle as the host plays it: the map from the hub, a registration for jewels, a battle in the battle period, the result, the reward and the way back.</summary>
public sealed class Server5WinWarHostTests
{
    [Fact]
    public void A_player_registers_for_100_jewels_takes_area_0_asks_its_reward_and_comes_back_to_the_map_and_area()
    {
        var script = Path.Combine(Path.GetTempPath(), "five-win-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, HostScript.VeteranSignIn
            + "touch 6109\ntouch 9210\ntouch 15321\ntouch 12611\nscreen\ntouch 12816\nscreen\nwait 60\ntouch 12814\ntouch 14525\nwait 90\nscreen\nrequests\ntouch 12711\nstate\nscreen\ntouch 12802\ntouch 12601\nquit\n");
        try
        {
            var (code, output) = HostTests.RunHost(
                string.Empty,
                ["--fast", "--script", script],
                ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMASTER", "true"), ("GAME_RANDOMSEED", "7"));
            Assert.Equal(0, code);
            var screens = output.Split("window 12800 Server5WinBattleInfoWindow", StringSplitOptions.None);

            // The registration takes 100 jewels; the list then holds the player's own row.
            var before = output.IndexOf("6141 label \"100,000\"", StringComparison.Ordinal);
            Assert.InRange(output.IndexOf("6141 label \"99,900\"", StringComparison.Ordinal), before + 1, int.MaxValue);
            const string OwnRow = "- label \"(Server 1)\"\n  - label \"Tester\"";
            Assert.DoesNotContain(OwnRow, screens[1], StringComparison.Ordinal);
            Assert.Contains(OwnRow, screens[2], StringComparison.Ordinal);

            // The battle took all of area 0's HP: the result, then the end's keys and the reward asked after it.
            Assert.Contains("window 12700 Server5WinBattleResultWindow", output, StringComparison.Ordinal);
            Assert.Contains("12721 label \"100%\"", output, StringComparison.Ordinal);
            Assert.Contains("12722 label \"0 / 200\"", output, StringComparison.Ordinal);
            var requests = output.Split('\n').Where(l => l.StartsWith("request ", StringComparison.Ordinal) && !l.Contains("chat", StringComparison.Ordinal)).ToList();
            var end = requests.IndexOf("request five-win endazit select,UserID,StageStartCnt,UserIndex,ServerIndex,AttackPoint,CurBossHP,UserIDLoginKey,LoginKey");
            Assert.True(end >= 0, "the five-win end");
            Assert.StartsWith("request main getserver5winbattlereward ", requests[end + 1], StringComparison.Ordinal);

            // Going back opens the lobby, the map and the area again.
            var back = output[output.LastIndexOf("lobby-state", StringComparison.Ordinal)..];
            Assert.StartsWith("lobby-state LOBBY", back, StringComparison.Ordinal);
            Assert.Contains("window 12600 Server5WinBattleMapWindow", back, StringComparison.Ordinal);
            Assert.Contains("window 12800 Server5WinBattleInfoWindow", back, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(script);
        }
    }
}
