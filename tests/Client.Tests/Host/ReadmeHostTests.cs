/*
 * Reads README.md with regular expressions and holds it against the program. The script blocks,
 * called roads, are run through HostTests.RunHost and their output is searched for the texts in
 * Shown. The tables of options, settings and hub tabs are compared with the host's own lists, the
 * ClientSettingNames fields and the ArenaWindow scene. The patterns at the end of the class fix
 * how the README must be laid out, so a change of its layout can fail these tests as much as a
 * change of the code.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Client.Tests.Host;

using Client.Core;
using Client.Tests.Support;

/// <summary>
/// The README as a tester reads it: every road it gives runs in the host as written (its settings, its commands)
/// and shows what the README says it shows; its settings table names every dev-server setting, and its map of the
/// hub gives each tab's level lock.
/// </summary>
public sealed partial class ReadmeHostTests
{
    // What each road must show; a road the README adds needs its line here.
    private static readonly Dictionary<string, string[]> Shown = new(StringComparer.Ordinal)
    {
        ["first-start"] = ["lobby-state LOBBY", "window 6100 LobbyWindowManager  6100\n"],
        ["campaign-stage"] = ["6145 label \"5\"", "stage-state SHOWLEVELUP", "lobby-state STAGE", "window 2000 ", "6145 label \"4\""],
        ["tutorial"] = ["stage-state NONE", "lobby-state LOBBY"],
        ["server-wars"] = ["window 12700 ", "window 11600 ", "window 12400 ", "request five-win endazit ", " getserver5winbattlereward ", " getserverbattlereward ", " endprivateazit "],
        ["dungeons"] = ["window 9000 DayDungeonResultWindow", "14804 label \"3\"", "14807 label \"60\"", "window 14900 SotangResultWindow", "lobby-state LOBBY"],
        ["pvp"] = ["window 3900 PvPResultWindow  3900\n  - label \"Victory\"", "3828.2 button \"Edit\"", "label \"Seat 9 "],
        ["guild-boss"] = ["window 11800 GuildBossWindow", "window 15100 GuildBossResultWindow"],
        ["mail"] = ["3206 list rows 0-4 of 17", "3206 list rows 12-16 of 17", "label \"Rubies +910\""],
    };

    /// <summary>
    /// The roads come from the README itself, so a new one becomes a test case without a change
    /// here. A block counts as a road when the host command after it names the same file in
    /// --script as the block wrote.
    /// </summary>
    public static TheoryData<string> Roads => [.. Road().Matches(Readme).Select(m => m.Groups["name"].Value)];

    /// <summary>
    /// Carriage returns are removed because the patterns expect a bare \n, for example right after
    /// END; a checkout with Windows line ends would otherwise match no road.
    /// </summary>
    private static string Readme => File.ReadAllText(Path.Combine(RepositoryRoot, "README.md")).Replace("\r", string.Empty, StringComparison.Ordinal);

    private static string RepositoryRoot => Path.GetFullPath(Path.Combine(ClientSources.Root(), "..", ".."));

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_road_of_the_readme_runs_as_written_and_shows_what_it_says(string name)
    {
        // Single also fails when two roads share a name.
        var road = Road().Matches(Readme).Single(m => m.Groups["name"].Value == name);
        Assert.True(Shown.TryGetValue(name, out var shown), "the README's road " + name + " has no check here");
        // "GAME_RANDOMSEED=42 " becomes the pair (GAME_RANDOMSEED, 42). The split stops after the
        // first equals sign, so a value may hold another, and a road without settings gives an
        // empty array.
        var environment = road.Groups["env"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(e => e.Split('=', 2)).Select(p => (p[0], p[1])).ToArray();

        // The captured script stops before the line break in front of END, so its last command
        // gets that break back.
        var (code, output) = HostTests.RunHost(road.Groups["script"].Value + "\n", [], environment);

        Assert.True(code == 0, output);
        // The added line break lets a "host: " at the very start of the output be caught like one
        // at the start of any later line.
        Assert.DoesNotContain("\nhost: ", "\n" + output, StringComparison.Ordinal);
        var at = 0;
        foreach (var s in shown)
        {
            // In the order the README tells them.
            var found = output.IndexOf(s, at, StringComparison.Ordinal);
            Assert.True(found >= 0, "'" + s + "' is not shown after what comes before it:\n" + output);
            // The next search begins where this text was found, so in campaign-stage the label "4"
            // of 6145 must come after the label "5"; one printed earlier does not count.
            at = found;
        }
    }

    [Fact]
    public void The_options_table_names_every_option_of_the_host()
    {
        // Compared as sequences, so the rows must stand in the order of HostOptions.All, with none
        // missing, extra or repeated.
        var listed = OptionRow().Matches(Readme).Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(global::Host.HostOptions.All.Select(o => o.Name), listed);
    }

    [Fact]
    public void The_help_names_the_touch_addresses_as_the_readme_does()
    {
        var touch = global::Host.HostRunner.Commands.Single(c => c.Verb == "touch");
        var forms = touch.Arguments.Split(" | ");
        Assert.Contains("ID:ROW.K", forms);
        // A gui: form is looked for with its verb, as `touch gui:...`, and the others bare. The
        // backticks make the whole form match, not a part of a longer one.
        Assert.All(forms, f => Assert.Contains("`" + (f.StartsWith("gui:", StringComparison.Ordinal) ? "touch " + f : f) + "`", Readme, StringComparison.Ordinal));
    }

    [Fact]
    public void The_settings_table_names_every_dev_server_setting_and_the_map_gives_each_tabs_level()
    {
        var readme = Readme;
        // The names are taken by reflection, so a new DevServer field needs a README row at once.
        // A value DevServer.Veteran would turn into GAME_DEVSERVER_VETERAN.
        var settings = typeof(ClientSettingNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(null)!).Where(n => n.StartsWith("DevServer.", StringComparison.Ordinal))
            .Select(n => "GAME_" + n.Replace('.', '_').ToUpperInvariant()).Order().ToList();
        // One row may name several variables and a variable may recur, hence the flattening and
        // Distinct. Both lists are sorted, so the order of the table is free.
        var listed = SettingRow().Matches(readme).SelectMany(m => Variable().Matches(m.Value).Select(v => v.Value)).Distinct().Order().ToList();
        Assert.Equal(settings, listed);

        var scene = File.ReadAllText(Path.Combine(ClientSources.Root(), "Resources", "Scene", "ui", "ArenaWindow.json"));
        // The levels are taken in the order the scene file holds them and are matched to the tabs
        // by position, so that order must follow the tab numbers.
        var locks = LockLevel().Matches(scene).Select(m => m.Groups[1].Value).ToList();
        var tabs = TabRow().Matches(readme).Select(m => (Tab: int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), Level: m.Groups[2].Value)).ToList();
        // Fifteen rows, 15310 to 15324, in rising order with no gap; the levels below are then
        // compared as text.
        Assert.Equal(Enumerable.Range(15310, 15), tabs.Select(t => t.Tab));
        Assert.Equal(locks, tabs.Select(t => t.Level));
    }

    [Fact]
    public void The_map_s_four_wars_open_for_a_veteran_without_a_clan_as_its_table_says()
    {
        (int Tab, int Map)[] wars = [(15316, 12200), (15317, 9500), (15320, 11500), (15321, 12600)];
        var lines = Readme.Split('\n');
        // Single demands exactly one table row for the tab, and that row must hold the phrase
        // about the missing clan.
        Assert.All(wars, w => Assert.Contains("| veteran (the map opens without a clan", lines.Single(l => l.StartsWith("| " + w.Tab + " |", StringComparison.Ordinal)), StringComparison.Ordinal));

        // GAME_DEVSERVER_CLANMASTER is left unset, which is the case the table describes. The tabs
        // are touched one after another, with a print after each, so a war map that is open must
        // not block the next tab.
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + "touch 6109\ntouch 9210\n" + string.Concat(wars.Select(w => "touch " + w.Tab + "\nscreen\n")) + "quit\n",
            [],
            ("GAME_DEVSERVER_NICKNAME", "Veteran"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        Assert.All(wars, w => Assert.Contains("window " + w.Map + " ", output, StringComparison.Ordinal));
    }

    // A road: its script written to NAME.txt, then the host run on it with the settings before the command.
    [GeneratedRegex(@"cat > (?<name>[a-z0-9-]+)\.txt <<'END'\n(?<script>.*?)\nEND\n(?<env>(?:GAME_[A-Z0-9_]+=\S+ )*)dotnet run --project src/Host -- [^\n]*--script \k<name>\.txt", RegexOptions.Singleline)]
    private static partial Regex Road();

    /// <summary>
    /// The name ends at a space or the closing backtick, so an option written with its argument
    /// still gives the bare name.
    /// </summary>
    [GeneratedRegex(@"^\| `(--[a-z]+)[ `]", RegexOptions.Multiline)]
    private static partial Regex OptionRow();

    /// <summary>
    /// Takes the whole row, because further variables can follow the first one.
    /// </summary>
    [GeneratedRegex(@"^\| `GAME_DEVSERVER_[^\n]*$", RegexOptions.Multiline)]
    private static partial Regex SettingRow();

    /// <summary>
    /// Capital letters only: a match ends at a digit or a second underscore, so a setting name has
    /// to be a single word after the prefix.
    /// </summary>
    [GeneratedRegex(@"GAME_DEVSERVER_[A-Z]+")]
    private static partial Regex Variable();

    [GeneratedRegex(@"""m_LockLevel"":\s*(\d+)")]
    private static partial Regex LockLevel();

    /// <summary>
    /// Captures the tab number in the first column and the level in the third; the second may hold
    /// any text without a bar.
    /// </summary>
    [GeneratedRegex(@"^\| (153[12]\d) \| [^|]+ \| (\d+) \|", RegexOptions.Multiline)]
    private static partial Regex TabRow();
}
