namespace Client.Tests.Host.Wars;

/// <summary>The clan territory war as the host plays it: the map from the hub, a registration, a siege in the battle period, the result and the way back.</summary>
public sealed class TerritoryWarHostTests
{
    [Fact]
    public void A_clan_master_registers_waits_for_the_battle_period_takes_area_0_and_comes_back_to_the_map_and_area()
    {
        var script = Path.Combine(Path.GetTempPath(), "territory-war-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, HostScript.VeteranSignIn
            + "touch 6109\ntouch 9210\ntouch 15317\ntouch 9520\ntouch 6416\nscreen\nwait 60\nscreen\ntouch 6414\ntouch 14525\nwait 90\nstate\nscreen\nrequests\ntouch 6511\nstate\nscreen\nquit\n");
        try
        {
            var (code, output) = HostTests.RunHost(
                string.Empty,
                ["--fast", "--script", script],
                ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_DEVSERVER_CLANMASTER", "true"), ("GAME_RANDOMSEED", "7"));
            Assert.Equal(0, code);
            var screens = output.Split("window 9500 AzitMapWindow", StringSplitOptions.None);

            // Registered in the registration period: the notice, the own row first; under a minute to the battle.
            Assert.Contains("Your clan is registered for the attack.", output, StringComparison.Ordinal);
            Assert.Matches("9502 label \"00:00:[0-5][0-9]\"", screens[1]);
            Assert.Contains("9502 label \"Battle open!\"", screens[2], StringComparison.Ordinal);

            // The siege took all of area 0's HP and the result shows it.
            Assert.Contains("stage-state SHOWLEVELUP", output, StringComparison.Ordinal);
            Assert.Contains("6521 label \"100%\"", output, StringComparison.Ordinal);
            Assert.Contains("6522 label \"0 / 400\"", output, StringComparison.Ordinal);
            Assert.Contains("request main startazit select,UserID,StageStartCnt,AttackAzitIndex,ClanIndex,UserIDLoginKey,LoginKey", output, StringComparison.Ordinal);
            Assert.Contains("request main reportreducehp select,UserID,ClanIndex,LastMessageTime,reportAttackPoint,UserIDLoginKey,LoginKey", output, StringComparison.Ordinal);
            Assert.Single(output.Split('\n'), l => l.StartsWith("request main endazit ", StringComparison.Ordinal));

            // Going back opens the lobby, the map and the area again.
            var back = output[output.LastIndexOf("lobby-state", StringComparison.Ordinal)..];
            Assert.StartsWith("lobby-state LOBBY", back, StringComparison.Ordinal);
            Assert.Contains("window 9500 AzitMapWindow", back, StringComparison.Ordinal);
            Assert.Contains("window 6400 AzitInfoWindow", back, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(script);
        }
    }
}
