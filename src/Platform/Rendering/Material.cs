using System.Numerics;

namespace Platform.Rendering;

/// <summary>What a renderer draws with: a render queue, a main texture and its offset, a colour.</summary>
public sealed class Material
{
    /// <summary>The queue of ordinary see-through geometry, used when nothing sets another.</summary>
    public const int DefaultRenderQueue = 3000;

    public Material()
        : this("Default")
    {
    }

    public Material(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public Texture? MainTexture { get; set; }

    public Vector2 MainTextureOffset { get; set; }

    public Color Color { get; set; } = Color.White;

    public Material Clone() => new(Name)
    {
        RenderQueue = RenderQueue,
        MainTexture = MainTexture,
        MainTextureOffset = MainTextureOffset,
        Color = Color,
    };

    public override string ToString() => Name;
}
