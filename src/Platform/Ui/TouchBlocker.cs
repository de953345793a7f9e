using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Marks a window whose layout covers the whole screen: while it shows, the widgets of the windows opened before
/// it lie beneath it and take no touch. It draws nothing; the device reads it to know what a finger can reach.
/// A window carries it or a <see cref="ShownInFrame"/>, never both.
/// </summary>
public sealed class TouchBlocker : Component
{
    /// <summary>
    /// Widgets of other windows that this window's layout leaves uncovered because they are drawn over it (the
    /// lobby's currency panel over the stage list): they and what lies inside them stay in reach.
    /// </summary>
    public int[] LetsThrough { get; set; } = [];

    /// <summary>
    /// A screen the other windows are shown over (the lobby, the battle), not a pop-up: it lies beneath every window
    /// that is no screen, whenever it came into view, and the battle entry does not close it as a pop-up.
    /// </summary>
    public bool Screen { get; set; }
}
