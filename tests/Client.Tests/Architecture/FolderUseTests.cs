using Client.Tests.Support;

namespace Client.Tests.Architecture;

/// <summary>
/// Which client folders may use which. A new use fails here until it is added to the list on purpose; a use
/// that goes away must leave the list too, so the list only ever shrinks by itself.
/// </summary>
public sealed class FolderUseTests
{
    // Folder (under src/Client) -> the other folders its files name in a using directive or a qualified name.
    // Main's partial files count for the folder they live in.
    internal static readonly Dictionary<string, string[]> Allowed = new(StringComparer.Ordinal)
    {
        ["battle"] = ["core", "data", "items", "lobby", "modes", "net", "stage", "ui"],
        ["clan"] = ["core", "data", "lobby", "net", "social/friends", "ui"],
        ["core"] = ["battle", "data", "lobby", "net", "stage", "ui"],
        ["data"] = ["battle", "clan", "core", "net", "stage", "ui"],
        ["heroes"] = ["core", "data", "items", "lobby", "net", "stage", "ui"],
        ["items"] = ["core", "data", "heroes", "lobby", "net", "stage", "ui"],
        ["lobby"] = ["battle", "core", "data", "heroes", "items", "modes/competitive", "net", "social/rewards", "stage", "ui"],
        ["modes"] = ["core", "data", "net", "stage", "ui"],
        ["modes/competitive"] = ["battle", "core", "data", "heroes", "items", "lobby", "modes", "net", "social/friends", "stage", "ui"],
        ["modes/dungeons"] = ["battle", "clan", "core", "data", "items", "lobby", "modes", "net", "social/friends", "stage", "ui", "wars"],
        ["net"] = ["core", "data", "social/friends", "stage", "ui"],
        ["social/boards"] = ["core", "data", "items", "lobby", "net", "ui"],
        ["social/chats"] = ["core", "net", "ui"],
        ["social/friends"] = ["core", "data", "lobby", "net", "ui"],
        ["social/rewards"] = ["core", "data", "net", "ui"],
        ["stage"] = ["battle", "core", "data", "heroes", "items", "lobby", "modes", "net", "ui"],
        ["testscenes"] = ["battle", "core", "data", "lobby"],
        ["ui"] = ["core", "data", "heroes", "items", "lobby", "modes/competitive", "social/boards", "social/chats", "social/friends", "social/rewards", "stage"],
        ["wars"] = ["battle", "clan", "core", "data", "modes", "net", "stage", "ui"],
    };

    // Folder -> the other folders it reaches only through registry entries (Main.m_<Entry>, the folder of the
    // entry's type): the refresh and hand-over calls the game makes across folders, declared here so that they are
    // counted too. An arrow that a file also names stands in Allowed alone.
    internal static readonly Dictionary<string, string[]> RegistryArrows = new(StringComparer.Ordinal)
    {
        ["battle"] = ["modes/competitive", "social/chats", "social/rewards"],
        ["core"] = ["clan", "heroes", "items", "modes", "modes/competitive", "modes/dungeons", "social/boards", "social/chats", "social/friends", "social/rewards", "wars"],
        ["data"] = ["heroes", "items", "lobby", "social/rewards"],
        ["heroes"] = ["social/boards", "social/rewards"],
        ["items"] = ["battle", "modes/competitive", "social/boards", "social/rewards"],
        ["lobby"] = ["clan", "modes/dungeons", "social/boards", "social/chats", "social/friends"],
        ["modes"] = ["battle"],
        ["modes/competitive"] = ["social/rewards"],
        ["modes/dungeons"] = ["heroes", "modes/competitive", "social/rewards"],
        ["social/chats"] = ["data", "lobby"],
        ["social/friends"] = ["clan"],
        ["social/rewards"] = ["heroes", "items", "lobby", "social/friends"],
        ["testscenes"] = ["stage"],
        ["wars"] = ["lobby", "modes/competitive", "social/rewards"],
    };

    [Fact]
    public void Folders_use_only_what_the_lists_allow()
    {
        var uses = FolderUses.Read(ClientSources.Root());
        var named = uses.ToDictionary(u => u.Key, u => u.Value.Named, StringComparer.Ordinal);
        var registry = uses.ToDictionary(u => u.Key, u => new SortedSet<string>(u.Value.Registry.Except(u.Value.Named), StringComparer.Ordinal), StringComparer.Ordinal);

        var (added, gone) = Compare(named, Allowed);
        var (addedThroughRegistry, goneThroughRegistry) = Compare(registry, RegistryArrows);

        // All four at once, so that one run shows every change the lists need.
        var faults = new[]
        {
            Fault(added, "new folder uses; add them to FolderUseTests.Allowed only if the dependency is meant"),
            Fault(gone, "no file has these uses any more; remove them from FolderUseTests.Allowed"),
            Fault(addedThroughRegistry, "new uses through the registry; add them to FolderUseTests.RegistryArrows only if the dependency is meant"),
            Fault(goneThroughRegistry, "these are no longer uses through the registry alone; remove them from FolderUseTests.RegistryArrows"),
        }.OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("data", "namespace Client.Data;\n\nusing Client.Lobby;\n", "lobby")]
    [InlineData("modes/dungeons", "using Client.Modes.Competitive;\nusing static Client.Ui.OptionalWidgets;\n", "modes/competitive,ui")]
    [InlineData("stage", "using F = Client.Net.LoginColumnForm;\nusing Client.Stage;\n", "net")]
    [InlineData("core", "// using Client.Lobby; in a comment\nusing Platform.Scene;\n", "")]
    [InlineData("data", "var w = global::Client.Lobby.LobbyWindowManager.Instance; Client.Modes.Dungeons.RaidWindow? r;", "lobby,modes/dungeons")]
    [InlineData("modes/competitive", "internal sealed class PvPWindow : RankedModeWindow { } // HubModeWindow\n", "modes")]
    [InlineData("modes/dungeons", "var text = \"ArenaWindow\"; int Main;\n", "")]
    public void A_file_names_the_folders_of_its_client_usings(string folder, string text, string expected)
    {
        Assert.Equal(expected, string.Join(",", FolderUses.Of(folder, text)));
    }

    [Theory]
    [InlineData("data", "var w = Main.m_LobbyWindowManager; // Main.m_PauseWindow in a comment\n", "lobby")]
    [InlineData("lobby", "Client.Main.m_PauseWindow?.Open(); Main.m_LobbyWindowManager = null; Main.m_Nothing = 1;", "battle")]
    [InlineData("core", "public partial class Main { void F() => m_PauseWindow?.OpenWindow(); }", "battle")]
    [InlineData("core", "class Other { void F() => m_PauseWindow?.OpenWindow(); }", "")]
    public void A_registry_entry_is_a_use_of_the_folder_of_its_type(string folder, string text, string expected)
    {
        Assert.Equal(expected, string.Join(",", FolderUses.RegistryOf(folder, text)));
    }

    private static string? Fault(List<string> arrows, string what) => arrows.Count == 0 ? null : what + ": " + string.Join(", ", arrows);

    private static (List<string> Added, List<string> Gone) Compare(Dictionary<string, SortedSet<string>> uses, Dictionary<string, string[]> allowed)
    {
        var added = uses.SelectMany(u => u.Value.Where(to => !(allowed.TryGetValue(u.Key, out var list) && list.Contains(to))).Select(to => u.Key + " -> " + to)).ToList();
        var gone = allowed
            .SelectMany(a => a.Value.Where(to => !(uses.TryGetValue(a.Key, out var set) && set.Contains(to))).Select(to => a.Key + " -> " + to))
            .ToList();
        return (added, gone);
    }
}
