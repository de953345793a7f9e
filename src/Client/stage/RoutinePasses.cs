using System.Collections;

namespace Client.Stage;

/// <summary>
/// One long-lived routine body run a pass at a time: a routine started on <see cref="Next"/> runs the body up to
/// its next <see cref="EndOfPass"/> and ends there; the next start goes on from that point. So a routine started
/// for every pass makes no new body. A routine stopped inside a pass drops the body; the next pass begins anew.
/// </summary>
internal sealed class RoutinePasses(Func<IEnumerator> make) : IEnumerator, IDisposable
{
    /// <summary>Yielded by the body where a pass ends.</summary>
    public static readonly object EndOfPass = new();

    private IEnumerator? _body;
    private bool _passEnded;

    public object? Current => _body?.Current;

    /// <summary>Makes the body now if there is none (before a battle rather than at its first pass).</summary>
    public void Prepare() => _body ??= make();

    /// <summary>Ready to run the next pass.</summary>
    public RoutinePasses Next()
    {
        Prepare();
        _passEnded = false;
        return this;
    }

    public bool MoveNext()
    {
        if (_body is null || _passEnded)
        {
            return false;
        }

        if (!_body.MoveNext())
        {
            _body = null;
            return false;
        }

        _passEnded = ReferenceEquals(_body.Current, EndOfPass);
        return !_passEnded;
    }

    public void Reset() => throw new NotSupportedException();

    // The scheduler disposes a body when its routine ends; only one stopped inside a pass is dropped.
    public void Dispose()
    {
        if (!_passEnded && _body is not null)
        {
            (_body as IDisposable)?.Dispose();
            _body = null;
        }
    }
}
