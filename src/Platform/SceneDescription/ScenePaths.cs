using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// Finds objects by path while a description is built. "A/B/C" starts at the scene roots (inside a template,
/// the template's own name starts at the template); "./x" and "../x" start at the object being filled.
/// A path must name exactly one object: two siblings of the same name on the way make it ambiguous.
/// </summary>
internal sealed class ScenePaths
{
    private readonly SceneGraph _scene;
    private readonly HashSet<SceneObject> _templates = new(ReferenceEqualityComparer.Instance);

    public ScenePaths(SceneGraph scene) => _scene = scene;

    public void AddTemplate(SceneObject template) => _templates.Add(template);

    /// <summary>The one object at that path; throws <see cref="FormatException"/> when none or several match.</summary>
    public SceneObject Resolve(string path, SceneObject? origin)
    {
        var found = FindAll(path, origin);
        return found.Count switch
        {
            1 => found[0],
            0 => throw new FormatException("unknown object path '" + path + "'"),
            _ => throw new FormatException("object path '" + path + "' is ambiguous: " + found.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " objects have it"),
        };
    }

    /// <summary>Every object at that path (none, one, or several when names repeat).</summary>
    public List<SceneObject> FindAll(string path, SceneObject? origin)
    {
        var segments = path.Split('/');
        var current = new List<SceneObject>();
        var relative = segments[0] is "." or "..";
        if (relative)
        {
            if (origin is null)
            {
                throw new FormatException("a relative path '" + path + "' needs an object to start from");
            }

            current.Add(origin);
        }
        else
        {
            var top = Top(origin);
            if (top is not null && _templates.Contains(top) && top.Name == segments[0])
            {
                current.Add(top);
            }
            else
            {
                foreach (var root in _scene.Roots)
                {
                    if (root.Name == segments[0])
                    {
                        current.Add(root);
                    }
                }
            }
        }

        for (var i = relative ? 0 : 1; i < segments.Length && current.Count > 0; i++)
        {
            current = Step(current, segments[i], path);
        }

        return current;
    }

    private static List<SceneObject> Step(List<SceneObject> from, string segment, string path)
    {
        var next = new List<SceneObject>();
        foreach (var o in from)
        {
            switch (segment)
            {
                case ".":
                    next.Add(o);
                    break;
                case "..":
                    next.Add(o.Parent ?? throw new FormatException("path '" + path + "' goes above the top of the scene"));
                    break;
                case "":
                    throw new FormatException("path '" + path + "' has an empty name in it");
                default:
                    foreach (var c in o.Children)
                    {
                        if (c.Name == segment)
                        {
                            next.Add(c);
                        }
                    }

                    break;
            }
        }

        return next;
    }

    private static SceneObject? Top(SceneObject? o)
    {
        while (o?.Parent is not null)
        {
            o = o.Parent;
        }

        return o;
    }
}
