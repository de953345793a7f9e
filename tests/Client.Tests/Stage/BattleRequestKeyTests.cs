/*
 * Runs the client's battle request coroutines against the dev server and inspects what was sent.
 * Cases maps a label to the server layer, the command, a factory for the coroutine and the
 * expected keys; the theory takes the labels and looks the rest up. Each test signs in, waits for
 * the lobby, starts the routine on the Main component and steps the client until it is done, and
 * only then reads the recorded request. Two further tests check values instead of keys: an average
 * without samples, and the damage counter's reset after a report.
 */
using System.Collections;
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Stage;

/// <summary>Every start, end and damage-report routine of the battle kinds sends exactly its keys, in order, on its layer.</summary>
[Collection("Client")]
public sealed class BattleRequestKeyTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Only the labels go to xUnit, since they are plain strings that it can show as test names,
    /// unlike the delegates in Cases. The property is evaluated on access, so it does not matter
    /// that Cases is declared after it.
    /// </summary>
    public static TheoryData<string> Routines => [.. Cases.Keys];

    /// <summary>
    /// The label differs from the command where several layers or windows share one: endazit is
    /// sent on the Main, ClanBattle and FiveWin layers. The routine is wrapped in a Func because
    /// Main's windows exist only once a scene is up, which is long after this static table is
    /// built. Keys leaves out select and the two login keys, which the test adds around every list.
    /// A new request needs its own entry here, with its keys in sending order.
    /// </summary>
    private static readonly Dictionary<string, (ServerLayer Layer, string Command, Func<IEnumerator> Routine, string Keys)> Cases = new()
    {
        ["startstage"] = (ServerLayer.Main, "startstage", () => Main.m_Stage!.REQ_StartStage(),
            "UserID,StageIndex,StageStartCnt,MyLevel,MonsterLevel,WMTIndex,iSelectedPetIndex,isEliteDungeon,isEliteNormalDungeon,CurSelectedChar"),
        ["startpvp"] = (ServerLayer.Main, "startpvp", () => Main.m_PVPManager!.REQ_StartPVP(), "UserID,StageStartCnt"),
        ["startlogbridge"] = (ServerLayer.Main, "startlogbridge", () => Main.m_LogBridgeManager!.REQ_startlogbridge(), "UserID,StageStartCnt,VerCheck12,VerCheck13"),
        ["startdaydungeon"] = (ServerLayer.Main, "startdaydungeon", () => Main.m_DayDungeonWindow!.REQ_StartDayDungeon(),
            "UserID,StageIndex,StageStartCnt,MyLevel,MonsterLevel,iSelectedPetIndex,CurSelectedChar"),
        ["stageclear"] = (ServerLayer.Main, "stageclear", () => Main.m_PHPServerLayer!.REQ_StageClear(),
            "UserID,isEliteDungeon,isEliteNormalDungeon,WMTIndex,MonsterLevel,StageStartCnt,CurBattleRating,ItemDropCnt,DropCoinCnt,ExpValue,isClear,StageIndex,CurSelectedChar"),
        ["endraid"] = (ServerLayer.Main, "endraid", () => Main.m_DefenseTownWindow!.REQ_EndRaid(), "UserID,StageStartCnt,RaidBossIndex,isWin"),
        ["endpvp"] = (ServerLayer.Main, "endpvp", () => Main.m_PVPManager!.REQ_EndPVP(), "UserID,StageStartCnt,isWin,iLevelIndex,CurSelectedChar"),
        ["endazit"] = (ServerLayer.Main, "endazit", () => Main.m_AzitInfoWindow!.REQ_endazit(), "UserID,StageStartCnt,ClanIndex,AttackPoint,CurBossHP"),
        ["endlogbridge"] = (ServerLayer.Main, "endlogbridge", () => Main.m_LogBridgeManager!.REQ_endlogbridge(), "UserID,AttackIndex,EnemyMaxBR,StageStartCnt,isWin"),
        ["endinfinitydungeon"] = (ServerLayer.Main, "endinfinitydungeon", () => Main.m_InfinityDungeonWindow!.REQ_EndInfinityDungeon(),
            "UserID,CurSelectedChar,StageStartCnt,AttackPoint,PlayTime"),
        ["daydungeonclear"] = (ServerLayer.Main, "daydungeonclear", () => Main.m_DayDungeonWindow!.REQ_DayDungeonClear(),
            "UserID,MonsterLevel,StageStartCnt,CurBattleRating,ItemDropCnt,DropCoinCnt,ExpValue,isClear,StageIndex,CurSelectedChar"),
        ["endazit (clan server battle)"] = (ServerLayer.ClanBattle, "endazit", () => Main.m_ServerBattleInfoWindow!.REQ_endazit(),
            "UserID,StageStartCnt,ClanIndex,ServerIndex,AttackPoint,CurBossHP"),
        ["endprivateazit"] = (ServerLayer.Main, "endprivateazit", () => Main.m_PrivateAzitInfoWindow!.REQ_endazit(), "UserID,StageStartCnt,AttackPoint,CurBossHP"),
        ["endazit (five-win)"] = (ServerLayer.FiveWin, "endazit", () => Main.m_Server5WinBattleInfoWindow!.REQ_endazit(),
            "UserID,StageStartCnt,UserIndex,ServerIndex,AttackPoint,CurBossHP"),
        ["endtesttower"] = (ServerLayer.Main, "endtesttower", () => Main.m_TestTowerWindow!.REQ_endtesttower(),
            "UserID,PremiumRevival,CurSelectedChar,StageStartCnt,iSelectedPetIndex,AttackPoint,Code,PlayTime"),
        ["endguildboss"] = (ServerLayer.Main, "endguildboss", () => Main.m_GuildBossWindow!.REQ_endguildboss(), "UserID,StageStartCnt,ClanIndex,AttackPoint,CurBossHP"),
        ["rubydungeonclear"] = (ServerLayer.Main, "rubydungeonclear", () => Main.m_RubyDungeonWindow!.REQ_RubyDungeonClear(), "UserID,ClanIndex,isClear,StageIndex"),
        ["endmaxdpsbattle"] = (ServerLayer.Main, "endmaxdpsbattle", () => Main.m_MaxDPSBattleWindow!.REQ_EndMaxDPSBattle(), "UserID,CurSelectedChar,StageStartCnt,MaxDPS,PlayTime"),
        ["endavgdpsbattle"] = (ServerLayer.Main, "endavgdpsbattle", () => Main.m_AvgDPSBattleWindow!.REQ_EndAvgDPSBattle(), "UserID,CurSelectedChar,StageStartCnt,AvgDPS,PlayTime"),
        ["endworldboss"] = (ServerLayer.Main, "endworldboss", () => Main.m_WorldBossWindow!.REQ_EndWorldBoss(), "UserID,CurSelectedChar,StageStartCnt,AttackPoint,PlayTime"),
        ["reportreducehp"] = (ServerLayer.Main, "reportreducehp", () => Main.m_AzitInfoWindow!.REQ_reportreducehp(), "UserID,ClanIndex,LastMessageTime,reportAttackPoint"),
        ["reportreducehpguildboss"] = (ServerLayer.Main, "reportreducehpguildboss", () => Main.m_GuildBossWindow!.REQ_reportreducehp(),
            "UserID,ClanIndex,LastMessageTime,reportAttackPoint"),
        ["reportreducehp (clan server battle)"] = (ServerLayer.ClanBattle, "reportreducehp", () => Main.m_ServerBattleInfoWindow!.REQ_reportreducehp(),
            "UserID,ClanIndex,ServerIndex,LastMessageTime,reportAttackPoint"),
        ["reportreducehp (five-win)"] = (ServerLayer.FiveWin, "reportreducehp", () => Main.m_Server5WinBattleInfoWindow!.REQ_reportreducehp(),
            "UserID,UserIndex,ServerIndex,LastMessageTime,reportAttackPoint"),
        ["reportprivateazitreducehp"] = (ServerLayer.Main, "reportprivateazitreducehp", () => Main.m_PrivateAzitInfoWindow!.REQ_reportreducehp(),
            "UserID,LastMessageTime,reportAttackPoint"),
        ["reportreduceworldbosshp"] = (ServerLayer.Main, "reportreduceworldbosshp", () => Main.m_WorldBossWindow!.REQ_reportreducehp(),
            "UserID,LastMessageTime,reportAttackPoint"),
    };

    [Theory]
    [MemberData(nameof(Routines))]
    public void Each_routine_sends_exactly_its_keys(string routine)
    {
        var (layer, command, start, keys) = Cases[routine];
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();

        // The factory is called only now, after the lobby is reached, so it reads the Main fields
        // of this test's scene.
        var running = s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(start())!;
        // The routine advances only while the client is stepped, so the request may be incomplete
        // before IsDone. The label appears in the failure text on a timeout.
        s.Client.Until(() => running.IsDone, 15, routine);

        // Filtering by layer as well as command makes a request on the wrong layer fail here with
        // none found, and Single also rejects one sent twice.
        var sent = Assert.Single(s.Sent(command, layer));
        // The sequences are compared in order, so a missing, extra or moved key fails. For
        // startpvp the full list is select, UserID, StageStartCnt, UserIDLoginKey, LoginKey.
        Assert.Equal(["select", .. keys.Split(','), "UserIDLoginKey", "LoginKey"], sent.Map.Keys);
        Assert.Equal(command, sent.Map["select"]);
    }

    [Fact]
    public void An_average_of_no_samples_is_sent_as_0()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // The value is not 0 on purpose: 500 divided by a count of 0 is infinity in floating
        // point, so the expected "0" shows that the empty count is handled separately.
        s.Battle.m_fAvgDPS = 500d;
        s.Battle.m_iAvgCnt = 0;

        var running = s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(Main.m_AvgDPSBattleWindow!.REQ_EndAvgDPSBattle())!;
        s.Client.Until(() => running.IsDone, 15, "the end request");
        Assert.Equal("0", Assert.Single(s.Sent("endavgdpsbattle")).Map["AvgDPS"]);
    }

    [Fact]
    public void A_damage_report_takes_the_damage_since_the_last_one_and_starts_counting_anew()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // The pending damage is a double but must be sent without decimals, as "250".
        s.Record.m_ReportAttackValue = 250d;
        // Thirteen digits do not fit a 32-bit integer, so this also shows that the message time
        // goes out in full.
        Main.m_WorldBossWindow!.m_LastMessageTime = 1234567890123L;

        var running = s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(Main.m_WorldBossWindow.REQ_reportreducehp())!;
        s.Client.Until(() => running.IsDone, 15, "the report");

        var sent = Assert.Single(s.Sent("reportreduceworldbosshp"));
        Assert.Equal(("250", "1234567890123"), (sent.Map["reportAttackPoint"], sent.Map["LastMessageTime"]));
        // The report takes the 250 out of the counter. If it stayed, the next report would send
        // the same damage again.
        Assert.Equal(0d, s.Record.m_ReportAttackValue);
        // The layer must be free again once the routine ends, or it would still count as busy for
        // what follows.
        Assert.False(Main.m_PHPServerLayer!.isSending());
    }
}
