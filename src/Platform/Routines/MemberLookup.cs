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

    /// <summary>A parameterless method with that name, or null.</summary>
    public static MethodInfo? Parameterless(Type type, string name) =>
        Plain.GetOrAdd((type, name), static k => Search(k.Item1, k.Item2, m => m.GetParameters().Length == 0));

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
            // By name first: reading every method of a type is far dearer than reading the few of one name.
            foreach (var member in t.GetMember(name, MemberTypes.Method, Flags | BindingFlags.DeclaredOnly))
            {
                if (member is MethodInfo { IsGenericMethodDefinition: false } m && accept(m))
                {
                    return m;
                }
            }
        }

        return null;
    }
}
