using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// Named object templates of the scene description. A template is built but kept out of the scene, so it is
/// never live; callers get copies of it. Only declared names are found.
/// </summary>
public sealed class TemplateStore
{
    private readonly Engine _engine;
    private readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);

    internal TemplateStore(Engine engine) => _engine = engine;

    public IReadOnlyCollection<string> Names => _templates.Keys;

    public bool Contains(string name) => _templates.ContainsKey(name);

    /// <summary>The template itself (outside the scene; treat it as read-only), or null.</summary>
    public SceneObject? Find(string name) => _templates.GetValueOrDefault(name);

    /// <summary>A live copy of the template under <paramref name="parent"/> (null: a scene root), or null for an unknown name.</summary>
    public SceneObject? Instantiate(string name, SceneObject? parent = null, bool worldPositionStays = false) =>
        _templates.TryGetValue(name, out var template) ? _engine.Scene.Copy(template, parent, worldPositionStays) : null;

    /// <summary>Like <see cref="Instantiate"/>, for a resource the caller expects to exist: a missing name is logged as "no resource" and nothing is built.</summary>
    public SceneObject? Load(string name, SceneObject? parent = null)
    {
        var made = Instantiate(name, parent);
        if (made is null)
        {
            Logging.Log.Warning("no resource: " + name);
        }

        return made;
    }

    internal void Add(string name, SceneObject template) => _templates.Add(name, template);
}
