using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Ui;

/// <summary>
/// A window's scrolled list in one piece: the clip panel and scroll view, the grid (a plain or a reusable one,
/// whichever the grid widget carries), the hidden row template and the one-time scroll refresh after a fill.
/// A window declares it with <see cref="ScrollListAttribute"/>; its widgets are found with the window's own.
/// After filling, <see cref="Schedule"/>; the window's frame step calls <see cref="Step"/>.
/// </summary>
public class ScrollList
{
    public ScrollList(bool horizontal = false, bool updatePosition = false) =>
        Refresh = new UIScrollRefresh(horizontal: horizontal, updatePosition: updatePosition);

    public Panel? ScrollPanel => Refresh.ScrollPanel;

    public ScrollView? ScrollView => Refresh.ScrollView;

    public Grid? Grid { get; private set; }

    public ReusableGrid? ReusableGrid { get; private set; }

    /// <summary>The hidden row template; a reusable grid without a cell template of its own takes it.</summary>
    public SceneObject? Template { get; private set; }

    public UIScrollRefresh Refresh { get; }

    /// <summary>Seconds until the scroll refresh; <see cref="UIScrollRefresh.Idle"/> when none is pending.</summary>
    public float LeftTime
    {
        get => Refresh.LeftTime;
        set => Refresh.LeftTime = value;
    }

    public void Schedule() => Refresh.Schedule();

    public void Step(float deltaTime) => Refresh.Step(deltaTime);

    /// <summary>Lays a plain grid's rows out and schedules the scroll refresh.</summary>
    public void Filled()
    {
        Grid?.Reposition();
        Refresh.Schedule();
    }

    /// <summary>Finds the list's widgets (the declared binding calls it); a number of 0 is a widget the list lacks.</summary>
    public void Bind(IWidgetFinder finder, int scrollId, int gridId, int templateId, bool dropPanel)
    {
        Refresh.ScrollPanel = SceneWidgets.Find<Panel>(finder, scrollId);
        Refresh.ScrollView = SceneWidgets.Find<ScrollView>(finder, scrollId);
        var gridObject = gridId != 0 ? SceneWidgets.Find<SceneObject>(finder, gridId) : null;
        Grid = gridObject?.GetComponent<Grid>();
        ReusableGrid = gridObject?.GetComponent<ReusableGrid>();
        Template = templateId != 0 ? SceneWidgets.Find<SceneObject>(finder, templateId) : null;
        if (Template is not null)
        {
            Template.SetActive(false);
            if (ReusableGrid is not null)
            {
                ReusableGrid.CellTemplate ??= Template;
            }
        }

        OnBound(gridObject, dropPanel);
    }

    /// <summary>What a list makes from its widgets once they are found.</summary>
    protected virtual void OnBound(SceneObject? gridObject, bool dropPanel)
    {
    }
}

/// <summary>A <see cref="ScrollList"/> whose rows are reused copies of the template under the grid.</summary>
public sealed class ScrollList<TRow> : ScrollList
    where TRow : Component
{
    public ScrollList(bool horizontal = false, bool updatePosition = false)
        : base(horizontal, updatePosition)
    {
    }

    /// <summary>The rows; null until the widgets are found.</summary>
    public UIRowPool<TRow>? Rows { get; private set; }

    /// <summary>Frees every row before a fill.</summary>
    public void Clear() => Rows?.HideAll();

    /// <inheritdoc cref="UIRowPool{T}.Take"/>
    public TRow? Take(object record) => Rows?.Take(record);

    protected override void OnBound(SceneObject? gridObject, bool dropPanel) =>
        Rows = new UIRowPool<TRow>(Template, gridObject, dropPanel);
}
