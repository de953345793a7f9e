namespace Client.Tests.Host.Modes;

/// <summary>Presses that are never lost, as the host plays them for a veteran.</summary>
public sealed class PressesHostTests
{
    [Fact]
    public void A_test_tower_give_up_in_the_pause_after_a_floor_ends_the_run()
    {
        // 99 s into the run the party has just cleared a floor; the battle window's give-up comes in the pause before the next.
        var output = Veteran("touch 6109\ntouch 9210\ntouch 15315\ntouch 13907\ntouch 14525\ntouch 1301\nwait 99\nstate\ntouch 8580\nwait 5\nstate\nscreen\nrequests\n");

        var states = output.Split('\n').Where(l => l.StartsWith("stage-state ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["stage-state STAGECLEAR", "stage-state SHOWLEVELUP"], states);
        Assert.Single(output.Split('\n'), l => l.StartsWith("request main endtesttower ", StringComparison.Ordinal));
        Assert.Contains("window 14100 TestTowerResultWindow", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Right_after_founding_a_clan_the_members_and_join_request_tabs_take_their_touches()
    {
        var output = Veteran("touch 6119\ntouch 5541\ntype 6301 Lions\ntouch 6302\nframes 10\ntouch 5411\nscreen\ntouch 5413\nscreen\n");

        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        Assert.Contains("window 5600 Clan_Member_Window", output, StringComparison.Ordinal);
        Assert.Contains("window 6200 Clan_ClanMaster_Window", output, StringComparison.Ordinal);
    }

    private static string Veteran(string road) => HostTests.RunVeteran(road, seed: 1);
}
