/*
 * Plays the first campaign floor through the host program as a user would: the touch script is
 * written to a temporary file, the host runs it, and the test reads the exit code and printed
 * lines. The script's state, screen and requests commands print what the assertions look for.
 */
using Client.Tests.Host;

namespace Client.Tests.StageFlow;

/// <summary>The README's campaign road, run by the host against its own dev server.</summary>
public sealed class CampaignHostTests
{
    public const string CampaignScript = """
        # language English, OK; guest; server 1
        touch 8102
        touch 8104
        touch 1042
        touch 1021
        # the lobby's next-stage shortcut, then Yes
        touch 6183
        touch 1301
        wait 3
        # two speeches of the intro talk
        touch 4704
        touch 4704
        wait 60
        state
        screen
        requests
        quit
        """;

    [Fact]
    public void The_shortcut_plays_floor_one_to_its_end_request()
    {
        var script = Path.Combine(Directory.CreateTempSubdirectory("campaign-").FullName, "campaign-stage.txt");
        File.WriteAllText(script, CampaignScript);

        var (code, output) = HostTests.RunHost(string.Empty, ["--script", script], ("GAME_DEVSERVER_NICKNAME", "Newcomer"));

        Assert.Equal(0, code);
        // Carriage returns are trimmed so that whole-line matches also work with Windows line
        // ends.
        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Contains("lobby-state STAGE", lines);
        Assert.Contains("stage-state SHOWLEVELUP", lines);
        Assert.Contains(lines, l => l.StartsWith("window 8500 ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("unit ally 0 ", StringComparison.Ordinal));
        // The third word is the command: "request main startstage" gives startstage. Filtering to
        // two commands lets other requests come between them.
        var battle = lines.Where(l => l.StartsWith("request main ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2])
            .Where(w => w is "startstage" or "stageclear").ToList();
        Assert.Equal(["startstage", "stageclear"], battle);
        // The dev server's answer to the end request is not needed; the road ends with its
        // sending.
        Assert.Contains(lines, l => l.Contains("'stageclear' on the main layer: not handled yet", StringComparison.Ordinal));
    }
}
