using Platform.Logging;

namespace Platform.Devices;

/// <summary>
/// Stand-ins for the device's services. Each keeps the state the client can read back, takes its outcomes
/// from the settings or from a test, and records every call in <see cref="Calls"/>. Completions that a device
/// delivers later run at the start of a later frame, on the frame loop.
/// </summary>
public sealed class DeviceServices
{
    private readonly Engine _engine;
    private readonly List<(long Due, Action Run)> _later = new();
    private readonly List<Action> _due = new();

    internal DeviceServices(Engine engine)
    {
        _engine = engine;
        Identity = new DeviceIdentity(this, engine.Settings, engine.Storage);
        GameServices = new GameServices(this, engine.Settings);
        Analytics = new Analytics(this);
        FullScreen = new FullScreenMode(this);
        Sharing = new TextSharing(this);
        VideoAds = new VideoAds(this, engine.Settings);
        Display = new DisplaySettings(this);
        Memory = new AssetMemory(this);
        Browser = new Browser(this);
    }

    public DeviceIdentity Identity { get; }

    public GameServices GameServices { get; }

    public Analytics Analytics { get; }

    public FullScreenMode FullScreen { get; }

    public TextSharing Sharing { get; }

    public VideoAds VideoAds { get; }

    public DisplaySettings Display { get; }

    public AssetMemory Memory { get; }

    public Browser Browser { get; }

    public RecentList<DeviceCall> Calls { get; } = new();

    /// <summary>How many recorded calls match; a null action counts every call of the service.</summary>
    public int Count(string service, string? action = null)
    {
        var n = 0;
        foreach (var c in Calls)
        {
            if (c.Service == service && (action is null || c.Action == action))
            {
                n++;
            }
        }

        return n;
    }

    internal void Record(string service, string action, string detail = "") =>
        Calls.Add(new DeviceCall(_engine.Time.FrameCount, service, action, detail));

    /// <summary>Runs <paramref name="action"/> at the start of the frame <paramref name="frames"/> (at least 1) after this one.</summary>
    internal void Later(int frames, Action action) => _later.Add((_engine.Time.FrameCount + Math.Max(1, frames), action));

    internal void RunDue()
    {
        if (_later.Count == 0)
        {
            return;
        }

        var now = _engine.Time.FrameCount;
        for (var i = 0; i < _later.Count; i++)
        {
            if (_later[i].Due <= now)
            {
                _due.Add(_later[i].Run);
                _later.RemoveAt(i--);
            }
        }

        // Completions may start new calls; those land in _later and wait for their own frame.
        foreach (var run in _due)
        {
            try
            {
                run();
            }
            catch (Exception ex)
            {
                Log.Exception("device service completion", ex);
            }
        }

        _due.Clear();
    }
}
