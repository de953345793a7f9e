namespace Client.Tests.Host.Wars;

/// <summary>The clan server battle as the host plays it: a registration for jewels, a battle in the battle period, the rewards' requests, the result and the way back.</summary>
public sealed class ServerBattleHostTests
{
    [Fact]
    public void A_clan_master_registers_for_300_jewels_takes_area_0_and_hears_the_reward_before_the_end_notice()
    {
        var script = Path.Combine(Path.GetTempPath(), "server-battle-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, HostScript.VeteranSignIn
            + "touch 6109\ntouch 9210\ntouch 15320\nscreen\ntouch 11520\ntouch 11416\nscreen\ntouch 11402\nwait 60\n"
            + "touch 15320\ntouch 11520\ntouch 11414\ntouch 14525\nwait 90\nscreen\nrequests\ntouch 11611\nstate\nscreen\ntouch 11402\ntouch 11501\nstate\nscreen\nquit\n");
        try
        {
            var (code, output) = HostTests.RunHost(
                string.Empty,
                ["--fast", "--script", script],
                ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMASTER", "true"), ("GAME_RANDOMSEED", "7"));
            Assert.Equal(0, code);

            // The fee left the jewels with the registration; the list holds the own clan and a clan of server 2.
            var jewels = output.Split('\n').Where(l => l.StartsWith("  6141 label ", StringComparison.Ordinal)).Select(Jewels).ToList();
            Assert.Equal(jewels[0] - 300, jewels[^1]);
            Assert.Contains("label \"Tide Breakers\"", output, StringComparison.Ordinal);

            // The battle took all of area 0's HP; the result shows it.
            Assert.Contains("window 11600 ServerBattleResultWindow", output, StringComparison.Ordinal);
            Assert.Contains("11621 label \"100%\"", output, StringComparison.Ordinal);
            Assert.Contains("11622 label \"0 / 200\"", output, StringComparison.Ordinal);

            var requests = output.Split('\n').Where(l => l.StartsWith("request ", StringComparison.Ordinal)).Select(l => string.Join(' ', l.Split(' ').Take(3))).ToList();
            Assert.Contains("request clan-battle regazitattack select,UserID,AttackAzitIndex,ClanIndex,ClanSecurityCode,ServerIndex,MemberCnt,UserNickName,ClanName,UserIDLoginKey,LoginKey", output, StringComparison.Ordinal);
            Assert.Single(requests, "request main comsumeserverbattleregruby");
            Assert.Single(requests, "request clan-battle endazit");
            var reward = requests.IndexOf("request main getserverbattlereward");
            Assert.True(reward > requests.IndexOf("request clan-battle endazit") && reward < requests.IndexOf("request main endserverbattle"), string.Join("\n", requests));

            // Back: the lobby, the map and the area again, then both closed by their buttons.
            var last = output.LastIndexOf("lobby-state", StringComparison.Ordinal);
            var back = output[output.LastIndexOf("lobby-state", last - 1, StringComparison.Ordinal)..last];
            Assert.StartsWith("lobby-state LOBBY", back, StringComparison.Ordinal);
            Assert.Contains("window 11500 ServerBattleMapWindow", back, StringComparison.Ordinal);
            Assert.Contains("window 11400 ServerBattleInfoWindow", back, StringComparison.Ordinal);
            Assert.DoesNotContain("window 114", output[last..], StringComparison.Ordinal);
            Assert.DoesNotContain("window 115", output[last..], StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(script);
        }
    }

    private static long Jewels(string line) => long.Parse(line[(line.IndexOf('"') + 1)..line.LastIndexOf('"')].Replace(",", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
}
