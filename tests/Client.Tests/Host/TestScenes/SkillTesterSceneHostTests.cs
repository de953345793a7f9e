/*
 * Plays a skill test scene with a fixed random seed and checks three printed screens in turn: both
 * units at full health, the enemy after the hit, and the frame rate.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Resources;

namespace Client.Tests.Host.TestScenes;

/// <summary>The stand-alone skill tester scene run by the host with its shipped script, seeded.</summary>
public sealed class SkillTesterSceneHostTests
{
    [Fact]
    public void The_F_key_fires_the_meteor_at_the_target_and_the_label_counts_30_frames_a_second()
    {
        var script = Path.Combine(ResourceStore.DefaultRoot, "TestScenes", "skilltester", "skill-tester.txt");

        var (code, output) = HostTests.RunHost(string.Empty, ["--fast", "--scene", "skilltester", "--script", script], ("GAME_RANDOMSEED", "7"));

        Assert.Equal(0, code);
        var screens = output.Split("screen: no GUI").Skip(1).ToArray();
        Assert.Equal(3, screens.Length);
        Assert.Contains("unit ally 0 Archer \"Seren of the Frost\" hp 50/50", screens[0], StringComparison.Ordinal);
        Assert.Contains("unit enemy 0 Archer \"Goblin Archer\" hp 9,192/9,192", screens[0], StringComparison.Ordinal);
        Assert.Contains("skill tester: Fx_Arrow_meteor from Master at Target", screens[0], StringComparison.Ordinal);

        // The hit must land without killing: 9191 is one below full health and 1 is the least a
        // living target has. The figure is printed with a thousands comma, hence AllowThousands.
        var hp = Regex.Match(screens[1], "\"Goblin Archer\" hp ([0-9,]+)/9,192");
        Assert.True(hp.Success, screens[1]);
        Assert.InRange(int.Parse(hp.Groups[1].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), 1, 9191);
        var fps = Regex.Match(screens[2], "fps ([0-9.]+)");
        // Without an fps figure the group is empty and the parse throws, so a missing label fails
        // the test too.
        Assert.InRange(double.Parse(fps.Groups[1].Value, CultureInfo.InvariantCulture), 29, 31);
    }
}
