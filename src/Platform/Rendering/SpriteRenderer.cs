namespace Platform.Rendering;

/// <summary>A renderer that draws one named sprite in the world (a part of a figure's rig, an effect).</summary>
public class SpriteRenderer : Renderer, IHasColor
{
    public string SpriteName { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
