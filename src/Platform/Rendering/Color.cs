/*
 * Holds a colour as four floats and converts it to and from text. TryParse is the general reader:
 * text with a comma is read as channel values, and anything else goes to TryParseHex, which builds
 * the colour through FromBytes. Parse wraps TryParse and throws where it returns false. ToHex goes
 * the other way through ToByte. The struct is immutable, so WithAlpha and the Lerp methods return
 * new values.
 */
using System.Globalization;

namespace Platform.Rendering;

/// <summary>A colour of four channels from 0 to 1 (red, green, blue, alpha).</summary>
public readonly struct Color : IEquatable<Color>
{
    /// <summary>
    /// Channels are stored as given, with no clamping, so LerpUnclamped can yield values outside 0
    /// to 1; ToByte limits them when hexadecimal text is made.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public float R { get; }

    public float G { get; }

    public float B { get; }

    public float A { get; }

    public static Color White => new(1f, 1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f, 1f);

    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);

    public static Color Red => new(1f, 0f, 0f, 1f);

    public static Color Green => new(0f, 1f, 0f, 1f);

    public static Color Blue => new(0f, 0f, 1f, 1f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "rrggbb" or "rrggbbaa", with or without a leading '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        if (text.Length != 6 && text.Length != 8)
        {
            return false;
        }

        Span<byte> channels = stackalloc byte[4];
        // Alpha starts opaque, so six digits leave it at 255; eight digits overwrite it on the
        // fourth pass.
        channels[3] = 255;
        for (var i = 0; i < text.Length / 2; i++)
        {
            // AllowHexSpecifier alone refuses signs and spaces, so each pair must be two hex
            // digits: "22ff22" gives 34, 255, 34.
            if (!byte.TryParse(text.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
            {
                return false;
            }
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>Reads a hexadecimal colour ("22ff22", "#22ff22cc") or channel values "r,g,b" / "r,g,b,a" from 0 to 1.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var span = text.AsSpan().Trim();
        if (span.IndexOf(',') < 0)
        {
            return TryParseHex(span, out color);
        }

        Span<float> values = stackalloc float[4];
        values[3] = 1f;
        var count = 0;
        foreach (var range in span.Split(','))
        {
            // The count test comes first, so a fifth value fails before it could index past the
            // buffer. An empty piece, as in "1,,0", fails to parse. The invariant culture keeps
            // '.' as the decimal point.
            if (count == 4 || !float.TryParse(span[range].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[count]))
            {
                return false;
            }

            count++;
        }

        // One or two values are refused; three leave alpha at the 1 set above.
        if (count < 3)
        {
            return false;
        }

        color = new Color(values[0], values[1], values[2], values[3]);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var c) ? c : throw new FormatException("'" + text + "' is not a colour");

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Six hexadecimal digits "RRGGBB" (eight with alpha), as colour markup uses them.</summary>
    public string ToHex(bool withAlpha = false)
    {
        var text = ToByte(R).ToString("X2", CultureInfo.InvariantCulture)
            + ToByte(G).ToString("X2", CultureInfo.InvariantCulture)
            + ToByte(B).ToString("X2", CultureInfo.InvariantCulture);
        return withAlpha ? text + ToByte(A).ToString("X2", CultureInfo.InvariantCulture) : text;
    }

    /// <summary>
    /// Exact comparison: channels that differ by a rounding error make unequal colours.
    /// </summary>
    public bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is Color c && Equals(c);

    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");

    public static bool operator ==(Color left, Color right) => left.Equals(right);

    public static bool operator !=(Color left, Color right) => !left.Equals(right);

    /// <summary>
    /// Rounds, then clamps to the byte range: 0.5 gives 127.5, which rounds to the even 128 ("80"),
    /// and 1.2 gives 306, held at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
