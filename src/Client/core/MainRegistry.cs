using System.Reflection;
using Platform.Logging;
using Platform.Scene;

namespace Client.Core;

/// <summary>
/// The registry entries of <see cref="Main"/>: every static component field <c>m_&lt;Name&gt;</c>, with its scene-set
/// <c>temp_&lt;Name&gt;</c> (the scene generator writes one beside each). The list is written at build time by the
/// scene generator, or found once by reflection over the partial declarations where it is not. The scene need not name all of them:
/// an entry whose <c>temp_</c> is unset takes the component of its type below the "Main" object.
/// </summary>
internal static partial class MainRegistry
{
    private static readonly Entry[] Entries = Written() ?? Reflected();

    /// <summary>How many registry entries <see cref="Main"/> declares.</summary>
    public static int Count => Entries.Length;

    /// <summary>The entries' field names, in declaration order.</summary>
    public static IEnumerable<string> Names => Entries.Select(static e => e.Name);

    /// <summary>The entries in use: the written list where the build has one.</summary>
    internal static IReadOnlyList<Entry> InUse => Entries;

    /// <summary>Fills every entry for this run (a stale value of an earlier engine never survives); returns how many stay empty.</summary>
    public static int Fill(Main main)
    {
        var below = IndexComponents(main.SceneObject);
        var empty = 0;
        foreach (var entry in Entries)
        {
            var value = entry.Temp?.Invoke(main);
            if (value is null && below.TryGetValue(entry.Type, out var found))
            {
                value = found;
            }

            if (value is null)
            {
                empty++;
                Log.Warning("registry: no " + entry.Type.Name + " below \"Main\"; Main." + entry.Name + " stays empty");
            }

            entry.Set(value);
        }

        return empty;
    }

    /// <summary>Empties every entry (tests between runs; a new engine never sees an old one's components).</summary>
    public static void Clear()
    {
        foreach (var entry in Entries)
        {
            entry.Set(null);
        }
    }

    /// <summary>The entries written at build time; null in a build without them.</summary>
    internal static Entry[]? Written()
    {
        Entry[]? entries = null;
        Written(ref entries);
        return entries;
    }

    static partial void Written(ref Entry[]? entries);

    /// <summary>The entries as reflection finds them: the fall-back, and what the written list must equal.</summary>
    internal static Entry[] Reflected()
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

            list.Add(new Entry(field.Name, field.FieldType, temp is null ? null : m => temp.GetValue(m) as Component, v => field.SetValue(null, v)));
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

    /// <summary>One registry field: its name and type, how to read its scene-set <c>temp_</c> (null without one), how to set it.</summary>
    internal sealed record Entry(string Name, Type Type, Func<Main, Component?>? Temp, Action<Component?> Set);
}
