using System.Collections;
using System.Reflection;
using Platform.Logging;
using Platform.Scene;
using Platform.Time;

namespace Platform.Routines;

/// <summary>
/// Runs routines once a frame and delayed calls when due. A routine that throws is logged, ends
/// (counting as ended for whoever waits on it) and nothing else is disturbed.
/// </summary>
public sealed class RoutineScheduler
{
    // Frame times accumulate float steps; this keeps a wait of exactly three frames from slipping to four.
    private const double Epsilon = 1e-5;

    private readonly GameTime _time;
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    private int _finished;

    internal RoutineScheduler(GameTime time) => _time = time;

    public int Count => _routines.Count - _finished;

    public Routine? Start(Component owner, IEnumerator body, string? methodName) => Start(owner, body, methodName, null);

    /// <summary>Makes room for this many routines running at once, so that starting them does not grow the list.</summary>
    public void Reserve(int count) => _routines.EnsureCapacity(count);

    /// <summary>
    /// Starts the body as a new routine would; <paramref name="ended"/>, an ended routine of the same owner and name
    /// that is no longer listed, is taken for it instead of a new one (for a routine started again and again).
    /// </summary>
    public Routine? Start(Component owner, IEnumerator body, string? methodName, Routine? ended)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning("routine " + (methodName ?? body.GetType().Name) + " not started: '" + owner.SceneObject.Name + "' is inactive");
            return null;
        }

        var routine = ended is { IsDone: true, Listed: false } && ended.Owner == owner && ended.MethodName == methodName
            ? ended.Restart()
            : new Routine(owner, methodName);
        routine.Listed = true;
        routine.Stack.Add(body);
        _routines.Add(routine);
        owner.RunningRoutines++;
        Advance(routine);
        return routine;
    }

    public Routine? StartByName(Component owner, string methodName, object? argument)
    {
        var method = MemberLookup.RoutineMethod(owner.GetType(), methodName, argument is not null)
            ?? (argument is null ? MemberLookup.RoutineMethod(owner.GetType(), methodName, true) : null);
        if (method is null)
        {
            Log.Warning("routine '" + methodName + "' not found on " + owner.GetType().Name);
            return null;
        }

        IEnumerator body;
        try
        {
            var args = method.GetParameters().Length == 0 ? null : new[] { argument };
            body = (IEnumerator)method.Invoke(owner, args)!;
        }
        catch (TargetInvocationException ex)
        {
            Log.Exception("routine " + methodName, ex.InnerException ?? ex);
            return null;
        }
        catch (ArgumentException ex)
        {
            Log.Warning("routine '" + methodName + "' on " + owner.GetType().Name + " does not take that argument: " + ex.Message);
            return null;
        }

        return Start(owner, body, methodName);
    }

    public void Stop(Routine? routine)
    {
        if (routine is not null && !routine.IsDone)
        {
            Finish(routine, faulted: false);
        }
    }

    public void StopByName(Component owner, string methodName)
    {
        if (owner.RunningRoutines == 0)
        {
            return;
        }

        foreach (var r in _routines)
        {
            if (!r.IsDone && r.Owner == owner && r.MethodName == methodName)
            {
                Finish(r, faulted: false);
            }
        }
    }

    // A component going inactive stops its routines; most have none, and the list holds every unit's.
    public void StopAll(Component owner)
    {
        if (owner.RunningRoutines == 0)
        {
            return;
        }

        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Owner == owner)
            {
                Finish(r, faulted: false);
            }
        }
    }

    public bool IsRunning(Component owner, string methodName)
    {
        if (owner.RunningRoutines == 0)
        {
            return false;
        }

        foreach (var r in _routines)
        {
            if (!r.IsDone && r.Owner == owner && r.MethodName == methodName)
            {
                return true;
            }
        }

        return false;
    }

    public void InvokeLater(Component target, string methodName, float delaySeconds)
    {
        var method = MemberLookup.Parameterless(target.GetType(), methodName);
        if (method is null)
        {
            Log.Warning("method '" + methodName + "' not found on " + target.GetType().Name);
            return;
        }

        _calls.Add(new DelayedCall(target, methodName, method, _time.Time + Math.Max(0f, delaySeconds)));
    }

    public void CancelInvoke(Component target, string? methodName)
    {
        foreach (var c in _calls)
        {
            if (c.Target == target && (methodName is null || c.Name == methodName))
            {
                c.Cancelled = true;
            }
        }
    }

    public bool IsInvoking(Component target, string methodName)
    {
        foreach (var c in _calls)
        {
            if (!c.Cancelled && c.Target == target && c.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The frame pass: due delayed calls, then every routine whose wait is over.</summary>
    internal void RunFramePass()
    {
        RunDueCalls();
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && IsReady(r))
            {
                Advance(r);
            }
        }

        Sweep();
    }

    /// <summary>The end-of-frame pass: routines waiting for the frame's end.</summary>
    internal void RunEndOfFramePass()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Kind == WaitKind.FrameEnd)
            {
                Advance(r);
            }
        }

        Sweep();
    }

    private void RunDueCalls()
    {
        if (_calls.Count == 0)
        {
            return;
        }

        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || c.Target.IsDestroyed)
            {
                c.Cancelled = true;
                continue;
            }

            if (_time.Time + Epsilon >= c.Due)
            {
                c.Cancelled = true;
                try
                {
                    c.Method.Invoke(c.Target, null);
                }
                catch (TargetInvocationException ex)
                {
                    Log.Exception(c.Target.GetType().Name + "." + c.Name, ex.InnerException ?? ex);
                }
            }
        }

        _calls.RemoveAll(static c => c.Cancelled);
    }

    private bool IsReady(Routine r)
    {
        switch (r.Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.ScaledTime:
                return _time.Time + Epsilon >= r.Target;
            case WaitKind.RealTime:
                return _time.UnscaledTime + Epsilon >= r.Target;
            case WaitKind.OtherRoutine:
                return ((Routine)r.WaitObject!).IsDone;
            case WaitKind.Until:
            case WaitKind.While:
                try
                {
                    var holds = ((Func<bool>)r.WaitObject!)();
                    return r.Kind == WaitKind.Until ? holds : !holds;
                }
                catch (Exception ex)
                {
                    Log.Exception("routine condition", ex);
                    Finish(r, faulted: true);
                    return false;
                }

            default:
                return false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack[^1];
            bool moved;
            r.Stepping = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                r.Stepping = false;
                Log.Exception("routine " + (r.MethodName ?? top.GetType().Name) + " on '" + r.Owner.SceneObject.Name + "'", ex);
                if (r.IsDone)
                {
                    DisposeStack(r);
                }
                else
                {
                    Finish(r, faulted: true);
                }

                return;
            }

            r.Stepping = false;
            if (r.IsDone)
            {
                // Stopped from inside its own step: its body was not disposed while it ran, so it is cleaned up now, once.
                DisposeStack(r);
                return;
            }

            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                DisposeQuietly(top);
                if (r.Stack.Count == 0)
                {
                    Finish(r, faulted: false);
                    return;
                }

                continue;
            }

            r.WaitObject = null;
            switch (top.Current)
            {
                case null:
                    r.Kind = WaitKind.NextFrame;
                    return;
                case WaitSeconds s:
                    r.Kind = WaitKind.ScaledTime;
                    r.Target = _time.Time + s.Seconds;
                    return;
                case WaitRealSeconds s:
                    r.Kind = WaitKind.RealTime;
                    r.Target = _time.UnscaledTime + s.Seconds;
                    return;
                case WaitFrameEnd:
                    r.Kind = WaitKind.FrameEnd;
                    return;
                case WaitUntil u:
                    r.Kind = WaitKind.Until;
                    r.WaitObject = u.Condition;
                    return;
                case WaitWhile w:
                    r.Kind = WaitKind.While;
                    r.WaitObject = w.Condition;
                    return;
                case Routine other:
                    r.Kind = WaitKind.OtherRoutine;
                    r.WaitObject = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                default:
                    r.Kind = WaitKind.NextFrame;
                    return;
            }
        }
    }

    // Ended at once for everyone who asks or waits; a body whose step is running is disposed when that step returns
    // (disposed midway, its clean-up would run now and again as the step leaves its guarded part).
    private void Finish(Routine r, bool faulted)
    {
        r.IsDone = true;
        r.Faulted = faulted;
        r.Owner.RunningRoutines--;
        r.WaitObject = null;
        _finished++;
        if (!r.Stepping)
        {
            DisposeStack(r);
        }
    }

    // Innermost first, as the bodies unwind.
    private static void DisposeStack(Routine r)
    {
        for (var i = r.Stack.Count - 1; i >= 0; i--)
        {
            DisposeQuietly(r.Stack[i]);
        }

        r.Stack.Clear();
    }

    private static void DisposeQuietly(IEnumerator e)
    {
        if (e is IDisposable d)
        {
            try
            {
                d.Dispose();
            }
            catch (Exception ex)
            {
                Log.Exception("routine clean-up", ex);
            }
        }
    }

    private void Sweep()
    {
        if (_finished == 0)
        {
            return;
        }

        // One whose step is still running stays listed (so it is not handed out again for reuse) until a later sweep.
        var kept = 0;
        var next = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone && !r.Stepping)
            {
                r.Listed = false;
                continue;
            }

            if (r.IsDone)
            {
                kept++;
            }

            _routines[next++] = r;
        }

        _routines.RemoveRange(next, _routines.Count - next);
        _finished = kept;
    }
}
