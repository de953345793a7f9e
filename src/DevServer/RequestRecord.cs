namespace DevServer;

/// <summary>Every decoded request, in arrival order; safe to read from a test while requests come in.</summary>
public sealed class RequestRecord
{
    private readonly Lock _gate = new();
    private readonly List<RecordedRequest> _requests = [];

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _requests.Count;
            }
        }
    }

    public void Add(RecordedRequest request)
    {
        lock (_gate)
        {
            _requests.Add(request);
        }
    }

    /// <summary>A copy that later requests do not change.</summary>
    public IReadOnlyList<RecordedRequest> Snapshot()
    {
        lock (_gate)
        {
            return [.. _requests];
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
        }
    }
}
