using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scene;

/// <summary>Per component type facts found once by reflection: overridden steps, copyable fields.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        Hooks = HookKinds.None;
        if (Overrides(type, "OnFrame")) Hooks |= HookKinds.Frame;
        if (Overrides(type, "OnLateFrame")) Hooks |= HookKinds.LateFrame;
        if (Overrides(type, "OnEndOfFrame")) Hooks |= HookKinds.EndOfFrame;
        if (Overrides(type, "OnFixedStep")) Hooks |= HookKinds.FixedStep;
        if (Overrides(type, "OnPause")) Hooks |= HookKinds.Pause;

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

        CopyFixUpFields = fields.ToArray();
    }

    public HookKinds Hooks { get; }

    /// <summary>Fields that a copy must not share with its source: object references, arrays and lists.</summary>
    public FieldInfo[] CopyFixUpFields { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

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
