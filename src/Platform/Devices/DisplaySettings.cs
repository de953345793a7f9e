using System.Globalization;

namespace Platform.Devices;

/// <summary>Display settings of the device: sleep time-out, target frame rate, vertical sync and quality level (the size is the engine's screen).</summary>
public sealed class DisplaySettings
{
    public const string Service = "Display";

    /// <summary>Sleep time-out value: the screen never dims.</summary>
    public const int NeverSleep = -1;

    /// <summary>Sleep time-out value: the device's own setting.</summary>
    public const int SystemSleep = -2;

    public const int QualityLevelCount = 3;

    private readonly DeviceServices _devices;
    private int _sleepTimeout = SystemSleep;
    private int _targetFrameRate = -1;
    private int _verticalSync = 1;
    private int _qualityLevel = QualityLevelCount - 1;

    internal DisplaySettings(DeviceServices devices) => _devices = devices;

    /// <summary>Seconds without input before the screen sleeps, or <see cref="NeverSleep"/> / <see cref="SystemSleep"/>.</summary>
    public int SleepTimeout
    {
        get => _sleepTimeout;
        set => Change(ref _sleepTimeout, value, "sleep time-out");
    }

    /// <summary>Frames per second to aim for; -1 is the platform's default.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => Change(ref _targetFrameRate, value, "frame rate");
    }

    /// <summary>Vertical blanks to wait per frame; 0 is off.</summary>
    public int VerticalSyncCount
    {
        get => _verticalSync;
        set => Change(ref _verticalSync, Math.Clamp(value, 0, 4), "vertical sync");
    }

    /// <summary>From 0 (lowest) to <see cref="QualityLevelCount"/> - 1.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set => Change(ref _qualityLevel, Math.Clamp(value, 0, QualityLevelCount - 1), "quality level");
    }

    private void Change(ref int field, int value, string what)
    {
        field = value;
        _devices.Record(Service, what, value.ToString(CultureInfo.InvariantCulture));
    }
}
