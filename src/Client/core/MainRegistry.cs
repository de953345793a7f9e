using System.Reflection;
using Platform.Logging;
using Platform.Scene;

namespace Client.Core;

/// <summary>
/// The registry entries of <see cref="Main"/>: every static component field <c>m_&lt;Name&gt;</c>, with its scene-set
/// <c>temp_&lt;Name&gt;</c> where one is declared. Found once by reflection over the partial declarations, so the
/// scene need not name all of them: an entry whose <c>temp_</c> is unset takes the component of its type below
/// the "Main" object.
/// </summary>
internal static class MainRegistry
{
    private static readonly Entry[] Entries = Build();

    /// <summary>How many registry entries <see cref="Main"/> declares.</summary>
    public static int Count => Entries.Length;

    /// <summary>The entries' field names, in declaration order.</summary>
    public static IEnumerable<string> Names => Entries.Select(e => e.Static.Name);

    /// <summary>Fills every entry for this run (a stale value of an earlier engine never survives); returns how many stay empty.</summary>
    public static int Fill(Main main)
    {
        var below = IndexComponents(main.SceneObject);
        var empty = 0;
        foreach (var entry in Entries)
        {
            var value = entry.Temp?.GetValue(main) as Component;
            if (value is null && below.TryGetValue(entry.Static.FieldType, out var found))
            {
                value = found;
            }

            if (value is null)
            {
                empty++;
                Log.Warning("registry: no " + entry.Static.FieldType.Name + " below \"Main\"; Main." + entry.Static.Name + " stays empty");
            }

            entry.Static.SetValue(null, value);
        }

        return empty;
    }

    /// <summary>Empties every entry (tests between runs; a new engine never sees an old one's components).</summary>
    public static void Clear()
    {
        foreach (var entry in Entries)
        {
            entry.Static.SetValue(null, null);
        }
    }

    private static Entry[] Build()
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
        const BindingFlags instance = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var list = new List<Entry>();
        foreach (var field in typeof(Main).GetFields(statics))
        {
            if (!field.Name.StartsWith("m_", StringComparison.Ordinal) || !typeof(Component).IsAssignableFrom(field.FieldType) || field.IsInitOnly)
            {
                continue;
            }

            var temp = typeof(Main).GetField("temp_" + field.Name[2..], instance);
            if (temp is not null && !field.FieldType.IsAssignableFrom(temp.FieldType))
            {
                Log.Warning("registry: Main." + temp.Name + " is no " + field.FieldType.Name + "; Main." + field.Name + " is looked up below \"Main\"");
                temp = null;
            }

            list.Add(new Entry(field, temp));
        }

        return [.. list];
    }

    // The first component of each type (and of each of its base types) in hierarchy order, inactive objects included.
    private static Dictionary<Type, Component> IndexComponents(SceneObject root)
    {
        var index = new Dictionary<Type, Component>();
        root.VisitTree(o =>
        {
            foreach (var c in o.Components)
            {
                for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                {
                    index.TryAdd(t, c);
                }
            }
        });
        return index;
    }

    private readonly record struct Entry(FieldInfo Static, FieldInfo? Temp);
}
