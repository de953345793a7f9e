using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// The record a list's row shows now, with the list it belongs to, so that what acts on a row tells one record from
/// another whichever row object shows it: a row object reused for another record is another press, and the same
/// record shown again in any row of the list (closed and reopened, scrolled out and back) is the same one.
/// The list sets it whenever it hands a row a record (<see cref="ReusableGrid"/>, the client's row pools).
/// </summary>
public sealed class RowRecord : Component
{
    /// <summary>The list the row belongs to: its template or grid object.</summary>
    public object? List { get; private set; }

    /// <summary>The record shown; an <see cref="IListEntry"/> is unwrapped to the record it shows.</summary>
    public object? Record { get; private set; }

    /// <summary>Marks <paramref name="row"/> as showing <paramref name="record"/> in <paramref name="list"/>.</summary>
    public static void Show(SceneObject row, object list, object? record)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(list);
        var shown = row.GetComponent<RowRecord>() ?? row.AddComponent<RowRecord>();
        shown.List = list;
        shown.Record = record is IListEntry entry ? entry.Record : record;
    }

    /// <summary>The nearest row at or above <paramref name="widget"/> that shows a record, or null.</summary>
    public static RowRecord? Of(SceneObject widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        for (var o = widget; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RowRecord>() is { Record: not null } shown)
            {
                return shown;
            }
        }

        return null;
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        // A copy shows nothing until its list hands it a record.
        List = null;
        Record = null;
    }
}
