using Platform.Rendering;

namespace Platform.Ui;

/// <summary>A widget that shows a whole texture (a backdrop, a loaded picture).</summary>
public class TextureImage : Widget
{
    public Texture? MainTexture { get; set; }

    /// <summary>The texture by name, for scene data; empty when there is none.</summary>
    public string TextureName
    {
        get => MainTexture?.Name ?? string.Empty;
        set => MainTexture = string.IsNullOrEmpty(value) ? null : new Texture(value);
    }
}
