namespace Platform.Rendering;

/// <summary>A camera's part of the screen as fractions of its width and height, from the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
