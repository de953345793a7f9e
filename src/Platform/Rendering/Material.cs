using System.Numerics;

namespace Platform.Rendering;

/// <summary>What a renderer draws with: a render queue, a main texture and its offset, a colour.</summary>
public sealed class Material
{
    /// <summary>The queue of ordinary see-through geometry, used when nothing sets another.</summary>
    public const int DefaultRenderQueue = 3000;
    public const string MainColorProperty = "_Color";

    private Dictionary<string, Color>? _colors;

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

    /// <summary>A colour property by name: "_Color" is <see cref="Color"/>; any other name is kept on its own.</summary>
    public Color GetColor(string property) =>
        property == MainColorProperty ? Color : (_colors?.GetValueOrDefault(property) ?? Color.White);

    public void SetColor(string property, Color value)
    {
        if (property == MainColorProperty)
        {
            Color = value;
        }
        else
        {
            (_colors ??= new Dictionary<string, Color>(StringComparer.Ordinal))[property] = value;
        }
    }

    public Material Clone() => new(Name)
    {
        RenderQueue = RenderQueue,
        MainTexture = MainTexture,
        MainTextureOffset = MainTextureOffset,
        Color = Color,
    };

    public override string ToString() => Name;
}
