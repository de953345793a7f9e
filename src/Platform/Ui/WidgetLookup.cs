using Platform.Scene;

namespace Platform.Ui;

/// <summary>Finds the object a widget id names, the way a finger finds it: a visible one first.</summary>
public static class WidgetLookup
{
    /// <summary>The first visible object with that id, in hierarchy order; else <paramref name="hidden"/> is a hidden one.</summary>
    public static SceneObject? FindVisible(Engine engine, int id, out SceneObject? hidden)
    {
        hidden = null;
        SceneObject? visible = null;
        foreach (var c in engine.Scene.Widgets.WithId(engine.Scene, id))
        {
            var obj = c.SceneObject;
            if (!UiSystem.IsVisible(obj))
            {
                hidden ??= obj;
            }
            else if (visible is null || HierarchyOrder.Compare(obj, visible) < 0)
            {
                visible = obj;
            }
        }

        return visible;
    }

    /// <summary>How many live objects carry the id, hidden ones too: more than one when rows are copies of a numbered template.</summary>
    public static int CountWithId(Engine engine, int id) => engine.Scene.Widgets.WithId(engine.Scene, id).Count;
}

/// <summary>
/// The widget-id components of the scene by their id, so a lookup does not walk the whole scene. Components added
/// or copied since the last lookup wait in a list and are filed by the id they carry at the next lookup (the scene
/// loader and the row pool set the number after the component is added); at each lookup the entries of that number
/// and those filed without one are looked over: one whose number has changed is filed again, destroyed ones drop out.
/// </summary>
internal sealed class WidgetIndex
{
    private readonly Dictionary<int, List<Component>> _byId = new();
    private readonly List<Component> _pending = new();
    private readonly List<Component> _found = new();
    private bool _built;

    public void Added(Component component)
    {
        if (_built && component is IWidgetIdentity)
        {
            _pending.Add(component);
        }
    }

    /// <summary>The live components that carry the id now; the list is reused by the next call.</summary>
    public List<Component> WithId(SceneGraph scene, int id)
    {
        if (!_built)
        {
            _built = true;
            foreach (var identity in scene.FindAll<IWidgetIdentity>())
            {
                if (identity is Component c)
                {
                    File(c);
                }
            }
        }

        foreach (var c in _pending)
        {
            File(c);
        }

        _pending.Clear();
        _found.Clear();

        // A number given to a widget after it was filed without one.
        Refile(-1);
        if (!_byId.TryGetValue(id, out var entries))
        {
            return _found;
        }

        Refile(id);
        _found.AddRange(entries);
        return _found;
    }

    // Drops the destroyed entries of a number and files again those that carry another number now.
    private void Refile(int id)
    {
        if (!_byId.TryGetValue(id, out var entries))
        {
            return;
        }

        List<Component>? moved = null;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var c = entries[i];
            if (c.IsDestroyed || ((IWidgetIdentity)c).WidgetId != id)
            {
                entries.RemoveAt(i);
                if (!c.IsDestroyed)
                {
                    (moved ??= new List<Component>()).Add(c);
                }
            }
        }

        if (moved is not null)
        {
            foreach (var c in moved)
            {
                File(c);
            }
        }
    }

    // Each component is in one list at most: it is filed once when added and taken out before it is filed again.
    private void File(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        var id = ((IWidgetIdentity)c).WidgetId;
        if (!_byId.TryGetValue(id, out var list))
        {
            list = new List<Component>(1);
            _byId[id] = list;
        }

        list.Add(c);
    }
}

/// <summary>Compares two objects' places in the scene, as a walk from the first root would meet them.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        var pa = PathOf(a);
        var pb = PathOf(b);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
        {
            if (pa[i] != pb[i])
            {
                return pa[i].CompareTo(pb[i]);
            }
        }

        return pa.Count.CompareTo(pb.Count);
    }

    private static List<int> PathOf(SceneObject obj)
    {
        var path = new List<int>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            path.Add(o.SiblingIndex);
        }

        path.Reverse();
        return path;
    }
}
