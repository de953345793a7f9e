/*
 * Runs the nine ranking, start and end requests of the test tower and the two DPS contests against
 * answers that must not be applied. Cases pairs each word with a malformed row and a flag for a
 * refused transfer, Routine turns the word into the window coroutine that sends it, and Snapshot
 * flattens the client state the answers could touch into one string. The test signs in, waits for
 * the lobby, takes a snapshot, runs the coroutine to its end and compares. The state lives in
 * static Main fields, so the snapshot must come after the lobby has loaded.
 */
using System.Collections;
using Client.Tests.DevServer;
using Client.Tests.Net.Layers;
using Client.Tests.Support;

namespace Client.Tests.Modes;

using Client.Core;
using Client.Modes.Competitive;
using Client.Stage;

/// <summary>A garbage row or a failed transfer of any of the tower's and the contests' nine words changes nothing.</summary>
[Collection("Client")]
public sealed class TowerContestFaultTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Adds each word twice, once per flag value, which makes 18 cases from nine rows. Every row
    /// holds an x where its neighbours are numbers.
    /// </summary>
    public static TheoryData<string, string, bool> Cases()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var (word, garbage) in new[]
        {
            ("testtowerranking", "1`x`2`3&"), ("starttesttower", "u`x`900&"), ("endtesttower", "u`1`x`3&"),
            ("maxdpsbattleranking", "1`x`2`3&"), ("startmaxdpsbattle", "u`5`900`x&"), ("endmaxdpsbattle", "u`1`2`x&"),
            ("avgdpsbattleranking", "1`2`x`3&"), ("startavgdpsbattle", "u`5`x`3&"), ("endavgdpsbattle", "u`x`2`3&"),
        })
        {
            cases.Add(word, garbage, false);
            cases.Add(word, garbage, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_changes(string word, string garbage, bool failedTransfer)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var before = Snapshot();
        s.Answer(word, "1", garbage);
        var layer = Main.m_PHPServerLayer!;
        // The address is kept so it can be put back once the routine is done; only the request
        // itself meets the refusing address.
        var url = layer.url;
        if (failedTransfer)
        {
            layer.url = ScriptedHttpServer.RefusingUrl();
        }

        var routine = Main.m_TestTowerWindow!.StartRoutine(Routine(word));
        s.Client.Until(() => routine!.IsDone, 10, word);
        layer.url = url;
        // Three more frames give a delayed change time to show before the state is compared.
        s.Client.Frames(3);

        Assert.Equal(before, Snapshot());
        Assert.NotEqual(GAMEROOMSTATE.PLAYING, s.Room.GetState());
        Assert.False(Main.m_TestTowerResultWindow!.m_isVisible || Main.m_MaxDPSBattleResultWindow!.m_isVisible || Main.m_AvgDPSBattleResultWindow!.m_isVisible);
    }

    /// <summary>
    /// The last arm takes endavgdpsbattle and also any unlisted word, so a new word needs its own
    /// arm or it runs the wrong request.
    /// </summary>
    private static IEnumerator Routine(string word) => word switch
    {
        "testtowerranking" => Main.m_TestTowerWindow!.REQ_testtowerranking(),
        "starttesttower" => Main.m_TestTowerWindow!.REQ_starttesttower(),
        "endtesttower" => Main.m_TestTowerWindow!.REQ_endtesttower(),
        "maxdpsbattleranking" => Main.m_MaxDPSBattleWindow!.REQ_maxdpsbattleranking(),
        "startmaxdpsbattle" => Main.m_MaxDPSBattleWindow!.REQ_StartMaxDPSBattleDungeon(),
        "endmaxdpsbattle" => Main.m_MaxDPSBattleWindow!.REQ_EndMaxDPSBattle(),
        "avgdpsbattleranking" => Main.m_AvgDPSBattleWindow!.REQ_avgdpsbattleranking(),
        "startavgdpsbattle" => Main.m_AvgDPSBattleWindow!.REQ_StartAvgDPSBattleDungeon(),
        _ => Main.m_AvgDPSBattleWindow!.REQ_EndAvgDPSBattle(),
    };

    private static string Snapshot()
    {
        var tower = Main.m_TestTowerWindow!;
        var user = Main.m_UserData!;
        // The shared base type reaches only the three common counters; attack points and DPS
        // differ per record and are appended separately below.
        StandingRecord[] records = [tower.m_TestTowerBossData, Main.m_MaxDPSBattleWindow!.m_MaxDPSBattleBossData, Main.m_AvgDPSBattleWindow!.m_AvgDPSBattleBossData];
        return string.Join(
            ";",
            records.Select(r => (r.m_AttackCnt, r.m_iCurRanking, r.m_iTotalCnt).ToString())
                .Append((tower.m_TestTowerBossData.m_AttackPoint, Main.m_MaxDPSBattleWindow.m_MaxDPSBattleBossData.m_DPS, Main.m_AvgDPSBattleWindow.m_AvgDPSBattleBossData.m_DPS).ToString())
                .Append((tower.m_CurTestTowerFloor, tower.Ranking.m_RankingList.Count, user.m_UserInfo.m_StageStartCnt, user.m_JewelController.GetValue(), user.m_CurDay, Main.m_Stage!.m_StageType).ToString()));
    }
}
