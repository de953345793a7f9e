namespace Platform.Ui;

/// <summary>How a sprite fills its rectangle.</summary>
public enum SpriteKind
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
    Filled = 3,
}
