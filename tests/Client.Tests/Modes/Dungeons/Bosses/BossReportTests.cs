using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Dungeons.Bosses;

using Client.Stage;
using global::DevServer.Game.Bosses;

/// <summary>The damage reports of a shared-boss battle in the room on the game clock: their pace, what each carries, the last one at a clear.</summary>
[Collection("Client")]
public sealed class BossReportTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private const string Report = "reportreduceworldbosshp";

    [Fact]
    public void Reports_follow_the_game_clock_carry_the_damage_since_the_last_and_a_clear_sends_one_more()
    {
        using var s = PlayingWorldBoss();
        s.Client.Seconds(1.2);
        var before = s.Sent(Report).Count;

        // Double speed: about two reports a real second; a pause: none.
        s.Engine.Time.TimeScale = 2f;
        s.Client.Frames(90);
        Assert.InRange(s.Sent(Report).Count - before, 5, 7);
        s.Engine.Time.TimeScale = 0f;
        var paused = s.Sent(Report).Count;
        s.Client.Frames(90);
        Assert.Equal(paused, s.Sent(Report).Count);

        // Damage dealt since the last report, to any monster, goes with the next one, then the count starts anew.
        s.Engine.Time.TimeScale = 1f;
        s.Record.m_ReportAttackValue = 1234;
        s.Client.Until(() => s.Sent(Report).Count > paused, 3, "the next report");
        s.Client.Until(() => s.Sent(Report).Count > paused + 1, 3, "the report after");
        var sent = s.Sent(Report);
        Assert.Equal(("1234", "0"), (sent[paused].Map["reportAttackPoint"], sent[paused + 1].Map["reportAttackPoint"]));

        // A clear reports once more before the room leaves PLAYING.
        var count = s.Sent(Report).Count;
        s.Record.m_ReportAttackValue = 77;
        s.Room.SetState(GAMEROOMSTATE.STAGECLEAR);
        s.Client.Frames(3);
        Assert.Equal("77", Assert.Single(s.Sent(Report).Skip(count)).Map["reportAttackPoint"]);
    }

    [Fact]
    public void A_battle_lost_on_time_sends_no_last_report()
    {
        using var s = PlayingWorldBoss();
        s.Client.Seconds(1.5);
        var count = s.Sent(Report).Count;
        s.Room.m_fLeftTimeAttack = 0.01f;
        s.Client.Frames(30);
        Assert.NotEqual(GAMEROOMSTATE.PLAYING, s.Room.GetState());
        Assert.Equal(count, s.Sent(Report).Count);
    }

    // A world boss battle playing without waves, its reports answered with a boss far above the local one.
    private SignedInScene PlayingWorldBoss()
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.Answer(Report, "1", BossDamage.ReportRow("u", 999_999_999, others: false));
        s.OpenBattle(StageType.WorldBoss, 1);
        s.SkipTalkToPlaying();
        s.StopWaves();
        return s;
    }
}
