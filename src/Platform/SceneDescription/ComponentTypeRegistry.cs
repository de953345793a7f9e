using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// The component types a scene description may name: every non-abstract component class with a parameterless
/// constructor of the registered assemblies (the platform's own always). A type is named by its short name,
/// or by its full name where two short names clash. An assembly built with its <see cref="SceneTypeTable"/> gives
/// its types, constructors and members from that table; any other is scanned by reflection.
/// </summary>
public sealed class ComponentTypeRegistry
{
    private static readonly ConcurrentDictionary<Assembly, SceneTypeTable?> Tables = new();

    private readonly HashSet<Assembly> _assemblies = new();
    private readonly Dictionary<Type, (SceneTypeTable Table, int Index)> _generated = new();
    private readonly Dictionary<string, List<Type>> _byShortName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);

    public ComponentTypeRegistry() => AddAssembly(typeof(Component).Assembly);

    public void AddAssembly(Assembly assembly)
    {
        if (!_assemblies.Add(assembly))
        {
            return;
        }

        SceneForm.Add(assembly);
        if (Tables.GetOrAdd(assembly, TableOf) is { } table)
        {
            Platform.Routines.MemberLookup.Know(table.ParameterlessMethods());
            var types = table.Types();
            for (var i = 0; i < types.Length; i++)
            {
                if (Register(types[i]))
                {
                    _generated[types[i]] = (table, i);
                    SceneMember.Know(types[i], table, i);
                    ComponentTypeInfo.Know(types[i], table.Hooks(i));
                }
            }

            return;
        }

        foreach (var t in ScanByReflection(assembly))
        {
            Register(t);
        }
    }

    /// <summary>Adds one type; types a description cannot build (abstract, generic, no parameterless constructor) are passed over.</summary>
    public void Add(Type type)
    {
        if (IsBuildable(type))
        {
            Register(type);
        }
    }

    /// <summary>A new component of a resolved type; a constructor's fault comes as a <see cref="TargetInvocationException"/>.</summary>
    public Component Create(Type type)
    {
        if (_generated.TryGetValue(type, out var entry))
        {
            Component? made;
            try
            {
                made = entry.Table.Create(entry.Index);
            }
            catch (Exception ex)
            {
                throw new TargetInvocationException(ex);
            }

            if (made is not null)
            {
                return made;
            }
        }

        return (Component)Activator.CreateInstance(type, nonPublic: true)!;
    }

    /// <summary>The types of the assembly that a description can build, found by reflection.</summary>
    internal static IEnumerable<Type> ScanByReflection(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            types = ex.Types;
        }

        return types.Where(static t => t is not null && IsBuildable(t)).Select(static t => t!);
    }

    private static bool IsBuildable(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;

    private static SceneTypeTable? TableOf(Assembly assembly) =>
        assembly.GetCustomAttribute<SceneTypeTableAttribute>() is { } named ? (SceneTypeTable?)Activator.CreateInstance(named.Table) : null;

    // Adds a type already known to be buildable; false when the same full name is already there.
    private bool Register(Type type)
    {
        var full = type.FullName ?? type.Name;
        if (!_byFullName.TryAdd(full, type))
        {
            return false;
        }

        if (!_byShortName.TryGetValue(type.Name, out var list))
        {
            list = new List<Type>(1);
            _byShortName[type.Name] = list;
        }

        list.Add(type);
        return true;
    }

    /// <summary>The type of that name, or false with the reason (unknown, or ambiguous with the candidates).</summary>
    public bool TryResolve(string name, [NotNullWhen(true)] out Type? type, out string error)
    {
        error = string.Empty;
        if (_byFullName.TryGetValue(name, out type))
        {
            return true;
        }

        if (_byShortName.TryGetValue(name, out var list))
        {
            if (list.Count == 1)
            {
                type = list[0];
                return true;
            }

            error = "component type '" + name + "' is ambiguous; name one of: "
                + string.Join(", ", list.Select(static t => t.FullName).Order(StringComparer.Ordinal));
            return false;
        }

        error = "unknown component type '" + name + "'";
        return false;
    }
}
