using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scene;

/// <summary>
/// Per component type facts found once: the overridden steps (from the build-time table where it lists the
/// type, else by reflection) and, on the first copy, the fields a copy must fix up.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();
    private static readonly ConcurrentDictionary<Type, HookKinds> KnownHooks = new();

    private readonly Type _type;
    private FieldInfo[]? _copyFixUpFields;

    private ComponentTypeInfo(Type type)
    {
        _type = type;
        Hooks = KnownHooks.TryGetValue(type, out var known) ? known : ReflectHooks(type);
    }

    public HookKinds Hooks { get; }

    /// <summary>Fields that a copy must not share with its source: object references, arrays and lists.</summary>
    public FieldInfo[] CopyFixUpFields => _copyFixUpFields ??= FindCopyFixUpFields(_type);

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    /// <summary>Takes the steps a build-time table gives for the type; a negative value leaves them to reflection.</summary>
    public static void Know(Type type, int hooks)
    {
        if (hooks >= 0)
        {
            KnownHooks.TryAdd(type, (HookKinds)hooks);
        }
    }

    internal static HookKinds ReflectHooks(Type type)
    {
        var hooks = HookKinds.None;
        if (Overrides(type, "OnFrame")) hooks |= HookKinds.Frame;
        if (Overrides(type, "OnLateFrame")) hooks |= HookKinds.LateFrame;
        if (Overrides(type, "OnEndOfFrame")) hooks |= HookKinds.EndOfFrame;
        if (Overrides(type, "OnFixedStep")) hooks |= HookKinds.FixedStep;
        if (Overrides(type, "OnPause")) hooks |= HookKinds.Pause;
        return hooks;
    }

    private static FieldInfo[] FindCopyFixUpFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (NeedsFixUp(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    private static bool NeedsFixUp(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t)
        || typeof(Component).IsAssignableFrom(t)
        || t.IsArray
        || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));
}
