using System.Globalization;
using Platform.Logging;
using Platform.Time;

namespace Client.Modes.Competitive.SideModes;

using Client.Ui;

/// <summary>
/// The timer both mines share: the seconds mined as the server gave them, counted on from a monotonic reading, an
/// interval of (default minutes - level) minutes and a redraw once a second. A mine without time mined is idle.
/// </summary>
public sealed class MineClock(string name)
{
    public int m_DefaultMiningTimeMin;
    public int m_Level;

    /// <summary>Seconds mined; 0 is idle.</summary>
    public double m_MiningTime;
    public ClockReading m_LastCheckReading;
    public float m_fMiningInterval;
    private readonly SecondTicker _redraw = new();

    // The texts of the last hour, made once: the lobby redraws them every second and a frame allocates nothing.
    private static readonly Lazy<string[]> HourTexts = new(() =>
        [.. Enumerable.Range(0, 3600).Select(s => string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", s / 60, s % 60))]);

    private bool _loggedBadInterval;

    /// <summary>Runs while there is time mined and the interval is above 0; a level at or above the default minutes leaves the mine idle.</summary>
    public bool IsRunning
    {
        get
        {
            if (m_MiningTime == 0d)
            {
                return false;
            }

            if (m_DefaultMiningTimeMin - m_Level > 0)
            {
                return true;
            }

            if (!_loggedBadInterval)
            {
                _loggedBadInterval = true;
                Log.Warning(name + ": level " + m_Level + " is not below the default " + m_DefaultMiningTimeMin + " minutes; the mine stays idle.");
            }

            return false;
        }
    }

    /// <summary>Sets the time mined as of now.</summary>
    public void Restart(double seconds, IClock clock)
    {
        m_MiningTime = seconds;
        m_LastCheckReading = ClockReading.Of(clock);
        _redraw.Restart();
    }

    /// <summary>The labels are redrawn on the next step.</summary>
    public void RedrawNow() => _redraw.Restart();

    /// <summary>One frame: adds the time gone; true when the labels are due for their once-a-second redraw.</summary>
    public bool Step(IClock clock, float deltaTime)
    {
        if (!IsRunning)
        {
            return false;
        }

        m_fMiningInterval = (m_DefaultMiningTimeMin - m_Level) * 60f;
        m_MiningTime += m_LastCheckReading.SecondsSince(clock);
        m_LastCheckReading = ClockReading.Of(clock);
        return _redraw.Due(deltaTime);
    }

    /// <summary>"MM : SS" of the whole seconds left, with the hours in front when an hour or more is left.</summary>
    public static string TimeLeftText(double secondsLeft)
    {
        var s = (long)Math.Max(0d, secondsLeft);
        var hours = s / 3600;
        var minutes = (s / 60) - (hours * 60);
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", hours, minutes, s % 60)
            : HourTexts.Value[s];
    }
}
