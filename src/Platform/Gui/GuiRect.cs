using System.Globalization;

namespace Platform.Gui;

/// <summary>A rectangle of the immediate-mode GUI in pixels: origin top left, y growing downward.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height}");
}
