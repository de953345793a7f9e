namespace Client.Modes;

using Client.Core;
using Client.Ui;

/// <summary>
/// A mode window that the content hub opens on its tab and closes when another tab opens; its close takes the
/// windows the mode opened over it (a war's area, a raid's helper list) along. Opening shows the window and, where
/// the mode has one, its tutorial talk the first time.
/// </summary>
public abstract class HubModeWindow : GameWindow
{
    /// <summary>The tutorial topic the window's first opening shows; none for most.</summary>
    protected virtual TutorialType? Tutorial => null;

    /// <summary>False for a window without a close button of its own, which the hub's close takes along.</summary>
    public virtual bool HasOwnClose => true;

    public virtual void OpenWindow()
    {
        ShowWindow();
        if (Tutorial is { } topic)
        {
            Main.m_OptionWindow?.ShowTutorialTalk(topic, false);
        }
    }
}
