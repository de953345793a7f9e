using System.Collections;

namespace Platform.Scene;

/// <summary>While an object is copied: maps each source object and component to its copy.</summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object source, object copy) => _map[source] = copy;

    /// <summary>The copy of a reference inside the copied tree, or the reference itself when it points outside.</summary>
    public T? Remap<T>(T? value)
        where T : class => value is not null && _map.TryGetValue(value, out var c) ? (T)c : value;

    internal object? RemapValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return _map.TryGetValue(value, out var c) ? c : value;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    if (IsSceneElement(array.GetType().GetElementType()))
                    {
                        for (var i = 0; i < copy.Length; i++)
                        {
                            copy.SetValue(RemapValue(copy.GetValue(i)), i);
                        }
                    }

                    return copy;
                }

            case IList list when value.GetType().IsGenericType:
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    var remap = IsSceneElement(value.GetType().GetGenericArguments()[0]);
                    foreach (var item in list)
                    {
                        copy.Add(remap ? RemapValue(item) : item);
                    }

                    return copy;
                }

            default:
                return value;
        }
    }

    private static bool IsSceneElement(Type? t) =>
        t is not null && (typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(object));
}
