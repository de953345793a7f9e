/*
 * Runs the host on a test scene and reads its printed screens back as text. The output is cut at
 * each GUI group into four screens, and Row finds a grid line by its y, so a cell is read as
 * Row(screen, y)[x]. A second test covers names the host must turn down with exit code 2.
 */
using Platform.Resources;

namespace Client.Tests.Host.TestScenes;

/// <summary>The stand-alone path-finding scene run by the host with its shipped script.</summary>
public sealed class PathfindingSceneHostTests
{
    [Fact]
    public void The_shipped_script_runs_round_the_wall_blocks_its_right_end_and_moves_the_goal()
    {
        var script = Path.Combine(ResourceStore.DefaultRoot, "TestScenes", "pathfinding", "astar.txt");

        var (code, output) = HostTests.RunHost(string.Empty, "--fast", "--scene", "pathfinding", "--script", script);

        Assert.Equal(0, code);
        Assert.DoesNotContain("request", output, StringComparison.Ordinal);
        // Skip(1) drops what was printed before the first screen.
        var screens = output.Split("gui group ").Skip(1).ToArray();
        Assert.Equal(4, screens.Length);
        Assert.Contains("gui button \"Run A-Star\" 5,30,130,25", "gui group " + screens[0], StringComparison.Ordinal);
        Assert.Contains("\"\" 860,0,140,280", screens[0], StringComparison.Ordinal);
        // Row 17 is the third printed line (19 - 17 = index 2), with wall from x 2 to 17 and both
        // ends open.
        Assert.Equal("..################..", Row(screens[0], 17));
        Assert.Equal('S', Row(screens[0], 6)[10]);
        Assert.Equal('G', Row(screens[0], 18)[10]);
        Assert.Contains("path none", screens[0], StringComparison.Ordinal);

        // Round the right end at x 18: 8 columns out, 8 back and 12 rows up are 28 steps, so 29
        // nodes.
        Assert.Contains("path 29 nodes from (10,6) to (10,18)", screens[1], StringComparison.Ordinal);
        Assert.Equal('*', Row(screens[1], 17)[18]);
        // With x 18 and 19 walled the way turns at x 1: 9 out, 9 back and 12 up, 31 nodes.
        Assert.Contains("path 31 nodes from (10,6) to (10,18)", screens[2], StringComparison.Ordinal);
        Assert.Equal("##", Row(screens[2], 17)[18..]);
        Assert.Equal('*', Row(screens[2], 17)[1]);
        Assert.Contains("path 17 nodes from (10,6) to (0,0)", screens[3], StringComparison.Ordinal);
        Assert.Equal('G', Row(screens[3], 0)[0]);
        Assert.Contains("gui label \"Heuristic: Dist * 0.00\"", screens[3], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../Scene")]
    [InlineData("nowhere")]
    public void A_scene_name_that_is_not_a_test_scene_folder_is_refused(string name)
    {
        var (code, output) = HostTests.RunHost("quit\n", "--fast", "--scene", name);

        Assert.Equal(2, code);
        Assert.Contains("host: ", output, StringComparison.Ordinal);
    }

    // Row y of the printed grid (printed top row first, 20 rows).
    private static string Row(string screen, int y) =>
        screen.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length == 20 && l.All(c => ".#SG*".Contains(c, StringComparison.Ordinal))).ElementAt(19 - y);
}
