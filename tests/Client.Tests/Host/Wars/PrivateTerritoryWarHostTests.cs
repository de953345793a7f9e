namespace Client.Tests.Host.Wars;

/// <summary>The private territory war as the host plays it: the map from the hub, a registration, a battle in the battle period, the result and the way back.</summary>
public sealed class PrivateTerritoryWarHostTests
{
    [Fact]
    public void A_player_registers_for_area_0_takes_it_in_the_battle_period_and_comes_back_to_the_map_and_area()
    {
        var script = Path.Combine(Path.GetTempPath(), "private-war-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, HostScript.VeteranSignIn
            + "touch 6109\ntouch 9210\ntouch 15316\ntouch 12220\ntouch 12316\nscreen\ntouch 12302\ntouch 12201\ntouch 15301\nwait 60\n"
            + "touch 6109\ntouch 9210\ntouch 15316\ntouch 12220\ntouch 12314\ntouch 14525\nwait 90\nscreen\nrequests\ntouch 12411\nstate\nscreen\nquit\n");
        try
        {
            var (code, output) = HostTests.RunHost(
                string.Empty,
                ["--fast", "--script", script],
                ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMASTER", "true"), ("GAME_RANDOMSEED", "7"));
            Assert.Equal(0, code);

            // Registered in the registration period: the notice, the own row beside a sample rival's; under a minute to the battle.
            Assert.Contains("Your clan is registered for the attack.", output, StringComparison.Ordinal);
            Assert.Matches("12202 label \"00:00:[0-5][0-9]\"", output);
            Assert.Contains("12312 label \"2\"", output, StringComparison.Ordinal);

            // The battle took all of area 0's HP and the result shows it.
            var result = output[output.IndexOf("window 12400 PrivateAzitResultWindow", StringComparison.Ordinal)..];
            Assert.Contains("12421 label \"100%\"", result, StringComparison.Ordinal);
            Assert.Contains("12422 label \"0 / 200\"", result, StringComparison.Ordinal);
            Assert.Contains("request main regprivateazitattack select,UserID,AttackAzitIndex,UserIDLoginKey,LoginKey", output, StringComparison.Ordinal);
            Assert.Contains("request main startprivateazit select,UserID,StageStartCnt,AttackAzitIndex,ClanIndex,UserIDLoginKey,LoginKey", output, StringComparison.Ordinal);
            Assert.Contains("request main reportprivateazitreducehp select,UserID,LastMessageTime,reportAttackPoint,UserIDLoginKey,LoginKey", output, StringComparison.Ordinal);
            Assert.Single(output.Split('\n'), l => l.StartsWith("request main endprivateazit ", StringComparison.Ordinal));

            // Going back opens the lobby, the map and the area again.
            var back = output[output.LastIndexOf("lobby-state", StringComparison.Ordinal)..];
            Assert.StartsWith("lobby-state LOBBY", back, StringComparison.Ordinal);
            Assert.Contains("window 12200 PrivateAzitMapWindow", back, StringComparison.Ordinal);
            Assert.Contains("window 12300 PrivateAzitInfoWindow", back, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(script);
        }
    }
}
