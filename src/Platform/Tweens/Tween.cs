using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;
using Color = Platform.Rendering.Color;

namespace Platform.Tweens;

/// <summary>
/// One running tween. Tweens are pooled: configure the one a <see cref="TweenRunner"/> call returns at once
/// (delay, ease, loops, handlers) and keep a <see cref="Handle"/>, not the tween, to refer to it later.
/// A tween advances only while its object is active, reaches its exact end value on its last frame and then calls
/// its finish handler once. A tween whose object is destroyed ends without it.
/// </summary>
public sealed class Tween
{
    private const double Epsilon = 1e-5;

    private readonly List<Vector3> _points = new();
    private readonly List<float> _lengths = new();

    private Component? _component;
    private Vector3 _from;
    private Vector3 _to;
    private Color _fromColor;
    private Color _toColor;
    private bool _hasFrom;
    private bool _relative;
    private TweenAxes _axes;
    private float _duration;
    private double _delayLeft;
    private double _elapsed;
    private Ease _ease;
    private TweenLoop _loop;
    private int _loopCount;
    private int _passes;
    private bool _backward;
    private bool _started;
    private bool _realTime;
    private bool _orientToPath;
    private bool _world;
    private Action? _onStart;
    private Action<float>? _onStep;
    private Action? _onComplete;
    private Action<string>? _onCompleteText;
    private string? _completeText;
    private object? _completeTarget;
    private string? _completeMethod;
    private object? _completeArgument;

    internal Tween(TweenRunner runner) => Runner = runner;

    public TweenHandle Handle => new(this);

    /// <summary>The object the tween belongs to: it pauses while that object is inactive.</summary>
    public SceneObject? Target { get; private set; }

    public string? Name { get; private set; }

    public float Duration => _duration;

    public bool IsRunning => Status == TweenStatus.Running;

    internal TweenRunner Runner { get; }

    // The target's tweens in start order, so that stopping one object's tweens looks at its own only.
    internal Tween? PrevOfTarget { get; set; }

    internal Tween? NextOfTarget { get; set; }

    // Its place in the runner's list while it is there.
    internal int Slot { get; set; }

    internal int Version { get; private set; }

    internal TweenStatus Status { get; private set; }

    internal TweenKind Kind { get; private set; }

    public Tween SetDelay(float seconds)
    {
        _delayLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0.0;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Loop mode and the number of passes (-1: forever); a ping-pong leg counts as one pass.</summary>
    public Tween SetLoops(TweenLoop loop, int passes = -1)
    {
        _loop = loop;
        _loopCount = loop == TweenLoop.Once ? 1 : passes == 0 ? 1 : passes;
        return this;
    }

    /// <summary>Advance on real time, so the tween runs while the game's time scale is 0.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        _realTime = realTime;
        return this;
    }

    public Tween SetName(string? name)
    {
        Name = name;
        return this;
    }

    /// <summary>The end value is added to the start value taken when the tween begins.</summary>
    public Tween SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    /// <summary>For path tweens: turn the object about z to face along the path.</summary>
    public Tween SetOrientToPath(bool orient = true)
    {
        _orientToPath = orient;
        return this;
    }

    /// <summary>Starts from this value instead of the current one (alpha and plain values).</summary>
    public Tween From(float value) => From(new Vector3(value, 0f, 0f));

    /// <summary>Starts from this position, scale or angle instead of the current one.</summary>
    public Tween From(Vector3 value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    public Tween From(Color value)
    {
        _fromColor = value;
        _hasFrom = true;
        return this;
    }

    /// <summary>Called once when the tween begins, after its delay.</summary>
    public Tween OnStart(Action handler)
    {
        _onStart = handler;
        return this;
    }

    /// <summary>For plain value tweens: called every frame with the current value.</summary>
    public Tween OnStep(Action<float> handler)
    {
        _onStep = handler;
        return this;
    }

    /// <summary>For plain value tweens: calls the one-float method of that name on the component every frame.</summary>
    public Tween OnStep(Component target, string method)
    {
        _onStep = NamedCall.FloatHandler(target, method)
            ?? throw new ArgumentException("'" + target.GetType().Name + "' has no method '" + method + "(float)'", nameof(method));
        return this;
    }

    public Tween OnComplete(Action handler)
    {
        ClearComplete();
        _onComplete = handler;
        return this;
    }

    /// <summary>Calls the handler with a text when the tween ends (as loop steps "0" and "1" do).</summary>
    public Tween OnComplete(Action<string> handler, string argument)
    {
        ClearComplete();
        _onCompleteText = handler;
        _completeText = argument;
        return this;
    }

    /// <summary>Calls a method by name on a component, or on every component of a scene object, when the tween ends.</summary>
    public Tween OnComplete(object target, string method, object? argument = null)
    {
        ClearComplete();
        _completeTarget = target;
        _completeMethod = method;
        _completeArgument = argument;
        return this;
    }

    internal void Stop(bool complete)
    {
        if (Status != TweenStatus.Running)
        {
            return;
        }

        if (complete)
        {
            if (!_started)
            {
                Begin();
            }

            Apply(_backward ? 0f : 1f, 1f);
            Finish();
        }
        else
        {
            Status = TweenStatus.Done;
            Runner.NoteStopped(this);
        }
    }

    internal void Init(TweenKind kind, SceneObject? target, Component? component, Vector3 to, float duration)
    {
        Status = TweenStatus.Running;
        Kind = kind;
        Target = target;
        _component = component;
        _to = to;
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _axes = TweenAxes.All;
        _ease = Easing.Default;
        _loop = TweenLoop.Once;
        _loopCount = 1;
    }

    internal void InitColor(Color to) => _toColor = to;

    internal void InitAxes(TweenAxes axes) => _axes = axes;

    internal void InitPath(IReadOnlyList<Vector3> points, bool world)
    {
        _world = world;
        _points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            _points.Add(points[i]);
        }
    }

