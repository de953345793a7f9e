using System.Collections.Concurrent;
using System.Reflection;
using Platform.Logging;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Calls a method by its name on components, with or without one argument; a component without such a method
/// is skipped (no receiver is required). Methods are looked up once per type, name and argument type.
/// </summary>
public static class NamedCall
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name, Type? Argument), MethodInfo?> Cache = new();

    /// <summary>Calls the method on every component of the object that has it; returns how many were called.</summary>
    public static int Send(SceneObject obj, string method, object? argument = null)
    {
        var called = 0;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (Call(components[i], method, argument))
            {
                called++;
            }
        }

        return called;
    }

    /// <summary>Calls the method on one component; false when it has none that fits.</summary>
    public static bool Call(Component target, string method, object? argument = null)
    {
        var m = Find(target.GetType(), method, argument?.GetType());
        if (m is null)
        {
            return false;
        }

        try
        {
            m.Invoke(target, m.GetParameters().Length == 0 ? null : new[] { argument });
        }
        catch (TargetInvocationException ex)
        {
            Log.Exception(target.GetType().Name + "." + method + " on '" + target.SceneObject.Name + "'", ex.InnerException ?? ex);
        }

        return true;
    }

    /// <summary>Calls on a component, or on every component of a scene object; anything else is ignored.</summary>
    public static int Invoke(object? target, string method, object? argument = null) => target switch
    {
        SceneObject o when !o.IsDestroyed => Send(o, method, argument),
        _ => Receivers(target) is [var c] && Call(c, method, argument) ? 1 : 0,
    };

    /// <summary>What <see cref="Invoke"/> calls on: the component, or every component of the scene object; none when destroyed.</summary>
    public static IReadOnlyList<Component> Receivers(object? target) => target switch
    {
        Component c when !c.IsDestroyed => [c],
        SceneObject o when !o.IsDestroyed => o.Components,
        _ => [],
    };

    /// <summary>A one-float method of that name on the component as a delegate, for handlers called every frame.</summary>
    public static Action<float>? FloatHandler(Component target, string method)
    {
        var m = Find(target.GetType(), method, typeof(float));
        return m is not null && m.GetParameters().Length == 1 ? m.CreateDelegate<Action<float>>(target) : null;
    }

    /// <summary>A method taking the argument (or a null one, for a class or nullable type), else a parameterless one.</summary>
    private static MethodInfo? Find(Type type, string name, Type? argument) =>
        Cache.GetOrAdd((type, name, argument), static k => Search(k.Type, k.Name, k.Argument));

    private static MethodInfo? Search(Type type, string name, Type? argument)
    {
        MethodInfo? parameterless = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var member in t.GetMember(name, MemberTypes.Method, Flags | BindingFlags.DeclaredOnly))
            {
                if (member is not MethodInfo { IsGenericMethodDefinition: false } m)
                {
                    continue;
                }

                var parameters = m.GetParameters();
                if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
                {
                    return m;
                }

                if (parameters.Length == 0)
                {
                    parameterless ??= m;
                }
            }
        }

        return parameterless;
    }

    private static bool Accepts(Type parameter, Type? argument) =>
        argument is null
            ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null
            : parameter.IsAssignableFrom(argument);
}
