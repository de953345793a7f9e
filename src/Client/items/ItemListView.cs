using Platform.Scene;
using Platform.Ui;

namespace Client.Items;

using Client.Ui;

/// <summary>
/// The scrolled list of an item window: the scroll view and its clip panel, the grid, the reused rows made from the
/// hidden template, and the one-time scroll refresh after each fill.
/// </summary>
public sealed class ItemListView<T>
    where T : Component
{
    private ItemListView(int scrollID, int gridID, int templateID, string? rowClick)
    {
        ScrollPanel = UI_IDManager.FindInID<Panel>(scrollID);
        ScrollView = UI_IDManager.FindInID<ScrollView>(scrollID);
        Grid = UI_IDManager.FindInID<Grid>(gridID);
        Refresh = new UIScrollRefresh(ScrollPanel, ScrollView, updatePosition: true);
        Rows = UIRowPool<T>.FromTemplate(templateID, Grid?.SceneObject, dropPanel: true);
        if (rowClick is not null)
        {
            Rows.BindClick(rowClick);
        }
    }

    public Panel? ScrollPanel { get; }

    public ScrollView? ScrollView { get; }

    public Grid? Grid { get; }

    public UIRowPool<T> Rows { get; }

    public UIScrollRefresh Refresh { get; }

    /// <summary>Finds the widgets and hides the template; a row's button calls <paramref name="rowClick"/> on its row, when given.</summary>
    public static ItemListView<T> Find(int scrollID, int gridID, int templateID, string? rowClick = null) =>
        new(scrollID, gridID, templateID, rowClick);

    /// <summary>Frees every row before a fill.</summary>
    public void Clear() => Rows.HideAll();

    public T? Take() => Rows.Take();

    /// <summary>Lays the rows out and schedules the scroll refresh.</summary>
    public void Filled()
    {
        Grid?.Reposition();
        Refresh.Schedule();
    }
}
