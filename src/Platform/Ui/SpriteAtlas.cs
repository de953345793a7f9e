namespace Platform.Ui;

/// <summary>A named set of sprites; only the sprite names are kept.</summary>
public sealed class SpriteAtlas
{
    private readonly HashSet<string> _lookup;

    public SpriteAtlas(string name, IEnumerable<string> spriteNames)
    {
        Name = name;
        SpriteNames = spriteNames.ToArray();
        _lookup = new HashSet<string>(SpriteNames, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>The sprite names in the order the atlas lists them.</summary>
    public IReadOnlyList<string> SpriteNames { get; }

    public bool Contains(string spriteName) => _lookup.Contains(spriteName);

    private readonly Dictionary<string, (int Width, int Height)> _pixelSizes = new(StringComparer.Ordinal);

    /// <summary>Gives a sprite of the atlas its size in pixels.</summary>
    public void SetPixelSize(string spriteName, int width, int height) => _pixelSizes[spriteName] = (width, height);

    /// <summary>The sprite's size in pixels, when the atlas was given one.</summary>
    public (int Width, int Height)? PixelSize(string spriteName) =>
        _pixelSizes.TryGetValue(spriteName, out var size) ? size : null;

    /// <summary>The names that start with the prefix (all of them for an empty prefix), in ordinal text order.</summary>
    public List<string> NamesWithPrefix(string? prefix)
    {
        var list = new List<string>();
        foreach (var n in SpriteNames)
        {
            if (string.IsNullOrEmpty(prefix) || n.StartsWith(prefix, StringComparison.Ordinal))
            {
                list.Add(n);
            }
        }

        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>Reads an atlas listing: one sprite name per line; blank lines and lines starting with '#' are skipped.</summary>
    public static SpriteAtlas Parse(string name, string text)
    {
        var names = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var n = line.Trim();
            if (n.Length > 0 && n[0] != '#')
            {
                names.Add(n);
            }
        }

        return new SpriteAtlas(name, names);
    }
}
