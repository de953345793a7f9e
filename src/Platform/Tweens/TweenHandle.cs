namespace Platform.Tweens;

/// <summary>A safe reference to one tween: tweens are pooled, so a handle stops answering once its tween has ended.</summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    public bool IsRunning => _tween is not null && _tween.Version == _version && _tween.Status == TweenStatus.Running;

    /// <summary>Stops the tween if it still runs; with <paramref name="complete"/> it first jumps to its end and calls its finish handler.</summary>
    public void Stop(bool complete = false)
    {
        if (IsRunning)
        {
            _tween!.Stop(complete);
        }
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_tween, _version);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
