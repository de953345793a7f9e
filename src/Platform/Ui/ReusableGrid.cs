using System.Numerics;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// A list of records shown through a few cells: only the cells in the view of the scroll view above it exist, and
/// scrolling hands them the records that come into view (<see cref="IGridCell.UpdateData"/> on the cell's components).
/// Cells are copies of <see cref="CellTemplate"/> made under the grid as needed, or, without a template, the grid's own
/// children. Cell i sits where a <see cref="Grid"/> with the same settings would put child i.
/// Outside a scroll view every record gets a cell. Each shown cell carries its record (<see cref="RowRecord"/>).
/// </summary>
public class ReusableGrid : Component
{
    private readonly List<object> _records = new();
    private readonly List<SceneObject> _cells = new();
    private readonly List<int> _cellIndex = new();
    private bool _poolTaken;

    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    /// <summary>Cells per line (at least 1).</summary>
    public int PerLine { get; set; } = 1;

    public SceneObject? CellTemplate { get; set; }

    public int Count => _records.Count;

    public IReadOnlyList<object> Records => _records;

    /// <summary>The cell objects made so far, shown or not.</summary>
    public IReadOnlyList<SceneObject> Cells => _cells;

    private int Lines => (_records.Count + PerLineSafe - 1) / PerLineSafe;

    private int PerLineSafe => Math.Max(1, PerLine);

    public void Add(object record) => _records.Add(record);

    public object GetRecord(int index) => _records[index];

    /// <summary>Drops every record and hides every cell.</summary>
    public void Clear()
    {
        _records.Clear();
        TakePool();
        for (var i = 0; i < _cells.Count; i++)
        {
            _cellIndex[i] = -1;
            _cells[i].SetActive(false);
        }
    }

    /// <summary>Lays out the cells for the records in view and hands every shown cell its record again.</summary>
    public void Refresh() => Show(rebindAll: true);

    /// <summary>The record a cell shows now, or null.</summary>
    public object? RecordOf(SceneObject cell)
    {
        var i = _cells.IndexOf(cell);
        return i >= 0 && _cellIndex[i] >= 0 ? _records[_cellIndex[i]] : null;
    }

    /// <summary>The index of the record a cell shows now, or -1.</summary>
    public int IndexOf(SceneObject cell)
    {
        var i = _cells.IndexOf(cell);
        return i >= 0 ? _cellIndex[i] : -1;
    }

    /// <summary>The box all records would fill, in the grid's units; null when there are none.</summary>
    internal UiRect? Extent()
    {
        if (_records.Count == 0)
        {
            return null;
        }

        var last = Grid.CellPosition(Lines * PerLineSafe - 1, Arrangement, PerLineSafe, CellWidth, CellHeight);
        var half = new Vector2(CellWidth, CellHeight) * 0.5f;
        return new UiRect(new Vector2(-half.X, last.Y - half.Y), new Vector2(last.X + half.X, half.Y));
    }

    internal void OnScrolled() => Show(rebindAll: false);

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        // A copy starts empty and finds its own cells.
        _records.Clear();
        _cells.Clear();
        _cellIndex.Clear();
        _poolTaken = false;
    }

    private void Show(bool rebindAll)
    {
        TakePool();
        var (first, last) = VisibleRange();

        // Free cells whose record left the view; keep the others as they are.
        for (var i = 0; i < _cells.Count; i++)
        {
            var index = _cellIndex[i];
            if (index < first || index > last || index >= _records.Count)
            {
                _cellIndex[i] = -1;
                _cells[i].SetActive(false);
            }
        }

        for (var index = first; index <= last; index++)
        {
            var cell = CellShowing(index);
            var fresh = cell < 0;
            if (fresh)
            {
                cell = FreeCell();
                if (cell < 0)
                {
                    break;
                }

                _cellIndex[cell] = index;
            }

            var obj = _cells[cell];
            var p = Grid.CellPosition(index, Arrangement, PerLineSafe, CellWidth, CellHeight);
            obj.LocalPosition = new Vector3(p.X, p.Y, obj.LocalPosition.Z);
            obj.SetActive(true);
            if (fresh || rebindAll)
            {
                Bind(obj, _records[index]);
            }
        }
    }

    private void Bind(SceneObject cell, object record)
    {
        RowRecord.Show(cell, SceneObject, record);
        var components = cell.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IGridCell c)
            {
                c.UpdateData(record);
            }
        }
    }

    /// <summary>First and last record index in view; (0, -1) when none.</summary>
    private (int First, int Last) VisibleRange()
    {
        if (_records.Count == 0)
        {
            return (0, -1);
        }

        var lines = Lines;
        var firstLine = 0;
        var lastLine = lines - 1;
        var view = ViewInGrid();
        if (view is { } v)
        {
            if (Arrangement == GridArrangement.Horizontal)
            {
                // Line k spans y from -k*H - H/2 to -k*H + H/2.
                var h = CellHeight;
                firstLine = Math.Max(firstLine, (int)MathF.Floor((-h * 0.5f - v.Max.Y) / h) + 1);
                lastLine = Math.Min(lastLine, (int)MathF.Ceiling((h * 0.5f - v.Min.Y) / h) - 1);
            }
            else
            {
                var w = CellWidth;
                firstLine = Math.Max(firstLine, (int)MathF.Floor((v.Min.X - w * 0.5f) / w) + 1);
                lastLine = Math.Min(lastLine, (int)MathF.Ceiling((v.Max.X + w * 0.5f) / w) - 1);
            }
        }

        if (lastLine < firstLine)
        {
            return (0, -1);
        }

        var per = PerLineSafe;
        return (firstLine * per, Math.Min(_records.Count - 1, ((lastLine + 1) * per) - 1));
    }

    private UiRect? ViewInGrid()
    {
        for (var o = SceneObject.Parent; o is not null; o = o.Parent)
        {
            var sv = o.GetComponent<ScrollView>();
            if (sv?.Panel is not null)
            {
                return sv.ViewRect.Between(o, SceneObject);
            }
        }

        return null;
    }

    private int CellShowing(int index)
    {
        for (var i = 0; i < _cellIndex.Count; i++)
        {
            if (_cellIndex[i] == index)
            {
                return i;
            }
        }

        return -1;
    }

    private int FreeCell()
    {
        for (var i = 0; i < _cellIndex.Count; i++)
        {
            if (_cellIndex[i] < 0)
            {
                return i;
            }
        }

        if (CellTemplate is null || CellTemplate.IsDestroyed)
        {
            return -1;
        }

        var copy = CellTemplate.Copy(SceneObject);
        _cells.Add(copy);
        _cellIndex.Add(-1);
        return _cells.Count - 1;
    }

    private void TakePool()
    {
        // Cells destroyed by someone else leave the pool.
        for (var i = _cells.Count - 1; i >= 0; i--)
        {
            if (_cells[i].IsDestroyed)
            {
                _cells.RemoveAt(i);
                _cellIndex.RemoveAt(i);
            }
        }

        if (_poolTaken)
        {
            return;
        }

        _poolTaken = true;
        foreach (var child in SceneObject.Children)
        {
            if (child != CellTemplate)
            {
                _cells.Add(child);
                _cellIndex.Add(-1);
            }
        }
    }
}
