
/*
 * Runs two longer scripts on the host, one entering a battle from the lobby and one taking a fresh
 * account through its tutorial. Both go through Run, which hands the script over as a file and
 * returns the output as lines. The tests then check the final states and which battle requests
 * were sent: a campaign battle sends its start and its end, the tutorial battle neither.
 */
namespace Client.Tests.Host.Stage;

/// <summary>The README's campaign road, run by the host against its own dev server.</summary>
public sealed class CampaignHostTests
{
    /// <summary>
    /// The raw text is appended straight to the sign-in script, so that one has to end with a line
    /// break. State, screen and requests come after the 60 second wait because the test needs the
    /// battle finished by then.
    /// </summary>
    public const string CampaignScript = HostScript.SignIn + """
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

    /// <summary>
    /// The waits carry the battle: a tip holds it until 8552 is pressed, so a press that comes too
    /// early or is left out would stall everything after it. The 160 second wait exceeds the 150
    /// seconds the battle may last, and only then are the end talk's three speeches pressed.
    /// </summary>
    public const string TutorialScript = HostScript.SignIn + """
        wait 2
        # the intro talk's three speeches, then a nickname
        touch 4704
        touch 4704
        touch 4704
        type 8201 Rookie
        touch 8203
        wait 3
        # the tutorial battle's intro talk; the battle, lost within 150 s, each of its two tips holding it until pressed; its end talk
        touch 4704
        touch 4704
        wait 1
        touch 8552
        wait 20
        touch 8552
        wait 160
        touch 4704
        touch 4704
        touch 4704
        wait 3
        state
        requests
        quit
        """;

    [Fact]
    public void The_shortcut_plays_floor_one_to_its_end_request()
    {
        // The fixed seed keeps the battle the same from run to run, which the script's fixed waits
        // rely on.
        var lines = Run(CampaignScript, ("GAME_DEVSERVER_NICKNAME", "Newcomer"), ("GAME_RANDOMSEED", "1"));
        Assert.Contains("lobby-state STAGE", lines);
        Assert.Contains("stage-state SHOWLEVELUP", lines);
        Assert.Contains(lines, l => l.StartsWith("window 8500 ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("unit ally 0 ", StringComparison.Ordinal));
        var battle = lines.Where(l => l.StartsWith("request main ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2])
            .Where(w => w is "startstage" or "stageclear").ToList();
        // Exactly one start followed by one end, so a repeated or missing request fails.
        Assert.Equal(["startstage", "stageclear"], battle);
        Assert.Contains(lines, l => l.StartsWith("window 2000 ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_accounts_tutorial_ends_in_the_lobby_without_a_battle_request()
    {
        // No nickname is set here, unlike in the campaign run, so the account has to send
        // createnickname itself.
        var lines = Run(TutorialScript, ("GAME_RANDOMSEED", "1"));

        Assert.Contains("lobby-state LOBBY", lines);
        Assert.Contains("stage-state NONE", lines);
        Assert.Contains(lines, l => l.StartsWith("request main createnickname ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("request main startstage ", StringComparison.Ordinal) || l.StartsWith("request main stageclear ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("host:", StringComparison.Ordinal));
    }

    private static List<string> Run(string script, params (string Name, string Value)[] environment)
    {
        // A new temporary directory for each call keeps runs from sharing a script file. The first
        // argument to RunHost stays empty because the commands come from the file.
        var file = Path.Combine(Directory.CreateTempSubdirectory("campaign-").FullName, "script.txt");
        File.WriteAllText(file, script);
        var (code, output) = HostTests.RunHost(string.Empty, ["--script", file], environment);
        Assert.Equal(0, code);
        // Carriage returns are trimmed because checks such as "lobby-state LOBBY" compare a whole
        // line, not a part of it.
        return [.. output.Split('\n').Select(l => l.TrimEnd('\r'))];
    }
}
