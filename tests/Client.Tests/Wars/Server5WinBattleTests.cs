/*
 * Runs a five-win battle and checks how replies of several rows are applied: the start, the HP
 * reports and the end. The Battle helper opens area 0 with the player already registered, starts
 * the fight by the attack button and hands back the scene with the start count and gold as they
 * were before. The tests compare against those two values, because this mode must leave them
 * unchanged. Queued answers cover the requests, and direct RES_ calls cover reply handling alone.
 * The conquest reward is asked for through Answer and Sent, apart from the five-win commands.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Stage;
using Client.Ui;
using Client.Wars;
using global::DevServer.Game.Wars;
using FiveWin = global::DevServer.Game.Wars.FiveWinCommands;

/// <summary>The five-win battle: the start's rows, the end's rows with the conquest reward, and a refused end that changes no count.</summary>
[Collection("Client")]
public sealed class Server5WinBattleTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static Server5WinBattleInfoWindow Window => Main.m_Server5WinBattleInfoWindow!;

    /// <summary>
    /// The rows are applied in order: the start gives 500 and then 1000 HP, and the boss ends with
    /// 1000.
    /// </summary>
    [Fact]
    public void Two_start_rows_give_the_boss_the_last_HP_on_map_23_and_leave_count_and_gold_alone()
    {
        using var s = Battle(server, out var count, out var gold);
        var boss = s.Battle.m_Server5WinBattleBoss!;
        Assert.Equal(1000d, boss.m_CharStateValue.m_DefaultHP);
        // Both values were taken before the attack click, so equality shows that the start reply
        // changed neither.
        Assert.Equal((count, gold), (Main.m_UserData!.m_UserInfo.m_StageStartCnt, Main.m_UserData.m_GoldController.GetValue()));
        Assert.Equal((StageType.Server5WinBattle, 23, 1009, 50), (s.Room.m_StageType, s.Room.m_CurSST!.m_UseMapIndex, s.Room.m_CurSST.m_iMGT_Index, s.Room.m_CurSST.m_iMonsterLevel));
        Assert.False(Main.m_Server5WinBattleMapWindow!.m_isVisible || Window.m_isVisible);
        var start = Assert.Single(s.SentOnFiveWin("startazit")).Map;
        Assert.Equal("select,UserID,StageStartCnt,AttackAzitIndex,UserIndex,ServerIndex", string.Join(",", start.Keys.Take(6)));

        // The second row reports 700, more than the 600 before it. The boss stays at 600, so a
        // report can lower the HP but not raise it.
        Window.RES_reportreducehp("1", WarRows.Report("u", 600, others: false) + WarRows.Report("u", 700, others: false));
        Assert.Equal(600d, boss.m_CharStateValue.m_CurHP);
    }

    /// <summary>
    /// An end reply with a conquest row and a plain row must act on both, while the result window
    /// is left showing the last one. The refusal afterwards has no rows and falls back on the
    /// battle's values.
    /// </summary>
    [Fact]
    public void Each_end_row_shows_its_notice_and_result_a_conquest_asks_its_reward_and_a_refusal_counts_nothing()
    {
        using var s = Battle(server, out var count, out _);
        var battles = Main.m_GameTableManager!.Find_ACV_Table(16)?.m_CurCnt;
        // The first row leaves 0 HP and is a conquest, giving text 177 and the reward request. The
        // second leaves 400 and gives text 178 with that number.
        s.AnswerFiveWin("endazit", "1", WarRows.End("u", 0, 1000, 0, won: true, 1000) + WarRows.End("u", 400, 1000, 0, won: false, 600));
        s.Answer("getserver5winbattlereward", "1", WarRows.Paid("u", 0));
        var end = Window.StartRoutine(Window.REQ_endazit());
        // The reward request is waited for by itself as well, since the end routine being done
        // does not prove that it was sent.
        s.Client.Until(() => end!.IsDone && s.Sent("getserver5winbattlereward").Count == 1, 10, "the end and the reward");
        Assert.Contains(ErrorList.GetErrorText(177), s.Client.Notices);
        Assert.Contains(FloatingNotice.Text(178, "400"), s.Client.Notices);
        Assert.Equal(("0", "1"), (s.Sent("getserver5winbattlereward")[0].Map["AttackAzitIndex"], s.Sent("getserver5winbattlereward")[0].Map["ServerIndex"]));
        // 60% comes from the second row: 600 of 1000 HP are gone. The start count and the battle
        // counter stay as they were, unlike in the private territory battle.
        Assert.Equal(("60%", count, battles), (s.Client.Label(12721), Main.m_UserData!.m_UserInfo.m_StageStartCnt, Main.m_GameTableManager.Find_ACV_Table(16)?.m_CurCnt));
        Assert.True(Main.m_Server5WinBattleResultWindow!.m_isVisible);

        // A known refusal shows its text; the result comes from the battle and keeps the last area; no count rises.
        s.Battle.m_Server5WinBattleBoss!.m_CharStateValue.m_CurHP = 250;
        s.Record.m_TotalAttackValue = 100;
        // The empty body offers no result, so the 250 HP and 100 attack set just above must turn
        // up in the fallback.
        Window.RES_endazit("4", "");
        var info = Window.m_AzitResultInfo;
        Assert.Equal((ErrorList.GetErrorText(172), count), (s.Client.Notices[^1], Main.m_UserData.m_UserInfo.m_StageStartCnt));
        Assert.Equal((250d, 1000d, 0, 0, 100d), (info.iLeftHP, info.iMaxHP, info.iAttackAzitIndex, info.iIsMyConqure, info.iAttackPoint));
        // The one request is from the conquest row; the refusal must not ask for a reward again.
        Assert.Single(s.Sent("getserver5winbattlereward"));
    }

    /// <summary>A battle on area 0 begun with two start rows (500, then 1000 HP); reports answered with more HP than the boss has.</summary>
    private static SignedInScene Battle(DevServerFixture server, out int count, out long gold)
    {
        var s = new SignedInScene(server, SignedInScene.FiveWinPlayer);
        // The own entry, index 501 on server 1, is what lets the attack button through. With no
        // entry in the list the click is refused.
        s.AnswerFiveWin("getazitinfo", "1", FiveWin.AreaHead(0, WarReplies.Period(state: 1), null, 1) + FiveWin.PlayerEntry(1, 501, "Me", 1000, 1000, 1));
        Window.OpenWindow(Main.m_GameTableManager!.Find_SFB_Table(0)!);
        s.Client.Until(() => Window.isExistReg(), 10, "the area");
        s.AnswerFiveWin("startazit", "1", WarRows.Start("u", 500) + WarRows.Start("u", 1000));
        // Reports sent by the running battle get an HP far above the boss's, which cannot raise
        // it, so the values the tests set or expect stay put.
        s.AnswerFiveWin("reportreducehp", "1", WarRows.Report("u", 99999, others: false));
        (count, gold) = (Main.m_UserData!.m_UserInfo.m_StageStartCnt, Main.m_UserData.m_GoldController.GetValue());
        // Count and gold have to be read before this click, or a change made by the start reply
        // would go unseen.
        Window.ClickAttackBtn();
        // Callers use the boss straight away, so the wait includes it. They also own the scene and
        // dispose it.
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && s.Battle.m_Server5WinBattleBoss is not null, 30, "the battle's boss");
        return s;
    }
}
