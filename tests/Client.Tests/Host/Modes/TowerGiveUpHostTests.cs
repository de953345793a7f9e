namespace Client.Tests.Host.Modes;

using Client.Stage;

/// <summary>
/// The test tower's give-up pressed in the room's pauses between floors, played on the in-process host so that the
/// press comes at that moment by the room's state rather than by a time that a busy machine could shift.
/// </summary>
[Collection("Client")]
public sealed class TowerGiveUpHostTests
{
    [Fact]
    public async Task A_test_tower_give_up_in_the_pause_after_a_floor_ends_the_run()
    {
        await using var host = TowerRun();
        for (var i = 0; i < 30 * 300 && Main.m_Stage?.m_RoomState != GAMEROOMSTATE.STAGECLEAR; i++)
        {
            host.Run("frames 1");
        }

        var output = host.Run("state\ntouch 8580\nwait 5\nstate\nscreen\nrequests");

        var states = output.Split('\n').Where(l => l.StartsWith("stage-state ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["stage-state STAGECLEAR", "stage-state SHOWLEVELUP"], states);
        Assert.Single(output.Split('\n'), l => l.StartsWith("request main endtesttower ", StringComparison.Ordinal));
        Assert.Contains("window 14100 TestTowerResultWindow", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_test_tower_give_up_in_a_floors_ready_wait_ends_the_run()
    {
        await using var host = TowerRun();

        // READY places the party, then waits the kind's delay before INTRO; a floor's READY lasts as long as the
        // one before, so the second floor's length says when the third one's delay has begun.
        var ready = ReadyFramesOfNextFloor(host);
        var delay = (int)Math.Ceiling(BattleKinds.All.Of(StageType.TestTower).ReadyWait.Seconds * 30);
        Assert.True(ready > delay + 1, "READY lasted " + ready + " frames");
        UntilNextFloorsReady(host);

        // The press goes in with the next frame: the one before the delay's last.
        var output = host.Run("frames " + (ready - 2) + "\nstate\ntouch 8580\nwait 5\nstate\nscreen\nrequests");

        var states = output.Split('\n').Where(l => l.StartsWith("stage-state ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["stage-state READY", "stage-state SHOWLEVELUP"], states);
        Assert.Single(output.Split('\n'), l => l.StartsWith("request main endtesttower ", StringComparison.Ordinal));
        Assert.Contains("window 14100 TestTowerResultWindow", output, StringComparison.Ordinal);
    }

    // A veteran's tower run from its start, with the party window's start and its question answered.
    private static InProcessHost TowerRun()
    {
        var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Veteran"), ("GAME_DEVSERVER_VETERAN", "true"), ("GAME_RANDOMSEED", "1"));
        host.Run(HostScript.SignIn + "touch 4101\ntouch 6109\ntouch 9210\ntouch 15315\ntouch 13907\ntouch 14525\ntouch 1301\nframes 10");
        return host;
    }

    private static int ReadyFramesOfNextFloor(InProcessHost host)
    {
        UntilNextFloorsReady(host);
        var frames = 0;
        for (; frames < 30 * 60 && Main.m_Stage?.m_RoomState == GAMEROOMSTATE.READY; frames++)
        {
            host.Run("frames 1");
        }

        return frames;
    }

    private static void UntilNextFloorsReady(InProcessHost host)
    {
        var floor = Main.m_TestTowerWindow?.m_CurTestTowerFloor ?? 0;
        for (var i = 0; i < 30 * 300 && !(Main.m_Stage is { m_RoomState: GAMEROOMSTATE.READY } && Main.m_TestTowerWindow?.m_CurTestTowerFloor > floor); i++)
        {
            host.Run("frames 1");
        }

        Assert.True(Main.m_Stage?.m_RoomState == GAMEROOMSTATE.READY, "the run never reached the next floor's READY");
    }
}
