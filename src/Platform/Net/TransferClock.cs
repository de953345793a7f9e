namespace Platform.Net;

/// <summary>Where one transfer stands, for the limit that applies and for the words of a time-out.</summary>
internal enum TransferPhase
{
    /// <summary>Opening a connection or writing the request.</summary>
    Sending,

    /// <summary>The request is out; the reply has not begun.</summary>
    Sent,

    /// <summary>The reply's head has come; its body is being read.</summary>
    Replied,
}

/// <summary>
/// The one cancellation of a transfer and the phase it is in. The read limit starts when the request has been
/// written, so it is the same on a new connection and on one taken from the pool. The limit's timer comes from
/// the service's time provider, so a test can move that time itself.
/// </summary>
internal sealed class TransferClock : IDisposable
{
    private readonly TimeSpan _readLimit;
    private readonly ITimer _timer;
    private int _phase;

    public TransferClock(TimeSpan readLimit, TimeProvider time, CancellationToken shutdown)
    {
        Limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        _readLimit = readLimit;
        _timer = time.CreateTimer(static c => ((TransferClock)c!).Expire(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public CancellationTokenSource Limit { get; }

    public CancellationToken Token => Limit.Token;

    /// <summary>Ends the transfer once that long has passed from now, unless the limit is started again first.</summary>
    public void LimitTo(TimeSpan limit)
    {
        try
        {
            _timer.Change(limit, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // The transfer has already ended.
        }
    }

    public TransferPhase Phase => (TransferPhase)Volatile.Read(ref _phase);

    /// <summary>The request has been written; also when the handler writes it again on a fresh connection.</summary>
    public void Sent()
    {
        if (Phase != TransferPhase.Replied)
        {
            Enter(TransferPhase.Sent);
        }
    }

    public void Replied() => Enter(TransferPhase.Replied);

    public void Dispose()
    {
        _timer.Dispose();
        Limit.Dispose();
    }

    private void Enter(TransferPhase phase)
    {
        Volatile.Write(ref _phase, (int)phase);
        LimitTo(_readLimit);
    }

    private void Expire()
    {
        try
        {
            Limit.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The transfer ended as the limit ran out.
        }
    }
}
