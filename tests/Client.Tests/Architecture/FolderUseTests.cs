/*
 * Checks the client's folder dependencies in both directions against two hand-kept lists, Allowed
 * for uses written out in source and RegistryArrows for uses made only through Main's fields.
 * FolderUses reads the source text and gives two sets per folder; Compare turns a set and its list
 * into arrows that are new and arrows that are gone, and Fault words each non-empty group as one
 * line of the failure message. The three theories pass short snippets to the same reader, so its
 * rules are pinned apart from the state of the real tree. The reader looks type names up in the
 * compiled client, so the snippets must name types and fields that exist there.
 */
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
        ["battle"] = ["core", "data", "items", "lobby", "lobby/summoning", "modes", "net", "stage", "ui"],
        ["clan"] = ["core", "data", "lobby/inn", "net", "social/friends", "ui"],
        ["core"] = ["battle", "data", "lobby", "net", "stage", "ui"],
        ["data"] = ["battle", "clan", "core", "net", "stage", "ui"],
        ["heroes"] = ["core", "data", "items", "lobby", "lobby/inn", "net", "stage", "ui"],
        ["items"] = ["core", "data", "heroes", "items/equipment", "items/heroitems", "lobby", "net", "stage", "ui"],
        ["items/equipment"] = ["core", "data", "heroes", "items", "lobby", "net", "ui"],
        ["items/heroitems"] = ["core", "data", "heroes", "items", "net", "ui"],
        ["items/runecraft"] = ["core", "data", "heroes", "items", "items/equipment", "lobby", "net", "ui"],
        ["items/shop"] = ["core", "data", "net", "ui"],
        ["lobby"] = ["core", "data", "heroes", "items", "lobby/inn", "lobby/party", "net", "social/rewards", "ui"],
        ["lobby/inn"] = ["core", "data", "heroes", "lobby", "lobby/party", "net", "ui"],
        ["lobby/party"] = ["battle", "core", "data", "heroes", "lobby", "lobby/inn", "modes/competitive/logbridge", "modes/competitive/pvp", "net", "stage", "ui"],
        ["lobby/summoning"] = ["core", "data", "lobby/inn", "net", "ui"],
        ["modes"] = ["core", "data", "net", "stage", "ui"],
        ["modes/campaign"] = ["battle", "core", "data", "heroes", "items", "lobby/party", "lobby/summoning", "modes", "net", "stage", "ui"],
        ["modes/competitive"] = ["battle", "core", "data", "modes", "modes/competitive/pvp", "modes/dungeons", "stage", "ui"],
        ["modes/competitive/contests"] = ["battle", "core", "data", "modes", "net", "stage", "ui"],
        ["modes/competitive/logbridge"] = ["core", "data", "heroes", "modes", "net", "social/friends", "stage", "ui"],
        ["modes/competitive/pvp"] = ["battle", "core", "data", "lobby", "lobby/inn", "modes", "net", "social/friends", "stage", "ui"],
        ["modes/competitive/sidemodes"] = ["battle", "core", "data", "items", "net", "stage", "ui"],
        ["modes/dungeons"] = ["battle", "core", "data", "items", "lobby/summoning", "modes", "modes/campaign", "net", "stage", "ui", "wars"],
        ["modes/dungeons/bosses"] = ["battle", "clan", "core", "data", "lobby", "modes", "modes/campaign", "modes/dungeons", "net", "stage", "ui", "wars"],
        ["modes/dungeons/raid"] = ["core", "data", "items", "lobby/inn", "modes", "net", "social/friends", "stage", "ui"],
        ["modes/dungeons/tower"] = ["core", "data", "modes", "modes/dungeons", "net", "stage", "ui"],
        ["net"] = ["core", "data", "social/friends", "stage", "ui"],
        ["net/accounts"] = ["core", "data", "net", "ui"],
        ["social/boards"] = ["core", "data", "items", "lobby/inn", "net", "ui"],
        ["social/chats"] = ["core", "net", "ui"],
        ["social/friends"] = ["core", "data", "lobby/inn", "net", "ui"],
        ["social/rewards"] = ["core", "data", "net", "ui"],
        ["stage"] = ["battle", "core", "data", "items", "lobby/party", "modes", "net", "ui"],
        ["testscenes"] = ["battle", "core", "data", "lobby"],
        ["ui"] = ["core", "data", "heroes", "items", "items/equipment", "lobby/inn", "modes/competitive/sidemodes", "social/boards", "social/chats", "social/friends", "social/rewards", "stage"],
        ["wars"] = ["battle", "clan", "core", "data", "modes", "net", "stage", "ui"],
    };

    // Folder -> the other folders it reaches only through registry entries (Main.m_<Entry>, the folder of the
    // entry's type): the refresh and hand-over calls the game makes across folders, declared here so that they are
    // counted too. An arrow that a file also names stands in Allowed alone.
    internal static readonly Dictionary<string, string[]> RegistryArrows = new(StringComparer.Ordinal)
    {
        ["battle"] = ["lobby/party", "modes/competitive/sidemodes", "social/chats", "social/rewards"],
        ["clan"] = ["lobby"],
        ["core"] = ["clan", "heroes", "items", "items/equipment", "items/heroitems", "items/runecraft", "items/shop", "lobby/inn", "lobby/party", "lobby/summoning", "modes", "modes/campaign", "modes/competitive/logbridge", "modes/competitive/pvp", "modes/competitive/sidemodes", "modes/dungeons", "modes/dungeons/bosses", "modes/dungeons/raid", "modes/dungeons/tower", "net/accounts", "social/boards", "social/chats", "social/friends", "social/rewards", "wars"],
        ["data"] = ["heroes", "items", "items/heroitems", "items/runecraft", "lobby", "lobby/inn", "lobby/party", "lobby/summoning", "social/rewards"],
        ["heroes"] = ["items/equipment", "items/heroitems", "lobby/party", "modes/campaign", "social/boards", "social/rewards"],
        ["items"] = ["items/runecraft", "lobby/party", "modes/competitive/sidemodes", "social/boards", "social/rewards"],
        ["items/equipment"] = ["battle", "social/rewards"],
        ["items/heroitems"] = ["items/runecraft", "lobby/inn"],
        ["items/runecraft"] = ["items/heroitems"],
        ["lobby"] = ["battle", "clan", "items/equipment", "items/runecraft", "items/shop", "lobby/summoning", "modes/campaign", "modes/competitive/sidemodes", "social/chats", "social/friends", "stage"],
        ["lobby/inn"] = ["social/boards"],
        ["lobby/party"] = ["modes/campaign", "modes/dungeons"],
        ["lobby/summoning"] = ["heroes", "items", "lobby"],
        ["modes"] = ["battle"],
        ["modes/campaign"] = ["items/equipment", "lobby", "lobby/inn"],
        ["modes/competitive"] = ["modes/competitive/contests", "modes/competitive/logbridge"],
        ["modes/competitive/contests"] = ["lobby/party"],
        ["modes/competitive/logbridge"] = ["battle", "lobby/party", "social/rewards"],
        ["modes/competitive/pvp"] = ["heroes", "lobby/party", "social/rewards"],
        ["modes/competitive/sidemodes"] = ["modes/campaign", "social/rewards"],
        ["modes/dungeons"] = ["heroes", "items/equipment", "lobby", "lobby/inn", "lobby/party", "modes/dungeons/bosses", "modes/dungeons/raid", "modes/dungeons/tower", "social/rewards"],
        ["modes/dungeons/bosses"] = ["lobby/party", "modes/competitive/pvp", "social/rewards"],
        ["modes/dungeons/raid"] = ["battle", "lobby/party", "social/rewards"],
        ["modes/dungeons/tower"] = ["battle", "lobby/party"],
        ["net"] = ["net/accounts"],
        ["social/chats"] = ["data", "lobby"],
        ["social/friends"] = ["clan"],
        ["social/rewards"] = ["heroes", "items/equipment", "lobby", "social/friends"],
        ["stage"] = ["lobby"],
        ["testscenes"] = ["stage"],
        ["wars"] = ["lobby", "lobby/party", "modes/campaign", "modes/competitive/pvp", "social/rewards"],
    };

    /// <summary>
    /// Folder keys are compared ordinally. The using side comes from the path on disk with its case
    /// kept, the used side from a lower-cased namespace, so a client folder has to be lower case on
    /// disk for the two to meet. A file in data/tables counts for data and needs no entry of its
    /// own.
    /// </summary>
    [Fact]
    public void Folders_use_only_what_the_lists_allow()
    {
        // Every folder with at least one source file gets an entry, even when both of its sets
        // stay empty; an empty set yields no arrow, so such a folder may be left out of the lists.
        // Paths that begin with obj or bin are skipped.
        var uses = FolderUses.Read(ClientSources.Root());
        // Both dictionaries are cut from the same reading, so each folder is a key in each of
        // them.
        var named = uses.ToDictionary(u => u.Key, u => u.Value.Named, StringComparer.Ordinal);
        // Named targets are taken out here because an arrow belongs to one list only. For example,
        // data reaches lobby through the registry alone; once a file in data also names
        // Client.Lobby, the arrow shows up as new for Allowed and as gone from RegistryArrows in
        // the same run, and has to move from one list to the other.
        var registry = uses.ToDictionary(u => u.Key, u => new SortedSet<string>(u.Value.Registry.Except(u.Value.Named), StringComparer.Ordinal), StringComparer.Ordinal);

        // A stale entry fails the test just as a missing one does, so both halves of the result
        // are kept.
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
        // Fault gives null for an empty group and OfType drops the nulls, so a count of 0 means
        // that both lists match the source exactly.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Each row pins one reading rule. An alias or a static using is cut back to its namespace, so
    /// Client.Net.LoginColumnForm counts as net, and a using of the file's own folder is dropped.
    /// The commented using yields nothing for two reasons: the using pattern must start at the
    /// beginning of a line, and the qualified-name pattern ignores a namespace with no type after
    /// it. RankedModeWindow counts for modes without any using, since it is a bare type of an
    /// enclosing folder, while names inside a string or a line comment do not count as bare types.
    /// </summary>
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
        // Of returns an ordinally sorted set, so an expected text with several folders must list
        // them in that order, and no use at all joins to an empty text.
        Assert.Equal(expected, string.Join(",", FolderUses.Of(folder, text)));
    }

    // A bare type counts for the nearest enclosing folder that declares it, however far out; the file's own
    // types hide the outer ones of the same name.
    [Theory]
    [InlineData("modes/competitive/pvp", "internal sealed class PvPWindow : HubModeWindow { }", "modes")]
    [InlineData("modes/competitive/pvp", "var k = CompetitiveKinds.Pvp; ArenaWindow? a;", "modes,modes/competitive")]
    [InlineData("modes/dungeons/raid", "var n = nameof(SimpleRankingSlot);", "modes")]
    [InlineData("items/heroitems", "class RuneSettingWindow : HeroItemSettingWindow { RunePrices p; }", "items")]
    [InlineData("items/shop", "ShopWindow w; var t = MaterialItemType.Seed;", "items")]
    [InlineData("modes/competitive/pvp", "var s = \"HubModeWindow\"; // ArenaWindow\nPvPWindow w;", "")]
    public void A_sub_folder_uses_every_enclosing_folder_whose_types_it_names_bare(string folder, string text, string expected)
    {
        // The search walks outwards one folder at a time and strikes off the names it has placed.
        // For modes/competitive/pvp it tries modes/competitive, then modes, and the row that finds
        // both expects "modes" first because the result is sorted, not in walking order. For
        // modes/dungeons/raid, SimpleRankingSlot is not found in modes/dungeons, so the walk goes
        // on to modes. A word after a dot, such as Pvp in CompetitiveKinds.Pvp, is not looked up.
        Assert.Equal(expected, string.Join(",", FolderUses.Of(folder, text)));
    }

    /// <summary>
    /// The folder comes from the declared type of Main's static field, not from the field's name.
    /// In the second row m_PauseWindow gives battle, m_LobbyWindowManager is dropped because lobby
    /// is the file's own folder, and m_Nothing is ignored because Main has no such field. The last
    /// two rows differ only in the class header: a bare m_ name counts only where the text holds
    /// "partial class Main".
    /// </summary>
    [Theory]
    [InlineData("data", "var w = Main.m_LobbyWindowManager; // Main.m_PauseWindow in a comment\n", "lobby")]
    [InlineData("lobby", "Client.Main.m_PauseWindow?.Open(); Main.m_LobbyWindowManager = null; Main.m_Nothing = 1;", "battle")]
    [InlineData("core", "public partial class Main { void F() => m_PauseWindow?.OpenWindow(); }", "battle")]
    [InlineData("core", "class Other { void F() => m_PauseWindow?.OpenWindow(); }", "")]
    public void A_registry_entry_is_a_use_of_the_folder_of_its_type(string folder, string text, string expected)
    {
        // RegistryOf reports a folder even if the same file also names it; the subtraction is left
        // to the test of the whole tree.
        Assert.Equal(expected, string.Join(",", FolderUses.RegistryOf(folder, text)));
    }

    /// <summary>
    /// Null rather than an empty text marks a group with nothing to report, so that the caller can
    /// filter it out and no blank line enters the message.
    /// </summary>
    private static string? Fault(List<string> arrows, string what) => arrows.Count == 0 ? null : what + ": " + string.Join(", ", arrows);

    /// <summary>
    /// Takes the difference both ways. A folder missing as a key on either side counts as one with
    /// no uses, so a new folder and a deleted one are reported arrow by arrow instead of throwing.
    /// </summary>
    private static (List<string> Added, List<string> Gone) Compare(Dictionary<string, SortedSet<string>> uses, Dictionary<string, string[]> allowed)
    {
        // If a file in ui began to use net, this would give "ui -> net", as the list for ui has no
        // net. A folder with no list has each of its uses reported.
        var added = uses.SelectMany(u => u.Value.Where(to => !(allowed.TryGetValue(u.Key, out var list) && list.Contains(to))).Select(to => u.Key + " -> " + to)).ToList();
        // The same test from the other side: a listed arrow is gone when its folder no longer has
        // that use, or no longer has any source file.
        var gone = allowed
            .SelectMany(a => a.Value.Where(to => !(uses.TryGetValue(a.Key, out var set) && set.Contains(to))).Select(to => a.Key + " -> " + to))
            .ToList();
        return (added, gone);
    }
}
