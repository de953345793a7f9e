namespace Platform.Pathfinding;

/// <summary>A pair of whole numbers.</summary>
public readonly struct Point2D
{
    public readonly int _mX;

    public readonly int _mY;

    public Point2D(int x, int y)
    {
        _mX = x;
        _mY = y;
    }
}
