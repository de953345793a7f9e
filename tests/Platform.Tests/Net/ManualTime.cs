namespace Platform.Tests.Net;

/// <summary>
/// Time that moves only when the test moves it, for the HTTP limits. Every start of a timer is counted, so a test
/// can wait until the service has started a limit before it lets time pass.
/// </summary>
internal sealed class ManualTime : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<Timer> _timers = [];
    private readonly List<(int Count, TaskCompletionSource Reached)> _waits = [];
    private TimeSpan _now;
    private int _starts;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
        {
            return new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero) + _now;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        lock (_gate)
        {
            _timers.Add(timer);
        }

        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Timer starts so far, of every timer made here.</summary>
    public int Starts
    {
        get
        {
            lock (_gate)
            {
                return _starts;
            }
        }
    }

    /// <summary>Ends once timers have been started that many times in all.</summary>
    public Task Started(int count)
    {
        lock (_gate)
        {
            if (_starts >= count)
            {
                return Task.CompletedTask;
            }

            var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _waits.Add((count, reached));
            return reached.Task;
        }
    }

    /// <summary>Moves time on and runs, on this thread, every timer that came due.</summary>
    public void Advance(TimeSpan by)
    {
        List<Timer> due;
        lock (_gate)
        {
            _now += by;
            due = _timers.Where(t => t.Due <= _now).ToList();
            foreach (var t in due)
            {
                t.Due = null;
            }
        }

        foreach (var t in due)
        {
            t.Fire();
        }
    }

    private void Start(Timer timer, TimeSpan dueTime)
    {
        List<TaskCompletionSource> reached;
        lock (_gate)
        {
            timer.Due = dueTime == Timeout.InfiniteTimeSpan ? null : _now + dueTime;
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                return;
            }

            _starts++;
            reached = _waits.Where(w => w.Count <= _starts).Select(w => w.Reached).ToList();
            _waits.RemoveAll(w => w.Count <= _starts);
        }

        foreach (var r in reached)
        {
            r.SetResult();
        }
    }

    private void Remove(Timer timer)
    {
        lock (_gate)
        {
            _timers.Remove(timer);
        }
    }

    private sealed class Timer(ManualTime time, TimerCallback callback, object? state) : ITimer
    {
        // Null while stopped.
        public TimeSpan? Due { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            time.Start(this, dueTime);
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose() => time.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
