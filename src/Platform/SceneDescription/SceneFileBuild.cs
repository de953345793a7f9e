using System.Numerics;
using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// The objects and templates of one description file, built out of the scene: new objects, their components
/// and children, nothing placed and no value set. It touches only what it makes, so the files of a load build
/// side by side; the load then places them in order. The first fault is kept for the load to throw where a
/// build in order would have met it: a template's before anything is placed, an object's when its file is placed.
/// </summary>
internal sealed class SceneFileBuild
{
    private static readonly string[] ObjectKeys = { "name", "active", "tag", "layer", "position", "rotation", "scale", "components", "children" };

    private readonly Engine _engine;
    private readonly ComponentTypeRegistry _types;

    private SceneFileBuild(string file, Engine engine, ComponentTypeRegistry types)
    {
        File = file;
        _engine = engine;
        _types = types;
    }

    public string File { get; }

    /// <summary>The templates in file order, each with the value it was built from.</summary>
    public List<(SceneObject Template, SceneValue Description)> Templates { get; } = new();

    /// <summary>The objects of "objects", in file order.</summary>
    public List<SceneObject> Objects { get; } = new();

    /// <summary>Every object built from the templates, in build order, then every one from "objects".</summary>
    public List<(SceneObject Object, SceneValue Description)> TemplateObjects { get; } = new();

    public List<(SceneObject Object, SceneValue Description)> PlacedObjects { get; } = new();

    public List<(SceneObject Owner, Component Component, SceneValue Description)> TemplateComponents { get; } = new();

    public List<(SceneObject Owner, Component Component, SceneValue Description)> PlacedComponents { get; } = new();

    /// <summary>The fault that stopped the templates; nothing of "objects" was built then.</summary>
    public Exception? TemplateFault { get; private set; }

    public Exception? ObjectFault { get; private set; }

    /// <summary>Builds the file; with <paramref name="values"/>, also sets its early values.</summary>
    public static SceneFileBuild Run(string file, SceneValue root, Engine engine, ComponentTypeRegistry types, ValueConverterRegistry? values)
    {
        var build = new SceneFileBuild(file, engine, types);
        try
        {
            if (root.Get("templates") is { } templates)
            {
                foreach (var desc in Items(file, templates, "templates"))
                {
                    build.Templates.Add((build.BuildObject(desc, build.TemplateObjects, build.TemplateComponents), desc));
                }
            }
        }
        catch (Exception ex)
        {
            build.TemplateFault = ex;
            return build;
        }

        try
        {
            if (root.Get("objects") is { } objects)
            {
                foreach (var desc in Items(file, objects, "objects"))
                {
                    build.Objects.Add(build.BuildObject(desc, build.PlacedObjects, build.PlacedComponents));
                }
            }
        }
        catch (Exception ex)
        {
            build.ObjectFault = ex;
            return build;
        }

        if (values is not null)
        {
            build.SetEarlyValues(values);
        }

        return build;
    }

    /// <summary>Of <see cref="TemplateComponents"/>, those the early values left something to set.</summary>
    public List<(SceneObject Owner, Component Component, SceneValue Description)> LateTemplateComponents { get; } = new();

    /// <summary>Of <see cref="PlacedComponents"/>, those the early values left something to set.</summary>
    public List<(SceneObject Owner, Component Component, SceneValue Description)> LatePlacedComponents { get; } = new();

    /// <summary>Whether every object's own values and every early member of this file's components are set.</summary>
    public bool EarlyValuesSet { get; private set; }

    // The values that need nothing of the scene: the objects' own values and the plain members of the components
    // whose member code was written at build time. A fault leaves the file to the load's own pass in order.
    private void SetEarlyValues(ValueConverterRegistry values)
    {
        var context = new SceneValueContext(values, static (_, _) => throw new InvalidOperationException("an early value names no object"))
        {
            FileName = File,
        };
        try
        {
            foreach (var list in new[] { TemplateObjects, PlacedObjects })
            {
                foreach (var (obj, desc) in list)
                {
                    context.Origin = obj;
                    SetObjectValues(context, obj, desc, _engine);
                }
            }

            context.EndMember();
            context.Pass = ScenePass.Early;
            foreach (var (list, late) in new[] { (TemplateComponents, LateTemplateComponents), (PlacedComponents, LatePlacedComponents) })
            {
                foreach (var entry in list)
                {
                    var settled = false;
                    if (SceneMember.FillOf(entry.Component.GetType()) is not null)
                    {
                        context.Origin = entry.Owner;
                        context.Deferred = false;
                        context.FillMembers(entry.Component, entry.Description, reservedKey: "type");
                        settled = !context.Deferred;
                    }

                    if (!settled)
                    {
                        late.Add(entry);
                    }
                }
            }

            EarlyValuesSet = true;
        }
        catch (Exception)
        {
            EarlyValuesSet = false;
        }
    }

