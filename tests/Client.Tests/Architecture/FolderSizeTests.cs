using Client.Tests.Support;

namespace Client.Tests.Architecture;

/// <summary>
/// A folder that grows past a reader's view is cut by feature, as the dev server's modules are; only the
/// engine-facing folders stay whole.
/// </summary>
public sealed class FolderSizeTests
{
    private const int MostFiles = 40;

    // The battle engine, the widget kit and the tables (with their rows filed apart in data/tables).
    private static readonly string[] Whole = ["battle", "ui", "data", "data/tables"];

    [Fact]
    public void No_folder_but_the_engine_facing_ones_holds_more_than_40_files_of_its_own()
    {
        var root = ClientSources.Root();
        var crowded = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Select(dir => (Folder: Path.GetRelativePath(root, dir).Replace('\\', '/'), Files: Directory.GetFiles(dir, "*.cs").Length))
            .Where(d => d.Files > MostFiles && !Whole.Contains(d.Folder) && !d.Folder.StartsWith("obj", StringComparison.Ordinal) && !d.Folder.StartsWith("bin", StringComparison.Ordinal))
            .Select(d => d.Folder + " (" + d.Files + ")")
            .ToList();
        Assert.True(crowded.Count == 0, "cut these folders into sub-folders by feature: " + string.Join(", ", crowded));
    }
}
