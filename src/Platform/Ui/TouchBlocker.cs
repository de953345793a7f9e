using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Marks a window whose layout covers the whole screen: while it shows, the widgets of the windows opened before
/// it lie beneath it and take no touch. It draws nothing; the device reads it to know what a finger can reach.
/// </summary>
public sealed class TouchBlocker : Component
{
}
