using System.Reflection;
using System.Text.RegularExpressions;
using Client.Tests.Support;

namespace Client.Tests.Architecture;

/// <summary>
/// The client collection runs beside the others, so a test that reaches the client's static registries outside
/// it would race with the tests inside it. This check reads every test file for such a reach.
/// </summary>
public sealed partial class CollectionTests
{
    // What holds or clears the client's static state besides the scene ladder: the registries themselves.
    private static readonly string[] StaticState = ["MainRegistry", "UI_IDManager", "ErrorList", "DetectOnHoverMousePressed"];

    [Fact]
    public void Tests_that_reach_the_registries_run_in_the_client_collection()
    {
        var ladder = typeof(EngineScene).Assembly.GetTypes()
            .Where(static t => typeof(EngineScene).IsAssignableFrom(t))
            .Select(static t => t.Name)
            .Concat(StaticState)
            .ToHashSet(StringComparer.Ordinal);

        var outside = new List<string>();
        foreach (var file in Directory.EnumerateFiles(TestsRoot(), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(TestsRoot(), file).Replace('\\', '/');
            if (relative.StartsWith("Support/", StringComparison.Ordinal) || relative.StartsWith("Architecture/", StringComparison.Ordinal)
                || relative.StartsWith("obj/", StringComparison.Ordinal)
                || relative.StartsWith("bin/", StringComparison.Ordinal))
            {
                continue;
            }

            var code = CommentsAndStrings().Replace(File.ReadAllText(file), "\"\"");
            if (!TestMethod().IsMatch(code) || ClientCollection(file))
            {
                continue;
            }

            var reach = RegistryField().Match(code) is { Success: true } field
                ? field.Value
                : Identifiers().Matches(code).Select(static m => m.Value).FirstOrDefault(ladder.Contains);
            if (reach is not null)
            {
                outside.Add(relative + " (" + reach + ")");
            }
        }

        Assert.True(outside.Count == 0, "these tests reach the client's static state outside [Collection(\"Client\")]: " + string.Join(", ", outside));
    }

    private static bool ClientCollection(string file) => File.ReadAllText(file).Contains("[Collection(\"Client\")]", StringComparison.Ordinal);

    private static string TestsRoot() =>
        Path.GetFullPath(Path.Combine(ClientSources.Root(), "..", "..", "tests", "Client.Tests"));

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""", RegexOptions.Singleline)]
    private static partial Regex CommentsAndStrings();

    // A registry entry read or written in code: Main.m_Stage, Main.temp_Lobby.
    [GeneratedRegex(@"\bMain\.(?:m|temp)_\w+")]
    private static partial Regex RegistryField();

    [GeneratedRegex(@"\[(?:Fact|Theory)\b")]
    private static partial Regex TestMethod();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Identifiers();
}