    /// <summary>The object's own values: tag, layer, position, scale and rotation.</summary>
    public static void SetObjectValues(SceneValueContext context, SceneObject obj, SceneValue desc, Engine engine)
    {
        // One walk of the object's keys; the values are set in a fixed order, whatever the file's order.
        SceneValue? tag = null, layer = null, position = null, scale = null, rotation = null;
        foreach (var (key, value) in desc.PropertySpan)
        {
            switch (key)
            {
                case "tag": tag = value; break;
                case "layer": layer = value; break;
                case "position": position = value; break;
                case "scale": scale = value; break;
                case "rotation": rotation = value; break;
            }
        }

        if (tag is not null)
        {
            context.BeginMember("tag");
            obj.Tag = context.ToText(tag) ?? string.Empty;
        }

        if (layer is not null)
        {
            context.BeginMember("layer");
            obj.Layer = layer.Kind == SceneValueKind.Text ? LayerByName(context.FileName, layer, engine) : context.ToInt(layer);
        }

        if (position is not null)
        {
            context.BeginMember("position");
            obj.LocalPosition = context.ToVector3(position);
        }

        if (scale is not null)
        {
            context.BeginMember("scale");
            var s = context.ToVector3(scale);
            obj.LocalScale = scale.Items.Count == 2 ? s with { Z = 1f } : s;
        }

        if (rotation is not null)
        {
            context.BeginMember("rotation");
            obj.LocalEulerAngles = rotation.Kind == SceneValueKind.Number ? new Vector3(0f, 0f, context.ToFloat(rotation)) : context.ToVector3(rotation);
        }
    }

    private static int LayerByName(string file, SceneValue value, Engine engine)
    {
        var id = engine.Layers.IdOf(value.Text!);
        return id >= 0 ? id : throw new SceneDescriptionException(file, value.Line, "no layer is named '" + value.Text + "'");
    }

    public static IReadOnlyList<SceneValue> Items(string file, SceneValue list, string key) =>
        list.Kind == SceneValueKind.Array
            ? list.Items
            : throw new SceneDescriptionException(file, list.Line, "\"" + key + "\" is a list, found " + list.Describe());

    public static string Text(string file, SceneValue value, string key) =>
        value.Kind == SceneValueKind.Text
            ? value.Text!
            : throw new SceneDescriptionException(file, value.Line, "\"" + key + "\" is a text, found " + value.Describe());

    public static void CheckKeys(string file, SceneValue obj, string[] allowed)
    {
        foreach (var (key, value) in obj.PropertySpan)
        {
            if (Array.IndexOf(allowed, key) < 0)
            {
                throw new SceneDescriptionException(file, value.Line, "unknown key \"" + key + "\"; expected one of " + string.Join(", ", allowed));
            }
        }
    }

    private SceneObject BuildObject(
        SceneValue desc,
        List<(SceneObject, SceneValue)> objects,
        List<(SceneObject, Component, SceneValue)> components)
    {
        if (desc.Kind != SceneValueKind.Map)
        {
            throw new SceneDescriptionException(File, desc.Line, "expected an object, found " + desc.Describe());
        }

        CheckKeys(File, desc, ObjectKeys);
        var nameValue = desc.Get("name") ?? throw new SceneDescriptionException(File, desc.Line, "an object needs a \"name\"");
        var name = Text(File, nameValue, "name");
        if (name.Length == 0 || name.Contains('/', StringComparison.Ordinal) || name is "." or "..")
        {
            throw new SceneDescriptionException(File, nameValue.Line, "'" + name + "' is not a usable object name (empty, '/', '.' or '..')");
        }

        var obj = new SceneObject(_engine, name);
        if (desc.Get("active") is { } active)
        {
            if (active.Kind != SceneValueKind.Bool)
            {
                throw new SceneDescriptionException(File, active.Line, "\"active\" is true or false, found " + active.Describe());
            }

            obj.SetActive(active.Bool);
        }

        objects.Add((obj, desc));
        if (desc.Get("components") is { } list)
        {
            foreach (var c in Items(File, list, "components"))
            {
                components.Add((obj, AddComponent(obj, c), c));
            }
        }

        if (desc.Get("children") is { } children)
        {
            var items = Items(File, children, "children");
            obj.ReserveChildren(items.Count);
            foreach (var c in items)
            {
                obj.AttachChildRaw(BuildObject(c, objects, components));
            }
        }

        return obj;
    }

    private Component AddComponent(SceneObject obj, SceneValue desc)
    {
        if (desc.Kind != SceneValueKind.Map)
        {
            throw new SceneDescriptionException(File, desc.Line, "a component is an object with a \"type\", found " + desc.Describe());
        }

        var typeValue = desc.Get("type") ?? throw new SceneDescriptionException(File, desc.Line, "a component needs a \"type\"");
        var typeName = Text(File, typeValue, "type");
        if (!_types.TryResolve(typeName, out var type, out var error))
        {
            throw new SceneDescriptionException(File, typeValue.Line, error);
        }

        Component component;
        try
        {
            component = _types.Create(type);
        }
        catch (System.Reflection.TargetInvocationException ex)
        {
            throw new SceneDescriptionException(File, typeValue.Line, type.Name + " could not be created: " + (ex.InnerException ?? ex).Message, ex);
        }

        obj.AddComponent(component);
        return component;
    }
}
