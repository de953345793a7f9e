
namespace Client.Tests.Host.Stage;

/// <summary>The campaign road from the lobby's map to the result window and back, run by the host as a veteran.</summary>
public sealed class CampaignRoadHostTests
{
    public const string Road = HostScript.VeteranSignIn + """
        # the map, area 2, its stage 25, the party window's enter
        touch 6109
        touch 9222
        touch 9315
        touch 14525
        wait 120
        screen
        touch 2036
        state
        quit
        """;

    [Fact]
    public void A_veteran_goes_from_the_map_through_a_stage_to_its_result_and_back_to_the_lobby()
    {
        var script = Path.Combine(Directory.CreateTempSubdirectory("campaign-road-").FullName, "road.txt");
        File.WriteAllText(script, Road);

        var (code, output) = HostTests.RunHost(string.Empty, ["--fast", "--script", script], ("GAME_DEVSERVER_NICKNAME", "Tester"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));

        Assert.Equal(0, code);
        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Contains(lines, l => l.StartsWith("window 2000 ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("  2024 label \"", StringComparison.Ordinal));

        // The veteran's party wins the stage: its name stands on the victory label, the defeat label is hidden.
        Assert.Contains("  2015 label \"[Easy] Valley 1-6\"", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("  2098 ", StringComparison.Ordinal));
        Assert.Equal("lobby-state LOBBY", lines.Last(l => l.StartsWith("lobby-state ", StringComparison.Ordinal)));
    }
}
