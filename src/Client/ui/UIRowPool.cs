using Platform.Scene;
using Platform.Ui;

namespace Client.Ui;

/// <summary>What every row copy shares, whoever made it.</summary>
public static class UIRowPool
{
    /// <summary>A copy does not carry the template's number, so that the number names the template alone.</summary>
    public static void UnNumber(SceneObject copy)
    {
        if (copy.GetComponent<UI_ID>() is { m_ID: >= 0 } id)
        {
            id.m_ID = -1;
        }
    }

    /// <inheritdoc cref="UnNumber(SceneObject)"/>
    public static void UnNumber(IEnumerable<SceneObject> copies)
    {
        foreach (var copy in copies)
        {
            UnNumber(copy);
        }
    }
}

/// <summary>
/// The reusable rows of a window list: copies of the window's hidden row template (its number base + 99) under
/// the list's parent. <see cref="HideAll"/> frees every row, <see cref="Take"/> hands out the first free one and
/// adds a copy of the template when none is free. A row is in use while its object is active; a copy has no
/// number of its own.
/// </summary>
public sealed class UIRowPool<T>
    where T : Component
{
    private readonly Action<T>? _prepare;

    /// <param name="prepare">Called once on each new copy before it is first handed out.</param>
    public UIRowPool(SceneObject? template, SceneObject? parent, bool dropPanel = false, Action<T>? prepare = null)
    {
        Template = template;
        Parent = parent ?? template?.Parent;
        DropPanel = dropPanel;
        _prepare = prepare;
    }

    public SceneObject? Template { get; }

    public SceneObject? Parent { get; }

    /// <summary>Switch off any panel on a new copy, so the row draws with the list's own panel.</summary>
    public bool DropPanel { get; }

    /// <summary>Every row made so far, in use or not.</summary>
    public List<T> Rows { get; } = new();

    /// <summary>The pool of the template with that number (found and hidden now), rows made under <paramref name="parent"/>.</summary>
    public static UIRowPool<T> FromTemplate(int templateID, SceneObject? parent = null, bool dropPanel = false)
    {
        var template = UI_IDManager.FindInID<SceneObject>(templateID);
        template?.SetActive(false);
        return new UIRowPool<T>(template, parent, dropPanel);
    }

    /// <summary>Binds the template's button to <paramref name="method"/> of the row's own component; copies keep the binding.</summary>
    public void BindClick(string method)
    {
        if (Template?.GetComponent<Button>() is { } button && Template.GetComponent<T>() is { } row)
        {
            button.AddBinding(row, method);
        }
    }

    public void HideAll()
    {
        Rows.RemoveAll(static r => r.IsDestroyed);
        foreach (var row in Rows)
        {
            row.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// A shown row for <paramref name="record"/>, what its presses act on: the first free one, else a new copy of the
    /// template; null without a template.
    /// </summary>
    public T? Take(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var row = Free() ?? Made();
        if (row is not null)
        {
            Shows(row, record);
        }

        return row;
    }

    /// <summary>Marks a row of the pool, drawn again in place, as showing <paramref name="record"/> now.</summary>
    public void Shows(T row, object record)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(record);
        RowRecord.Show(row.SceneObject, (object?)Template ?? this, record);
    }

    private T? Free()
    {
        foreach (var row in Rows)
        {
            if (!row.IsDestroyed && !row.SceneObject.ActiveSelf)
            {
                row.SceneObject.SetActive(true);
                return row;
            }
        }

        return null;
    }

    private T? Made()
    {
        if (Template is not { IsDestroyed: false } template)
        {
            return null;
        }

        var copy = template.Copy(Parent);
        var component = copy.GetComponent<T>();
        if (component is null)
        {
            copy.Destroy();
            return null;
        }

        UIRowPool.UnNumber(copy);
        if (DropPanel && copy.GetComponent<Panel>() is { } panel)
        {
            panel.Enabled = false;
        }

        _prepare?.Invoke(component);
        copy.SetActive(true);
        Rows.Add(component);
        return component;
    }
}
