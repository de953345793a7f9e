namespace Platform.Time;

/// <summary>The frame clock as game code reads it: frame times, time scale, counters, fixed step.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (0 while the time scale is 0).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }

    /// <summary>Real seconds since start, as frames saw them.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Real seconds since start, read from the clock now.</summary>
    public double RealtimeSinceStartup => Clock.Seconds - StartSeconds;

    public int FrameCount { get; internal set; }

    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The most fixed steps one frame runs to catch up; the rest is dropped so a stall cannot snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>The longest real frame counted; a longer stall (a debugger, a slow disk) counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public double FixedTime { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "time scale must be a finite value of 0 or more");
            }

            _timeScale = value;
        }
    }

    public IClock Clock { get; internal set; } = null!;

    internal double StartSeconds { get; set; }

    public DateTime LocalNow => Clock.LocalNow;

    public DateTime UtcNow => Clock.UtcNow;
}
