namespace Platform.Devices;

/// <summary>The analytics client: reporting on or off, the screen names reported, and the sending of what is pending.</summary>
public sealed class Analytics
{
    public const string Service = "Analytics";

    private readonly DeviceServices _devices;

    internal Analytics(DeviceServices devices) => _devices = devices;

    public bool IsReporting { get; private set; }

    public RecentList<string> Screens { get; } = new();

    /// <summary>Screens reported since the last send.</summary>
    public int PendingCount { get; private set; }

    public int SentCount { get; private set; }

    public void StartReporting()
    {
        IsReporting = true;
        _devices.Record(Service, "start");
    }

    public void StopReporting()
    {
        IsReporting = false;
        _devices.Record(Service, "stop");
    }

    public void LogScreen(string name)
    {
        Screens.Add(name);
        PendingCount++;
        _devices.Record(Service, "screen", name);
    }

    public void SendPending()
    {
        SentCount += PendingCount;
        PendingCount = 0;
        _devices.Record(Service, "send");
    }
}
