using Platform.Rendering;

namespace Client.Core;

/// <summary>An 8-bit red, green, blue, alpha colour, as the tables and the level colours give it.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static implicit operator Color(Color32 c) => c.ToColor();

    public Color ToColor() => Color.FromBytes(r, g, b, a);

    public override string ToString() => "(" + r + ", " + g + ", " + b + ", " + a + ")";
}
