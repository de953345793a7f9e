using System.Reflection;
using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

/// <summary>
/// Reads which client folders each folder's files name: in their using directives and qualified names
/// (<see cref="Of"/>), and through the registry, <c>Main.m_&lt;Entry&gt;</c> being a use of the folder of the
/// entry's type (<see cref="RegistryOf"/>).
/// </summary>
internal static partial class FolderUses
{
    private const string Prefix = "Client.";

    // Every namespace of the client's types, so that a qualified name is cut where its namespace ends.
    private static readonly Lazy<HashSet<string>> Namespaces = new(() =>
        typeof(Main).Assembly.GetTypes().Select(t => t.Namespace).OfType<string>().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal));

    // Sub-folders that only file their parent's own types apart keep its namespace and count as the parent.
    private static readonly Dictionary<string, string> FiledApart = new(StringComparer.Ordinal)
    {
        ["data/tables"] = "data",
    };

    // Folder -> the names of the types declared in its own namespace (not its sub-folders').
    private static readonly Lazy<Dictionary<string, HashSet<string>>> TypeNames = new(() =>
        typeof(Main).Assembly.GetTypes()
            .Where(t => !t.IsNested && t.Namespace is { } ns && ns.StartsWith(Prefix, StringComparison.Ordinal) && !t.Name.Contains('<', StringComparison.Ordinal))
            .GroupBy(t => t.Namespace![Prefix.Length..].Replace('.', '/').ToLowerInvariant(), StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Select(t => t.Name.Split('`')[0]).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal));

    // The registry's static fields (m_ and temp_) -> the folder of the field's type.
    private static readonly Lazy<Dictionary<string, string>> Registry = new(() =>
        typeof(Main).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Select(f => (f.Name, Folder: f.FieldType.Namespace is { } ns ? FolderOf(ns) : null))
            .Where(f => f.Folder is not null)
            .ToDictionary(f => f.Name, f => f.Folder!, StringComparer.Ordinal));

    /// <summary>Per folder, the folders its files name, and those they reach through the registry.</summary>
    public static Dictionary<string, (SortedSet<string> Named, SortedSet<string> Registry)> Read(string clientRoot)
    {
        var uses = new Dictionary<string, (SortedSet<string> Named, SortedSet<string> Registry)>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(clientRoot, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(clientRoot, Path.GetDirectoryName(file)!).Replace('\\', '/');
            folder = FiledApart.GetValueOrDefault(folder, folder);
            if (folder.StartsWith("obj", StringComparison.Ordinal) || folder.StartsWith("bin", StringComparison.Ordinal))
            {
                continue;
            }

            var text = File.ReadAllText(file);
            if (!uses.TryGetValue(folder, out var sets))
            {
                uses[folder] = sets = (new SortedSet<string>(StringComparer.Ordinal), new SortedSet<string>(StringComparer.Ordinal));
            }

            sets.Named.UnionWith(Of(folder, text));
            sets.Registry.UnionWith(RegistryOf(folder, text));
        }

        return uses;
    }

    /// <summary>
    /// The other folders that one file of <paramref name="folder"/> names. A sub-folder's namespace lies inside
    /// every enclosing folder's, so it names their types bare: each counts as a use of the nearest enclosing folder
    /// that declares it, as the compiler looks outwards from the file's own namespace.
    /// </summary>
    public static SortedSet<string> Of(string folder, string text)
    {
        var named = UsingLine().Matches(text).Select(m => FolderOf(m.Groups[1].Value))
            .Concat(QualifiedName().Matches(text).Select(m => FolderOf(m.Groups[1].Value, typeAfter: true)));
        var found = new SortedSet<string>(named.OfType<string>().Where(target => target != folder), StringComparer.Ordinal);
        var code = StringLiteral().Replace(LineComment().Replace(text, string.Empty), string.Empty);
        var bare = Word().Matches(code).Select(m => m.Value).ToHashSet(StringComparer.Ordinal);
        bare.ExceptWith(TypeNames.Value.GetValueOrDefault(folder) ?? []);
        for (var outer = ParentOf(folder); outer is not null && bare.Count > 0; outer = ParentOf(outer))
        {
            if (TypeNames.Value.TryGetValue(outer, out var outerTypes) && bare.Overlaps(outerTypes))
            {
                found.Add(outer);
                bare.ExceptWith(outerTypes);
            }
        }

        return found;
    }

    /// <summary>
    /// The other folders that one file of <paramref name="folder"/> reaches through registry entries: every
    /// <c>Main.m_X</c> outside comments, and in <c>Main</c>'s own partial files the bare <c>m_X</c> too.
    /// </summary>
    public static SortedSet<string> RegistryOf(string folder, string text)
    {
        var code = LineComment().Replace(text, string.Empty);
        var entries = RegistryEntry().Matches(code).Select(m => m.Groups[1].Value);
        if (MainPartial().IsMatch(code))
        {
            entries = entries.Concat(BareEntry().Matches(code).Select(m => m.Groups[1].Value));
        }

        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (Registry.Value.TryGetValue(entry, out var target) && target != folder)
            {
                found.Add(target);
            }
        }

        return found;
    }

    // Client.Modes.Dungeons.RaidWindow -> modes/dungeons: the longest namespace of the client it starts with, one
    // folder per part; null for a name in no namespace of the client, or (typeAfter) for a bare namespace.
    private static string? FolderOf(string name, bool typeAfter = false)
    {
        for (var ns = name; ns.StartsWith(Prefix, StringComparison.Ordinal); ns = ns[..ns.LastIndexOf('.')])
        {
            if (Namespaces.Value.Contains(ns))
            {
                return typeAfter && ns.Length == name.Length ? null : ns[Prefix.Length..].Replace('.', '/').ToLowerInvariant();
            }
        }

        return null;
    }

    // modes/dungeons -> modes; null for a top folder or one filed apart.
    private static string? ParentOf(string folder) =>
        folder.LastIndexOf('/') is var slash and > 0 && !FiledApart.ContainsKey(folder) ? folder[..slash] : null;

    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*")]
    private static partial Regex Word();

    [GeneratedRegex(@"""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"^using (?:static )?(?:\w+ = )?(Client\.[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    // A type named with its namespace in code, e.g. Client.Lobby.LobbyWindowManager.Instance: the whole dotted name.
    [GeneratedRegex(@"(?<![\w.])(?:global::)?(Client(?:\.[A-Z]\w*)+)(?!\w|\.[A-Z])")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])(?:global::)?(?:Client\.)?Main\.((?:m|temp)_\w+)")]
    private static partial Regex RegistryEntry();

    [GeneratedRegex(@"(?<![\w.])((?:m|temp)_\w+)")]
    private static partial Regex BareEntry();

    [GeneratedRegex(@"\bpartial class Main\b")]
    private static partial Regex MainPartial();

    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex LineComment();
}
