namespace Platform.Ui;

/// <summary>How a grid lays out its cells: filling rows left to right (lines go down) or columns top to bottom (lines go right).</summary>
public enum GridArrangement
{
    Horizontal = 0,
    Vertical = 1,
}
