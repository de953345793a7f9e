/*
 * Feeds report replies straight into the guild boss and world boss windows, with no server
 * between, and follows one boss unit's hit points and the notices shown. The steps build on each
 * other: the hit points and the count of flagged rows carry over from reply to reply.
 */
namespace Client.Tests.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Stage;
using global::DevServer.Game.Bosses;

/// <summary>The shared boss's report replies against a boss unit on the field.</summary>
[Collection("Client")]
public sealed class BossReportReplyTests
{
    [Theory]
    [InlineData(StageType.GuildBoss)]
    [InlineData(StageType.WorldBoss)]
    public void The_shared_hit_points_only_lower_the_boss_and_every_fourth_flag_shows_171(StageType kind)
    {
        using var f = new Client.Tests.Battle.UnitScene(kind);
        var boss = f.Add(1101, false, endLine: true);
        boss.m_CharStateValue.m_CurHP = 800;
        Func<string, string?> reply = kind == StageType.GuildBoss
            ? p => Main.m_GuildBossWindow!.RES_reportreducehp("1", p)
            : p => Main.m_WorldBossWindow!.RES_reportreducehp("1", p);
        var notices = () => Main.m_RewardTextManager!.m_RewardTextList.Count(t => t.m_MessageLabel?.Text == ErrorList.GetErrorText(171));

        reply(BossDamage.ReportRow("u", 900, others: true));
        Assert.Equal(800d, boss.m_CharStateValue.m_CurHP);
        // Two rows in one reply: 600 lowers the boss from 800, then 650 is above it and is
        // ignored.
        reply(BossDamage.ReportRow("u", 600, others: true) + BossDamage.ReportRow("u", 650, others: true));
        Assert.Equal(600d, boss.m_CharStateValue.m_CurHP);
        Assert.Equal(0, notices());
        // The fourth flagged row, counting 900 and 650, which lowered nothing.
        reply(BossDamage.ReportRow("u", 0, others: true));
        Assert.Equal((0d, 1), (boss.m_CharStateValue.m_CurHP, notices()));
        Assert.False(boss.IsDestroyed);

        // A garbage row applies nothing; the boss of an earlier battle is dropped at READY.
        boss.m_CharStateValue.m_CurHP = 300;
        // The first row is well formed and would give 100, so staying at 300 shows the reply is
        // parsed whole before it is applied.
        Assert.ThrowsAny<FormatException>(() => reply("u`100`0&u`x`0&"));
        Assert.Equal(300d, boss.m_CharStateValue.m_CurHP);
        f.Room.SetState(GAMEROOMSTATE.READY);
        reply(BossDamage.ReportRow("u", 100, others: false));
        Assert.Equal(300d, boss.m_CharStateValue.m_CurHP);
    }
}
