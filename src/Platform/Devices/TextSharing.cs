namespace Platform.Devices;

/// <summary>Hands a text to the device's sharing sheet (an invitation to friends).</summary>
public sealed class TextSharing
{
    public const string Service = "Sharing";

    private readonly DeviceServices _devices;

    internal TextSharing(DeviceServices devices) => _devices = devices;

    /// <summary>The last text shared, or null.</summary>
    public string? LastText { get; private set; }

    public string? LastSubject { get; private set; }

    public void Share(string text, string? subject = null)
    {
        LastText = text;
        LastSubject = subject;
        _devices.Record(Service, "share", text);
    }
}
