namespace DevServer;

/// <summary>
/// The last <see cref="Kept"/> decoded requests, in arrival order, and how many came in; safe to read from a test
/// while requests come in. Older requests are dropped, so a long play keeps the record's size.
/// </summary>
public sealed class RequestRecord
{
    /// <summary>How many requests the record keeps: a few minutes of play, several roads' worth.</summary>
    public const int Kept = 500;

    private readonly Lock _gate = new();
    private readonly Ring<RecordedRequest> _requests;
    private int _received;

    public RequestRecord()
        : this(Kept)
    {
    }

    internal RequestRecord(int kept) => _requests = new Ring<RecordedRequest>(kept);

    /// <summary>The requests received since the start or the last <see cref="Clear"/>, the dropped ones counted.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _received;
            }
        }
    }

    public void Add(RecordedRequest request)
    {
        lock (_gate)
        {
            _requests.Add(request);
            _received++;
        }
    }

    /// <summary>A copy of the kept requests that later requests do not change.</summary>
    public IReadOnlyList<RecordedRequest> Snapshot()
    {
        lock (_gate)
        {
            return [.. _requests];
        }
    }

    /// <summary>
    /// The kept requests that came after the first <paramref name="received"/> (a <see cref="Count"/> read
    /// before), with how many of those are no longer kept.
    /// </summary>
    public RequestPage Since(int received)
    {
        lock (_gate)
        {
            var first = _received - _requests.Count;
            var dropped = Math.Max(0, first - received);
            return new RequestPage([.. _requests.Skip(Math.Max(0, received - first))], dropped, _received);
        }
    }

    public IReadOnlyList<RecordedRequest> Of(ServerLayer layer, string command)
    {
        lock (_gate)
        {
            return [.. _requests.Where(r => r.Layer == layer && r.Command == command)];
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _requests.Clear();
            _received = 0;
        }
    }
}

/// <summary>The kept requests after a count, how many after it were dropped, and the count to ask from next.</summary>
public sealed record RequestPage(IReadOnlyList<RecordedRequest> Requests, int Dropped, int Received);
