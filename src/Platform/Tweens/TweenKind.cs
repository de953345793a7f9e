/*
 * Selects which start value a tween reads and what Apply writes each frame.
 */
namespace Platform.Tweens;

internal enum TweenKind
{
    Delay,
    Value,
    MoveLocal,
    MoveWorld,
    Scale,
    Rotate,
    Alpha,
    Color,
    PunchPosition,
    PunchScale,
    PunchRotation,
    ShakePosition,
    ShakeRotation,
    Path,
}
