namespace Client.Tests.Support;

/// <summary>The client's own source files, for checks that read what the code writes as literals.</summary>
internal static class ClientSources
{
    public static IEnumerable<(string Path, string Text)> Files()
    {
        foreach (var file in Directory.EnumerateFiles(Root(), "*.cs", SearchOption.AllDirectories))
        {
            yield return (file, File.ReadAllText(file));
        }
    }

    /// <summary>The folder src/Client of the checkout the tests were built from.</summary>
    public static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "GameClient.sln")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "src", "Client");
    }
}
