namespace Platform.Rendering;

/// <summary>
/// The named sorting layers of the project, in draw order. "Default" is layer 0; a name used for the first time
/// is added after the others, since layers here are plain data.
/// </summary>
public sealed class SortingLayerTable
{
    public const string DefaultName = "Default";

    private readonly List<string> _names = new() { DefaultName };
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal) { [DefaultName] = 0 };

    public IReadOnlyList<string> Names => _names;

    /// <summary>The id of a layer, adding it when it is new; an empty name is "Default".</summary>
    public int IdOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        if (!_ids.TryGetValue(name, out var id))
        {
            id = _names.Count;
            _names.Add(name);
            _ids[name] = id;
        }

        return id;
    }

    /// <summary>The name of a layer id; an unknown id is "Default".</summary>
    public string NameOf(int id) => id >= 0 && id < _names.Count ? _names[id] : DefaultName;

    /// <summary>Where the layer draws among the layers (lower first).</summary>
    public int DrawIndexOf(string? name) => IdOf(name);
}
