using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Color = Platform.Rendering.Color;

namespace Platform.Tweens;

/// <summary>
/// Starts and runs every tween of the engine, once a frame after the routines. Tweens begin advancing in the frame they
/// are started in (one started from a finish handler begins in the next frame); they are pooled, so steady tweening
/// allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly Stack<Tween> _pool = new();
    private readonly GameRandom _random;
    // Started tweens in start order; a tween recycled at once by a stop leaves a gap until the next compaction.
    private Tween?[] _items = new Tween?[32];
    private int _count;
    private int _busy;
    private bool _dirty;

    internal TweenRunner(GameRandom random) => _random = random;

    /// <summary>
    /// Makes room for that many tweens at once, made ahead (before a battle, say), so that starting them later
    /// allocates nothing.
    /// </summary>
    public void Reserve(int tweens)
    {
        for (var have = _pool.Count + _count; have < tweens; have++)
        {
            _pool.Push(new Tween(this));
        }

        var length = _items.Length;
        while (length < tweens)
        {
            length *= 2;
        }

        if (length != _items.Length)
        {
            Array.Resize(ref _items, length);
        }
    }

    /// <summary>Tweens running now (including those waiting out a delay or paused on an inactive object).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _count; i++)
            {
                if (_items[i]?.Status == TweenStatus.Running)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal GameRandom Random => _random;

    /// <summary>Moves the object's local position to <paramref name="to"/> on the given axes.</summary>
    public Tween Move(SceneObject target, Vector3 to, float duration, TweenAxes axes = TweenAxes.All) =>
        Start(TweenKind.MoveLocal, target, null, to, duration, axes);

    public Tween MoveX(SceneObject target, float x, float duration) => Move(target, new Vector3(x, 0f, 0f), duration, TweenAxes.X);

    public Tween MoveY(SceneObject target, float y, float duration) => Move(target, new Vector3(0f, y, 0f), duration, TweenAxes.Y);

    /// <summary>Moves the object's world position to <paramref name="to"/> on the given axes.</summary>
    public Tween MoveWorld(SceneObject target, Vector3 to, float duration, TweenAxes axes = TweenAxes.All) =>
        Start(TweenKind.MoveWorld, target, null, to, duration, axes);

    public Tween Scale(SceneObject target, Vector3 to, float duration, TweenAxes axes = TweenAxes.All) =>
        Start(TweenKind.Scale, target, null, to, duration, axes);

    /// <summary>Turns the object's local angles (degrees) to <paramref name="to"/>, the short way round.</summary>
    public Tween Rotate(SceneObject target, Vector3 to, float duration, TweenAxes axes = TweenAxes.All) =>
        Start(TweenKind.Rotate, target, null, to, duration, axes);

    /// <summary>Adds <paramref name="by"/> degrees to the object's local angles, however far that turns it.</summary>
    public Tween RotateBy(SceneObject target, Vector3 by, float duration) =>
        Start(TweenKind.Rotate, target, null, by, duration, TweenAxes.All).SetRelative();

    /// <summary>Fades the panel on the object, or else the first component with an alpha.</summary>
    public Tween Alpha(SceneObject target, float to, float duration)
    {
        var c = (target.GetComponent<Ui.Panel>() as IHasAlpha) ?? target.GetComponent<IHasAlpha>()
            ?? throw new ArgumentException("'" + target.Name + "' has nothing with an alpha", nameof(target));
        return Alpha(c, to, duration);
    }

    public Tween Alpha(IHasAlpha target, float to, float duration)
    {
        var c = AsComponent(target);
        return Start(TweenKind.Alpha, c.SceneObject, c, new Vector3(to, 0f, 0f), duration, TweenAxes.All);
    }

    /// <summary>Tints the first coloured component of the object.</summary>
    public Tween Color(SceneObject target, Color to, float duration)
    {
        var c = target.GetComponent<IHasColor>() ?? throw new ArgumentException("'" + target.Name + "' has nothing with a colour", nameof(target));
        return Color(c, to, duration);
    }

    public Tween Color(IHasColor target, Color to, float duration)
    {
        var c = AsComponent(target);
        var t = Start(TweenKind.Color, c.SceneObject, c, Vector3.Zero, duration, TweenAxes.All);
        t.InitColor(to);
        return t;
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value to the handler; pauses while the owner is inactive.</summary>
    public Tween Value(SceneObject? owner, float from, float to, float duration, Action<float>? onStep = null)
    {
        var t = Start(TweenKind.Value, owner, null, new Vector3(to, 0f, 0f), duration, TweenAxes.All).From(from);
        return onStep is null ? t : t.OnStep(onStep);
    }

    /// <summary>A value tween that calls the one-float method of that name on the component each frame.</summary>
    public Tween Value(Component owner, float from, float to, float duration, string stepMethod) =>
        Start(TweenKind.Value, owner.SceneObject, null, new Vector3(to, 0f, 0f), duration, TweenAxes.All).From(from).OnStep(owner, stepMethod);

    /// <summary>A timer that changes nothing; give it a finish handler.</summary>
    public Tween Delay(SceneObject? owner, float seconds) => Start(TweenKind.Delay, owner, null, Vector3.Zero, seconds, TweenAxes.All);

    /// <summary>Knocks the local position by <paramref name="amount"/> and swings back to where it was.</summary>
    public Tween PunchPosition(SceneObject target, Vector3 amount, float duration) => Start(TweenKind.PunchPosition, target, null, amount, duration, TweenAxes.All);

    public Tween PunchScale(SceneObject target, Vector3 amount, float duration) => Start(TweenKind.PunchScale, target, null, amount, duration, TweenAxes.All);

    public Tween PunchRotation(SceneObject target, Vector3 amount, float duration) => Start(TweenKind.PunchRotation, target, null, amount, duration, TweenAxes.All);

    /// <summary>Shakes the local position randomly up to <paramref name="amount"/>, dying down to where it was.</summary>
    public Tween ShakePosition(SceneObject target, Vector3 amount, float duration) => Start(TweenKind.ShakePosition, target, null, amount, duration, TweenAxes.All);

    public Tween ShakeRotation(SceneObject target, Vector3 amount, float duration) => Start(TweenKind.ShakeRotation, target, null, amount, duration, TweenAxes.All);

    /// <summary>Moves along the points (local positions, or world positions with <paramref name="world"/>) at an even speed.</summary>
    public Tween Path(SceneObject target, IReadOnlyList<Vector3> points, float duration, bool world = false)
    {
        var t = Start(TweenKind.Path, target, null, Vector3.Zero, duration, TweenAxes.All);
        t.InitPath(points, world);
        return t;
    }

    /// <summary>Stops every tween of the object (alpha and colour tweens of its components too); returns how many.</summary>
    public int StopAll(SceneObject target, bool complete = false) => StopWhere(target, null, complete);

    /// <summary>Stops the object's tweens with that name.</summary>
    public int Stop(SceneObject target, string name, bool complete = false) => StopWhere(target, name, complete);

    public bool IsTweening(SceneObject target)
    {
        for (var t = target.FirstTween; t is not null; t = t.NextOfTarget)
        {
            if (t.Status == TweenStatus.Running && t.Runner == this)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Advances every tween by this frame's scaled or real seconds.</summary>
    internal void Step(float scaled, float real)
    {
        _busy++;
        try
        {
            var count = _count;
            for (var i = 0; i < count; i++)
            {
                var t = _items[i];
                if (t is null || t.Status != TweenStatus.Running)
                {
                    continue;
                }

                try
                {
                    if (t.Advance(scaled, real))
                    {
                        _dirty = true;
                    }
                }
                catch (Exception ex)
                {
                    Log.Exception("tween on '" + (t.Target?.Name ?? "(none)") + "'", ex);
                    t.Kill();
                    _dirty = true;
                }
            }
        }
        finally
        {
            _busy--;
        }

        if (_dirty && _busy == 0)
        {
            Compact();
        }
    }

    // Ended tweens stay in place until the next compaction, so lists being walked never shift.
    internal void NoteDone() => _dirty = true;

    // A tween stopped outside a step goes back to the pool at once; during a step it waits for the compaction.
    internal void NoteStopped(Tween t)
    {
        if (_busy == 0)
        {
            Recycle(t);
        }
        else
        {
            _dirty = true;
        }
    }

    internal void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            _items[i]?.Kill();
        }

        if (_busy == 0)
        {
            Compact();
        }
    }

    private static Component AsComponent(object target) =>
        target as Component ?? throw new ArgumentException("a tween target must be a component", nameof(target));

    private Tween Start(TweenKind kind, SceneObject? target, Component? component, Vector3 to, float duration, TweenAxes axes)
    {
        // Gaps left by stops are closed before the list grows, so it grows only with the tweens alive at once.
        if (_count == _items.Length && _busy == 0)
        {
            Compact();
        }

        // An empty pool grows by a quarter of the tweens alive at once, so that peaks that rise now and then soon
        // find a pool they keep instead of making a tween at each new one.
        if (_pool.Count == 0)
        {
            Reserve(_count + Math.Max(1, _count / 4));
        }

        var t = _pool.Pop();
        t.Init(kind, target, component, to, duration);
        t.InitAxes(axes);
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        t.Slot = _count;
        _items[_count++] = t;
        if (target is not null)
        {
            t.PrevOfTarget = target.LastTween;
            if (target.LastTween is { } last)
            {
                last.NextOfTarget = t;
            }
            else
            {
                target.FirstTween = t;
            }

            target.LastTween = t;
        }

        return t;
    }

    private int StopWhere(SceneObject target, string? name, bool complete)
    {
        // Only the object's own tweens, in start order; those that finish handlers start meanwhile are not stopped.
        // Ended tweens are compacted at the next step, so a stop costs the object's tweens, not all of them.
        var stopped = 0;
        var last = target.LastTween;
        _busy++;
        try
        {
            for (var t = target.FirstTween; t is not null; t = t == last ? null : t.NextOfTarget)
            {
                if (t.Status == TweenStatus.Running && (name is null || t.Name == name))
                {
                    t.Stop(complete);
                    stopped++;
                }
            }
        }
        finally
        {
            _busy--;
        }

        // Outside a step the object's ended tweens go back to the pool at once, so a burst of hits reuses them.
        if (_busy == 0)
        {
            for (var t = target.FirstTween; t is not null;)
            {
                var next = t.NextOfTarget;
                if (t.Status != TweenStatus.Running)
                {
                    Recycle(t);
                }

                t = next;
            }
        }

        return stopped;
    }

    // Keeps the order tweens were started in; ended ones go back to the pool.
    private void Compact()
    {
        _dirty = false;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var t = _items[r];
            if (t is null)
            {
                continue;
            }

            if (t.Status == TweenStatus.Running)
            {
                t.Slot = w;
                _items[w++] = t;
            }
            else
            {
                Unlink(t);
                t.Recycle();
                _pool.Push(t);
            }
        }

        Array.Clear(_items, w, _count - w);
        _count = w;
    }

    private void Recycle(Tween t)
    {
        _items[t.Slot] = null;
        Unlink(t);
        t.Recycle();
        _pool.Push(t);
    }

    private static void Unlink(Tween t)
    {
        if (t.Target is not { } target)
        {
            return;
        }

        if (t.PrevOfTarget is { } prev)
        {
            prev.NextOfTarget = t.NextOfTarget;
        }
        else
        {
            target.FirstTween = t.NextOfTarget;
        }

        if (t.NextOfTarget is { } next)
        {
            next.PrevOfTarget = t.PrevOfTarget;
        }
        else
        {
            target.LastTween = t.PrevOfTarget;
        }

        t.PrevOfTarget = t.NextOfTarget = null;
    }
}
