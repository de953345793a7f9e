using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Host;

using Client.Ui;

/// <summary>
/// Which shown windows lie beneath a window whose layout covers the screen (one carrying a <see cref="TouchBlocker"/>).
/// The windows are kept in the order they came into view, refreshed after every frame the host runs (those of one
/// frame in the order their panels came into play): a covering window hides from touches every window shown before
/// it, and none shown after it (a question asked over it); a screen (<see cref="TouchBlocker.Screen"/>) lies beneath
/// them all. A window shown inside a frame (<see cref="ShownInFrame"/>) stands where its frame stands while the frame
/// shows; once its frame is gone it covers what lies beneath it, as every window over the lobby does. A widget the
/// covering window lets through (one drawn over it) stands above it and what lies beneath it. A window hidden and shown
/// again, or brought to the front (<see cref="Panel.EnabledOrder"/> moved on), comes over the windows shown before.
/// </summary>
internal sealed class CoveredWindows
{
    private readonly List<SceneObject> _shown = [];
    private readonly Dictionary<SceneObject, long> _order = [];

    /// <summary>Drops the windows that went out of view and adds the new ones, in hierarchy order.</summary>
    public void Refresh(Engine engine)
    {
        if (engine.Ui.Root is not { } root)
        {
            _shown.Clear();
            return;
        }

        var now = ScreenPrinter.Windows(root);
        _shown.RemoveAll(w => !now.Contains(w) || _order.GetValueOrDefault(w) != OrderOf(w));

        // Windows that came in the same frame keep the order they were shown in (a frame, then the list inside it,
        // then a talk over both), not their order in the hierarchy.
        var arrived = now.Where(w => !_shown.Contains(w)).OrderBy(static w => w.GetComponent<Panel>()?.EnabledOrder ?? 0);
        foreach (var window in arrived)
        {
            // A screen (the lobby, the battle) lies beneath every window shown over it, whenever it came.
            _shown.Insert(IsScreen(window) ? _shown.FindLastIndex(IsScreen) + 1 : _shown.Count, window);
        }

        _order.Clear();
        foreach (var window in _shown)
        {
            _order[window] = OrderOf(window);
        }
    }

    /// <summary>The covering window over the widget's window, or null when a finger can reach it.</summary>
    public SceneObject? CoverOf(SceneObject widget)
    {
        var place = -1;
        for (var o = widget; o is not null && place < 0; o = o.Parent)
        {
            place = _shown.IndexOf(o);
        }

        if (place < 0)
        {
            return null;
        }

        if (!WindowCover.OutOfFrame(_shown[place]) && FramePlace(_shown[place]) is >= 0 and var frame)
        {
            place = frame;
        }

        // From the top down: a covering window that lets the widget through shows it over itself, and so over
        // everything beneath it.
        for (var i = _shown.Count - 1; i > place; i--)
        {
            if (Blocker(_shown[i]) is { } blocker)
            {
                return LetsThrough(blocker, widget) ? null : _shown[i];
            }

            if (WindowCover.OutOfFrame(_shown[i]))
            {
                return _shown[i];
            }
        }

        return null;
    }

    // When the panel last came into play or to the front; a change since the last refresh is a new showing.
    private static long OrderOf(SceneObject window) => window.GetComponent<Panel>()?.EnabledOrder ?? 0;

    private static bool IsScreen(SceneObject window) => Blocker(window) is { Screen: true };

    // The place of the window's frame among the shown windows; -1 for none. Whether the frame is gone is the client's
    // reading (WindowCover), which the lobby's battle entry also follows.
    private int FramePlace(SceneObject window) =>
        WindowCover.FrameOf(window) is not 0 and var frame ? _shown.FindIndex(w => WidgetNames.IdOf(w) == frame) : -1;

    private static TouchBlocker? Blocker(SceneObject window) =>
        window.GetComponentsInChildren<TouchBlocker>().FirstOrDefault(b => b.Enabled && UiSystem.IsVisible(b.SceneObject));

    private static bool LetsThrough(TouchBlocker blocker, SceneObject widget)
    {
        for (var o = widget; o is not null; o = o.Parent)
        {
            if (WidgetNames.IdOf(o) is { } id && blocker.LetsThrough.Contains(id))
            {
                return true;
            }
        }

        return false;
    }
}
