namespace Platform.Ui;

/// <summary>The directions a scroll view moves its content in.</summary>
public enum ScrollMovement
{
    Horizontal = 0,
    Vertical = 1,
    Unrestricted = 2,
}
