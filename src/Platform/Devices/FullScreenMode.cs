namespace Platform.Devices;

/// <summary>The platform's full-screen (immersive) mode: system bars hidden or shown.</summary>
public sealed class FullScreenMode
{
    public const string Service = "FullScreen";

    private readonly DeviceServices _devices;

    internal FullScreenMode(DeviceServices devices) => _devices = devices;

    public bool IsOn { get; private set; }

    public void Set(bool on)
    {
        IsOn = on;
        _devices.Record(Service, on ? "on" : "off");
    }
}
