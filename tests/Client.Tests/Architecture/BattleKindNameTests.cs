using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

/// <summary>
/// The floors below the modes (the tables and stats, the battle room, the battle) name no battle kind but the
/// campaign's: what one kind does differently is a part of its kind record, set beside its mode.
/// </summary>
public sealed partial class BattleKindNameTests
{
    private static readonly string[] LowerFloors = ["data", "stage", "battle"];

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

    [Theory]
    [InlineData("if (room.Kind is StageType.LogBridge or StageType.PVP)", "StageType.LogBridge,StageType.PVP")]
    [InlineData("var kind = Main.m_Stage?.m_StageType ?? StageType.Normal; // StageType.Normal", "")]
    [InlineData("StageType.NormalLike; Client.Stage.StageType.Raid", "StageType.NormalLike,StageType.Raid")]
    public void A_file_names_the_kinds_it_spells_out(string text, string expected) =>
        Assert.Equal(expected, string.Join(",", KindsNamedIn(text)));

    private static IEnumerable<string> KindsNamedIn(string text) => KindName().Matches(text).Select(m => m.Value);

    [GeneratedRegex(@"\bStageType\.(?!Normal\b)\w+")]
    private static partial Regex KindName();
}
