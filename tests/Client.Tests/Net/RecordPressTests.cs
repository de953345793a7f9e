using System.Collections;
using System.Reflection;
using Platform.Scene;
using Platform.Ui;
using Xunit.Abstractions;

namespace Client.Tests.Net;

using Client.Net;
using Client.Ui;

/// <summary>
/// The press rule over every button and toggle of the scene, each in its window or in the rows of its window's
/// lists (the pools and reusable grids the windows declare), pressed while what it started is still on its way:
/// the window closed and opened again, or the row's record shown in another row object (scrolled out and back),
/// sends nothing more; the row object drawn with another record is a new press, sent after the first.
/// </summary>
[Collection("Client")]
public sealed class RecordPressTests : IDisposable
{
    private const string Word = "recordpressfixture";
    private const string CaseKey = "Case";

    private readonly SignedInScene _s = new(new SignInOptions());
    private readonly ITestOutputHelper _output;
    private readonly List<(string Name, RequestOutcome Outcome)> _sent = [];
    private int _cases;

    public RecordPressTests(ITestOutputHelper output)
    {
        _output = output;
        _s.Answer(Word, "1", string.Empty);
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_press_holds_the_record_it_acts_on_through_a_close_and_a_scroll_and_a_row_drawn_with_another_record_is_a_new_press()
    {
        var guard = Assert.IsType<PressGuard>(_s.Engine.Ui.PressGuard);
        var windows = _s.Engine.Scene.FindAll<GameWindow>().Where(static w => w.m_MainPanelObj is not null).ToList();
        var panels = windows.Select(static w => w.m_MainPanelObj!).ToHashSet();
        var faults = new List<string>();
        var rowCases = 0;

        // Every press waits for the busy layer, so each is on its way until the end.
        _s.MainLayer.m_isSending = true;
        foreach (var window in windows)
        {
            var lists = Lists(window).ToList();
            var templates = lists.Select(static l => l.Template).ToHashSet();
            foreach (var widget in Pressables(window.m_MainPanelObj!).Where(w => Nearest(w, panels) == window.m_MainPanelObj && Nearest(w, templates) is null))
            {
                WindowCase(guard, window, widget, faults);
            }

            foreach (var list in lists)
            {
                foreach (var path in Pressables(list.Template).Select(w => PathOf(list.Template, w)))
                {
                    rowCases += RowCase(guard, window, list, path, faults) ? 1 : 0;
                }
            }
        }

        // Every press that ran sends once, after the ones before it.
        _s.MainLayer.m_isSending = false;
        _s.Client.Until(() => _sent.TrueForAll(static o => o.Outcome.State != RequestStatus.Pending), 3600, "every press's reply");
        faults.AddRange(_sent.Where(static o => o.Outcome.State != RequestStatus.Replied).Select(static o => o.Name + ": " + o.Outcome));

        _output.WriteLine(_cases + " presses, " + rowCases + " of them in list rows");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(0, guard.HeldCount);
        Assert.True(_cases > 300 && rowCases > 20, _cases + " presses, " + rowCases + " in rows: the scene was not read");
    }

    // A window's own button: closed and opened again, the press is still held.
    private void WindowCase(PressGuard guard, GameWindow window, SceneObject widget, List<string> faults)
    {
        var name = window.GetType().Name + " " + string.Join('/', PathOf(window.m_MainPanelObj!, widget));
        Show(window);
        var ran = 0;
        void Press() => guard.Press(widget, () =>
        {
            Send(window, name);
            ran++;
        });
        Press();
        Hide(window);
        _s.Engine.StepFrames(1);
        Show(window);
        Press();
        Hide(window);
        Expect(name, 1, ran, faults);
    }

    // A row's button: the record shown again in the same window or another row object stays held, another record
    // in the same row object is a new press.
    private bool RowCase(PressGuard guard, GameWindow window, ListOfRows list, int[] path, List<string> faults)
    {
        var name = window.GetType().Name + " row " + string.Join('/', path);
        var (a, b) = ("A " + _cases, "B " + _cases);
        Show(window);
        if (list.Draw(a, b) is not [{ } rowA, { } rowB] || At(rowA, path) is not { } pressedA)
        {
            Hide(window);
            return false;
        }

        var ran = new List<string>();
        void Press(SceneObject widget, SceneObject row, string record) =>
            guard.Press(widget, () =>
            {
                Send(RowOf(row), name + " " + record);
                ran.Add(record);
            });
        Press(pressedA, rowA, a);

        // (a) closed and opened again: the same rows show the same records.
        Hide(window);
        _s.Engine.StepFrames(1);
        Show(window);
        Press(pressedA, rowA, a);

        // (b) and (c): the records swap row objects, as a scroll out and back or a refill can leave them.
        list.Draw(b, a);
        if (At(rowB, path) is { } nowA)
        {
            Press(nowA, rowB, a);
        }

        Press(pressedA, rowA, b);
        Hide(window);
        Expect(name + " " + a, 1, ran.Count(r => r == a), faults);
        Expect(name + " " + b, 1, ran.Count(r => r == b), faults);
        return true;
    }

    private void Expect(string name, int presses, int ran, List<string> faults)
    {
        _cases++;
        if (ran != presses)
        {
            faults.Add(name + ": " + ran + " presses ran, not " + presses);
        }
    }

    // The fixture's press starts its request on the row or window, as a real handler does.
    private void Send(Component owner, string name)
    {
        var outcome = new RequestOutcome();
        Assert.NotNull(owner.StartRoutine(RequestRoad.Run(RequestRoad.Create(Word).Add(CaseKey, name), RequestPolicy.Waiting, outcome)));
        _sent.Add((name, outcome));
    }

    private static Component RowOf(SceneObject row) => row.Components[0];

    private static void Show(GameWindow window)
    {
        for (var o = window.m_MainPanelObj; o is not null; o = o.Parent)
        {
            o.SetActive(true);
        }
    }

    private static void Hide(GameWindow window)
    {
        window.m_MainPanelObj!.SetActive(false);
    }

    private static IEnumerable<SceneObject> Pressables(SceneObject root) =>
        root.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(static c => c is Button { Bindings.Count: > 0 } or Toggle)
            .Select(static c => c.SceneObject)
            .Distinct();

    // The nearest of the objects at or above the widget: a window shown inside another's panel owns its own
    // widgets, and a row template's are its list's.
    private static SceneObject? Nearest(SceneObject widget, HashSet<SceneObject> objects)
    {
        for (var o = widget; o is not null; o = o.Parent)
        {
            if (objects.Contains(o))
            {
                return o;
            }
        }

        return null;
    }

    private static int[] PathOf(SceneObject root, SceneObject widget)
    {
        var path = new List<int>();
        for (var o = widget; o is not null && o != root; o = o.Parent)
        {
            path.Insert(0, o.SiblingIndex);
        }

        return [.. path];
    }

    private static SceneObject? At(SceneObject row, int[] path)
    {
        var o = row;
        foreach (var i in path)
        {
            if (i >= o.Children.Count)
            {
                return null;
            }

            o = o.Children[i];
        }

        return o;
    }

    // The lists a window declares: its pools of row copies (alone, in a scrolled list or in a list of its own kind)
    // and its reusable grids.
    private static IEnumerable<ListOfRows> Lists(GameWindow window)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var value in Members(window).SelectMany(static v => Members(v).Prepend(v)))
        {
            if (value is ScrollList { ReusableGrid: { } grid } && seen.Add(grid) && (grid.CellTemplate ?? (value as ScrollList)!.Template) is { } cell)
            {
                yield return new GridRows(grid, cell);
            }
            else if (value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(UIRowPool<>)
                && seen.Add(value) && type.GetProperty(nameof(UIRowPool<Component>.Template))!.GetValue(value) is SceneObject template)
            {
                yield return new PoolRows(value, template);
            }
        }
    }

    private static IEnumerable<object> Members(object owner)
    {
        if (owner.GetType().Assembly != typeof(GameWindow).Assembly || owner is IEnumerable)
        {
            yield break;
        }

        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = owner.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Flags | BindingFlags.DeclaredOnly).Where(static f => !f.FieldType.IsValueType))
            {
                if (field.GetValue(owner) is { } value and not Component and not SceneObject)
                {
                    yield return value;
                }
            }

            foreach (var property in t.GetProperties(Flags | BindingFlags.DeclaredOnly).Where(static p => p.GetIndexParameters().Length == 0 && p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(UIRowPool<>)))
            {
                if (property.GetValue(owner) is { } value)
                {
                    yield return value;
                }
            }
        }
    }

    /// <summary>A list of a window, drawn with two records: the row objects that show them, in that order.</summary>
    private abstract record ListOfRows(SceneObject Template)
    {
        public abstract SceneObject?[] Draw(object first, object second);
    }

    private sealed record PoolRows(object Pool, SceneObject Template) : ListOfRows(Template)
    {
        public override SceneObject?[] Draw(object first, object second)
        {
            Pool.GetType().GetMethod(nameof(UIRowPool<Component>.HideAll))!.Invoke(Pool, null);
            var take = Pool.GetType().GetMethod(nameof(UIRowPool<Component>.Take))!;
            return [.. new[] { first, second }.Select(r => (take.Invoke(Pool, [r]) as Component)?.SceneObject)];
        }
    }

    private sealed record GridRows(ReusableGrid Grid, SceneObject Template) : ListOfRows(Template)
    {
        public override SceneObject?[] Draw(object first, object second)
        {
            Grid.Clear();
            Grid.Add(first);
            Grid.Add(second);
            Grid.Refresh();
            return [.. new[] { first, second }.Select(r => Grid.Cells.FirstOrDefault(c => c.ActiveSelf && Grid.RecordOf(c) == r))];
        }
    }
}
