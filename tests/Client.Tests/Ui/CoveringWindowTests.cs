using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Core;
using Client.Modes;
using Client.Ui;

/// <summary>
/// Which windows take the touches beneath them, read from the layout: a window with a back panel (a pop-up) or a
/// touch area over the whole screen (a talk) carries the touch blocker; a window shown inside another beside that
/// one's tabs carries none, or it would hide the tabs.
/// </summary>
[Collection("Client")]
public sealed class CoveringWindowTests : IDisposable
{
    private const int ScreenWidth = 1280, ScreenHeight = 720;

    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Every_window_with_a_back_panel_or_a_screen_wide_touch_area_blocks_and_none_shown_inside_a_frame_does()
    {
        var inside = InsideAFrame();
        var root = _s.Client.Engine.Ui.Root!;
        var faults = new List<string>();
        var blocking = 0;
        foreach (var window in root.Children.Where(static w => w.GetComponent<Panel>() is not null && w.GetComponent<UI_ID>() is not null))
        {
            var blocks = window.Children.Any(static c => c.GetComponent<TouchBlocker>() is not null);
            var covers = window.Children.Any(IsBackPanel) && !inside.Contains(window);
            if (blocks != covers)
            {
                faults.Add(window.Name + (covers ? " covers what lies beneath but lets touches through" : " blocks touches it should not"));
            }

            blocking += blocks ? 1 : 0;
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(blocking > 50, blocking + " windows block");
        Assert.NotNull(Main.m_TalkWindowManager!.m_MainPanelObj!.Find("Blocker"));
    }

    // A back panel: the sprite named so; or a button over the whole screen (the talk's touch area).
    private static bool IsBackPanel(SceneObject child) =>
        (child.Name == "Background" && child.GetComponent<Sprite>() is not null)
        || (child.GetComponent<Button>() is not null && child.GetComponent<Sprite>() is { Width: >= ScreenWidth, Height: >= ScreenHeight });

    // The windows a frame shows beside its own tabs: the hub's mode windows (and the bridge's ranking beside its
    // window), the collection's lists, the chat hub's chats, the clan hub's member and master tabs.
    private static HashSet<SceneObject> InsideAFrame()
    {
        var windows = new List<GameWindow?>
        {
            Main.m_LogbridgeSimpleRankingWindow, Main.m_EquipListWindow, Main.m_AchievementListWindow, Main.m_CharListWindow,
            Main.m_NormalChatting_Window, Main.m_Clan_ClanChatting_Window, Main.m_ServerChatting_Window,
            Main.m_Clan_Member_Window, Main.m_Clan_ClanMaster_Window,
        };
        windows.AddRange(Enumerable.Range(0, ArenaWindow.TabCount).Select(static t => (GameWindow?)ArenaWindow.ModeWindow((ArenaWindowOpenType)t)));
        return [.. windows.Select(static w => w?.m_MainPanelObj).OfType<SceneObject>()];
    }
}
