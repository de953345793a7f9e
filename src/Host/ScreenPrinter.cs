using System.Globalization;
using System.Text;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Host;

/// <summary>
/// What a person would see, as stable plain text: each visible window (a panel directly under the UI root's
/// own panels) with its visible labels, buttons, toggles, sliders, inputs and scrolled lists in hierarchy order:
/// name (a number, a list row "LIST:ROW", a button in a row or numbered widget "ID:ROW.K" or "ID.K", else "-"), kind, plain
/// text. A button shows its first label as its text and the others below it; one without text shows what its
/// click calls. Empty labels are left out unless asked for. Buttons, toggles, sliders and inputs take touches
/// (unless marked disabled, or covered by a window over the whole screen); labels and lists take none.
/// </summary>
internal static class ScreenPrinter
{
    public static string Print(Engine engine, bool withEmptyLabels = false, CoveredWindows? covered = null)
    {
        var sb = new StringBuilder();
        var root = engine.Ui.Root;
        if (root is null)
        {
            return "screen: no UI root" + Environment.NewLine;
        }

        var chosen = new HashSet<SceneObject>();
        foreach (var source in engine.Scene.FindAll<IChosenSource>())
        {
            if (source.ChosenWidget is { } widget)
            {
                chosen.Add(widget);
            }
        }

        var windows = 0;
        foreach (var window in Windows(root))
        {
            windows++;
            sb.Append("window ").Append(IdOf(window)).Append(' ').Append(window.Name).AppendLine();
            var marks = new Marks(withEmptyLabels, covered, chosen);
            AppendWidgets(window, sb, marks, chosenAbove: false);
        }

        if (windows == 0)
        {
            sb.AppendLine("screen: no visible window");
        }

        return sb.ToString();
    }

    public static string IdOf(SceneObject obj) => WidgetNames.NameOf(obj);

    /// <summary>The visible windows, in hierarchy order.</summary>
    internal static List<SceneObject> Windows(SceneObject root)
    {
        var found = new List<SceneObject>();
        foreach (var child in root.Children)
        {
            Collect(child, found);
        }

        return found;

        static void Collect(SceneObject obj, List<SceneObject> into)
        {
            if (!UiSystem.IsVisible(obj))
            {
                return;
            }

            if (obj.GetComponent<Panel>() is { Enabled: true })
            {
                into.Add(obj);
                return;
            }

            foreach (var child in obj.Children)
            {
                Collect(child, into);
            }
        }
    }

    // What a window's lines carry: empty labels too, whether a window over the screen covers a widget (each widget
    // asks, as a covering window may let some through), and the rows their windows have chosen.
    private readonly record struct Marks(bool WithEmptyLabels, CoveredWindows? Cover, HashSet<SceneObject> Chosen)
    {
        public string Of(SceneObject obj, bool takesPress) =>
            (takesPress ? string.Empty : " (disabled)") + Covered(obj);

        public string Covered(SceneObject obj) => Cover?.CoverOf(obj) is not null ? " (covered)" : string.Empty;
    }

    // A chosen row's mark goes on the first line printed at or below it. True once that line is printed.
    private static bool AppendWidgets(SceneObject obj, StringBuilder sb, Marks marks, bool chosenAbove)
    {
        if (!UiSystem.IsVisible(obj))
        {
            return false;
        }

        var pending = chosenAbove || marks.Chosen.Contains(obj);
        var line = Describe(obj, marks);
        if (line is not null)
        {
            sb.Append("  ").Append(line).Append(pending ? " (chosen)" : string.Empty).AppendLine();
            pending = false;
        }

        foreach (var child in obj.Children)
        {
            if (AppendWidgets(child, sb, marks, pending))
            {
                pending = false;
            }
        }

        return chosenAbove && !pending;
    }

    private static string? Describe(SceneObject obj, Marks marks)
    {
        var id = IdOf(obj);
        if (obj.GetComponent<InputField>() is { } input)
        {
            return id + " input" + marks.Covered(obj) + " " + Quote(input.Text);
        }

        // A toggle that is also a button prints as a toggle, with its state.
        if (obj.GetComponent<Toggle>() is { } toggle)
        {
            return id + " toggle" + marks.Of(obj, toggle.AcceptsPress) + " " + (toggle.Value ? "on" : "off") + " "
                + Quote(obj.GetComponentInChildren<Label>()?.PlainText ?? obj.Name);
        }

        if (obj.GetComponent<Button>() is { } button)
        {
            return id + " button" + marks.Of(obj, button.IsEnabled) + " " + ButtonText(obj, button);
        }

        // A slider that someone listens to takes drags; one that no one does is a gauge (and a scroll bar moves with its list).
        if (obj.GetComponent<Slider>() is { ChangeBindings.Count: > 0 } slider and not ScrollBar)
        {
            return id + " slider " + slider.Value.ToString("0.###", CultureInfo.InvariantCulture)
                + (slider.NumberOfSteps > 1 ? " steps " + slider.NumberOfSteps.ToString(CultureInfo.InvariantCulture) : string.Empty)
                + marks.Of(obj, slider.AcceptsPress);
        }

        // A list whose rows are not all in view says which are.
        if (obj.GetComponent<ReusableGrid>() is { Count: > 0 } grid && ShownRange(grid) is { } shown && (shown.First > 0 || shown.Last < grid.Count - 1))
        {
            return id + " list rows " + shown.First.ToString(CultureInfo.InvariantCulture) + "-" + shown.Last.ToString(CultureInfo.InvariantCulture)
                + " of " + grid.Count.ToString(CultureInfo.InvariantCulture);
        }

        if (obj.GetComponent<Label>() is { } l && l.Enabled && !IsButtonCaption(obj, l) && (marks.WithEmptyLabels || l.PlainText.Length > 0))
        {
            return id + " label " + Quote(l.PlainText);
        }

        return null;
    }

    // Its first label, else what it shows without one (a hero's card), else what its click calls (the handler the
    // window binds it to).
    private static string ButtonText(SceneObject obj, Button button)
    {
        var text = obj.GetComponentInChildren<Label>()?.PlainText;
        if (string.IsNullOrEmpty(text))
        {
            text = obj.GetComponent<IScreenText>()?.ScreenText;
        }

        if (!string.IsNullOrEmpty(text))
        {
            return Quote(text);
        }

        var handler = button.Bindings.Find(b => b.Method.Length > 0)?.Method;
        return handler is not null ? "(" + handler + ")" : Quote(BareName(obj));
    }

    // The registry writes the number after an object's name; the number is printed already.
    internal static string BareName(SceneObject obj)
    {
        var gap = obj.Name.IndexOf("  ", StringComparison.Ordinal);
        return gap < 0 ? obj.Name : obj.Name[..gap];
    }

    // The first and last record whose cells are shown.
    private static (int First, int Last)? ShownRange(ReusableGrid grid)
    {
        int first = int.MaxValue, last = -1;
        foreach (var cell in grid.Cells)
        {
            var i = grid.IndexOf(cell);
            if (cell.ActiveSelf && i >= 0)
            {
                first = Math.Min(first, i);
                last = Math.Max(last, i);
            }
        }

        return last < 0 ? null : (first, last);
    }

    // The label a button shows as its text is printed on the button's line.
    private static bool IsButtonCaption(SceneObject obj, Label label)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Button>() is not null)
            {
                return p.GetComponentInChildren<Label>() == label;
            }
        }

        return false;
    }

    private static string Quote(string text) => "\"" + text.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
