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

    // Every reference of a scene is resolved here, so the walk reuses two lists and cuts no strings; the list
    // it gives is good until the next walk.
    private readonly List<SceneObject> _current = new();
    private readonly List<SceneObject> _next = new();

    public ScenePaths(SceneGraph scene) => _scene = scene;

    public void AddTemplate(SceneObject template) => _templates.Add(template);

    /// <summary>The one object at that path; throws <see cref="FormatException"/> when none or several match.</summary>
    public SceneObject Resolve(string path, SceneObject? origin)
    {
        var found = Walk(path, origin);
        return found.Count switch
        {
            1 => found[0],
            0 => throw new FormatException("unknown object path '" + path + "'"),
            _ => throw new FormatException("object path '" + path + "' is ambiguous: " + found.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " objects have it"),
        };
    }

    /// <summary>Every object at that path (none, one, or several when names repeat).</summary>
    public List<SceneObject> FindAll(string path, SceneObject? origin) => [.. Walk(path, origin)];

    private List<SceneObject> Walk(string path, SceneObject? origin)
    {
        var (current, next) = (_current, _next);
        current.Clear();
        var rest = path.AsSpan();
        var first = Segment(ref rest, out var more);
        var relative = first is "." or "..";
        if (relative)
        {
            if (origin is null)
            {
                throw new FormatException("a relative path '" + path + "' needs an object to start from");
            }

            current.Add(origin);
            rest = path.AsSpan();
            more = true;
        }
        else
        {
            var top = Top(origin);
            if (top is not null && _templates.Contains(top) && first.SequenceEqual(top.Name))
            {
                current.Add(top);
            }
            else
            {
                foreach (var root in _scene.Roots)
                {
                    if (first.SequenceEqual(root.Name))
                    {
                        current.Add(root);
                    }
                }
            }
        }

        while (more && current.Count > 0)
        {
            Step(current, next, Segment(ref rest, out more), path);
            (current, next) = (next, current);
        }

        return current;
    }

    // The text up to the next '/', as splitting on '/' gives it; false in more after the last one.
    private static ReadOnlySpan<char> Segment(ref ReadOnlySpan<char> rest, out bool more)
    {
        var cut = rest.IndexOf('/');
        more = cut >= 0;
        var segment = more ? rest[..cut] : rest;
        rest = more ? rest[(cut + 1)..] : default;
        return segment;
    }

    private static void Step(List<SceneObject> from, List<SceneObject> next, ReadOnlySpan<char> segment, string path)
    {
        next.Clear();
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
                    o.ChildrenNamed(segment, next);
                    break;
            }
        }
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
