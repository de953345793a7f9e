
/*
 * Makes a rune and extracts it again in one host process, then judges each step by its own screen
 * print. The script sends state after each screen command, and Screens relies on that line to tell
 * one print from the next. The four prints are, in order, the making window, the made rune, the
 * extraction window and the result.
 */
namespace Client.Tests.Host.Items;

/// <summary>Rune making and extraction as a player scripts them on the host against the dev server.</summary>
public sealed class RuneCraftHostTests
{
    [Fact]
    public void A_script_makes_a_rune_and_extracts_it_back_into_pieces()
    {
        // Keep a state after each screen: two prints with no other line between them would be
        // joined into one, and the count of four would fail.
        var script = HostScript.SignIn + string.Join('\n',
            "touch 6191", "touch 4704", "screen", "state", "touch 10712", "screen", "state", "touch 10706:0", "screen", "state", "touch 10808", "screen", "state", "requests", "quit", string.Empty);

        var (code, output) = HostTests.RunHost(script, "--settings", Settings());

        Assert.Equal(0, code);
        var screens = Screens(output);
        Assert.Equal(4, screens.Count);
        Assert.Contains("10713 label \"2,000\"", screens[0], StringComparison.Ordinal);
        Assert.Contains("10720 label \"10 rune pieces\"", screens[0], StringComparison.Ordinal);
        // Just the fixed words are matched, here and for the pieces gained; which rune was made is
        // left open.
        Assert.Contains(" was made.", screens[1], StringComparison.Ordinal);
        Assert.Contains("window 10800 ", screens[2], StringComparison.Ordinal);
        Assert.Contains("You gained ", screens[3], StringComparison.Ordinal);
        Assert.DoesNotContain("window 10800 ", screens[3], StringComparison.Ordinal);
        Assert.Contains("window 10700 ", screens[3], StringComparison.Ordinal);
        Assert.Contains("request main makerune select,UserID,", output, StringComparison.Ordinal);
        Assert.Contains("request main extractrune select,UserID,", output, StringComparison.Ordinal);
        Assert.DoesNotContain(output.Split('\n'), l => l.StartsWith("host:", StringComparison.Ordinal));
    }

    /// <summary>Each screen print (the script ends each with a state line): a run of window lines and their widget lines.</summary>
    private static List<string> Screens(string output)
    {
        var screens = new List<string>();
        var current = new System.Text.StringBuilder();
        foreach (var line in output.Split('\n').Select(l => l.TrimEnd('\r')))
        {
            // An indented line counts only while a print is being gathered, so indented text
            // elsewhere is passed over. A second window heading joins the same print, which lets
            // one entry hold several windows.
            if (line.StartsWith("window ", StringComparison.Ordinal) || (current.Length > 0 && line.StartsWith("  ", StringComparison.Ordinal)))
            {
                current.Append(line).Append('\n');
            }
            else if (current.Length > 0)
            {
                // The first line of another kind, such as the answer to state, closes the print;
                // further lines of that kind find nothing gathered and add no empty entry.
                screens.Add(current.ToString());
                current.Clear();
            }
        }

        // A print that runs to the very end of the text has no line after it to close it.
        if (current.Length > 0)
        {
            screens.Add(current.ToString());
        }

        return screens;
    }

    private static string Settings()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("host-settings-").FullName, "settings.json");
        File.WriteAllText(path, "{ \"DevServer.Nickname\": \"Crafter\" }");
        return path;
    }
}
