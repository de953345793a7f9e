using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// One object of the scene: a name, a parent, ordered children, an active flag and components, with a
/// 2D-friendly transform (position, euler angles in degrees, scale). World values compose the parents'
/// position, scale and rotation about the z axis.
/// </summary>
public sealed class SceneObject
{
    // Past this many children a lookup by name goes through an index instead of a walk of the list.
    private const int IndexedChildren = 12;

    private readonly List<SceneObject> _children = new();

    // The first child of each name and whether a later one shares it; rebuilt on the first lookup after a change.
    private Dictionary<string, (SceneObject First, bool Several)>? _childIndex;
    private bool _childIndexStale = true;
    private string _name;
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;

    // World z of a point of this object's own space is its local z × _depthScale + _depthOffset. Kept until a z
    // position, a z scale or a parent on the way up changes, so setting a depth does not walk the parents each time.
    private bool _depthKnown;
    private float _depthScale;
    private float _depthOffset;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        _name = name;
    }

    public Engine Engine { get; }

    // The first and last tween started on the object and not yet recycled (the tween runner's chain).
    internal Tweens.Tween? FirstTween { get; set; }

    internal Tweens.Tween? LastTween { get; set; }

    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            Parent?.ChildrenChanged();
        }
    }

    public string Tag { get; set; } = string.Empty;

    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Makes room for this many children, so that putting them under this object later grows nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition.Z != value.Z)
            {
                ForgetDepth();
            }

            _localPosition = value;
            PositionWatcher?.LocalPositionChanged(this);
        }
    }

    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale.Z != value.Z)
            {
                ForgetDepth();
            }

            _localScale = value;
        }
    }

    /// <summary>Told after every change of <see cref="LocalPosition"/>, whoever makes it (one watcher an object).</summary>
    public IPositionWatcher? PositionWatcher { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active; a root counts when it is in the scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    internal bool IsSceneRoot { get; set; }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Moves the object along z so that its world z becomes the value; its local x and y, and so its world x and y,
    /// stay as they are.
    /// </summary>
    public void SetWorldZ(float worldZ)
    {
        var z = worldZ;
        if (Parent is { } parent)
        {
            parent.KnowDepth();
            z = Div(worldZ - parent._depthOffset, parent._depthScale);
        }

        var p = _localPosition;
        LocalPosition = new Vector3(p.X, p.Y, z);
    }

    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public float WorldAngleZ => (Parent?.WorldAngleZ ?? 0f) + LocalEulerAngles.Z;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = RotateZ(local * LocalScale, LocalEulerAngles.Z) + LocalPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p = RotateZ(p - LocalPosition, -LocalEulerAngles.Z);
        return new Vector3(Div(p.X, LocalScale.X), Div(p.Y, LocalScale.Y), Div(p.Z, LocalScale.Z));
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        Engine.Lifecycle.RefreshActive(this);
    }

    /// <summary>Puts this object under a new parent (null: a scene root) at the end of its children.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent && (parent is not null || IsSceneRoot))
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("an object cannot be put under itself or its own child");
            }
        }

        var world = Position;
        DetachFromParent();
        if (parent is null)
        {
            Engine.Scene.AddRoot(this);
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
            parent.ChildAdded(this);
        }

        ForgetDepth();

        if (keepWorldPosition)
        {
            Position = world;
        }

        Engine.Lifecycle.RefreshActive(this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Engine.Scene.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? Engine.Scene.RootList;
        Parent?.ChildrenChanged();
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var cut = rest.IndexOf('/');
            var part = cut < 0 ? rest : rest[..cut];
            if (current.FirstChildNamed(part) is not { } next)
            {
                return null;
            }

            if (cut < 0)
            {
                return next;
            }

            current = next;
            rest = rest[(cut + 1)..];
        }
    }

    /// <summary>Adds every direct child of that name, in child order.</summary>
    internal void ChildrenNamed(ReadOnlySpan<char> name, List<SceneObject> into)
    {
        if (Indexed() is { } index)
        {
            if (!index.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var entry))
            {
                return;
            }

            if (!entry.Several)
            {
                into.Add(entry.First);
                return;
            }
        }

        foreach (var c in _children)
        {
            if (name.SequenceEqual(c._name))
            {
                into.Add(c);
            }
        }
    }

    private SceneObject? FirstChildNamed(ReadOnlySpan<char> name)
    {
        if (Indexed() is { } index)
        {
            return index.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var entry) ? entry.First : null;
        }

        foreach (var c in _children)
        {
            if (name.SequenceEqual(c._name))
            {
                return c;
            }
        }

        return null;
    }

    // The index by name when the children are many enough to want one.
    private Dictionary<string, (SceneObject First, bool Several)>? Indexed()
    {
        if (_children.Count < IndexedChildren)
        {
            return null;
        }

        if (_childIndexStale)
        {
            var index = _childIndex ??= new Dictionary<string, (SceneObject, bool)>(StringComparer.Ordinal);
            index.Clear();
            foreach (var c in _children)
            {
                Note(index, c);
            }

            _childIndexStale = false;
        }

        return _childIndex;
    }

    private void ChildrenChanged() => _childIndexStale = true;

    // A child added at the end keeps a built index good, so building a long list between lookups stays linear.
    private void ChildAdded(SceneObject child)
    {
        if (!_childIndexStale && _childIndex is { } index)
        {
            Note(index, child);
        }
    }

    private static void Note(Dictionary<string, (SceneObject First, bool Several)> index, SceneObject child)
    {
        ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(index, child._name, out var known);
        entry = known ? (entry.First, true) : (child, false);
    }

    /// <summary>The first object with that name in this object's tree, itself included, in hierarchy order.</summary>
    public SceneObject? FindInTree(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var c in _children)
        {
            var found = c.FindInTree(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException("'" + type.Name + "' is not a component type", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds a component built by the caller (field values may already be set).</summary>
    public Component AddComponent(Component component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("a component belongs to one object only");
        }

        component.SceneObject = this;
        component.TypeInfo = ComponentTypeInfo.Of(component.GetType());
        _components.Add(component);
        Engine.Scene.Widgets.Added(component);
        Engine.Lifecycle.ComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c))
            {
                return c;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>The first component of that type on this object or below, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of that type on this object and below, in hierarchy order (depth first, children in order).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    public void CollectComponents<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }

        foreach (var child in _children)
        {
            child.CollectComponents(into, includeInactive);
        }
    }

    /// <summary>Visits this object and all below it, inactive ones included, in hierarchy order.</summary>
    public void VisitTree(Action<SceneObject> visit)
    {
        visit(this);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].VisitTree(visit);
        }
    }

    /// <summary>Copies this object with its children and components under a parent (default: this object's parent).</summary>
    public SceneObject Copy(SceneObject? parent = null, bool worldPositionStays = false) =>
        Engine.Scene.Copy(this, parent ?? Parent, worldPositionStays);

    /// <summary>Destroys this object, its children and its components; their routines end.</summary>
    public void Destroy() => Engine.Lifecycle.Destroy(this);

    /// <summary>Destroys one component and takes it off this object; the object and its other components stay.</summary>
    public void RemoveComponent(Component component)
    {
        if (!_components.Contains(component))
        {
            return;
        }

        Engine.Lifecycle.DestroyOne(component);
        _components.Remove(component);
    }

    public void DestroyChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Destroy();
        }
    }

    public override string ToString() => Name;

    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent.ChildrenChanged();
            Parent = null;
            ForgetDepth();
        }
        else if (IsSceneRoot)
        {
            Engine.Scene.RemoveRoot(this);
        }
    }

    internal void AttachChildRaw(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
        ChildAdded(child);
        child.ForgetDepth();
    }

    // The object's depth and that of everything below it must be worked out again; below an unknown one nothing is known.
    private void ForgetDepth()
    {
        if (!_depthKnown)
        {
            return;
        }

        _depthKnown = false;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].ForgetDepth();
        }
    }

    private void KnowDepth()
    {
        if (_depthKnown)
        {
            return;
        }

        if (Parent is { } parent)
        {
            parent.KnowDepth();
            _depthScale = parent._depthScale * _localScale.Z;
            _depthOffset = (_localPosition.Z * parent._depthScale) + parent._depthOffset;
        }
        else
        {
            _depthScale = _localScale.Z;
            _depthOffset = _localPosition.Z;
        }

        _depthKnown = true;
    }

    private static Vector3 RotateZ(Vector3 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        var r = degrees * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        return new Vector3((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c), v.Z);
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
