using System.Numerics;
using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// What a converter may use while one description is built: conversion of inner values (lists, nested objects),
/// the object being filled, and lookup of other objects by path.
/// </summary>
public sealed class SceneValueContext
{
    private readonly ValueConverterRegistry _registry;
    private readonly Func<string, SceneObject, SceneObject> _resolve;

    // The names from the outermost member down to the one being set; joined only when a message needs them.
    private readonly List<string> _names = new();

    internal SceneValueContext(ValueConverterRegistry registry, Func<string, SceneObject, SceneObject> resolve)
    {
        _registry = registry;
        _resolve = resolve;
    }

    public string FileName { get; internal set; } = string.Empty;

    /// <summary>The object whose component (or transform) is being filled; relative paths start here.</summary>
    public SceneObject Origin { get; internal set; } = null!;

    /// <summary>Which members generated member code sets; a value of the other pass is passed over as known.</summary>
    public ScenePass Pass { get; internal set; }

    public bool Early => Pass == ScenePass.Early;

    public bool Late => Pass == ScenePass.Late;

    /// <summary>Generated member code of the early pass passes over a member of the late one: it is known, and the component has more to set.</summary>
    public bool Defer()
    {
        Deferred = true;
        return true;
    }

    /// <summary>Whether a member was passed over for the late pass since it was last cleared.</summary>
    internal bool Deferred { get; set; }

    /// <summary>The member being set, dotted for members of nested values.</summary>
    public string MemberName => _names.Count == 1 ? _names[0] : string.Join('.', _names);

    public object? Convert(SceneValue value, Type type) => _registry.Convert(value, type, this);

    /// <summary>The one object at that path; throws <see cref="FormatException"/> when there is none or more than one.</summary>
    public SceneObject ResolveObject(string path) => _resolve(path, Origin);

    /// <summary>
    /// The one object a text value names, as <see cref="ResolveObject(string)"/> finds it; a text of a binary scene
    /// form that names its object by number takes it from <see cref="Targets"/> without walking the path.
    /// </summary>
    public SceneObject ResolveObject(SceneValue value) =>
        Targets is { } targets && (uint)value.Target < (uint)targets.Count ? targets[value.Target] : ResolveObject(value.AsString());

    /// <summary>The load's objects in build order, when the values' object numbers hold for them; null otherwise.</summary>
    internal IReadOnlyList<SceneObject>? Targets { get; set; }

    /// <summary>Sets the members of <paramref name="target"/> from an object value; <paramref name="reservedKey"/> is passed over.</summary>
    public void FillMembers(object target, SceneValue description, string? reservedKey = null)
    {
        if (description.Kind != SceneValueKind.Map)
        {
            throw Fault(description.Line, "expected an object of members, found " + description.Describe());
        }

        // Build-time member code where the type has it, else the members found by reflection.
        var fill = SceneMember.FillOf(target.GetType());
        var members = fill is null ? SceneMember.Of(target.GetType()) : null;
        var depth = _names.Count;
        try
        {
            foreach (var (key, value) in description.PropertySpan)
            {
                if (key == reservedKey)
                {
                    continue;
                }

                _names.RemoveRange(depth, _names.Count - depth);
                _names.Add(key);
                bool known;
                try
                {
                    known = fill is not null ? fill(target, key, value, this) : SetFound(members!, target, key, value);
                }
                catch (Exception ex) when (ex is not SceneDescriptionException)
                {
                    throw BadValue(value, ex);
                }

                if (!known)
                {
                    throw Fault(value.Line, "unknown member '" + key + "' on " + target.GetType().Name);
                }
            }
        }
        finally
        {
            _names.RemoveRange(depth, _names.Count - depth);
        }
    }

    private bool SetFound(Dictionary<string, SceneMember> members, object target, string key, SceneValue value)
    {
        if (!members.TryGetValue(key, out var member))
        {
            return false;
        }

        member.Set(target, Convert(value, member.Type));
        return true;
    }

