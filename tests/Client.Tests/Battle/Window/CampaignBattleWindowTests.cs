/*
 * Drives a signed-in client by touches on numbered widgets against the dev server and reads back
 * the room state, the time scale and the requests sent. Both tests enter the next stage, skip the
 * talk until the battle plays, act, retry, and then hand over to PlayToTheEndRequest, which brings
 * the battle to its stageclear request. The usejewelheal requests are examined after that point,
 * because the spending is reported at the end of a battle and an earlier look would miss it.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Battle.Window;

using Client.Stage;

/// <summary>The battle window on the room's campaign stage against the dev server: speed, pause, retry and the heal charge.</summary>
[Collection("Client")]
public sealed class CampaignBattleWindowTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    [Fact]
    public void A_speed_press_runs_the_battle_at_2x_a_pause_stops_it_and_the_retried_stage_starts_at_2x_and_sends_no_heal_charge()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();

        s.Client.Touch(8541);
        Assert.Equal(("2x", 2f), (s.Client.Label(8534), s.Engine.Time.TimeScale));

        s.Client.Touch(8540);
        // Read after the pause touch, so 30 frames that add nothing show that the game clock
        // itself stands still.
        var time = s.Engine.Time.Time;
        s.Client.Frames(30);
        Assert.Equal(time, s.Engine.Time.Time); // the battle stands still
        Assert.Equal(GAMEROOMSTATE.PLAYING, s.Room.GetState());
        s.Client.Touch(5901);
        Assert.Equal(2f, s.Engine.Time.TimeScale);

        s.Client.Touch(8540);
        s.Client.Touch(5902);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.READY && s.Room.m_StateLoop, 5, "READY");
        Assert.Equal(2f, s.Engine.Time.TimeScale);

        s.SkipTalkToPlaying();
        PlayToTheEndRequest(s);
        Assert.Empty(s.Sent("usejewelheal"));
    }

    [Fact]
    public void Potions_bought_in_a_battle_are_charged_once_before_its_end_request_and_a_retry_charges_none()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        s.Client.Touch(16370);
        Assert.True(s.Record.m_UsePotionPrice > 0);

        // A retry starts the stage again: the potions of the left attempt are never charged.
        s.Client.Touch(8540);
        s.Client.Touch(5902);
        s.SkipTalkToPlaying();
        Assert.Equal(0, s.Record.m_UsePotionPrice);
        // Two taps must give the 20 expected below, 10 a tap; a leftover from before the retry
        // would make it 30.
        s.Client.Touch(16370);
        s.Client.Touch(16370);

        PlayToTheEndRequest(s);

        var heal = Assert.Single(s.Sent("usejewelheal"));
        Assert.Equal("20", heal.Map["PotionPrice"]);
        Assert.True(heal.Time <= s.Sent("stageclear")[0].Time);
        Assert.Equal(0, s.Record.m_UsePotionPrice);
    }

    private static void PlayToTheEndRequest(SignedInScene s)
    {
        s.KillEnemies();
        s.Client.Frames(5);
        s.AdvanceTo(4000f);
        // Enemies still spawn after the first kill, so the last kill waits until spawning has
        // ended and a living enemy stands there.
        s.Client.Until(() => s.Room.m_SpawnedEnemyEnd && s.Units(false).Any(u => !u.isDie()), 10, "the end line");
        s.KillEnemies();
        s.Client.Until(() => s.Sent("stageclear").Count == 1, 10, "the end request");
    }
}
