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
/// written, so it is the same on a new connection and on one taken from the pool.
/// </summary>
internal sealed class TransferClock : IDisposable
{
    private readonly TimeSpan _readLimit;
    private int _phase;

    public TransferClock(TimeSpan readLimit, CancellationToken shutdown)
    {
        Limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        _readLimit = readLimit;
    }

    public CancellationTokenSource Limit { get; }

    public CancellationToken Token => Limit.Token;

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

    public void Dispose() => Limit.Dispose();

    private void Enter(TransferPhase phase)
    {
        Volatile.Write(ref _phase, (int)phase);
        try
        {
            Limit.CancelAfter(_readLimit);
        }
        catch (ObjectDisposedException)
        {
            // The transfer has already ended.
        }
    }
}
