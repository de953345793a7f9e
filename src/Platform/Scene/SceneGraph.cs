/*
 * Holds the ordered list of root objects and answers lookups by searching down from it. Objects
 * enter and leave that list through SceneObject.SetParent and DetachFromParent, which call AddRoot
 * and RemoveRoot, so the list and IsSceneRoot change together. Copying builds a detached twin tree
 * first, then redirects references, runs the components' copy hooks, and only then puts the twin
 * under its parent.
 */
namespace Platform.Scene;

/// <summary>The engine's one scene: its root objects, object creation and copying.</summary>
public sealed class SceneGraph
{
    private readonly Engine _engine;
    private readonly List<SceneObject> _roots = new();

    internal SceneGraph(Engine engine) => _engine = engine;

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal Platform.Ui.WidgetIndex Widgets { get; } = new();

    /// <summary>
    /// The live list, not a snapshot: SceneObject.SetSiblingIndex reorders roots through it
    /// directly, leaving IsSceneRoot as it is.
    /// </summary>
    internal List<SceneObject> RootList => _roots;

    /// <summary>Creates an active object under a parent, or as a scene root.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(_engine, name);
        if (!active)
        {
            obj.SetActive(false);
        }

        // A null parent still has an effect here: the new object is not yet a scene root, so
        // SetParent goes on to add it to the root list.
        obj.SetParent(parent);
        return obj;
    }

    /// <summary>The first root with that name, or a '/'-path from a root ("UI Root (2D)/Camera").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (r.Name == rootName)
            {
                // For "A/B/C" the root name is "A" and the rest is "B/C". If this root lacks that
                // path, the search goes on to later roots of the same name.
                var found = slash < 0 ? r : r.Find(path[(slash + 1)..]);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first object with that name anywhere, inactive ones included, in hierarchy order.</summary>
    public SceneObject? FindAnywhere(string name)
    {
        foreach (var r in _roots)
        {
            var found = r.FindInTree(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of a type in the scene, inactive ones included, in hierarchy order.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots)
        {
            r.CollectComponents(list, includeInactive: true);
        }

        return list;
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.IsSceneRoot = true;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        obj.IsSceneRoot = false;
        _roots.Remove(obj);
    }

    /// <summary>
    /// Gives -1 for an object that is not a root.
    /// </summary>
    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    internal SceneObject Copy(SceneObject source, SceneObject? parent, bool worldPositionStays)
    {
        var map = new CopyMap();
        var copy = CopyTree(source, map);

        // Remap references inside the copied tree, then let components deep-copy what they own.
        copy.VisitTree(o =>
        {
            foreach (var c in o.ComponentList)
            {
                // Needs the finished map, since a field may point to an object or component copied
                // later than its owner.
                foreach (var f in c.TypeInfo.CopyFixUpFields)
                {
                    f.SetValue(c, map.RemapValue(f.GetValue(c)));
                }
            }
        });
        // Pairs are matched by index, so both trees must still have the same shape here.
        PairVisit(source, copy, (s, c) => c.OnCopied(s, map));

        var world = source.Position;
        copy.SetParent(parent);
        if (worldPositionStays)
        {
            // Keeps position only, not world rotation or scale. With plain parents, a source at
            // world x 11 copied under a parent at x 4 gets local x 7.
            copy.Position = world;
        }

        _engine.Lifecycle.RefreshActive(copy);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, CopyMap map)
    {
        var copy = new SceneObject(_engine, source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalEulerAngles = source.LocalEulerAngles,
            LocalScale = source.LocalScale,
        };
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map.Add(source, copy);
        foreach (var c in source.ComponentList)
        {
            var cc = c.ShallowCopy();
            cc.SceneObject = copy;
            cc.ResetEngineState();
            copy.ComponentList.Add(cc);
            // Adding straight to ComponentList bypasses AddComponent, so the widget index has to
            // be told here.
            Widgets.Added(cc);
            map.Add(c, cc);
        }

        foreach (var child in source.ChildList)
        {
            // Links the child without refreshing active state; that waits until Copy places the
            // whole tree.
            copy.AttachChildRaw(CopyTree(child, map));
        }

        return copy;
    }

    private static void PairVisit(SceneObject source, SceneObject copy, Action<Component, Component> visit)
    {
        for (var i = 0; i < source.ComponentList.Count; i++)
        {
            visit(source.ComponentList[i], copy.ComponentList[i]);
        }

        for (var i = 0; i < source.ChildList.Count; i++)
        {
            PairVisit(source.ChildList[i], copy.ChildList[i], visit);
        }
    }
}
