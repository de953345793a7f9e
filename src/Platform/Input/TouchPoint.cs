using System.Numerics;

namespace Platform.Input;

/// <summary>One finger on the screen in this frame: where, and whether it came down or went up in this frame.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, bool Began, bool Ended)
{
    /// <summary>On the screen and not lifted in this frame.</summary>
    public bool IsHeld => !Ended;
}
