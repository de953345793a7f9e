using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Routines;

/// <summary>Finds methods by name on component types, once per type and name.</summary>
internal static class MemberLookup
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Plain = new();
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> RoutineMethods = new();
    private static readonly ConcurrentDictionary<Type, string[]> Declared = new();

    /// <summary>A parameterless method with that name, or null.</summary>
    public static MethodInfo? Parameterless(Type type, string name) =>
        Plain.GetOrAdd((type, name), static k => FindParameterless(k.Item1, k.Item2));

    /// <summary>Takes a build-time list of the parameterless instance methods classes declare themselves.</summary>
    public static void Know((Type Type, string[] Names)[]? declared)
    {
        foreach (var (type, names) in declared ?? [])
        {
            Declared.TryAdd(type, names);
        }
    }

    // The most derived class's own first, then its base's (found once per class and name for all below it). A class
    // a build-time list names is asked only for a name it declares; compiler-made names ('<') are not on such lists.
    private static MethodInfo? FindParameterless(Type type, string name)
    {
        var own = Declared.TryGetValue(type, out var names) && !name.Contains('<', StringComparison.Ordinal) && Array.IndexOf(names, name) < 0
            ? null
            : SearchDeclared(type, name, static m => m.GetParameters().Length == 0);
        return own ?? (type.BaseType is { } parent ? Parameterless(parent, name) : null);
    }

    /// <summary>A method returning <see cref="IEnumerator"/> with that name taking one argument (or none), or null.</summary>
    public static MethodInfo? RoutineMethod(Type type, string name, bool withArgument) =>
        RoutineMethods.GetOrAdd((type, name, withArgument), static k => Search(
            k.Item1,
            k.Item2,
            m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length == (k.Item3 ? 1 : 0)));

    private static MethodInfo? Search(Type type, string name, Func<MethodInfo, bool> accept)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (SearchDeclared(t, name, accept) is { } m)
            {
                return m;
            }
        }

        return null;
    }

    // By name: reading every method of a type is far dearer than reading the few of one name.
    private static MethodInfo? SearchDeclared(Type type, string name, Func<MethodInfo, bool> accept)
    {
        foreach (var member in type.GetMember(name, MemberTypes.Method, Flags | BindingFlags.DeclaredOnly))
        {
            if (member is MethodInfo { IsGenericMethodDefinition: false } m && accept(m))
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>The parameterless instance methods a class declares itself, as reflection finds them (what a build-time list must say).</summary>
    internal static string[] ReflectParameterless(Type type) =>
        type.GetMethods(Flags | BindingFlags.DeclaredOnly)
            .Where(static m => !m.IsGenericMethodDefinition && m.GetParameters().Length == 0 && !m.Name.Contains('<', StringComparison.Ordinal))
            .Select(static m => m.Name)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
}
