namespace Client.Modes;

using Client.Core;
using Client.Ui;

/// <summary>
/// A mode window that the content hub opens on its tab and closes when another tab opens, together with the
/// windows the mode opened over it. Opening shows the window and, where the mode has one, its tutorial talk the
/// first time.
/// </summary>
public abstract class HubModeWindow : GameWindow
{
    /// <summary>The tutorial topic the window's first opening shows; none for most.</summary>
    protected virtual TutorialType? Tutorial => null;

    /// <summary>The windows the mode opens over its own (a war's area, a raid's helper list); none for most.</summary>
    protected virtual IEnumerable<GameWindow?> OpenedOver => [];

    /// <summary>Another tab took the hub: what the mode opened goes with it, so nothing of it stays under the next tab.</summary>
    public void CloseForOtherTab()
    {
        foreach (var window in OpenedOver)
        {
            if (window is { m_isVisible: true })
            {
                window.CloseWindow();
            }
        }

        CloseWindow();
    }

    public virtual void OpenWindow()
    {
        ShowWindow();
        if (Tutorial is { } topic)
        {
            Main.m_OptionWindow?.ShowTutorialTalk(topic, false);
        }
    }
}
