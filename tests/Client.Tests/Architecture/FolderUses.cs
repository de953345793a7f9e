using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

/// <summary>Reads which client folders each folder's files name in their using directives.</summary>
internal static partial class FolderUses
{
    private const string Prefix = "Client.";

    // The namespaces of the two-level folders; every other folder is its namespace's last part in lower case.
    private static readonly Dictionary<string, string> TwoLevel = new(StringComparer.Ordinal)
    {
        ["Modes.Dungeons"] = "modes/dungeons",
        ["Modes.Competitive"] = "modes/competitive",
        ["Social.Friends"] = "social/friends",
        ["Social.Chats"] = "social/chats",
        ["Social.Rewards"] = "social/rewards",
        ["Social.Boards"] = "social/boards",
    };

    // Sub-folders that only file their parent's own types apart keep its namespace and count as the parent.
    private static readonly Dictionary<string, string> FiledApart = new(StringComparer.Ordinal)
    {
        ["data/tables"] = "data",
    };

    public static Dictionary<string, SortedSet<string>> Read(string clientRoot)
    {
        var uses = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(clientRoot, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(clientRoot, Path.GetDirectoryName(file)!).Replace('\\', '/');
            folder = FiledApart.GetValueOrDefault(folder, folder);
            if (folder.StartsWith("obj", StringComparison.Ordinal) || folder.StartsWith("bin", StringComparison.Ordinal))
            {
                continue;
            }

            var used = Of(folder, File.ReadAllText(file));
            if (used.Count > 0)
            {
                if (!uses.TryGetValue(folder, out var set))
                {
                    uses[folder] = set = new SortedSet<string>(StringComparer.Ordinal);
                }

                set.UnionWith(used);
            }
        }

        return uses;
    }

    /// <summary>The other folders that one file of <paramref name="folder"/> names.</summary>
    public static SortedSet<string> Of(string folder, string text)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var m in UsingLine().Matches(text).Concat(QualifiedName().Matches(text)))
        {
            var target = FolderOf(m.Groups[1].Value);
            if (target is not null && target != folder)
            {
                found.Add(target);
            }
        }

        return found;
    }

    private static string? FolderOf(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        var rest = name[Prefix.Length..];
        foreach (var (ns, folder) in TwoLevel)
        {
            if (rest == ns || rest.StartsWith(ns + ".", StringComparison.Ordinal))
            {
                return folder;
            }
        }

        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return (dot < 0 ? rest : rest[..dot]).ToLowerInvariant();
    }

    [GeneratedRegex(@"^using (?:static )?(?:\w+ = )?(Client\.[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    // A type named with its namespace in code, e.g. Client.Lobby.LobbyWindowManager.
    [GeneratedRegex(@"(?<![\w.])(?:global::)?(Client\.(?:(?:Modes|Social)\.[A-Z]\w*|(?!(?:Modes|Social)\b)[A-Z]\w*))\.[A-Z]")]
    private static partial Regex QualifiedName();
}
