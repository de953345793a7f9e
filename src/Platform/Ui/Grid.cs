using System.Numerics;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Lays out its children in cells on <see cref="Reposition"/>: <see cref="PerLine"/> cells per line (0: one line),
/// the first cell at the grid's origin, rows going down and columns going right. Inactive children are skipped
/// unless <see cref="HideInactive"/> is off; with <see cref="SortByName"/> children go in ordinal name order.
/// </summary>
public class Grid : Component
{
    private readonly List<SceneObject> _cells = new();

    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    public int PerLine { get; set; }

    public bool HideInactive { get; set; } = true;

    public bool SortByName { get; set; }

    /// <summary>Where cell <paramref name="index"/> of a grid with these settings sits.</summary>
    public static Vector2 CellPosition(int index, GridArrangement arrangement, int perLine, float cellWidth, float cellHeight)
    {
        var line = perLine > 0 ? index / perLine : 0;
        var inLine = perLine > 0 ? index % perLine : index;
        return arrangement == GridArrangement.Horizontal
            ? new Vector2(inLine * cellWidth, -line * cellHeight)
            : new Vector2(line * cellWidth, -inLine * cellHeight);
    }

    public void Reposition()
    {
        _cells.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (!HideInactive || child.ActiveSelf)
            {
                _cells.Add(child);
            }
        }

        if (SortByName)
        {
            _cells.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        }

        for (var i = 0; i < _cells.Count; i++)
        {
            var p = CellPosition(i, Arrangement, PerLine, CellWidth, CellHeight);
            var c = _cells[i];
            c.LocalPosition = new Vector3(p.X, p.Y, c.LocalPosition.Z);
        }

        _cells.Clear();
    }

    protected internal override void OnCopied(Component source, CopyMap map) => _cells.Clear();
}
