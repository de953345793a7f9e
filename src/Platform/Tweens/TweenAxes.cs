namespace Platform.Tweens;

/// <summary>The axes a move, scale or rotation tween drives; the others keep whatever they are each frame.</summary>
[Flags]
public enum TweenAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    All = X | Y | Z,
}
