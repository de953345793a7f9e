/*
 * Runs a made-up mode through the shared battle cycle to test the cycle apart from any real mode.
 * Open registers the mode on the server and in the client's lists of battle and message kinds.
 * Entering asks the question, Yes runs Start, the battle's end runs End, and both hand the
 * server's reply to ModeCycle. The outcome is read from the shared standing and from the list that
 * stands in for a result window. The kinds must come off the static lists again, which
 * FixtureScene does on disposal.
 */
using System.Collections;
using Client.Tests.DevServer;
using Client.Tests.DevServer.Modes;
using Client.Tests.Support;
using DevServer.Game;

namespace Client.Tests.Modes;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Modes;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Bosses;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// One battle of a fixture mode through the whole cycle against the dev server's counted battles: party window,
/// question, Yes, start, room, end, result, the hub on the mode's tab.
/// </summary>
[Collection("Client")]
public sealed class ModeCycleTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// These two values are the keys under which the mode and its question are registered, and by
    /// which they are removed again.
    /// </summary>
    private const StageType Fixture = (StageType)41;
    private const GameMessageType EnterFixture = (GameMessageType)941;

    /// <summary>
    /// Starts at 77 and 5 so that a written result, 1 and 1234, can be told from an untouched one.
    /// </summary>
    private readonly WorldBossData _standing = new() { m_iCurRanking = 77, m_AttackPoint = 5 };
    /// <summary>
    /// Takes the place of a result window: the end step calls its Add, so the count tells how often
    /// a result was shown.
    /// </summary>
    private readonly List<StandingRecord?> _results = [];

    [Fact]
    public void A_fixture_mode_runs_party_question_start_room_end_result_and_back_to_its_tab()
    {
        using var s = Open();
        var party = Main.m_DeckWindowManager!;
        // Read before the start, since the server's reply raises the count by one and the end must
        // not raise it again.
        var count = Main.m_UserData!.m_UserInfo.m_StageStartCnt;
        // Opened so that its closing at the start can be seen; the start step is given this window
        // to close.
        Main.m_WorldBossWindow!.OpenWindow();

        party.ClickEnterStage();
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        s.Client.Touch(SignedInScene.MessageBoxYes);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "the fixture battle");

        // The start reply: the server's count, a fresh record, the mode window closed.
        Assert.Equal(count + 1, Main.m_UserData.m_UserInfo.m_StageStartCnt);
        Assert.Equal([-1, -1, -1, 0], s.Battle.m_ServerStageStartInfo.m_ItemDropCnt);
        Assert.Equal(0, s.Battle.m_ServerStageStartInfo.m_StageIndex);
        Assert.False(Main.m_WorldBossWindow.m_isVisible);
        Assert.Equal(Fixture, s.Room.m_StageType);

        // Set before the defeat, because End reads the total from the battle record and sends it
        // as AttackPoint as soon as the battle is over.
        s.Record.m_TotalAttackValue = 1234;
        s.KillAllies();
        s.Client.Until(() => _results.Count == 1, 10, "the result window");

        // The end step fills the standing it was given and passes that same object on, so the
        // window and the mode share one record.
        Assert.Same(_standing, _results[0]);
        Assert.Equal((1, 1234d), (_standing.m_iCurRanking, _standing.m_AttackPoint));
        Assert.Equal(count + 1, Main.m_UserData.m_UserInfo.m_StageStartCnt);

        // The way back finds the tab through the kind's HubTab, here the world boss tab.
        Main.m_PauseWindow!.ClickGoBack();
        s.Client.Frames(2);
        Assert.True(Main.m_ArenaWindow!.m_isVisible);
        Assert.True(Main.m_ArenaWindow.m_TabToggles[(int)ArenaWindowOpenType.WorldBoss]!.Value);
        Assert.True(Main.m_WorldBossWindow.m_isVisible);
    }

    [Fact]
    public void A_stale_count_gets_0_and_an_end_without_a_live_battle_changes_nothing()
    {
        using var s = Open();
        var user = Main.m_UserData!.m_UserInfo;
        var count = user.m_StageStartCnt;
        // A count 9 ahead of the server's makes the start request stale, and the server answers 0.
        user.m_StageStartCnt = count + 9;

        Main.m_DeckWindowManager!.ClickEnterStage();
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        s.Client.Touch(SignedInScene.MessageBoxYes);
        // The refusal has no text of its own, so the sign that the reply has arrived is an empty
        // notice.
        s.Client.Until(() => s.Client.Notices.Contains(string.Empty), 10, "the empty notice");
        Assert.Equal(LOBBYSTATE.LOBBY, s.LobbyState);
        Assert.Equal(count + 9, user.m_StageStartCnt);

        // The right count is put back, so that the end below is turned down for want of a live
        // battle and not for its count.
        user.m_StageStartCnt = count;
        // Run by hand, as there is no battle whose end would start it.
        var ended = Main.m_MessageBoxManager!.StartRoutine(End());
        s.Client.Until(() => ended!.IsDone, 10, "the end request");
        Assert.Empty(_results);
        Assert.Equal((77, 5d), (_standing.m_iCurRanking, _standing.m_AttackPoint));
        Assert.Equal(count, user.m_StageStartCnt);
    }

    // The lobby of a new account with the fixture mode on both sides: its words on the server, its kind and question on the client.
    private FixtureScene Open()
    {
        var room = new SignedInScene(server, SignedInScene.RoomPlayer);
        // The server must know startfixture and endfixture before the client can send them, and
        // both sides are set up before the lobby is reached.
        FixtureMode.AddTo(server.Server, new GameOptions());
        BattleKinds.All.Add(new BattleKind
        {
            Type = Fixture,
            Title = _ => "Fixture",
            Layout = DungeonKinds.RaidLayout,
            HubTab = ArenaWindowOpenType.WorldBoss,
            ResultWindow = null,
            Deck = (int)DeckIndexType.WorldBoss,
            Enter = _ => Main.m_MessageBoxManager?.Add_Message(EnterFixture, "Enter the fixture?"),
            End = End,
        });
        MessageKinds.All.Add(EnterFixture, new MessageKind((box, _) => box.StartRoutine(Start())));
        room.UntilLobby();
        var party = Main.m_DeckWindowManager!;
        // The party window normally gets its row and type from a mode window. They are set
        // directly here, and ClickEnterStage finds the fixture's Enter through the type.
        party.m_pSST = Main.m_GameTableManager!.Find_SST_Table(1);
        party.m_StageType = Fixture;
        return new FixtureScene(room);
    }

    private IEnumerator Start()
    {
        var outcome = new RequestOutcome();
        yield return RequestRoad.Run(RequestRoad.Create("startfixture").Add("StageStartCnt", Main.m_UserData!.m_UserInfo.m_StageStartCnt), RequestPolicy.Waiting, outcome);
        // Without a reply both the result and the payload are passed on as null, so ModeCycle
        // decides about failures too.
        var reply = outcome.Reply?.Reply;
        var row = new StageStateTable { m_Floor = 1, m_iMGT_Index = Main.m_GameTableManager!.Find_SST_Table(1)!.m_iMGT_Index, m_UseMapIndex = 0, m_iMonsterLevel = 1 };
        // The stage is opened in a callback, so a refused start, as with the stale count, leaves
        // the player in the lobby.
        ModeCycle.Start(reply?.Result, reply?.Payload, new ModeStartStep(Fixture, () => Main.m_Stage!.OpenStage(row), Main.m_WorldBossWindow) { BossMaxHP = 5000 });
    }

    private IEnumerator End()
    {
        // The record is taken before the request is sent, and the win flag and attack total are
        // read from it.
        var record = Main.m_BattleManager!.m_ClientStageStartInfo;
        var outcome = new RequestOutcome();
        yield return RequestRoad.Run(
            RequestRoad.Create("endfixture").Add("StageStartCnt", Main.m_UserData!.m_UserInfo.m_StageStartCnt).Add("isWin", record.m_isClear).Add("AttackPoint", record.m_TotalAttackValue),
            RequestPolicy.Waiting,
            outcome);
        var reply = outcome.Reply?.Reply;
        ModeCycle.End(reply?.Result, reply?.Payload, new ModeEndStep(_standing, _results.Add));
    }

    private sealed class FixtureScene(SignedInScene room) : IDisposable
    {
        public ClientScene Client => room.Client;

        public Stage Room => room.Room;

        public Client.Battle.BattleManager Battle => room.Battle;

        public ServerStageStartInfo Record => room.Record;

        public LOBBYSTATE LobbyState => room.LobbyState;

        public IReadOnlyList<string> Notices => room.Client.Notices;

        public void KillAllies() => room.KillAllies();

        public void Dispose()
        {
            // The lists are static and outlive the scene, so a kind left behind would reach the
            // next test.
            BattleKinds.All.Remove(Fixture);
            MessageKinds.All.Remove(EnterFixture);
            room.Dispose();
        }
    }
}
