/*
 * Founds a clan and at once touches two of its tabs, to show that the touches are taken while the
 * new clan's windows have just opened.
 */
namespace Client.Tests.Host.Modes;

/// <summary>Presses that are never lost, as the host plays them for a veteran.</summary>
public sealed class PressesHostTests
{
    [Fact]
    public void Right_after_founding_a_clan_the_members_and_join_request_tabs_take_their_touches()
    {
        var output = Veteran("touch 6119\ntouch 5541\ntype 6301 Lions\ntouch 6302\nframes 10\ntouch 5411\nscreen\ntouch 5413\nscreen\n");

        // The host prints such a line when a widget does not take a touch, so its absence shows
        // that both tabs answered.
        Assert.DoesNotContain("host: widget", output, StringComparison.Ordinal);
        Assert.Contains("window 5600 Clan_Member_Window", output, StringComparison.Ordinal);
        Assert.Contains("window 6200 Clan_ClanMaster_Window", output, StringComparison.Ordinal);
    }

    private static string Veteran(string road) => HostTests.RunVeteran(road, seed: 1);
}
