/*
 * Loads the client's scene without its start-up and checks that the windows can be found by
 * number, shown and closed. The constructor prepares the static registry and then broadcasts
 * "InitGUI" from the object "Main", which lets the windows set themselves up. Visibility is
 * checked through the client scene and, for the login window, through the printed screen as well.
 */
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Core;
using Client.Ui;

/// <summary>The shipped scene: every window's main panel by its number, shown and hidden as the host sees it.</summary>
[Collection("Client")]
public sealed class UiSceneTests : IDisposable
{
    private readonly ClientScene _client;

    public UiSceneTests()
    {
        // The registry is static, so entries of an earlier engine are dropped first. Init has to
        // follow the loading of the scene and precede "InitGUI", so that widgets can be looked up
        // by number during the set-up.
        UI_IDManager.Reset();
        _client = new ClientScene(startUp: false);
        UI_IDManager.Init();
        Engine.BroadcastByName(_client.Engine.Scene.Find("Main")!, "InitGUI");
    }

    public void Dispose()
    {
        _client.Dispose();
        // Reset comes after the scene is gone, so that the next test does not find widgets of a
        // disposed engine.
        UI_IDManager.Reset();
    }

    [Fact]
    public void Every_window_has_its_main_panel_at_its_base_number_hidden_at_start()
    {
        foreach (var id in new[] { 1000, 1300, 1400, 3250, 5010, 5300, 8100, 8900, 9800, 16350, 18200 })
        {
            var panel = UI_IDManager.FindInID<SceneObject>(id);
            Assert.NotNull(panel);
            Assert.Same(_client.Engine.Ui.Root, panel.Parent);
            Assert.False(panel.ActiveSelf, "widget " + id + " is shown at start");
        }

        Assert.NotNull(UI_IDManager.FindInID<UI_MyPanelManager>(1000));
        // Window 5300 has a plain Panel without the show and hide manager, so asking for that type
        // gives null.
        Assert.Null(UI_IDManager.FindInID<UI_MyPanelManager>(5300));
        Assert.NotNull(UI_IDManager.FindInID<Panel>(5300));
        // A lower bound, so that added widgets do not break the test. The log line checked next
        // would report two widgets with the same number.
        Assert.True(UI_IDManager.m_IDList.Count >= 148);
        Assert.False(_client.Logged("the first one wins"));
    }

    [Fact]
    public void A_window_brought_in_is_on_the_screen_until_dismissed()
    {
        var login = UI_IDManager.FindInID<UI_MyPanelManager>(1000)!;

        login.BringIn();
        _client.Seconds(0.5);
        Assert.True(_client.IsVisible(1000));
        // The two spaces and the second 1000 are the suffix that UI_IDManager.Init adds to the
        // name.
        Assert.Contains("window 1000 LoginWindow  1000", global::Host.ScreenPrinter.Print(_client.Engine), StringComparison.Ordinal);

        login.Dismiss();
        _client.Frames(1);
        Assert.False(_client.IsVisible(1000));
        Assert.DoesNotContain("window 1000", global::Host.ScreenPrinter.Print(_client.Engine), StringComparison.Ordinal);
    }

    [Fact]
    public void The_title_backdrop_shows_its_picture_once_and_its_state_line()
    {
        var backdrop = _client.Engine.Scene.FindAll<LobbyBGWindow>().Single();
        // Kept in a local, because the object is checked again after the backdrop has dropped it.
        var title = backdrop.m_pTitleObj;
        Assert.NotNull(title);
        Assert.Same(UI_IDManager.FindInID<SceneObject>(1400), title.Parent);
        Assert.Equal(new System.Numerics.Vector3(101f, 101f, 1f), title.LocalScale);

        backdrop.OpenWindow();
        backdrop.SetLoadingText("Login...");
        _client.Frames(1);
        Assert.Equal("Login...", _client.Label(1401));
        _client.Seconds(2.5);
        Assert.True(_client.Logged("TitleEndEvent"));

        backdrop.CloseWindow();
        // A second close must cope with the title already being gone. Opening again shows the
        // panel without creating a new title.
        backdrop.CloseWindow();
        Assert.False(_client.IsVisible(1400));
        Assert.True(title.IsDestroyed);

        backdrop.OpenWindow();
        Assert.True(_client.IsVisible(1400));
        Assert.Null(backdrop.m_pTitleObj);
    }

    [Fact]
    public void Without_a_title_resource_the_backdrop_still_opens_and_closes()
    {
        // A bare scene without the "Title" resource: panel and label are added by hand, and Init
        // must run for this engine before InitGUI. The missing picture is logged and the panel
        // still opens and closes.
        using var scene = new UiTestScene();
        var panel = scene.Add("Backdrop", id: 1400, active: false);
        scene.Add<Label>("State", panel, id: 1401);
        var backdrop = scene.Add<LobbyBGWindow>("LobbyBGWindow");
        UI_IDManager.Init();

        backdrop.InitGUI();
        backdrop.OpenWindow();
        Assert.True(panel.ActiveInHierarchy);
        Assert.Null(backdrop.m_pTitleObj);
        backdrop.CloseWindow();
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(scene.Log.Contains("no resource \"Title\""));
    }
}
