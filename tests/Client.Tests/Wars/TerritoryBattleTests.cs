/*
 * Plays the territory siege from the start reply to the result window, and the practice fight.
 * Siege brings a scene to the point where the room is playing and the boss exists with 1000 HP;
 * from there the tests either pass replies directly to the window's RES_ methods or let requests
 * run against scripted server replies. The boss, the start record and the player's counters are
 * shared between the battle and the window, so the steps within a test build on one another and
 * their order matters.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Net;
using Client.Stage;
using Client.Ui;
using Client.Wars;
using global::DevServer.Game.Wars;

/// <summary>The territory siege: the start reply, the boss following the reports, the end's codes and fallback, the result, the practice.</summary>
[Collection("Client")]
public sealed class TerritoryBattleTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static AzitInfoWindow Window => Main.m_AzitInfoWindow!;

    [Fact]
    public void The_start_gives_the_boss_its_HP_and_the_reports_only_lower_it_paced_text_171_across_battles()
    {
        using var s = Siege(server);
        var boss = s.Battle.m_AzitBattleBoss!;
        Assert.Equal((1000d, 1234L, 9), (boss.m_CharStateValue.m_DefaultHP, Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_UserInfo.m_StageStartCnt));
        Assert.False(Main.m_AzitMapWindow!.m_isVisible || Window.m_isVisible);
        Assert.Equal((StageType.Azit, 15, 1000, 50), (s.Room.m_StageType, s.Room.m_CurSST!.m_UseMapIndex, s.Room.m_CurSST.m_iMGT_Index, s.Room.m_CurSST.m_iMonsterLevel));

        // 2000 is above the boss's HP and leaves 1000; 600 lowers it; 601 would raise it and is
        // ignored; 0 is taken, and the boss still stays in use.
        foreach (var (left, expected) in new[] { (2000d, 1000d), (600d, 600d), (601d, 600d), (0d, 0d) })
        {
            Window.RES_reportreducehp("1", WarRows.Report("u", left, others: false));
            Assert.Equal(expected, boss.m_CharStateValue.m_CurHP);
        }

        Assert.True(boss.m_isUse);
        var flagged = Count171(s);
        // Text 171 comes with every fourth flagged reply, at i = 3 and i = 7, so twice in these
        // eight.
        for (var i = 0; i < 8; i++)
        {
            Window.RES_reportreducehp("1", WarRows.Report("u", 0, others: true));
            Assert.Equal(flagged + (i >= 3 ? 1 : 0) + (i >= 7 ? 1 : 0), Count171(s));
        }

        // Two flagged replies, a new battle's start, two more: one text.
        Window.RES_reportreducehp("1", WarRows.Report("u", 0, others: true) + WarRows.Report("u", 0, others: true));
        // The start must not reset the count: the two rows of the reply before it and the two
        // replies after it make four, which brings the third text.
        Window.RES_startazit("1", WarRows.PaidStart("u", 10, 1234, 1000));
        s.Client.Frames(2);
        Window.RES_reportreducehp("1", WarRows.Report("u", 0, others: true));
        Window.RES_reportreducehp("1", WarRows.Report("u", 0, others: true));
        Assert.Equal(flagged + 3, Count171(s));
    }

    [Fact]
    public void The_end_shows_its_texts_and_the_result_and_every_refusal_falls_back_on_the_battle_itself()
    {
        using var s = Siege(server);
        var user = Main.m_UserData!.m_UserInfo;
        var result = Main.m_AzitResultWindow!;

        var battles = Main.m_GameTableManager!.Find_ACV_Table(16)?.m_CurCnt;
        s.Answer("endazit", "1", WarRows.CountedEnd("u", 10, 0, 1000, 0, won: true, 1000));
        // Run as the routine rather than through its handler, so that the request itself is
        // checked as well.
        var end = Window.StartRoutine(Window.REQ_endazit());
        s.Client.Until(() => end!.IsDone, 10, "the end");
        Assert.Equal(battles + 1, Main.m_GameTableManager.Find_ACV_Table(16)?.m_CurCnt);
        var sent = Assert.Single(s.Sent("endazit")).Map;
        Assert.Equal("select,UserID,StageStartCnt,ClanIndex,AttackPoint,CurBossHP", string.Join(",", sent.Keys.Take(6)));
        Assert.Equal((ErrorList.GetErrorText(177), "100%", 10), (s.Client.Notices[^1], s.Client.Label(6521), user.m_StageStartCnt));

        // 400 of 1000 HP left gives 60%, and the start count 11 in this reply is the base for the
        // 12 expected after the refusal.
        Window.RES_endazit("1", WarRows.CountedEnd("u", 11, 400, 1000, 1, won: false, 600));
        Assert.Equal((FloatingNotice.Text(178, "400"), "60%", 1), (s.Client.Notices[^1], s.Client.Label(6521), Window.m_AzitResultInfo.iAttackAzitIndex));

        // A known refusal counts the start as spent; the result comes from the boss and the battle's damage.
        s.Battle.m_AzitBattleBoss!.m_CharStateValue.m_CurHP = 250;
        s.Record.m_TotalAttackValue = 100;
        Window.RES_endazit("4", "");
        Assert.Equal((ErrorList.GetErrorText(172), 12), (s.Client.Notices[^1], user.m_StageStartCnt));
        Assert.Equal((250d, 1000d, 0, 100d), (Window.m_AzitResultInfo.iLeftHP, Window.m_AzitResultInfo.iMaxHP, Window.m_AzitResultInfo.iIsMyConqure, Window.m_AzitResultInfo.iAttackPoint));
        // (1000 - 250) / 1000 is 0.75 taken in all, while the battle's own 100 damage is 10% of
        // the full HP.
        Assert.Equal((0.75f, "75%", "10", "250 / 1000.0"), (result.m_ConquerProgressGauge!.Value, s.Client.Label(6521), s.Client.Label(6502), s.Client.Label(6522)));

        // Without a boss of this battle, the end and its fallback take the start record's full HP.
        s.Battle.m_AzitBattleBoss = null;
        // Code 9 is handled unlike the refusal 4 above: the start count stays at 12, but the
        // fallback result is still filled in.
        s.Answer("endazit", "9", "");
        end = Window.StartRoutine(Window.REQ_endazit());
        s.Client.Until(() => end!.IsDone, 10, "the unlisted end");
        Assert.Equal("1000", s.Sent("endazit")[^1].Map["CurBossHP"]);
        Assert.Equal((12, 1000d, 1000d), (user.m_StageStartCnt, Window.m_AzitResultInfo.iLeftHP, Window.m_AzitResultInfo.iMaxHP));
        Assert.True(result.m_isVisible);

        // A full HP of 0 draws nothing taken rather than NaN.
        result.OpenWindow(new AzitResultInfo { iLeftHP = 0, iMaxHP = 0, iAttackPoint = 5 });
        Assert.Equal((0f, "0%", "0"), (result.m_ConquerProgressGauge!.Value, result.m_ConquerPercentLabel!.PlainText, result.m_MyConquerPercentageLabel!.PlainText));
    }

    [Fact]
    public void A_busy_layer_holds_one_waiting_report_and_the_reports_carry_all_the_damage_once()
    {
        using var s = Siege(server);
        var layer = RequestLayerBase.Of(RequestLayer.Main)!;
        s.Client.Seconds(2);
        s.Client.Until(() => !layer.isSending(), 5, "the layer free");
        // Simulates a request that does not end; the reports must wait until the flag is taken
        // back.
        layer.m_isSending = true;
        var before = s.Sent("reportreducehp").Count;
        // The damage is added to the total and to the part still to be reported; raising one alone
        // would break the sum checked at the end.
        s.Record.m_TotalAttackValue += 5000;
        s.Record.m_ReportAttackValue += 5000;
        s.Client.Seconds(3);
        Assert.Equal(before, s.Sent("reportreducehp").Count);
        layer.m_isSending = false;
        s.Client.Until(() => s.Sent("reportreducehp").Count > before, 1, "the waiting report");
        var reports = s.Sent("reportreducehp");
        // Three seconds of holding leave one report, not a queue that goes out together.
        Assert.Equal(before + 1, reports.Count);

        var sum = reports.Sum(r => double.Parse(r.Map["reportAttackPoint"]!, System.Globalization.CultureInfo.InvariantCulture));
        // What was reported plus what still waits must equal the total, to three decimals, so no
        // damage is lost or sent twice.
        Assert.Equal(s.Record.m_TotalAttackValue, sum + s.Record.m_ReportAttackValue, 3);
        Assert.True(double.Parse(reports[^1].Map["reportAttackPoint"]!, System.Globalization.CultureInfo.InvariantCulture) >= 5000);
    }

    [Fact]
    public void A_practice_on_area_3_fights_its_built_in_boss_and_sends_nothing()
    {
        using var s = TerritoryAreaTests.Open(server);
        s.Answer("getazitinfo", "1", WarReplies.AreaHead(3, state: 0, registered: 0));
        Window.OpenWindow(Main.m_GameTableManager!.Find_AZT_Table(3)!);
        s.Client.Until(() => s.Sent("getazitinfo").Count == 1, 10, "the area");
        // Area 3 has a built-in practice boss; an index without one, such as 7, gives 0.
        Assert.Equal((240000008192d, 0d), (AzitInfoWindow.PracticeBossHP(3), AzitInfoWindow.PracticeBossHP(7)));
        // Taken after the area's own request, so nothing later in the practice may add to it.
        var sent = s.Server.Requests.Count;

        Window.ClickTestAttackBtn2();
        s.Client.Until(() => s.Battle.m_AzitBattleBoss is not null, 30, "the practice boss");
        s.Client.Seconds(3);
        Assert.Equal((StageType.TestAzit, 240000008192d), (s.Room.m_StageType, s.Battle.m_AzitBattleBoss!.m_CharStateValue.m_DefaultHP));
        s.KillAllies();
        // Gives the fight time to end after the allies fall, so that a request sent at its end
        // would be counted as well.
        s.Client.Seconds(5);
        Assert.Equal(sent, s.Server.Requests.Count);
    }

    /// <summary>A siege of area 0 begun with the start reply "1": count 9, gold 1234, the boss's 1000 HP; reports answered with more HP than it has.</summary>
    private static SignedInScene Siege(DevServerFixture server)
    {
        var s = TerritoryAreaTests.Open(server);
        s.Answer("getazitinfo", "1", WarReplies.AreaHead(0, state: 1, registered: 1));
        Window.OpenWindow(Main.m_GameTableManager!.Find_AZT_Table(0)!);
        s.Client.Until(() => s.Sent("getazitinfo").Count == 1, 10, "the area");
        s.Answer("startazit", "1", WarRows.PaidStart("u", 9, 1234, 1000));
        // 99999 is above the boss's 1000 HP, so the replies to the battle's own reports do not
        // lower it and the tests keep control.
        s.Answer("reportreducehp", "1", WarRows.Report("u", 99999, others: false));
        Window.StartRoutine(Window.REQ_startazit(0, 7));
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && s.Battle.m_AzitBattleBoss is not null, 30, "the siege's boss");
        return s;
    }

    /// <summary>
    /// Counts over all notices so far, so a test takes a starting count first and compares against
    /// it.
    /// </summary>
    private static int Count171(SignedInScene s) => s.Client.Notices.Count(n => n == ErrorList.GetErrorText(171));
}
