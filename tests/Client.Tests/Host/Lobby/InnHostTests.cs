
/*
 * Sends an inn session to the host process and checks it in two ways: by the windows printed on
 * the way and by the order of the requests the dev server received. Window and Between cut names
 * out of the print, so the hero is followed by the name found in row 0 and not by a fixed one.
 */
namespace Client.Tests.Host.Lobby;

public sealed class InnHostTests
{
    [Fact]
    public void A_player_filters_the_inn_buys_places_and_moves_a_hero_to_the_storehouse_and_back()
    {
        string[] road =
        [
            "touch 6103", "touch 4704", "screen", "touch 9822", "touch 9808", "touch 9829", "screen", "touch 1301", "wait 1",
            "touch 9861", "wait 1", "touch 9840", "touch 4704", "screen", "touch 11360", "wait 1", "back", "touch 9802", "wait 1",
            "screen", "requests", "quit", string.Empty,
        ];
        var (code, output) = HostTests.RunHost(HostScript.SignIn + string.Join('\n', road), [], ("GAME_DEVSERVER_NICKNAME", "Tester"));

        Assert.Equal(0, code);
        // The first inn print comes before the filter touches, so it shows the list as it opened.
        var inn = Window(output, "window 9800", 0);
        Assert.Contains("9806:3 button", inn, StringComparison.Ordinal);
        Assert.Contains("9870 toggle on", inn, StringComparison.Ordinal);
        var first = Between(inn, "9806:0 button \"", "\"");
        Assert.Contains("- label \"" + first + "\"", inn.Split("9813 button")[1], StringComparison.Ordinal);

        Assert.Contains("1304 label \"Add 10 inn places for 1000 rubies?\"", output, StringComparison.Ordinal);
        var store = Window(output, "window 11300", 0);
        Assert.Contains("11306:0 button \"" + first + "\"", store, StringComparison.Ordinal);
        Assert.Contains("- label \"" + first + "\"", store, StringComparison.Ordinal);
        Assert.Contains("6142 label \"4 / 60\"", output.Split("window 6100")[^1], StringComparison.Ordinal);

        var commands = output.Split('\n').Where(l => l.StartsWith("request main ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2]).ToArray();
        // Skipping to expandinn drops the requests of the sign-in, and tutorial reports are left
        // out wherever they fall. The two setcharstore requests are the way into the storehouse
        // and back.
        Assert.Equal(["expandinn", "setcharstore", "setcharstore", "changeselectedchar"], commands.SkipWhile(c => c != "expandinn").Where(c => c != "summittutorial"));
    }

    /// <summary>
    /// Counts prints from 0; the + 1 passes over the text before the first heading. Asking for a
    /// print that is not there throws and fails the test.
    /// </summary>
    private static string Window(string output, string head, int n) => output.Split(head)[n + 1].Split("\nwindow ")[0];

    /// <summary>
    /// The start must occur in the text. The end is looked for after it, so a quote inside the
    /// start does not match: 9806:0 button "Ann" gives Ann.
    /// </summary>
    private static string Between(string text, string start, string end)
    {
        var from = text.IndexOf(start, StringComparison.Ordinal) + start.Length;
        return text[from..text.IndexOf(end, from, StringComparison.Ordinal)];
    }
}
