namespace Platform.Devices;

/// <summary>Opens addresses in the device's browser; here they are recorded for the host to show.</summary>
public sealed class Browser
{
    public const string Service = "Browser";

    private readonly DeviceServices _devices;

    internal Browser(DeviceServices devices) => _devices = devices;

    public RecentList<string> Opened { get; } = new();

    public string? LastAddress => Opened.Count == 0 ? null : Opened[^1];

    public void Open(string address)
    {
        Opened.Add(address);
        _devices.Record(Service, "open", address);
    }
}