    internal void Kill() => Status = TweenStatus.Done;

    /// <summary>Advances by this frame's time; true when the tween is over.</summary>
    internal bool Advance(float scaled, float real)
    {
        if (Target is { } target)
        {
            if (target.IsDestroyed)
            {
                Status = TweenStatus.Done;
                return true;
            }

            if (!target.ActiveInHierarchy)
            {
                return false;
            }
        }

        if (_component is { IsDestroyed: true })
        {
            Status = TweenStatus.Done;
            return true;
        }

        double dt = _realTime ? real : scaled;
        if (_delayLeft > 0.0)
        {
            _delayLeft -= dt;
            if (_delayLeft > Epsilon)
            {
                return false;
            }

            dt = Math.Max(0.0, -_delayLeft);
            _delayLeft = 0.0;
        }

        if (!_started)
        {
            Begin();
            _onStart?.Invoke();
            if (Status != TweenStatus.Running)
            {
                return true;
            }
        }

        _elapsed += dt;
        while (_duration <= 0f || _elapsed + Epsilon >= _duration)
        {
            _passes++;
            if (_loopCount >= 0 && _passes >= _loopCount)
            {
                Apply(_backward ? 0f : 1f, 1f);
                Finish();
                return true;
            }

            if (_loop == TweenLoop.PingPong)
            {
                _backward = !_backward;
            }

            if (_duration <= 0f)
            {
                // An endless loop without length shows one pass per frame.
                Apply(_backward ? 1f : 0f, 0f);
                _elapsed = 0.0;
                return Status != TweenStatus.Running;
            }

            _elapsed = Math.Max(0.0, _elapsed - _duration);
        }

        var p = (float)(_elapsed / _duration);
        var e = Easing.Evaluate(_ease, _backward ? 1f - p : p);
        Apply(e, p);
        return Status != TweenStatus.Running;
    }

    internal void Recycle()
    {
        Version++;
        Status = TweenStatus.Free;
        Target = null;
        Name = null;
        _component = null;
        _from = _to = Vector3.Zero;
        _fromColor = _toColor = default;
        _hasFrom = _relative = _backward = _started = _realTime = _orientToPath = _world = false;
        _delayLeft = _elapsed = 0.0;
        _passes = 0;
        _onStart = null;
        _onStep = null;
        ClearComplete();
        _points.Clear();
        _lengths.Clear();
    }

    private static float Mix(float a, float b, float e) => e == 1f ? b : e == 0f ? a : a + ((b - a) * e);

    private static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private void ClearComplete()
    {
        _onComplete = null;
        _onCompleteText = null;
        _completeText = null;
        _completeTarget = null;
        _completeMethod = null;
        _completeArgument = null;
    }

    private void Begin()
    {
        _started = true;
        var current = Current();
        if (!_hasFrom)
        {
            _from = current;
            if (Kind == TweenKind.Color && _component is IHasColor colored)
            {
                _fromColor = colored.Color;
            }
        }

        if (_relative)
        {
            _to = _from + _to;
        }
        else if (Kind == TweenKind.Rotate)
        {
            // An angle goes the short way round.
            _to = new Vector3(_from.X + DeltaAngle(_from.X, _to.X), _from.Y + DeltaAngle(_from.Y, _to.Y), _from.Z + DeltaAngle(_from.Z, _to.Z));
        }

        if (Kind == TweenKind.Path)
        {
            MeasurePath();
        }
    }

    private Vector3 Current()
    {
        var t = Target;
        return Kind switch
        {
            TweenKind.MoveLocal or TweenKind.PunchPosition or TweenKind.ShakePosition => t!.LocalPosition,
            TweenKind.MoveWorld => t!.Position,
            TweenKind.Scale or TweenKind.PunchScale => t!.LocalScale,
            TweenKind.Rotate or TweenKind.PunchRotation or TweenKind.ShakeRotation => t!.LocalEulerAngles,
            TweenKind.Alpha => new Vector3(((IHasAlpha)_component!).Alpha, 0f, 0f),
            TweenKind.Path when _points.Count > 0 => _points[0],
            _ => _from,
        };
    }

