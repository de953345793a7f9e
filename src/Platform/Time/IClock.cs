namespace Platform.Time;

/// <summary>The source of elapsed time and of the local date-time.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; never goes back.</summary>
    double Seconds { get; }

    /// <summary>The machine's local date-time, as the device would report it.</summary>
    DateTime LocalNow { get; }

    DateTime UtcNow { get; }
}
