/*
 * Tests a scrolling list that reuses a few cells for many records, and a plain grid that only
 * places its children. The constructor builds a panel with a scroll view, a scroll bar joined to
 * it and a reusable grid inside. Most tests call Fill, move the view or the bar, and then compare
 * Shown, the records in the active cells from top to bottom.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class ListTests : IDisposable
{
    private readonly Engine _engine = new();
    private readonly ScrollView _view;
    private readonly ScrollBar _bar;
    private readonly ReusableGrid _grid;

    public ListTests()
    {
        // A 200 x 300 view; the grid's first row (100 high) sits at the top of it.
        var root = _engine.Ui.CreateRoot();
        var list = _engine.Scene.CreateObject("List", root);
        var panel = list.AddComponent<Panel>();
        panel.ClipWidth = 200f;
        panel.ClipHeight = 300f;
        _view = list.AddComponent<ScrollView>();
        _bar = _engine.Scene.CreateObject("Bar", root).AddComponent<ScrollBar>();
        _view.VerticalScrollBar = _bar;

        var gridObject = _engine.Scene.CreateObject("Grid", list);
        // With the view centred on 0, its top edge is at 150, and a row 100 high centred on 100
        // reaches just that far.
        gridObject.LocalPosition = new Vector3(0f, 100f, 0f);
        _grid = gridObject.AddComponent<ReusableGrid>();
        _grid.CellHeight = 100f;
        // The template is inactive, so it does not show up as a row of its own.
        var template = _engine.Scene.CreateObject("Row", gridObject, active: false);
        template.AddComponent<ClickTarget>();
        _grid.CellTemplate = template;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Sorts by height on screen, not by place in Cells, because reused cells need not stand in
    /// list order. Y falls from row to row, hence the minus sign.
    /// </summary>
    private List<string?> Shown() => _grid.Cells
        .Where(c => c.ActiveSelf)
        .OrderBy(c => -c.LocalPosition.Y)
        .Select(c => c.GetComponent<ClickTarget>()!.Record as string)
        .ToList();

    /// <summary>
    /// Adds all records first and refreshes once. Numbering starts at r0 on each call.
    /// </summary>
    private void Fill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _grid.Add("r" + i);
        }

        _grid.Refresh();
    }

    [Fact]
    public void Only_the_rows_in_view_get_cells_and_each_cell_is_handed_its_record()
    {
        Fill(10);

        Assert.Equal(10, _grid.Count);
        // A view 300 high holds three rows of 100, so ten records need just three cells.
        Assert.Equal(3, _grid.Cells.Count);
        Assert.Equal(new[] { "r0", "r1", "r2" }, Shown());
        Assert.Equal(new Vector3(0f, -200f, 0f), _grid.Cells[2].LocalPosition);
        Assert.Equal("r1", _grid.RecordOf(_grid.Cells[1]));
    }

    [Fact]
    public void Scrolling_hands_the_same_cells_the_records_that_come_into_view()
    {
        Fill(10);

        _view.SetDragAmount(0f, 1f);
        Assert.Equal(new[] { "r7", "r8", "r9" }, Shown());
        // Still three cells after the jump to the end: they were handed new records and no more
        // were made.
        Assert.Equal(3, _grid.Cells.Count);
        Assert.Equal(1f, _bar.Value, 3);
        // The bar's size is the visible share of the list: 300 / 1000.
        Assert.Equal(0.3f, _bar.BarSize, 3);

        // Moving the bar moves the list.
        _bar.Value = 0f;
        Assert.Equal(new[] { "r0", "r1", "r2" }, Shown());
        Assert.Equal(0f, _view.DragAmount.Y, 3);

        // A drag past the end is held at the end.
        _view.Drag(new Vector2(0f, 5000f));
        Assert.Equal(1f, _view.DragAmount.Y, 3);
        Assert.Equal(new[] { "r7", "r8", "r9" }, Shown());

        _view.ResetPosition();
        Assert.Equal(new[] { "r0", "r1", "r2" }, Shown());
        Assert.Equal(0f, _bar.Value);
    }

    [Fact]
    public void A_spring_glides_to_its_position_over_frames_and_then_stops()
    {
        Fill(10);
        _view.SpringTo(new Vector2(0f, 1f));
        _engine.StepFrames(2);
        // Two frames in, the spring must have left the start but not arrived, which rules out a
        // plain jump.
        Assert.True(_view.IsSpringing);
        Assert.InRange(_view.DragAmount.Y, 0.1f, 0.99f);

        _engine.StepFrames(60);
        Assert.False(_view.IsSpringing);
        Assert.Equal(1f, _view.DragAmount.Y, 3);
    }

    [Fact]
    public void Clearing_hides_every_cell_and_a_short_list_shows_all_its_rows()
    {
        Fill(10);
        _grid.Clear();
        Assert.Equal(0, _grid.Count);
        Assert.Empty(Shown());

        Fill(2);
        Assert.Equal(new[] { "r0", "r1" }, Shown());
        // The cells made for the first ten rows are kept. One of the three is now hidden.
        Assert.Equal(3, _grid.Cells.Count);

        // A list that fits in its view stays at the top.
        _view.SetDragAmount(0f, 1f);
        // Two rows are 200 high in a view of 300, so there is nothing to scroll and the amount
        // stays 0.
        Assert.Equal(0f, _view.DragAmount.Y);
    }

    [Fact]
    public void A_grid_lays_out_its_active_children_in_lines()
    {
        var gridObject = _engine.Scene.CreateObject("Plain");
        var grid = gridObject.AddComponent<Grid>();
        grid.CellWidth = 50f;
        grid.CellHeight = 40f;
        grid.PerLine = 2;
        grid.SortByName = true;
        var children = new[] { "c", "a", "x", "b" }.Select(n => _engine.Scene.CreateObject(n, gridObject)).ToArray();
        // Index 2 is "x". An inactive child takes no slot and is not moved.
        children[2].SetActive(false);

        grid.Reposition();

        // Sorted by name with two per line: a and b fill the first line, and c wraps to the next,
        // 40 lower.
        var at = children.ToDictionary(c => c.Name, c => c.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, 0f), at["a"]);
        Assert.Equal(new Vector3(50f, 0f, 0f), at["b"]);
        Assert.Equal(new Vector3(0f, -40f, 0f), at["c"]);
        Assert.Equal(Vector3.Zero, at["x"]);
    }
}
