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

    internal SceneValueContext(ValueConverterRegistry registry, Func<string, SceneObject, SceneObject> resolve)
    {
        _registry = registry;
        _resolve = resolve;
    }

    public string FileName { get; internal set; } = string.Empty;

    /// <summary>The object whose component (or transform) is being filled; relative paths start here.</summary>
    public SceneObject Origin { get; internal set; } = null!;

    /// <summary>The member being set, dotted for members of nested values.</summary>
    public string MemberName { get; private set; } = string.Empty;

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

        var outer = MemberName;
        try
        {
            foreach (var (key, value) in description.Properties)
            {
                if (key == reservedKey)
                {
                    continue;
                }

                var member = SceneMember.Find(target.GetType(), key)
                    ?? throw Fault(value.Line, "unknown member '" + key + "' on " + target.GetType().Name);
                MemberName = outer.Length == 0 ? key : outer + "." + key;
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
            MemberName = outer;
        }
    }

    internal SceneDescriptionException Fault(int line, string problem, Exception? inner = null) => new(FileName, line, problem, inner);

    internal void BeginMember(string name) => MemberName = name;
}
