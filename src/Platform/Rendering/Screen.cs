namespace Platform.Rendering;

/// <summary>The device screen in pixels; the host or a test sets its size. Screen points start at the bottom left.</summary>
public sealed class Screen
{
    private int _width = 1280;
    private int _height = 720;

    public int Width
    {
        get => _width;
        set => _width = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a screen is at least one pixel wide");
    }

    public int Height
    {
        get => _height;
        set => _height = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a screen is at least one pixel high");
    }

    public float Aspect => (float)_width / _height;

    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
