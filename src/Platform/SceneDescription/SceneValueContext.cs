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

    /// <summary>The member being set, dotted for members of nested values.</summary>
    public string MemberName => _names.Count == 1 ? _names[0] : string.Join('.', _names);

    public object? Convert(SceneValue value, Type type) => _registry.Convert(value, type, this);

    /// <summary>The one object at that path; throws <see cref="FormatException"/> when there is none or more than one.</summary>
    public SceneObject ResolveObject(string path) => _resolve(path, Origin);

    /// <summary>Sets the members of <paramref name="target"/> from an object value; <paramref name="reservedKey"/> is passed over.</summary>
    public void FillMembers(object target, SceneValue description, string? reservedKey = null)
    {
        if (description.Kind != SceneValueKind.Map)
        {
            throw Fault(description.Line, "expected an object of members, found " + description.Describe());
        }

        var depth = _names.Count;
        var members = SceneMember.Of(target.GetType());
        try
        {
            foreach (var (key, value) in description.PropertySpan)
            {
                if (key == reservedKey)
                {
                    continue;
                }

                if (!members.TryGetValue(key, out var member))
                {
                    throw Fault(value.Line, "unknown member '" + key + "' on " + target.GetType().Name);
                }

                _names.RemoveRange(depth, _names.Count - depth);
                _names.Add(key);
                var converted = Convert(value, member.Type);
                try
                {
                    member.Set(target, converted);
                }
                catch (Exception ex) when (ex is not SceneDescriptionException)
                {
                    throw Fault(value.Line, "bad value for '" + MemberName + "': " + ex.Message, ex);
                }
            }
        }
        finally
        {
            _names.RemoveRange(depth, _names.Count - depth);
        }
    }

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
