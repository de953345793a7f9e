using System.Reflection;
using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

using Client.Ui;

/// <summary>
/// The floors below the modes (the tables and stats, the battle room, the battle) name no battle kind but the
/// campaign's, and they and core/ name no mode window: what one kind does differently is a part of its kind record,
/// set beside its mode.
/// </summary>
public sealed partial class BattleKindNameTests
{
    private static readonly string[] LowerFloors = ["data", "stage", "battle"];

    private static readonly string[] WindowFloors = ["battle", "stage", "core"];

    // Where a lower floor names a mode window for a rule that is no kind's.
    private static readonly Dictionary<string, string[]> NotKindRules = new(StringComparer.Ordinal)
    {
        // The one fixed priority list of the back key, in the order the game gives it.
        ["core/BackKey.cs"] = ["*"],

        // The login asks for the farm's state.
        ["core/Lobby.Login.cs"] = ["m_FarmWindow"],
    };

    [Fact]
    public void The_lower_floors_name_no_battle_kind_but_the_campaigns()
    {
        var root = ClientSources.Root();
        var named = LowerFloors
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => KindsNamedIn(File.ReadAllText(file)).Select(kind => Path.GetRelativePath(root, file).Replace('\\', '/') + ": " + kind))
            .ToList();

        Assert.True(named.Count == 0, "give the kind a part of its BattleKind instead: " + string.Join(", ", named));
    }

    [Fact]
    public void Battle_stage_and_core_name_no_mode_window_for_a_kinds_rule()
    {
        var root = ClientSources.Root();
        var modeWindows = ModeWindowEntries();
        var named = WindowFloors
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file =>
            {
                var path = Path.GetRelativePath(root, file).Replace('\\', '/');
                var allowed = NotKindRules.GetValueOrDefault(path, []);
                return EntriesNamedIn(File.ReadAllText(file))
                    .Where(e => modeWindows.Contains(e) && !allowed.Contains("*") && !allowed.Contains(e))
                    .Select(e => path + ": " + e);
            })
            .ToList();

        Assert.True(named.Count == 0, "ask the battle kind, or declare it on the window, instead: " + string.Join(", ", named));
    }

    [Theory]
    [InlineData("if (room.Kind is StageType.LogBridge or StageType.PVP)", "StageType.LogBridge,StageType.PVP")]
    [InlineData("var kind = Main.m_Stage?.m_StageType ?? StageType.Normal; // StageType.Normal", "")]
    [InlineData("StageType.NormalLike; Client.Stage.StageType.Raid", "StageType.NormalLike,StageType.Raid")]
    public void A_file_names_the_kinds_it_spells_out(string text, string expected) =>
        Assert.Equal(expected, string.Join(",", KindsNamedIn(text)));

    private static IEnumerable<string> KindsNamedIn(string text) => KindName().Matches(text).Select(m => m.Value);

    private static IEnumerable<string> EntriesNamedIn(string text) => EntryName().Matches(text).Select(m => m.Groups[1].Value).Distinct();

    // The registry's windows of the mode folders, but the hub that every kind returns to.
    private static HashSet<string> ModeWindowEntries() =>
    [
        .. typeof(Main).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(GameWindow).IsAssignableFrom(f.FieldType) && f.Name != "m_ArenaWindow"
                && (f.FieldType.Namespace?.StartsWith("Client.Modes", StringComparison.Ordinal) == true || f.FieldType.Namespace == "Client.Wars"))
            .Select(f => f.Name),
    ];

    [GeneratedRegex(@"\bMain\.(m_\w+)")]
    private static partial Regex EntryName();

    [GeneratedRegex(@"\bStageType\.(?!Normal\b)\w+")]
    private static partial Regex KindName();
}
