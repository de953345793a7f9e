/*
 * Drives a manual clock whose monotonic time and date-time can be moved apart, and checks that
 * elapsed seconds come from the monotonic side. The first test goes through the PvP window's
 * cool-down, the second through the clock reading itself.
 */
using Platform.Time;

namespace Client.Tests.Modes;

using Client.Modes.Competitive;
using Client.Modes.Competitive.Pvp;

/// <summary>The local timers count the device's monotonic time from their reading, whatever its date-time does.</summary>
[Collection("Client")]
public sealed class DeviceClockTests
{
    [Theory]
    [InlineData(1700, 99, 0, true)]
    [InlineData(1700, 100, 0, false)]
    [InlineData(1700, 99, -86400, true)]
    [InlineData(1700, 10, 86400, true)]
    [InlineData(0, 1800, -3600, true)]
    public void The_PvP_cool_down_adds_elapsed_monotonic_seconds_and_ignores_date_time_jumps(int serverElapsed, int secondsPassed, int dateTimeJump, bool waits)
    {
        using var s = new RegistryScene();
        s.Text(188, "wait");
        Main.m_MessageBoxManager = s.Add<Client.Ui.MessageBoxManager>();
        var clock = (ManualClock)s.Engine.Clock;
        // Starts the reading away from zero: a cool-down counted from zero instead of from the
        // reading would see 500 seconds too many.
        clock.Advance(500);
        var pvp = s.Window<PvPWindow>();
        pvp.m_LastPvPElapsedTime = serverElapsed;
        pvp.m_LastCheckTime = clock.LocalNow;
        pvp.m_LastCheckReading = ClockReading.Of(clock);

        clock.Advance(secondsPassed);
        clock.SetUtc(clock.UtcNow.AddSeconds(dateTimeJump));
        pvp.ClickEnterBattle(null);

        // With 1700 seconds from the server, 99 more still wait and 100 more do not.
        Assert.Equal(waits, s.Log.Contains("): wait"));
    }

    [Fact]
    public void A_reading_of_a_clock_that_is_behind_it_gives_no_negative_step()
    {
        var early = new ManualClock();
        var later = new ManualClock();
        later.Advance(30);
        Assert.Equal(0d, ClockReading.Of(later).SecondsSince(early));
        Assert.Equal(30d, ClockReading.Of(early).SecondsSince(later));
    }
}