    // Typed conversions for generated member code: the built-in conversion without boxing while it is the one
    // in force, else whatever is registered for the type.
    public string? ToText(SceneValue value) => _registry.IsStock(typeof(string)) ? Stock(value, ValueConverterRegistry.StockText) : ToValue<string?>(value);

    public bool ToBool(SceneValue value) => _registry.IsStock(typeof(bool)) ? Stock(value, ValueConverterRegistry.StockBool) : ToValue<bool>(value);

    public int ToInt(SceneValue value) => _registry.IsStock(typeof(int)) ? Stock(value, ValueConverterRegistry.StockInt) : ToValue<int>(value);

    public long ToLong(SceneValue value) => _registry.IsStock(typeof(long)) ? Stock(value, ValueConverterRegistry.StockLong) : ToValue<long>(value);

    public float ToFloat(SceneValue value) => _registry.IsStock(typeof(float)) ? Stock(value, static v => v.AsSingle()) : ToValue<float>(value);

    public double ToDouble(SceneValue value) => _registry.IsStock(typeof(double)) ? Stock(value, static v => v.AsDouble()) : ToValue<double>(value);

    public Vector2 ToVector2(SceneValue value) => _registry.IsStock(typeof(Vector2)) ? Stock(value, ValueConverterRegistry.StockVector2) : ToValue<Vector2>(value);

    public Vector3 ToVector3(SceneValue value) => _registry.IsStock(typeof(Vector3)) ? Stock(value, ValueConverterRegistry.StockVector3) : ToValue<Vector3>(value);

    public T ToEnum<T>(SceneValue value)
        where T : struct, System.Enum =>
        _registry.IsStockRule(typeof(T)) ? Stock(value, ValueConverterRegistry.StockEnum<T>) : ToValue<T>(value);

    /// <summary>The component of that type on the object at the path (null for null).</summary>
    public T? ToComponent<T>(SceneValue value)
        where T : Component
    {
        if (!_registry.IsStockRule(typeof(T)))
        {
            return ToValue<T?>(value);
        }

        try
        {
            return ValueConverterRegistry.StockComponent<T>(value, this);
        }
        catch (FormatException ex)
        {
            throw BadValue(value, ex);
        }
    }

    public SceneObject? ToObject(SceneValue value)
    {
        if (!_registry.IsStockRule(typeof(SceneObject)))
        {
            return ToValue<SceneObject?>(value);
        }

        try
        {
            return value.IsNull ? null : ResolveObject(value);
        }
        catch (FormatException ex)
        {
            throw BadValue(value, ex);
        }
    }

    /// <summary>A list whose items each convert through the registry, as the list rule does, without making the list type by reflection.</summary>
    public List<T>? ToList<T>(SceneValue value)
    {
        if (!_registry.IsStockRule(typeof(List<T>)))
        {
            return ToValue<List<T>?>(value);
        }

        if (value.IsNull)
        {
            return null;
        }

        var items = Stock(value, static v => v.AsArray());
        var list = new List<T>(items.Count);
        foreach (var item in items)
        {
            list.Add(ToValue<T>(item));
        }

        return list;
    }

    /// <summary>A value of any other type, through the registry.</summary>
    public T ToValue<T>(SceneValue value) => Convert(value, typeof(T)) is { } converted ? (T)converted : default!;

    // The built-in converters throw format faults; the registry names the member in them the same way.
    private T Stock<T>(SceneValue value, Func<SceneValue, T> convert)
    {
        try
        {
            return convert(value);
        }
        catch (FormatException ex)
        {
            throw BadValue(value, ex);
        }
    }

    internal SceneDescriptionException BadValue(SceneValue value, Exception ex) => Fault(value.Line, "bad value for '" + MemberName + "': " + ex.Message, ex);

    internal SceneDescriptionException Fault(int line, string problem, Exception? inner = null) => new(FileName, line, problem, inner);

    /// <summary>Starts a value of the object itself (its position, tag, ...), outside any component member.</summary>
    internal void BeginMember(string name)
    {
        _names.Clear();
        _names.Add(name);
    }

    /// <summary>Ends the object's own values, so that a component's members are named on their own.</summary>
    internal void EndMember() => _names.Clear();
}
