namespace Platform.Scene;

/// <summary>
/// A component whose widget shows what no label of it says (a hero's card drawn in sprites and a figure): the host's
/// "screen" prints this as the widget's text, and its touch says why a press on it would do nothing.
/// </summary>
public interface IScreenText
{
    /// <summary>What the widget shows, in a few words.</summary>
    string ScreenText { get; }

    /// <summary>Why a press does nothing now; null while it acts.</summary>
    string? IdlePressReason { get; }
}
