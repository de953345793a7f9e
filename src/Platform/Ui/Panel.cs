using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A group of widgets drawn together: its alpha multiplies into every widget below it (and nested panels), its depth
/// and sorting order place it among panels, its render queue starts the queues of what it draws. A clip rectangle
/// (centre and size in the panel's own units, moved by <see cref="ClipOffset"/>) is the view of a scroll view.
/// </summary>
public class Panel : Component, IHasAlpha
{
    private static long s_enabledCount;
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public int Depth { get; set; }

    public int SortingOrder { get; set; }

    public string SortingLayerName { get; set; } = SortingLayerTable.DefaultName;

    public int StartingRenderQueue { get; set; } = Material.DefaultRenderQueue;

    public float ClipX { get; set; }

    public float ClipY { get; set; }

    public float ClipWidth { get; set; }

    public float ClipHeight { get; set; }

    public Vector2 ClipOffset { get; set; }

    /// <summary>Redraws its widgets in the frame they change rather than batched with the others; kept as state only.</summary>
    public bool UpdateAtOnce { get; set; }

    /// <summary>How many times the panel was asked to rebuild what it draws.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>This panel's alpha times that of the panels above it.</summary>
    public float EffectiveAlpha => UiSystem.EffectiveAlpha(SceneObject);

    public Panel? ParentPanel => SceneObject.Parent is { } p ? Of(p) : null;

    /// <summary>The nearest enabled panel on the object or above it.</summary>
    public static Panel? Of(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var p = o.GetComponent<Panel>();
            if (p is { Enabled: true })
            {
                return p;
            }
        }

        return null;
    }

    /// <summary>
    /// When the panel last came into play or to the front, as a count over all panels: windows shown in one frame
    /// still have the order they were shown in.
    /// </summary>
    public long EnabledOrder { get; private set; }

    /// <summary>Puts the panel in front of every panel shown before, as a window shown again over those opened since.</summary>
    public void BringToFront() => EnabledOrder = Interlocked.Increment(ref s_enabledCount);

    public void Rebuild() => RebuildCount++;

    protected internal override void OnEnabled() => EnabledOrder = Interlocked.Increment(ref s_enabledCount);
}
