/*
 * Turns a tween's progress into an eased value and reads curve and loop names from text. Evaluate
 * settles the two ends itself and computes the rest by one formula per curve, with the bounce
 * curves sharing OutBounce. TryParse normalises a name and looks it up in a table built once from
 * the enum, so a new enum member parses without further work but moves linearly until Evaluate
 * gets an arm for it.
 */
namespace Platform.Tweens;

/// <summary>The easing curves: each maps 0 to 0 and 1 to 1 exactly; back and elastic curves overshoot in between.</summary>
public static class Easing
{
    /// <summary>The curve a tween uses when given none.</summary>
    public const Ease Default = Ease.OutExpo;

    /// <summary>
    /// Sets how far the back curves overshoot: with this value InBack dips to about -0.1 near t =
    /// 0.42. Back3 must stay Back1 + 1, since InBack reaches Back3 - Back1 = 1 at the end.
    /// </summary>
    private const float Back1 = 1.70158f;
    private const float Back2 = Back1 * 1.525f;
    private const float Back3 = Back1 + 1f;
    /// <summary>
    /// Radians per unit of the scaled time in the sine, so one swing lasts 3 units of 10t, or 0.3
    /// of the tween. Elastic45 gives 4.5 units of 20t, or 0.225.
    /// </summary>
    private const float Elastic3 = 2f * MathF.PI / 3f;
    private const float Elastic45 = 2f * MathF.PI / 4.5f;

    private static readonly Dictionary<string, Ease> Names = BuildNames();

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned outright because some formulas miss them: OutExpo at 1 would give
        // 1 - 2^-10, about 0.999, and the tween would stop short of its target.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // The InOut curves run the In shape at double speed and half height up to 0.5, then its
        // mirror image: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. An ease without an arm
        // falls back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 4f) / 2f),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
            Ease.InOutQuint => t < 0.5f ? 16f * t * t * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 5f) / 2f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => (Back3 * t * t * t) - (Back1 * t * t),
            Ease.OutBack => 1f + (Back3 * MathF.Pow(t - 1f, 3f)) + (Back1 * MathF.Pow(t - 1f, 2f)),
            Ease.InOutBack => t < 0.5f
                ? MathF.Pow(2f * t, 2f) * ((((Back2 + 1f) * 2f) * t) - Back2) / 2f
                : ((MathF.Pow((2f * t) - 2f, 2f) * (((Back2 + 1f) * ((t * 2f) - 2f)) + Back2)) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * Elastic3),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * Elastic3)) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * Elastic45)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * Elastic45) / 2f) + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Reads an ease name as scene data writes it: "linear", "easeInOutSine", "outQuart", "InOutBack" (case and a leading
    /// "ease" do not matter).
    /// </summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        // Set before any test, so a caller that ignores a false result still has a usable curve.
        ease = Default;
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        // Separators go before the prefix test, so "ease-in_out-sine" becomes "easeinoutsine" and
        // then "inoutsine". A bare "ease" leaves an empty key, which matches no curve and returns
        // false.
        var key = name.Trim().Replace("_", string.Empty, StringComparison.Ordinal).Replace("-", string.Empty, StringComparison.Ordinal).ToLowerInvariant();
        if (key.StartsWith("ease", StringComparison.Ordinal))
        {
            key = key[4..];
        }

        if (Names.TryGetValue(key, out var found))
        {
            ease = found;
            return true;
        }

        return false;
    }

    /// <summary>Reads a loop name: "none" or "once", "loop" or "restart", "pingPong" or "yoyo".</summary>
    public static bool TryParseLoop(string? name, out TweenLoop loop)
    {
        // Null matches no case and lands in the default, which gives Once with false. Only the
        // listed spellings count; separators are not stripped as in TryParse.
        switch (name?.Trim().ToLowerInvariant())
        {
            case "none" or "once":
                loop = TweenLoop.Once;
                return true;
            case "loop" or "restart":
                loop = TweenLoop.Restart;
                return true;
            case "pingpong" or "ping-pong" or "yoyo":
                loop = TweenLoop.PingPong;
                return true;
            default:
                loop = TweenLoop.Once;
                return false;
        }
    }

    /// <summary>A decaying swing that starts and ends at 0, for punch tweens.</summary>
    public static float Punch(float t) => t <= 0f || t >= 1f ? 0f : MathF.Sin(t * MathF.PI * 4f) * (1f - t);

    /// <summary>
    /// Four parabolas of the same steepness, each shifted to its own lowest point. As n equals d
    /// squared, each arc reaches exactly 1 where it ends, so the pieces join without a jump. At t =
    /// 0.5 the second arc applies: t becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    private static Dictionary<string, Ease> BuildNames()
    {
        var names = new Dictionary<string, Ease>(StringComparer.Ordinal);
        foreach (var e in Enum.GetValues<Ease>())
        {
            // Keys are lower-cased the same way as TryParse lowers its input; the ordinal comparer
            // would miss them otherwise.
            names[e.ToString().ToLowerInvariant()] = e;
        }

        return names;
    }
}
