using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Marks a window shown inside another's frame beside that frame's own tabs and buttons (a hub's tab, a list of the
/// collection, the summon window's waiting panel): it covers nothing, and while its frame shows it stands where its
/// frame stands, in whatever order the two came into view. Left shown once its frame is gone, it covers what lies
/// beneath it, as a window with a <see cref="TouchBlocker"/> does. A window carries it or a
/// <see cref="TouchBlocker"/>, never both.
/// </summary>
public sealed class ShownInFrame : Component
{
    /// <summary>The frame's window number; 0 for a strip shown over whatever screen is up (the loading panel).</summary>
    public int Frame { get; set; }
}
