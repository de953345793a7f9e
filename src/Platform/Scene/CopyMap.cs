using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scene;

/// <summary>While an object is copied: maps each source object and component to its copy.</summary>
public sealed class CopyMap
{
    // Each list type's maker, built at its first copy and kept: the runtime's own reflection caches go with every
    // full collection, and building a list through them after one compiled its constructor stub again each time.
    private static readonly ConcurrentDictionary<Type, ListMaker> ListMakers = new();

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
                    var maker = ListMakers.GetOrAdd(value.GetType(), ListMaker.For);
                    var copy = maker.New(list.Count);
                    foreach (var item in list)
                    {
                        copy.Add(maker.Remap ? RemapValue(item) : item);
                    }

                    return copy;
                }

            default:
                return value;
        }
    }

    private static bool IsSceneElement(Type? t) =>
        t is not null && (typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(object));

    private static List<T> NewList<T>(int capacity) => new(capacity);

    /// <summary>Makes an empty list of one type with room for a count; whether its items are remapped.</summary>
    private sealed record ListMaker(Func<int, IList> New, bool Remap)
    {
        public static ListMaker For(Type type)
        {
            var remap = IsSceneElement(type.GetGenericArguments()[0]);
            if (type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var make = typeof(CopyMap).GetMethod(nameof(NewList), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type.GetGenericArguments());
                return new(make.CreateDelegate<Func<int, IList>>(), remap);
            }

            // Another generic list type: its constructor taking the count, kept with its invoker.
            var constructor = type.GetConstructor([typeof(int)]) ?? throw new MissingMethodException(type.FullName, ".ctor(int)");
            return new(count => (IList)constructor.Invoke([count]), remap);
        }
    }
}
