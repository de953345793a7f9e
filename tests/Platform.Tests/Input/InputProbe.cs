/*
 * Turns each frame's input into one string, in the fixed order back key, touch 7, typed text, so a
 * test can compare a run of frames as a list.
 */
using Platform.Scene;

namespace Platform.Tests.Input;

/// <summary>Writes down, each frame, what the input showed to components.</summary>
public sealed class InputProbe : Component
{
    public List<string> Frames { get; } = new();

    protected internal override void OnFrame()
    {
        var input = Engine.Input;
        var touch = input.GetTouch(7);
        Frames.Add((input.BackKeyDown ? "back " : string.Empty)
            + (touch is { } t ? (t.Began ? "began" : t.Ended ? "ended" : "held") + "@" + t.Position.X + " " : string.Empty)
            + input.TypedText);
    }
}
