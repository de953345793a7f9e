/*
 * Tells three tween states apart; a zeroed or default value reads as Free.
 */
namespace Platform.Tweens;

internal enum TweenStatus
{
    Free,
    Running,
    Done,
}
