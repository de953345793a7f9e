using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Platform.Scene;

namespace Platform.SceneDescription;

/// <summary>
/// The component types a scene description may name: every non-abstract component class with a parameterless
/// constructor of the registered assemblies (the platform's own always). A type is named by its short name,
/// or by its full name where two short names clash.
/// </summary>
public sealed class ComponentTypeRegistry
{
    private readonly HashSet<Assembly> _assemblies = new();
    private readonly Dictionary<string, List<Type>> _byShortName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);

    public ComponentTypeRegistry() => AddAssembly(typeof(Component).Assembly);

    public void AddAssembly(Assembly assembly)
    {
        if (!_assemblies.Add(assembly))
        {
            return;
        }

        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            types = ex.Types;
        }

        foreach (var t in types)
        {
            if (t is not null)
            {
                Add(t);
            }
        }
    }

    /// <summary>Adds one type; types a description cannot build (abstract, generic, no parameterless constructor) are passed over.</summary>
    public void Add(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters
            || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            return;
        }

        var full = type.FullName ?? type.Name;
        if (!_byFullName.TryAdd(full, type))
        {
            return;
        }

        if (!_byShortName.TryGetValue(type.Name, out var list))
        {
            list = new List<Type>(1);
            _byShortName[type.Name] = list;
        }

        list.Add(type);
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
