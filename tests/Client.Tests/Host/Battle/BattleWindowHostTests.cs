
/*
 * Drives the host with a script file through sign-in, a campaign battle, a skill, a pause and a
 * paid heal, then reads the printed output. The script prints the state and then the screen at
 * each checkpoint, so cutting the output at "stage-state " gives pieces that hold both. The test
 * finds its pieces by what they contain and not by position. A change to the script's order
 * changes what those pieces prove.
 */
namespace Client.Tests.Host.Battle;

/// <summary>The battle window's controls on the campaign road, run by the host against its own dev server.</summary>
public sealed class BattleWindowHostTests
{
    /// <summary>
    /// The second touch on 8541 is meant to fail, as the pause window covers the button; the five
    /// frames after it would show any movement. The wait of 60 lets the battle run to its end
    /// request.
    /// </summary>
    private const string Script = HostScript.SignIn + """
        touch 6183
        touch 1301
        wait 3
        touch 4704
        touch 4704
        wait 1
        touch 8620
        state
        screen
        touch 8541
        pause
        resume
        state
        screen
        touch 8541
        frames 5
        state
        screen
        touch 5901
        touch 16370
        state
        screen
        wait 60
        state
        requests
        quit
        """;

    [Fact]
    public void Speed_pause_a_skill_and_a_heal_on_floor_one_the_pause_holds_and_the_heal_is_charged_before_the_end_request()
    {
        var script = Path.Combine(Directory.CreateTempSubdirectory("battle-window-").FullName, "battle-window.txt");
        File.WriteAllText(script, Script);

        // The fixed random seed makes the battle repeatable, so exact label values can be
        // expected.
        var (code, output) = HostTests.RunHost(string.Empty, ["--script", script], ("GAME_DEVSERVER_NICKNAME", "Newcomer"), ("GAME_RANDOMSEED", "1"));

        Assert.Equal(0, code);
        var screens = output.Split("stage-state ");
        var tapped = screens.First(s => s.Contains("8620 button (disabled) \"Guard Break\"", StringComparison.Ordinal));
        Assert.Contains("8610 label \"220/260\"", tapped, StringComparison.Ordinal); // the skill's 30 paid at the tap
        var paused = screens.First(s => s.Contains("window 5900 ", StringComparison.Ordinal));
        Assert.StartsWith("PLAYING", paused, StringComparison.Ordinal);
        Assert.Contains("8541 button (covered) \"2x\"", paused, StringComparison.Ordinal);
        Assert.Contains("5901 button \"Continue\"", paused, StringComparison.Ordinal);

        // The pause window takes the touches beneath it: the speed button under it is refused and the battle stands still.
        Assert.Contains("host: widget 8541 is covered by window 5900 PauseWindow\n", output, StringComparison.Ordinal);
        // One piece was taken before the refused touch and one five frames later. Equal unit lines
        // mean that nothing moved, and the check for a non-empty list keeps two empty ones from
        // passing as equal.
        var stillPaused = screens.Where(s => s.Contains("window 5900 ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, stillPaused.Count);
        Assert.Equal(UnitLines(stillPaused[0]), UnitLines(stillPaused[1]));
        Assert.NotEmpty(UnitLines(stillPaused[0]));

        var healed = screens.First(s => s.Contains("16372 label \"49,990\"", StringComparison.Ordinal));
        Assert.DoesNotContain("window 5900 ", healed, StringComparison.Ordinal);
        Assert.Contains("16373 label \"-10\"", healed, StringComparison.Ordinal);

        // The third word of a request line is its command; the rest are filtered out so that the
        // order of these two is compared.
        var battle = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2])
            .Where(w => w is "usejewelheal" or "stageclear").ToList();
        Assert.Equal(["usejewelheal", "stageclear"], battle);
        Assert.Contains("request main usejewelheal select,UserID,PotionPrice,UserIDLoginKey,LoginKey", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The lines of a piece that describe units, in printed order, so two pieces can be compared
    /// whole.
    /// </summary>
    private static List<string> UnitLines(string screen) => [.. screen.Split('\n').Where(l => l.StartsWith("unit ", StringComparison.Ordinal))];
}
