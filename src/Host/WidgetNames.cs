using System.Globalization;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Host;

/// <summary>
/// The names the host gives widgets without a number of their own, and finds them by: "ID:ROW" is the ROW-th
/// shown child of a widget (a row of a numbered list prints so), and a button inside a row or a numbered widget
/// is "ID:ROW.K" or "ID.K", the K-th such button below it in hierarchy order (hidden ones counted). ROW and K count from 0.
/// Rows copied from a numbered template carry the template's number, which then names no one of them: such a row
/// is a row of its list ("LIST:ROW", or "TEMPLATE:ROW" when the list has no number), and "TEMPLATE:ROW" finds it.
/// </summary>
internal static class WidgetNames
{
    public const string None = "-";

    public static int? IdOf(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            // Row copies carry -1: no number of their own.
            if (c is IWidgetIdentity { WidgetId: >= 0 } id)
            {
                return id.WidgetId;
            }
        }

        return null;
    }

    /// <summary>The widget's own number, when no other live widget carries it.</summary>
    private static int? UniqueIdOf(SceneObject obj) =>
        IdOf(obj) is { } id && WidgetLookup.CountWithId(obj.Engine, id) == 1 ? id : null;

    /// <summary>The widget's number, its list place, its button place, or "-".</summary>
    public static string NameOf(SceneObject obj)
    {
        if (UniqueIdOf(obj) is { } id)
        {
            return id.ToString(CultureInfo.InvariantCulture);
        }

        if (RowIndex(obj) is { } row)
        {
            var list = UniqueIdOf(obj.Parent!) is not null ? NameOf(obj.Parent!) : IdOf(obj)!.Value.ToString(CultureInfo.InvariantCulture);
            return list + ":" + row.ToString(CultureInfo.InvariantCulture);
        }

        if (obj.GetComponent<Button>() is not null && AnchorOf(obj) is { } anchor)
        {
            var k = Buttons(anchor).IndexOf(obj);
            return NameOf(anchor) + "." + k.ToString(CultureInfo.InvariantCulture);
        }

        return IdOf(obj) is { } shared ? shared.ToString(CultureInfo.InvariantCulture) : None;
    }

    /// <summary>
    /// The visible widget a name points at, or null with the reason. A touch on a row or cell that takes no touch
    /// goes to its first button.
    /// </summary>
    public static SceneObject? Find(Engine engine, string name, bool forTouch, out string? error)
    {
        error = null;
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        var head = dot < 0 ? name : name[..dot];
        var colon = head.IndexOf(':', StringComparison.Ordinal);
        var idText = colon < 0 ? head : head[..colon];
        // No sign: row copies carry -1, which names no printed widget.
        if (!int.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || (colon >= 0 && !TryIndex(head[(colon + 1)..], out _)))
        {
            error = "'" + name + "' is not a widget id";
            return null;
        }

        var target = WidgetLookup.FindVisible(engine, id, out var hidden);
        if (target is null)
        {
            error = hidden is null ? "no widget " + id : "widget " + id + " is not visible";
            return null;
        }

        // A number that row copies share prints as a row of their list; bare, it names no printed widget.
        if (colon < 0 && dot < 0 && NameOf(target) is var printed && printed != idText)
        {
            error = "widget " + id + " prints as " + printed + "; touch it by that address";
            return null;
        }

        if (colon >= 0)
        {
            // A number that rows share names their list.
            var list = WidgetLookup.CountWithId(engine, id) > 1 && target.Parent is { } parent ? parent : target;
            if (!TryIndex(head[(colon + 1)..], out var row) || RowOf(list, row) is not { } shown)
            {
                error = "widget " + id + " has no row " + head[(colon + 1)..];
                return null;
            }

            target = shown;
        }

        if (dot >= 0)
        {
            var buttons = Buttons(target);
            if (!TryIndex(name[(dot + 1)..], out var k) || k >= buttons.Count)
            {
                error = head + " has no button " + name[(dot + 1)..];
                return null;
            }

            target = buttons[k];
        }

        if (!UiSystem.IsVisible(target))
        {
            error = "widget " + name + " is not visible";
            return null;
        }

        if (forTouch && !TakesTouch(target) && Buttons(target).Find(b => UiSystem.IsVisible(b) && TakesTouch(b)) is { } first)
        {
            target = first;
        }

        return target;
    }

    private static bool TakesTouch(SceneObject obj) => obj.GetComponent<IPressable>() is { AcceptsPress: true };

    private static bool TryIndex(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    // The shown children of a widget, such as the rows of a list's grid.
    private static List<SceneObject> Rows(SceneObject widget)
    {
        var rows = new List<SceneObject>();
        foreach (var child in widget.Children)
        {
            if (child.ActiveSelf)
            {
                rows.Add(child);
            }
        }

        return rows;
    }

    // Row N of a reusable grid is the shown cell bound to record N; of any other widget its N-th shown child.
    private static SceneObject? RowOf(SceneObject widget, int row) =>
        widget.GetComponent<ReusableGrid>() is { } grid
            ? grid.Cells.FirstOrDefault(c => c.ActiveSelf && grid.IndexOf(c) == row)
            : Rows(widget).ElementAtOrDefault(row);

    private static bool IsList(SceneObject obj) => obj.GetComponent<Grid>() is not null || obj.GetComponent<ReusableGrid>() is not null;

    // A row prints as such when it is a shown child without a number of a numbered list, or a shown copy of a
    // numbered template.
    private static int? RowIndex(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.Parent is not { } parent)
        {
            return null;
        }

        var copy = IdOf(obj) is not null;
        if (copy ? UniqueIdOf(obj) is not null : IdOf(parent) is null || !IsList(parent))
        {
            return null;
        }

        var index = parent.GetComponent<ReusableGrid>() is { } grid ? grid.IndexOf(obj) : Rows(parent).IndexOf(obj);
        return index < 0 ? null : index;
    }

    private static bool IsAnchor(SceneObject obj) => IdOf(obj) is not null || RowIndex(obj) is not null;

    private static SceneObject? AnchorOf(SceneObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (IsAnchor(p))
            {
                return p;
            }
        }

        return null;
    }

    // The buttons without a number below the anchor whose nearest anchor it is, in hierarchy order, hidden ones too.
    private static List<SceneObject> Buttons(SceneObject anchor)
    {
        var found = new List<SceneObject>();
        Walk(anchor);
        return found;

        void Walk(SceneObject obj)
        {
            foreach (var child in obj.Children)
            {
                if (IsAnchor(child))
                {
                    continue;
                }

                if (child.GetComponent<Button>() is not null)
                {
                    found.Add(child);
                }

                Walk(child);
            }
        }
    }
}
