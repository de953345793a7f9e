using Platform.Logging;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>A scene's screen size in pixels, set on the device screen when the object is created.</summary>
public sealed class ScreenSizeSetting : Component
{
    public int Width { get; set; }

    public int Height { get; set; }

    protected internal override void OnCreate()
    {
        if (Width <= 0 || Height <= 0)
        {
            Log.Warning("screen size " + Width + " x " + Height + " is not a size; the screen stays " + Engine.Screen.Width + " x " + Engine.Screen.Height);
            return;
        }

        Engine.Screen.SetSize(Width, Height);
    }
}
