using global::Host;
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Ui;

using Client.Core;
using Client.Modes;
using Client.Modes.Competitive.Pvp;
using Client.Ui;

/// <summary>
/// What every window of the scene declares about the touches beneath it: it covers them (a "Blocker" carrying the
/// touch blocker: a pop-up, a full-screen window, a screen) or it is shown inside a frame beside the frame's tabs
/// (<see cref="ShownInFrame"/>), never both and never neither. A window shown over the lobby, beside its frame or
/// left there once its frame closed, hides the lobby or is closed when a battle starts.
/// </summary>
[Collection("Client")]
public sealed class CoveringWindowTests : IDisposable
{
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Every_window_covers_what_lies_beneath_it_or_stands_in_a_named_frame_and_never_both()
    {
        var windows = Windows();
        var ids = windows.Select(Id).ToHashSet();
        var faults = new List<string>();
        foreach (var window in windows)
        {
            var blocks = Blocker(window) is not null;
            var frame = window.GetComponent<ShownInFrame>();
            if (blocks == (frame is not null))
            {
                faults.Add(window.Name + (blocks ? " covers and stands in a frame" : " neither covers nor stands in a frame"));
            }
            else if (frame is { Frame: not 0 } && (frame.Frame == Id(window) || !ids.Contains(frame.Frame)))
            {
                faults.Add(window.Name + " stands in frame " + frame.Frame + ", which is no other window");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(windows.Count(w => Blocker(w) is not null) > 100, "too few covering windows: the scene was not read");

        // Every mode window of the hub stands in the hub's frame, as a new mode's must.
        var hub = Id(Main.m_ArenaWindow!.m_MainPanelObj!);
        Assert.All(
            Enumerable.Range(0, ArenaWindow.TabCount).Select(static t => ArenaWindow.ModeWindow((ArenaWindowOpenType)t)?.m_MainPanelObj).OfType<SceneObject>(),
            w => Assert.Equal(hub, w.GetComponent<ShownInFrame>()?.Frame));
    }

    [Fact]
    public void Through_every_window_shown_over_the_lobby_nothing_of_the_lobby_is_reachable_or_the_battle_entry_closes_it()
    {
        var lobby = Main.m_LobbyWindowManager!;
        var faults = new List<string>();
        var windows = _s.Engine.Scene.FindAll<GameWindow>().Where(w => w.m_MainPanelObj is not null && w != lobby && !PartOfTheLobby(w.m_MainPanelObj!)).ToList();

        // Each window beside its frames, and each window of a frame left over the lobby once its frame closed (a
        // hub's mode window stays when the hub closes).
        var cases = windows.Select(w => (Window: w, Frames: FramesOf(w))).ToList();
        cases.AddRange(cases.Where(static c => c.Frames.Count > 0).Select(static c => (c.Window, Frames: new List<GameWindow>())).ToList());
        Assert.Contains(cases, c => c.Window is PvPWindow && c.Frames.Count == 0);
        foreach (var (window, frames) in cases)
        {
            HideAll();
            Show(lobby);
            foreach (var frame in frames)
            {
                Show(frame);
            }

            Show(window);
            var covered = new CoveredWindows();
            covered.Refresh(_s.Engine);
            var reachable = Touchable(lobby.m_MainPanelObj!).Where(w => covered.CoverOf(w) is null).Select(WidgetNames.NameOf).ToList();

            foreach (var each in _s.Engine.Scene.FindAll<GameWindow>())
            {
                if (Lobby.ClosesAtBattleEntry(each))
                {
                    each.CloseWindow();
                }
            }

            if (reachable.Count > 0 && window.m_isVisible)
            {
                faults.Add(window.GetType().Name + (frames.Count == 0 && FramesOf(window).Count > 0 ? " without its frame" : string.Empty) + " leaves "
                    + string.Join(", ", reachable) + " in reach and stays open at battle entry");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The windows: the panels under the UI root and every window's main panel (some stand inside another's object).
    private List<SceneObject> Windows()
    {
        var root = _s.Client.Engine.Ui.Root!;
        var windows = root.Children.Where(static w => w.GetComponent<Panel>() is not null && w.GetComponent<UI_ID>() is not null).ToList();
        windows.AddRange(_s.Engine.Scene.FindAll<GameWindow>().Select(static g => g.m_MainPanelObj).OfType<SceneObject>().Where(w => !windows.Contains(w)));
        return windows;
    }

    private static int Id(SceneObject window) => window.GetComponent<UI_ID>()!.m_ID;

    private static TouchBlocker? Blocker(SceneObject window) =>
        window.Children.Select(static c => c.GetComponent<TouchBlocker>()).OfType<TouchBlocker>().FirstOrDefault();

    // The lobby's own strips and panels, and the windows shown over whatever screen is up.
    private static bool PartOfTheLobby(SceneObject window) =>
        window.GetComponent<ShownInFrame>() is { Frame: 0 or 6100 };

    // The frames a window stands in, the outermost first.
    private List<GameWindow> FramesOf(GameWindow window)
    {
        var frames = new List<GameWindow>();
        for (var frame = window.m_MainPanelObj!.GetComponent<ShownInFrame>()?.Frame ?? 0; frame != 0 && frames.Count < 10;)
        {
            var owner = _s.Engine.Scene.FindAll<GameWindow>().First(g => g.m_MainPanelObj is { } p && Id(p) == frame);
            frames.Insert(0, owner);
            frame = owner.m_MainPanelObj!.GetComponent<ShownInFrame>()?.Frame ?? 0;
        }

        return frames;
    }

    private static void Show(GameWindow window)
    {
        window.m_isVisible = true;
        window.m_MainPanelObj!.SetActive(true);
    }

    private void HideAll()
    {
        foreach (var window in _s.Engine.Scene.FindAll<GameWindow>())
        {
            window.m_isVisible = false;
            window.m_MainPanelObj?.SetActive(false);
        }
    }

    private static IEnumerable<SceneObject> Touchable(SceneObject window) =>
        window.GetComponentsInChildren<Component>()
            .Where(static c => c is Button or Toggle or Slider or InputField && UiSystem.IsVisible(c.SceneObject))
            .Select(static c => c.SceneObject)
            .Distinct();
}
