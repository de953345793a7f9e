using Client.Tests.Support;

namespace Client.Tests.Architecture;

/// <summary>
/// Which client folders may use which. A new use fails here until it is added to the list on purpose; a use
/// that goes away must leave the list too, so the list only ever shrinks by itself.
/// </summary>
public sealed class FolderUseTests
{
    // Folder (under src/Client) -> the other folders its files name in a using directive. Main's partial
    // files count for the folder they live in.
    internal static readonly Dictionary<string, string[]> Allowed = new(StringComparer.Ordinal)
    {
        ["battle"] = ["core", "data", "items", "lobby", "modes", "net", "stage", "ui"],
        ["clan"] = ["core", "data", "net", "social/friends", "ui", "lobby"],
        ["core"] = ["battle", "data", "lobby", "net", "stage", "ui"],
        ["data"] = ["battle", "clan", "core", "net", "stage", "ui"],
        ["heroes"] = ["core", "data", "items", "lobby", "net", "stage", "ui"],
        ["items"] = ["core", "data", "heroes", "lobby", "net", "stage", "ui"],
        ["lobby"] = ["battle", "core", "data", "heroes", "items", "modes/competitive", "net", "social/rewards", "stage", "ui"],
        ["modes"] = ["core", "data", "net", "stage", "ui"],
        ["modes/competitive"] = ["battle", "core", "data", "heroes", "net", "social/friends", "stage", "ui", "lobby", "items"],
        ["modes/dungeons"] = ["battle", "core", "data", "items", "lobby", "net", "stage", "ui", "social/friends", "clan", "wars"],
        ["net"] = ["battle", "clan", "core", "data", "heroes", "items", "lobby", "modes/competitive", "modes/dungeons", "social/boards", "social/chats", "social/friends", "social/rewards", "stage", "ui"],
        ["social/boards"] = ["core", "data", "items", "lobby", "net", "ui"],
        ["social/chats"] = ["core", "net", "ui"],
        ["social/friends"] = ["core", "data", "lobby", "net", "ui"],
        ["social/rewards"] = ["core", "data", "net", "ui"],
        ["stage"] = ["battle", "core", "data", "heroes", "items", "lobby", "modes", "net", "ui"],
        ["ui"] = ["core", "data", "heroes", "items", "lobby", "modes/competitive", "social/boards", "social/chats", "social/friends", "social/rewards", "stage"],
        ["wars"] = ["battle", "clan", "core", "data", "modes", "net", "stage", "ui"],
        ["testscenes"] = ["battle", "core", "data", "lobby"],
    };

    [Fact]
    public void Folders_use_only_what_the_list_allows()
    {
        var uses = FolderUses.Read(ClientSources.Root());
        var added = uses.SelectMany(u => u.Value.Where(to => !IsAllowed(u.Key, to)).Select(to => u.Key + " -> " + to)).ToList();
        var gone = Allowed
            .SelectMany(a => a.Value.Where(to => !(uses.TryGetValue(a.Key, out var set) && set.Contains(to))).Select(to => a.Key + " -> " + to))
            .ToList();

        Assert.True(added.Count == 0, "new folder uses; add them to FolderUseTests.Allowed only if the dependency is meant: " + string.Join(", ", added));
        Assert.True(gone.Count == 0, "no file has these uses any more; remove them from FolderUseTests.Allowed: " + string.Join(", ", gone));
    }

    [Theory]
    [InlineData("data", "namespace Client.Data;\n\nusing Client.Lobby;\n", "lobby")]
    [InlineData("modes/dungeons", "using Client.Modes.Competitive;\nusing static Client.Ui.OptionalWidgets;\n", "modes/competitive,ui")]
    [InlineData("stage", "using F = Client.Net.LoginColumnForm;\nusing Client.Stage;\n", "net")]
    [InlineData("core", "// using Client.Lobby; in a comment\nusing Platform.Scene;\n", "")]
    [InlineData("data", "var w = global::Client.Lobby.LobbyWindowManager.Instance; Client.Modes.Dungeons.RaidWindow? r;", "lobby,modes/dungeons")]
    public void A_file_names_the_folders_of_its_client_usings(string folder, string text, string expected)
    {
        Assert.Equal(expected, string.Join(",", FolderUses.Of(folder, text)));
    }

    private static bool IsAllowed(string from, string to) => Allowed.TryGetValue(from, out var list) && list.Contains(to);
}
