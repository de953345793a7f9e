using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.SceneDescription;

/// <summary>Where declared widgets are looked up and buttons bound: the widget number registry of the game.</summary>
public interface IWidgetFinder
{
    /// <summary>The widget object with that number, or null; <paramref name="wanted"/> is what the caller takes from it.</summary>
    Platform.Scene.SceneObject? FindWidget(int id, Type wanted);

    /// <summary>Adds a click binding to the button with that number that calls the named handler on the target; no button, no binding.</summary>
    void BindButton(int id, object target, string handler);
}

/// <summary>Sets the declared widget members of one type on <paramref name="target"/> and binds its declared buttons.</summary>
public delegate void WidgetBinder(object target, int baseId, IWidgetFinder finder);

/// <summary>
/// Binds the members and handlers that a type declares with <see cref="WidgetAttribute"/>, <see cref="RowTemplateAttribute"/>
/// and <see cref="ButtonAttribute"/>, through the code its assembly's <see cref="SceneTypeTable"/> was built with:
/// no reflection on members. A type whose assembly has no table, or that declares nothing, binds nothing.
/// </summary>
public static class SceneWidgets
{
    private static readonly ConcurrentDictionary<Assembly, Dictionary<Type, WidgetBinder>> Binders = new();

    /// <summary>Binds what the target's type declares, base classes included; false when it declares nothing.</summary>
    public static bool Bind(object target, int baseId, IWidgetFinder finder)
    {
        var type = target.GetType();
        if (!Binders.GetOrAdd(type.Assembly, Collect).TryGetValue(type, out var binder))
        {
            return false;
        }

        binder(target, baseId, finder);
        return true;
    }

    /// <summary>The <typeparamref name="T"/> on the widget with that number (the object itself for a scene object), or null.</summary>
    public static T? Find<T>(IWidgetFinder finder, int id)
        where T : class =>
        finder.FindWidget(id, typeof(T)) is { } widget ? widget as T ?? widget.GetComponent<T>() : null;

    private static Dictionary<Type, WidgetBinder> Collect(Assembly assembly)
    {
        var binders = new Dictionary<Type, WidgetBinder>();
        if (assembly.GetCustomAttribute<SceneTypeTableAttribute>() is not { } named
            || Activator.CreateInstance(named.Table) is not SceneTypeTable table)
        {
            return binders;
        }

        var types = table.Types();
        for (var i = 0; i < types.Length; i++)
        {
            if (table.Widgets(i) is { } binder)
            {
                binders[types[i]] = binder;
            }
        }

        return binders;
    }
}
