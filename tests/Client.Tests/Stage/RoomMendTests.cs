/*
 * Runs a signed-in client against the dev server to check when the room restarts a stalled battle,
 * when it leaves one alone, and how the tutorial battle ends without its talk. Each test builds
 * its own SignedInScene on the shared server fixture, steers the room into the wanted state and
 * lets client time run. The outcome is judged by the room's state and by the requests that were
 * sent.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Stage;

using Client.Stage;

/// <summary>The room's watchdog and its ways out of the tutorial battle.</summary>
[Collection("Client")]
public sealed class RoomMendTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    [Fact]
    public void A_day_dungeon_battle_that_stalls_starts_over_after_180_seconds_and_does_not_count_as_lost()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);

        // Today's day dungeon row, which the server starts; once its first wave is gone nothing is left to fight.
        s.UntilLobby();
        s.OpenBattle(StageType.DayDungeon, 8000 + Main.m_UserData!.m_CurDay);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && s.Units(false).Count() == 2, 15, "the day dungeon's first wave");
        Assert.Single(s.Sent("startdaydungeon"));

        // No more waves and nobody left to fight: the battle can neither be won nor lost.
        s.StopWaves();
        s.KillEnemies();
        var states = new HashSet<GAMEROOMSTATE>();
        // The start asserted above is the first of the two. The limit of 185 s leaves 5 s of slack
        // over the watchdog's 180.
        s.Client.Until(() => s.Sent("startdaydungeon").Count == 2, 185, "the watchdog's restart");
        // Add returns false for a state already seen, so the wait ends on the poll that first
        // meets PLAYING, with the polled states before it kept for the GAMEOVER check.
        s.Client.Until(() => states.Add(s.Room.GetState()) && s.Room.GetState() == GAMEROOMSTATE.PLAYING, 10, "the new battle");

        Assert.DoesNotContain(GAMEROOMSTATE.GAMEOVER, states);
        Assert.Empty(s.Sent("daydungeonclear"));
        Assert.False(Main.m_PHPServerLayer!.isSending());
    }

    [Fact]
    public void The_watchdog_leaves_a_battle_whose_result_is_being_read()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        s.KillAllies();
        s.Client.Until(() => s.Sent("stageclear").Count == 1 && s.Room.GetState() == GAMEROOMSTATE.SHOWLEVELUP, 10, "the end request");

        Main.m_StageResultWindow!.OpenWindow();
        // Runs past the 180 s limit; a restart would show as a second "startstage".
        s.Client.Seconds(185);
        Assert.Single(s.Sent("startstage"));
        Assert.Equal(GAMEROOMSTATE.SHOWLEVELUP, s.Room.GetState());
    }

    [Theory]
    [InlineData(GAMEROOMSTATE.INTROBATTLEEND)]
    [InlineData(GAMEROOMSTATE.STAGECLEAR)]
    public void A_tutorial_end_without_its_talk_goes_to_the_lobby_and_sends_nothing(GAMEROOMSTATE end)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var tutorial = Main.m_GameTableManager!.Find_SST_Table(Stage.TutorialFloor)!;
        // Fills the talk before the battle opens, so that the whole battle runs with entries that
        // name a character but hold no text.
        Array.Fill(tutorial.StageEndTalk, ["charindex=0"]);
        s.OpenBattle(StageType.Normal, Stage.TutorialFloor);
        s.SkipTalkToPlaying();

        if (end == GAMEROOMSTATE.INTROBATTLEEND)
        {
            s.KillAllies();
        }
        else
        {
            s.Room.SetState(GAMEROOMSTATE.STAGECLEAR);
        }

        s.Client.Until(() => s.Room.GetState() == end, 5, end.ToString());
        s.UntilLobby();
        Assert.Empty(s.Sent("stageclear"));
        Assert.Empty(s.Sent("startstage"));
    }
}
