namespace Platform.Scene;

/// <summary>
/// A window that marks its chosen row in a way no widget state tells (a focus frame, a marker that glides to it,
/// a value it keeps): the host's "screen" prints that row "(chosen)".
/// </summary>
public interface IChosenSource
{
    /// <summary>The widget of the chosen row while the window shows one; null when none is chosen.</summary>
    SceneObject? ChosenWidget { get; }
}
