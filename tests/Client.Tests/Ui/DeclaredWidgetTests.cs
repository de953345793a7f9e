/*
 * Compares two readings of the same declarations: Declared walks a window's type chain by
 * reflection over its button, widget, scroll list and row template attributes, while the table's
 * binder runs against a Recorder in place of a scene. Both sides write a lookup as "Type:id" and a
 * button as "id:handler", so the sorted lists can be compared as text. A new kind of declaration
 * has to be added to Declared too, or the lists differ once the binder looks it up.
 */
using System.Reflection;
using Platform.SceneDescription;

namespace Client.Tests.Ui;

using Client.Core;
using Client.Ui;

/// <summary>The binders written at build time must look up and bind exactly what the windows declare.</summary>
public sealed class DeclaredWidgetTests
{
    /// <summary>
    /// DeclaredOnly keeps each level of the type chain to its own members; without it Declared,
    /// which climbs the base types itself, would count inherited public members twice.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_window_binds_the_widgets_and_buttons_its_attributes_name()
    {
        var table = (SceneTypeTable)Activator.CreateInstance(typeof(ClientBoot).Assembly.GetCustomAttribute<SceneTypeTableAttribute>()!.Table)!;
        var types = table.Types();
        var checkedWindows = 0;
        for (var i = 0; i < types.Length; i++)
        {
            if (!typeof(GameWindow).IsAssignableFrom(types[i]) || table.Create(i) is not GameWindow window)
            {
                continue;
            }

            var baseId = (int)types[i].GetProperty("MainPanelID", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(window)!;
            var expected = Declared(window, baseId);
            var recorder = new Recorder();
            // A type without a binder leaves the recorder empty, which passes only when its
            // attributes declare nothing.
            table.Widgets(i)?.Invoke(window, baseId, recorder);
            // Sorting drops the order of the calls but keeps duplicates, so a widget looked up
            // twice and declared once fails.
            Assert.True(expected.Lookups.Order().SequenceEqual(recorder.Lookups.Order()), "lookups of " + types[i].Name);
            Assert.True(expected.Buttons.Order().SequenceEqual(recorder.Buttons.Order()), "buttons of " + types[i].Name);
            checkedWindows += expected.Lookups.Count + expected.Buttons.Count > 0 ? 1 : 0;
        }

        // Guards against a pass in which the table yielded no windows or the attributes were not
        // read.
        Assert.True(checkedWindows > 50, "windows with declarations: " + checkedWindows);
    }

    // What reflection reads off the attributes: "Type:id" per lookup, "id:handler" per button.
    private static (List<string> Lookups, List<string> Buttons) Declared(GameWindow window, int baseId)
    {
        var lookups = new List<string>();
        var buttons = new List<string>();
        for (var t = window.GetType(); t != typeof(object); t = t.BaseType!)
        {
            foreach (var b in t.GetCustomAttributes<ButtonAttribute>(inherit: false))
            {
                // On a type the attribute names the handler; on a member, below, the member's own
                // name is the handler.
                buttons.Add(Id(b.Id, b.FromBase, baseId) + ":" + b.Handler);
            }

            foreach (var m in t.GetMembers(Members))
            {
                foreach (var b in m.GetCustomAttributes<ButtonAttribute>(inherit: false))
                {
                    buttons.Add(Id(b.Id, b.FromBase, baseId) + ":" + m.Name);
                }

                var type = (m as FieldInfo)?.FieldType ?? (m as PropertyInfo)?.PropertyType;
                if (m.GetCustomAttribute<WidgetAttribute>() is { } w && type is not null)
                {
                    var id = Id(w.Id, w.FromBase, baseId);
                    if (type.IsArray)
                    {
                        // The length comes from the array the window instance holds, and the ids
                        // run on from the first: id 20 with length 3 expects 20, 21 and 22, and a
                        // null array expects none.
                        var length = ((Array?)((m as FieldInfo)?.GetValue(window) ?? (m as PropertyInfo)?.GetValue(window)))?.Length ?? 0;
                        lookups.AddRange(Enumerable.Range(0, length).Select(k => type.GetElementType()!.Name + ":" + (id + k)));
                    }
                    else
                    {
                        lookups.Add(type.Name + ":" + id);
                    }
                }

                // A scroll list looks up its panel and view on one widget, its grid's object and its template.
                if (m.GetCustomAttribute<ScrollListAttribute>() is { } l)
                {
                    lookups.Add("Panel:" + Id(l.Scroll, l.FromBase, baseId));
                    lookups.Add("ScrollView:" + Id(l.Scroll, l.FromBase, baseId));
                    // Zero means no grid or template. It is tested before the base is added, since
                    // a base of 1300 would turn 0 into 1300.
                    lookups.AddRange(new[] { l.Grid, l.Template }.Where(id => id != 0).Select(id => "SceneObject:" + Id(id, l.FromBase, baseId)));
                }

                if (m.GetCustomAttribute<RowTemplateAttribute>() is { } r && type is not null)
                {
                    // A template object is looked up; a row pool finds its template itself and looks up its parent.
                    if (type == typeof(Platform.Scene.SceneObject))
                    {
                        lookups.Add("SceneObject:" + Id(r.Id, r.FromBase, baseId));
                    }
                    else if (r.Parent != 0)
                    {
                        lookups.Add("SceneObject:" + Id(r.Parent, r.FromBase, baseId));
                    }
                }
            }
        }

        return (lookups, buttons);
    }

    private static int Id(int id, bool fromBase, int baseId) => fromBase ? baseId + id : id;

    private sealed class Recorder : IWidgetFinder
    {
        public List<string> Lookups { get; } = new();

        public List<string> Buttons { get; } = new();

        public Platform.Scene.SceneObject? FindWidget(int id, Type wanted)
        {
            Lookups.Add(wanted.Name + ":" + id);
            // Null tells the binder that no widget was found, so it runs without a scene and the
            // recorded calls are the sole result.
            return null;
        }

        public void BindButton(int id, object target, string handler) => Buttons.Add(id + ":" + handler);
    }
}
