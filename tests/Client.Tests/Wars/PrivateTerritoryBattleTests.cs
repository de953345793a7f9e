/*
 * Runs a private territory battle from the start request to the result window and back to the map.
 * The Battle helper signs in, opens area 0, starts the fight and returns once the boss exists;
 * each test then feeds end or report replies and reads the window, the room and the user data.
 * Replies come either through queued answers, which exercise the request as well, or by calling a
 * RES_ method directly, which tests the reply handling alone. All of this state hangs off the
 * static Main, so the tests stay in the "Client" collection.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Wars;

using Client.Core;
using Client.Stage;
using Client.Ui;
using Client.Wars;
using global::DevServer.Game.Wars;
using Private = global::DevServer.Game.Wars.PrivateCommands;

/// <summary>The private territory battle: the start, the end's texts and counts, the fallback result and the way back.</summary>
[Collection("Client")]
public sealed class PrivateTerritoryBattleTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    private static PrivateAzitInfoWindow Window => Main.m_PrivateAzitInfoWindow!;

    /// <summary>
    /// Follows a whole accepted battle. The start count goes from the start reply's 9 to 10 at the
    /// end, and the battle counter in ACV row 16 rises by one.
    /// </summary>
    [Fact]
    public void The_start_opens_the_battle_on_map_15_and_group_1008_and_the_end_shows_its_result()
    {
        using var s = Battle(server);
        var boss = s.Battle.m_PrivateAzitBattleBoss!;
        var sent = Assert.Single(s.Sent("startprivateazit")).Map;
        // Only the first five keys and their order are compared, so fields sent after them are
        // free to change. A clanless player sends -1 as the clan.
        Assert.Equal(("select,UserID,StageStartCnt,AttackAzitIndex,ClanIndex", "-1"), (string.Join(",", sent.Keys.Take(5)), sent["ClanIndex"]));
        Assert.Equal((1000d, 1234L, 9), (boss.m_CharStateValue.m_DefaultHP, Main.m_UserData!.m_GoldController.GetValue(), Main.m_UserData.m_UserInfo.m_StageStartCnt));
        Assert.Equal((StageType.PrivateAzit, 15, 1008, 50), (s.Room.m_StageType, s.Room.m_CurSST!.m_UseMapIndex, s.Room.m_CurSST.m_iMGT_Index, s.Room.m_CurSST.m_iMonsterLevel));
        Assert.False(Main.m_PrivateAzitMapWindow!.m_isVisible || Window.m_isVisible);

        // Handing the reply straight to the handler avoids waiting for the battle's own report;
        // 600 is below the boss's 1000 and becomes its current HP.
        Window.RES_reportreducehp("1", WarRows.Report("u", 600, others: false));
        Assert.Equal(600d, boss.m_CharStateValue.m_CurHP);

        // Read before the end is sent, because the later check is for a rise of one and not for a
        // fixed number.
        var battles = Main.m_GameTableManager!.Find_ACV_Table(16)?.m_CurCnt;
        s.Answer("endprivateazit", "1", WarRows.CountedEnd("u", 10, 1000, 1000, 0, won: false, 0));
        var end = Window.StartRoutine(Window.REQ_endazit());
        s.Client.Until(() => end!.IsDone, 10, "the end");
        Assert.Equal("select,UserID,StageStartCnt,AttackPoint,CurBossHP", string.Join(",", s.Sent("endprivateazit")[^1].Map.Keys.Take(5)));
        Assert.Equal((battles + 1, FloatingNotice.Text(178, "1000.0"), 10), (Main.m_GameTableManager.Find_ACV_Table(16)?.m_CurCnt, s.Client.Notices[^1], Main.m_UserData.m_UserInfo.m_StageStartCnt));
        Assert.True(Main.m_PrivateAzitResultWindow!.m_isVisible);

        // The way back: the lobby, the map and the same area asked for afresh.
        s.Answer("getprivateazittableinfo", "1", Private.MapHead(WarReplies.Period(state: 1, number: 1), 1, 0, 0));
        s.Client.Touch(12411);
        // The second area request is the one made on return, the first having come from the
        // helper. The map was not opened before, so one request is enough there.
        s.Client.Until(() => s.Sent("getprivateazitinfo").Count == 2 && s.Sent("getprivateazittableinfo").Count == 1, 10, "the map and the area");
        Assert.True(Main.m_PrivateAzitMapWindow.m_isVisible && Window.m_isVisible);
    }

    /// <summary>
    /// Each row gives the reply code, the expected text number and how many starts are used up.
    /// Codes 4 and 0 both raise the count from 9 to 10, while the unlisted 9 leaves it alone.
    /// </summary>
    [Theory]
    [InlineData("4", 20563, 1)]
    [InlineData("0", 0, 1)]
    [InlineData("9", -1, 0)]
    public void A_refused_end_shows_its_text_counts_the_start_and_falls_back_on_the_battle_itself(string code, int text, int spent)
    {
        using var s = Battle(server);
        var user = Main.m_UserData!.m_UserInfo;
        var notices = s.Client.Notices.Count;
        // These battle values are what the fallback must pick up, since the refusal below comes
        // with an empty body and has no result of its own.
        s.Battle.m_PrivateAzitBattleBoss!.m_CharStateValue.m_CurHP = 250;
        s.Record.m_TotalAttackValue = 100;
        Main.m_UserData.m_MyClanData.m_CurRegAttackPrivateAzitIndex = 0;

        Window.RES_endazit(code, "");

        // 0 is the empty notice; an unlisted code shows nothing.
        if (text >= 0)
        {
            Assert.Equal(text == 0 ? string.Empty : ErrorList.GetErrorText(text), s.Client.Notices[^1]);
        }
        else
        {
            Assert.Equal(notices, s.Client.Notices.Count);
        }

        Assert.Equal(9 + spent, user.m_StageStartCnt);
        var info = Window.m_AzitResultInfo;
        Assert.Equal((250d, 1000d, 0, 0, 100d), (info.iLeftHP, info.iMaxHP, info.iAttackAzitIndex, info.iIsMyConqure, info.iAttackPoint));
        // 750 of the boss's 1000 HP are gone, which gives 75%. The 10 is the same for every row,
        // even where the start count stays at 9, so it is not that count.
        Assert.Equal(("75%", "10", "250 / 1000.0"), (s.Client.Label(12421), s.Client.Label(12402), s.Client.Label(12422)));
    }

    /// <summary>A clanless player's battle on area 0 begun with the start reply "1": count 9, gold 1234, the boss's 1000 HP.</summary>
    private static SignedInScene Battle(DevServerFixture server)
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.Answer("getprivateazitinfo", "1", WarReplies.AreaHead(0, state: 1, registered: 1));
        Window.OpenWindow(Main.m_GameTableManager!.Find_PAZ_Table(0)!);
        s.Client.Until(() => s.Sent("getprivateazitinfo").Count == 1, 10, "the area");
        s.Answer("startprivateazit", "1", WarRows.PaidStart("u", 9, 1234, 1000));
        // The running battle sends reports of its own. Answering them with 99999, far above the
        // boss's 1000, keeps them from lowering the HP that the tests read.
        s.Answer("reportprivateazitreducehp", "1", WarRows.Report("u", 99999, others: false));
        Window.StartRoutine(Window.REQ_startazit(0, Main.m_UserData!.m_UserInfo.m_MyClanIndex));
        // Waiting for the boss as well as the PLAYING state matters, because callers use it at
        // once without a null check. The caller owns the returned scene and must dispose it.
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && s.Battle.m_PrivateAzitBattleBoss is not null, 30, "the battle's boss");
        return s;
    }
}
