using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.SceneDescription;

/// <summary>
/// A member a description can set: a public writable instance field or a public property with a public setter.
/// A member of a derived class hides a base member of the same name.
/// </summary>
public sealed class SceneMember
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, SceneMember>> Cache = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private SceneMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    private SceneMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public static SceneMember? Find(Type owner, string name) =>
        Cache.GetOrAdd(owner, Collect).TryGetValue(name, out var m) ? m : null;

    public void Set(object target, object? value)
    {
        try
        {
            if (_field is not null)
            {
                _field.SetValue(target, value);
            }
            else
            {
                _property!.SetValue(target, value);
            }
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            throw new FormatException(ex.InnerException.Message, ex.InnerException);
        }
    }

    private static Dictionary<string, SceneMember> Collect(Type owner)
    {
        var members = new Dictionary<string, SceneMember>(StringComparer.Ordinal);
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        for (var t = owner; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Flags))
            {
                if (!f.IsInitOnly && !f.IsLiteral)
                {
                    members.TryAdd(f.Name, new SceneMember(f));
                }
            }

            foreach (var p in t.GetProperties(Flags))
            {
                if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                {
                    members.TryAdd(p.Name, new SceneMember(p));
                }
            }
        }

        return members;
    }
}
