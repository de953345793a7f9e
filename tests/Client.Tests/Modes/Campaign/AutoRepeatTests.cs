/*
 * Plays a real battle to its result and checks which stage the auto repeat then starts. The first
 * toggle repeats the stage, the second goes on to the next one after a win and falls back to the
 * same stage after a loss. The dev server is shared by the cases, while each case builds its own
 * scene.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Modes.Campaign;

/// <summary>The result window's auto repeat on a real battle: on to the next stage or the same one again, 3 s after the result.</summary>
[Collection("Client")]
public sealed class AutoRepeatTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    [Theory]
    [InlineData(false, true, true, "2")]
    [InlineData(false, true, false, "1")]
    [InlineData(true, false, true, "1")]
    public void The_repeat_toggles_choose_the_next_start(bool repeat, bool next, bool win, string started)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        var toggles = Main.m_AutoWindow!.m_StageAutoRepeatSlot;
        // Set without notifying, because a change of these toggles would otherwise be saved at
        // once.
        toggles[0]!.m_AutoToggle!.Set(repeat, notify: false);
        toggles[1]!.m_AutoToggle!.Set(next, notify: false);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        if (win)
        {
            s.KillEnemies();
            s.Client.Frames(5);
            s.AdvanceTo(4000f);
            s.Client.Until(() => s.Room.m_SpawnedEnemyEnd && s.Units(false).Any(u => !u.isDie()), 10, "the end line");
            // The first kill does not end the battle, as more enemies spawn on the way to the end
            // line.
            s.KillEnemies();
        }
        else
        {
            s.KillAllies();
        }

        s.Client.Until(() => Main.m_StageResultWindow!.m_isVisible, 20, "the result");
        var progress = toggles[next ? 1 : 0]!.m_AutoRepeatProgress!;
        // Halfway through the 3 s wait, so the progress must lie between empty and full.
        s.Client.Seconds(1.5);
        Assert.InRange(progress.Value, 0.01f, 0.99f);
        s.Client.Until(() => s.Sent("startstage").Count == 2, 10, "the auto repeat's start");

        Assert.Equal(started, s.Sent("startstage")[1].Map["StageIndex"]);
        Assert.False(Main.m_StageResultWindow!.m_isVisible);
        // Longer than the wait, so a repeat that fired twice would show up as a third start.
        s.Client.Seconds(4);
        Assert.Equal(2, s.Sent("startstage").Count);
    }
}
