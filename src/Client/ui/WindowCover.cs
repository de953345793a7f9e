using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// What a shown window's scene marks make of the touches beneath it, read as the device reads them (docs/ui.md): its
/// "Blocker" covers them unless it is a screen the others are shown over; a window shown in a frame covers nothing
/// while its frame shows, and once the frame is gone it covers what lies beneath it like any window over the lobby.
/// </summary>
public static class WindowCover
{
    /// <summary>True for a window that covers what lies beneath it and is no screen: a pop-up, or a window left without its frame.</summary>
    public static bool IsPopUp(GameWindow window) =>
        window.m_MainPanelObj?.GetComponentInChildren<TouchBlocker>() is { Screen: false } || OutOfFrame(window);

    /// <summary>
    /// The same before the window shows: its scene gives it a touch blocker of its own that is no screen, or it stands
    /// in a frame that does not show.
    /// </summary>
    public static bool OpensAsPopUp(GameWindow window) =>
        window.m_MainPanelObj is { } panel
        && (panel.Children.Any(static c => c.GetComponent<TouchBlocker>() is { Screen: false }) || OutOfFrame(panel));

    /// <summary>True for a window that stands in a frame (no strip over every screen) whose frame does not show.</summary>
    public static bool OutOfFrame(GameWindow window) => window.m_MainPanelObj is { } panel && OutOfFrame(panel);

    /// <summary>The same of a window's panel, as the host reads the shown panels.</summary>
    public static bool OutOfFrame(SceneObject panel) =>
        FrameOf(panel) is not 0 and var frame && UI_IDManager.FindInID<SceneObject>(frame) is not { ActiveInHierarchy: true };

    /// <summary>The window number of the frame the panel stands in; 0 for none, or for the strip over every screen.</summary>
    public static int FrameOf(SceneObject panel) => panel.GetComponent<ShownInFrame>()?.Frame ?? 0;
}
