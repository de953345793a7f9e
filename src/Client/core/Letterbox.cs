using Platform.Rendering;

namespace Client.Core;

/// <summary>The bands above and below the picture on screens narrower than 3:2.</summary>
public static class Letterbox
{
    /// <summary>Below 1.34 (4:3 and narrower).</summary>
    public static readonly ViewportRect NarrowBand = new(0f, 0.1f, 1f, 0.8f);

    /// <summary>Above 1.34 up to and including 1.5.</summary>
    public static readonly ViewportRect MiddleBand = new(0f, 0.05f, 1f, 0.9f);

    /// <summary>
    /// The viewport of the main and battle cameras for a screen, or null where the scene's own stays. The ratio is
    /// single precision, compared widened with the double 1.34 and as it is with 1.5, so 1340 × 1000 is in the middle band.
    /// </summary>
    public static ViewportRect? For(int width, int height)
    {
        var ratio = (float)width / height;
        if (ratio < 1.34)
        {
            return NarrowBand;
        }

        if (ratio > 1.34 && ratio <= 1.5f)
        {
            return MiddleBand;
        }

        return null;
    }
}
