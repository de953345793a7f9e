using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.SceneDescription;

/// <summary>Sets member <paramref name="slot"/> of a type's build-time member list on <paramref name="target"/>.</summary>
public delegate void SceneMemberSetter(object target, int slot, object? value);

/// <summary>
/// A member a description can set: a public writable instance field or a public property with a public setter.
/// A member of a derived class hides a base member of the same name. Members of the types in a build-time
/// <see cref="SceneTypeTable"/> come from it; those of any other type are found by reflection.
/// </summary>
public sealed class SceneMember
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, SceneMember>> Cache = new();
    private static readonly ConcurrentDictionary<Type, (SceneTypeTable Table, int Index)> Generated = new();
    private static readonly ConcurrentDictionary<Type, SceneMemberFill?> Fills = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private readonly SceneMemberSetter? _set;
    private readonly int _slot;

    /// <summary>A member set by code written at build time: <paramref name="set"/> with <paramref name="slot"/> sets this one.</summary>
    public SceneMember(string name, Type type, SceneMemberSetter set, int slot)
    {
        Name = name;
        Type = type;
        _set = set;
        _slot = slot;
    }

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

    public static SceneMember? Find(Type owner, string name) => Of(owner).TryGetValue(name, out var m) ? m : null;

    /// <summary>Every member of the type by name, looked up once for all the members a description sets.</summary>
    internal static Dictionary<string, SceneMember> Of(Type owner) => Cache.GetOrAdd(owner, Collect);

    public void Set(object target, object? value)
    {
        if (_set is not null)
        {
            try
            {
                _set(target, _slot, value);
                return;
            }
            catch (Exception ex)
            {
                // The same fault as through reflection: the setter's own message.
                throw new FormatException(ex.Message, ex);
            }
        }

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

    internal static void Know(Type owner, SceneTypeTable table, int index) => Generated.TryAdd(owner, (table, index));

    /// <summary>The build-time member code of exactly that type, or null for the members found here.</summary>
    internal static SceneMemberFill? FillOf(Type owner) => Fills.GetOrAdd(owner, static t => Generated.TryGetValue(t, out var entry) ? entry.Table.Fill(entry.Index) : null);

    private static Dictionary<string, SceneMember> Collect(Type owner)
    {
        if (Generated.TryGetValue(owner, out var entry) && entry.Table.Members(entry.Index) is { } known)
        {
            var table = new Dictionary<string, SceneMember>(known.Length, StringComparer.Ordinal);
            foreach (var m in known)
            {
                table.TryAdd(m.Name, m);
            }

            return table;
        }

        return Reflect(owner);
    }

    /// <summary>The members of the type as reflection finds them.</summary>
    internal static Dictionary<string, SceneMember> Reflect(Type owner)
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