    /// <summary>Shows the tween at eased progress <paramref name="e"/> (raw progress <paramref name="p"/>).</summary>
    private void Apply(float e, float p)
    {
        switch (Kind)
        {
            case TweenKind.Value:
                _onStep?.Invoke(Mix(_from.X, _to.X, e));
                break;
            case TweenKind.MoveLocal:
                Target!.LocalPosition = Mix(Target.LocalPosition, e);
                break;
            case TweenKind.MoveWorld:
                Target!.Position = Mix(Target.Position, e);
                break;
            case TweenKind.Scale:
                Target!.LocalScale = Mix(Target.LocalScale, e);
                break;
            case TweenKind.Rotate:
                Target!.LocalEulerAngles = Mix(Target.LocalEulerAngles, e);
                break;
            case TweenKind.Alpha:
                ((IHasAlpha)_component!).Alpha = Mix(_from.X, _to.X, e);
                break;
            case TweenKind.Color:
                ((IHasColor)_component!).Color = e == 1f ? _toColor : e == 0f ? _fromColor : Color.LerpUnclamped(_fromColor, _toColor, e);
                break;
            case TweenKind.PunchPosition:
                Target!.LocalPosition = _from + (_to * Easing.Punch(p));
                break;
            case TweenKind.PunchScale:
                Target!.LocalScale = _from + (_to * Easing.Punch(p));
                break;
            case TweenKind.PunchRotation:
                Target!.LocalEulerAngles = _from + (_to * Easing.Punch(p));
                break;
            case TweenKind.ShakePosition:
                Target!.LocalPosition = _from + Shake(p);
                break;
            case TweenKind.ShakeRotation:
                Target!.LocalEulerAngles = _from + Shake(p);
                break;
            case TweenKind.Path:
                ApplyPath(e);
                break;
        }
    }

    private Vector3 Mix(Vector3 current, float e) => new(
        (_axes & TweenAxes.X) != 0 ? Mix(_from.X, _to.X, e) : current.X,
        (_axes & TweenAxes.Y) != 0 ? Mix(_from.Y, _to.Y, e) : current.Y,
        (_axes & TweenAxes.Z) != 0 ? Mix(_from.Z, _to.Z, e) : current.Z);

    private Vector3 Shake(float p)
    {
        if (p >= 1f)
        {
            return Vector3.Zero;
        }

        var random = Runner.Random;
        var left = 1f - p;
        return new Vector3(_to.X * left * random.Range(-1f, 1f), _to.Y * left * random.Range(-1f, 1f), _to.Z * left * random.Range(-1f, 1f));
    }

    private void MeasurePath()
    {
        _lengths.Clear();
        var total = 0f;
        _lengths.Add(0f);
        for (var i = 1; i < _points.Count; i++)
        {
            total += Vector3.Distance(_points[i - 1], _points[i]);
            _lengths.Add(total);
        }
    }

    private void ApplyPath(float e)
    {
        if (_points.Count == 0)
        {
            return;
        }

        var total = _lengths[^1];
        Vector3 position;
        var direction = Vector3.Zero;
        if (e >= 1f || total <= 0f)
        {
            position = e >= 1f ? _points[^1] : _points[0];
            if (_points.Count > 1)
            {
                direction = _points[^1] - _points[^2];
            }
        }
        else
        {
            var at = Math.Max(0f, e) * total;
            var i = 1;
            while (i < _lengths.Count - 1 && _lengths[i] < at)
            {
                i++;
            }

            var segment = _lengths[i] - _lengths[i - 1];
            var f = segment > 0f ? (at - _lengths[i - 1]) / segment : 1f;
            position = Vector3.Lerp(_points[i - 1], _points[i], f);
            direction = _points[i] - _points[i - 1];
        }

        if (_world)
        {
            Target!.Position = position;
        }
        else
        {
            Target!.LocalPosition = position;
        }

        if (_orientToPath && direction != Vector3.Zero)
        {
            var angles = Target.LocalEulerAngles;
            Target.LocalEulerAngles = new Vector3(angles.X, angles.Y, MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI));
        }
    }

    private void Finish()
    {
        Status = TweenStatus.Done;
        Runner.NoteDone();
        try
        {
            if (_onComplete is not null)
            {
                _onComplete();
            }
            else if (_onCompleteText is not null)
            {
                _onCompleteText(_completeText!);
            }
            else if (_completeMethod is not null)
            {
                NamedCall.Invoke(_completeTarget, _completeMethod, _completeArgument);
            }
        }
        catch (Exception ex)
        {
            Log.Exception("tween finish handler on '" + (Target?.Name ?? "(none)") + "'", ex);
        }
    }
}
