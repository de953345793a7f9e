namespace Platform.Rendering;

/// <summary>
/// Names of the 32 object layers (<see cref="Scene.SceneObject.Layer"/>), which cameras and rays select by mask.
/// "Default" is layer 0 and "UI" layer 5; the scene or the client names the others.
/// </summary>
public sealed class LayerTable
{
    public const int Count = 32;

    private readonly string?[] _names = new string?[Count];

    public LayerTable()
    {
        _names[0] = "Default";
        _names[5] = "UI";
    }

    /// <summary>Gives a layer a name (replacing any name it had).</summary>
    public void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        _names[layer] = name;
    }

    /// <summary>The layer with that name, or -1 when no layer has it.</summary>
    public int IdOf(string name) => Array.IndexOf(_names, name);

    /// <summary>The name of a layer, or an empty text when it has none.</summary>
    public string NameOf(int layer) => layer is >= 0 and < Count ? _names[layer] ?? string.Empty : string.Empty;

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var id = IdOf(n);
            if (id >= 0)
            {
                mask |= 1 << id;
            }
        }

        return mask;
    }

    /// <summary>Puts the object and everything below it on a layer.</summary>
    public static void SetLayerInTree(Scene.SceneObject root, int layer) => root.VisitTree(o => o.Layer = layer);

    /// <summary>Puts the object alone (or with <paramref name="subtree"/> everything below it) on the named layer; false and a log line for an unknown name.</summary>
    public bool SetLayer(Scene.SceneObject obj, string name, bool subtree = false)
    {
        var layer = IdOf(name);
        if (layer < 0)
        {
            Logging.Log.Warning("no layer is named '" + name + "'");
            return false;
        }

        if (subtree)
        {
            SetLayerInTree(obj, layer);
        }
        else
        {
            obj.Layer = layer;
        }

        return true;
    }
}
