using Platform.Rendering;
using Platform.Scene;
using Color = Platform.Rendering.Color;

namespace Platform.Ui;

/// <summary>
/// Something drawn by the UI: a tint, a draw depth within its panel and a size in UI units, centred on its object.
/// Widgets are state only; they do no work per frame.
/// </summary>
public abstract class Widget : Component, IHasColor, IHasAlpha
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public int Depth { get; set; }

    public int Width { get; set; } = 100;

    public int Height { get; set; } = 100;

    /// <summary>The nearest panel on this object or above it.</summary>
    public Panel? Panel => Panel.Of(SceneObject);

    /// <summary>Active and under panels whose alpha is above 0.</summary>
    public bool IsVisible => UiSystem.IsVisible(SceneObject);
}
