/*
 * Builds a scene for UpgradeWindow by editing the friend list's scene text, loads it on a bare
 * engine and checks the cards, the count and the shared invitation. The component types must be
 * registered before the load, and Main.m_FriendManager set before the window opens.
 */
using Client.Tests.Support;
using Platform.SceneDescription;

namespace Client.Tests.Social.Friends;

using Client.Social.Friends;
using Client.Ui;

/// <summary>The friend list's pooled twin, which no scene places: built here from the friend list's widgets on a plain grid.</summary>
[Collection("Client")]
public sealed class UpgradeWindowTests : IDisposable
{
    private readonly UiTestScene _scene = new();

    /// <summary>
    /// Lets the loader resolve the component names in the scene text to classes of the client
    /// assembly.
    /// </summary>
    public UpgradeWindowTests() => _scene.Engine.ComponentTypes.AddAssembly(typeof(UpgradeWindow).Assembly);

    public void Dispose()
    {
        // Main is static and outlives the scene, so the manager set by the test is taken out
        // again.
        Main.m_FriendManager = null;
        _scene.Dispose();
    }

    [Fact]
    public void The_twin_draws_the_own_card_and_friends_with_a_party_on_its_pool_and_shares_the_fixed_text()
    {
        // Replace returns the text unchanged when nothing matches, so the file's line breaks and
        // indentation must agree exactly or the two components are never added.
        var scene = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scene", "ui", "FriendListWindow.json"))
            .Replace("\"ReusableGrid\"", "\"Grid\"", StringComparison.Ordinal)
            .Replace("\"type\": \"UI_MyPanelManager\"\n        }", "\"type\": \"UI_MyPanelManager\"\n        },\n        { \"type\": \"UpgradeWindow\" },\n        { \"type\": \"FriendManager\" }", StringComparison.Ordinal);
        new SceneDescriptionLoader(_scene.Engine).Load([new SceneSource("ui/UpgradeWindow.json", scene)]);
        UI_IDManager.Init();
        var window = UI_IDManager.FindInID<UpgradeWindow>(2200)!;
        var friends = window.SceneObject.GetComponent<FriendManager>()!;
        Main.m_FriendManager = friends;
        friends.m_ServerFriendMaxCnt = 30;
        friends.m_FriendList.AddRange([FriendWorld.Player("a"), FriendWorld.Player("none", party: null), FriendWorld.Player("b")]);

        window.OpenWindow();
        var shown = FriendWorld.Shown(window.m_SlotList);
        Assert.Equal(3, shown.Count);
        Assert.Equal(["a", "b"], shown.Skip(1).Select(c => c.m_pFriendData!.m_UserID));
        Assert.Equal("3 / 30", window.m_MaxFriendCntLabel!.Text);
        // A second draw must reuse the pool's rows: still three cards, not six.
        window.UpdateWindow();
        Assert.Equal(3, FriendWorld.Shown(window.m_SlotList).Count);

        window.ClickSendInviteBtn();
        Assert.StartsWith(UpgradeWindow.Title + " ", _scene.Engine.Devices.Sharing.LastText, StringComparison.Ordinal);
    }
}
