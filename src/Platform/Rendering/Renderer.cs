using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Something drawn in the world (a mesh, a sprite part, a particle system's output), kept as the state that decides
/// where it draws: sorting layer and order, material and its render queue, and its box for layout.
/// </summary>
public class Renderer : Component
{
    private Material? _sharedMaterial;
    private bool _ownsMaterial;

    /// <summary>The sorting layer by name; ids come from the engine's <see cref="SortingLayerTable"/>.</summary>
    public string SortingLayerName { get; set; } = SortingLayerTable.DefaultName;

    public int SortingLayerId
    {
        get => SceneObject?.Engine.SortingLayers.IdOf(SortingLayerName) ?? 0;
        set => SortingLayerName = SceneObject?.Engine.SortingLayers.NameOf(value) ?? SortingLayerTable.DefaultName;
    }

    public int SortingOrder { get; set; }

    /// <summary>Size of the drawn box in the object's own units, centred on the object.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => _sharedMaterial ??= new Material();
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read makes a private copy, so changes stay on this renderer.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _sharedMaterial = SharedMaterial.Clone();
                _ownsMaterial = true;
            }

            return _sharedMaterial!;
        }

        set
        {
            _sharedMaterial = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>Name of the shared material, for scene data.</summary>
    public string MaterialName
    {
        get => SharedMaterial.Name;
        set => SharedMaterial = new Material(value);
    }

    /// <summary>The object's world z, which gives depth among world renderers; setting it keeps the world x and y.</summary>
    public float WorldZ
    {
        get => SceneObject.Position.Z;
        set => SceneObject.SetWorldZ(value);
    }

    public Bounds Bounds => Bounds.OfLocalBox(SceneObject, Vector3.Zero, Size);

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        // A copy gets its own material object when the source had its own, as a copied object would.
        if (_ownsMaterial && _sharedMaterial is not null)
        {
            _sharedMaterial = _sharedMaterial.Clone();
        }
    }
}
