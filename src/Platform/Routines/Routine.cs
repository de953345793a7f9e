using System.Collections;
using Platform.Scene;

namespace Platform.Routines;

/// <summary>
/// One running step-wise routine. Yield null for the next frame, <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitFrameEnd"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// another <see cref="Routine"/> to wait for it to end, or an <see cref="IEnumerator"/> to run it inside this one.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
    }

    public Component Owner { get; }

    /// <summary>
    /// An ended routine of the owner, made ahead to be handed to the reuse start, so that the owner's first start
    /// (one in play, say) makes no routine.
    /// </summary>
    public static Routine Ended(Component owner, string? methodName) => new(owner, methodName) { IsDone = true };

    /// <summary>The method name it was started by, if any (stop by name uses it).</summary>
    public string? MethodName { get; }

    /// <summary>Ended: ran to its end, was stopped, or failed.</summary>
    public bool IsDone { get; internal set; }

    public bool Faulted { get; internal set; }

    internal List<IEnumerator> Stack { get; } = new(2);

    internal WaitKind Kind { get; set; }

    internal double Target { get; set; }

    internal object? WaitObject { get; set; }

    /// <summary>In the scheduler's list (an ended routine stays there until the pass's sweep).</summary>
    internal bool Listed { get; set; }

    /// <summary>Its step is running now; a stop meanwhile ends it at once and leaves the clean-up to the step's return.</summary>
    internal bool Stepping { get; set; }

    // An ended routine made ready to run a new body.
    internal Routine Restart()
    {
        IsDone = false;
        Faulted = false;
        Kind = default;
        Target = 0d;
        WaitObject = null;
        return this;
    }
}
