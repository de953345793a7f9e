/*
 * Plays campaign stages in a signed-in client against the dev server and checks the room's states,
 * the requests and the windows that follow. Each test enters the next stage, skips the talk until
 * play begins, and then wins by killing enemies, leaves the party to fight, or lets the time run
 * out. SignedInScene drives the client and records its requests; Track adds the room's state to a
 * list while the client is being stepped.
 */
using System.Globalization;
using Client.Tests.DevServer;

namespace Client.Tests.Stage;

using Client.Core;
using Client.Stage;

/// <summary>A campaign stage from the lobby's shortcut to its end request, against the dev server.</summary>
[Collection("Client")]
public sealed class CampaignStageTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// The complete key list in sending order; the tests compare sequences, so a key moved within
    /// the request fails as well.
    /// </summary>
    private static readonly string[] StartKeys =
    [
        "select", "UserID", "StageIndex", "StageStartCnt", "MyLevel", "MonsterLevel", "WMTIndex", "iSelectedPetIndex",
        "isEliteDungeon", "isEliteNormalDungeon", "CurSelectedChar", "UserIDLoginKey", "LoginKey",
    ];

    private static readonly string[] ClearKeys =
    [
        "select", "UserID", "isEliteDungeon", "isEliteNormalDungeon", "WMTIndex", "MonsterLevel", "StageStartCnt", "CurBattleRating",
        "ItemDropCnt", "DropCoinCnt", "ExpValue", "isClear", "StageIndex", "CurSelectedChar", "UserIDLoginKey", "LoginKey",
    ];

    [Fact]
    public void A_won_stage_goes_through_every_state_and_ends_with_the_start_replys_gold_and_experience()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        var states = new List<GAMEROOMSTATE>();
        s.UntilLobby();
        // Read before entering, because starting the stage takes a ticket and the last assertion
        // needs the earlier count.
        var tickets = Main.m_UserData!.m_RaidTicketController.GetValue();
        s.EnterNextStage();
        // Track runs inside the condition so that short states such as READY are recorded while
        // waiting.
        s.Client.Until(() => Track(s, states) == GAMEROOMSTATE.INTRO, 30, "INTRO");
        Assert.Equal(1, s.Room.GetCurStageTable().m_Floor);
        s.SkipTalkToPlaying();
        // PLAYING has to be recorded here: the next Track call comes only after the end line, when
        // that state may be over.
        Track(s, states);

        s.KillEnemies();
        s.Client.Frames(5);
        s.AdvanceTo(4000f);
        // Waits until spawning has ended and an enemy is alive at the end line; killing earlier
        // would leave that enemy standing and the stage unfinished.
        s.Client.Until(() => s.Room.m_SpawnedEnemyEnd && s.Units(false).Any(u => !u.isDie()), 10, "the end line");
        s.KillEnemies();
        s.Client.Until(() => Track(s, states) == GAMEROOMSTATE.SHOWLEVELUP && s.Sent("stageclear").Count == 1, 10, "the end request");

        Assert.Equal([GAMEROOMSTATE.READY, GAMEROOMSTATE.INTRO, GAMEROOMSTATE.PLAYING, GAMEROOMSTATE.STAGECLEAR, GAMEROOMSTATE.SHOWLEVELUP], states);
        var start = Assert.Single(s.Sent("startstage"));
        Assert.Equal(StartKeys, start.Map.Keys);
        // The start request carries the count before this start, 0, and the end request further
        // down carries 1.
        Assert.Equal(("1", "0"), (start.Map["StageIndex"], start.Map["StageStartCnt"]));
        var clear = Assert.Single(s.Sent("stageclear"));
        Assert.Equal(ClearKeys, clear.Map.Keys);
        Assert.Equal("1", clear.Map["isClear"]);
        // A win pays the amounts from the start reply in full, whatever the single kills added up
        // to.
        Assert.Equal(
            (s.Battle.m_ServerStageStartInfo.m_DropCoinCnt, s.Battle.m_ServerStageStartInfo.m_ExpValue),
            (Int(clear.Map["DropCoinCnt"]), Int(clear.Map["ExpValue"])));
        // Keeps the comparison above from passing with 0 gold on both sides.
        Assert.True(s.Battle.m_ServerStageStartInfo.m_DropCoinCnt > 0);
        Assert.Equal(("1", "1"), (clear.Map["StageIndex"], clear.Map["StageStartCnt"]));
        s.Client.Until(() => Main.m_StageResultWindow!.m_isVisible, 5, "the result window");

        // The start took the stage's ticket, and the counter reads what the server has left.
        Assert.Equal(tickets - 1, Main.m_UserData.m_RaidTicketController.GetValue());
    }

    [Fact]
    public void The_results_party_window_stands_over_the_lobby_so_its_x_leaves_the_player_there()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        s.Client.Until(() => Main.m_StageResultWindow!.m_isVisible, 45, "the result window");

        s.Client.Touch(2037);
        s.Client.Until(() => s.LobbyState == LOBBYSTATE.LOBBY && Main.m_DeckWindowManager!.m_isVisible, 5, "the party window over the lobby");
        // A talk may lie over the party window and would take the next touch, so it is clicked
        // away first.
        while (s.Client.IsVisible(SignedInScene.TalkTouchArea))
        {
            s.Client.Touch(SignedInScene.TalkTouchArea);
        }

        s.Client.Touch(14502);
        s.Client.Frames(2);
        Assert.Equal(LOBBYSTATE.LOBBY, s.LobbyState);
        Assert.Equal((true, false, false), (Main.m_LobbyWindowManager!.m_isVisible, Main.m_DeckWindowManager!.m_isVisible, Main.m_StageWindowManager!.m_isVisible));
        // NONE shows that the room was really left and not just hidden behind the lobby.
        Assert.Equal(GAMEROOMSTATE.NONE, s.Room.GetState());
    }

    [Fact]
    public void The_new_accounts_party_clears_floor_one_within_40_seconds()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        // Taken after the talk, so the measured time covers the fight alone. It is the engine's
        // time, not the wall clock.
        var started = s.Engine.Time.Time;

        s.Client.Until(() => s.Sent("stageclear").Count == 1, 45, "the end request");
        Assert.True(s.Engine.Time.Time - started < 40 + 1 + 0.5, "cleared after " + (s.Engine.Time.Time - started) + " s");
        Assert.Equal("1", s.Sent("stageclear")[0].Map["isClear"]);
    }

    [Fact]
    public void A_stage_lost_by_the_time_limit_sends_the_kills_gold_and_experience_and_no_drops()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        s.Client.Until(() => s.Units(false).Any(), 5, "the first wave");
        // With the waves stopped after the first one, the kills yield only part of the stage's
        // reward and the stage cannot be won.
        s.StopWaves();
        s.KillEnemies();

        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.SHOWLEVELUP && s.Sent("stageclear").Count == 1, 65, "the time limit");
        var clear = Assert.Single(s.Sent("stageclear"));
        Assert.Equal(("0", "0,0,0,0"), (clear.Map["isClear"], clear.Map["ItemDropCnt"]));
        // A loss pays what the kills recorded, in contrast to a win, which pays the start reply's
        // amounts.
        Assert.Equal((s.Record.m_DropCoinCnt, s.Record.m_ExpValue), (Int(clear.Map["DropCoinCnt"]), Int(clear.Map["ExpValue"])));
        // At least 1 and below the full amount: this proves that some kills counted and that the
        // full reward was not sent.
        Assert.InRange(s.Record.m_DropCoinCnt, 1, s.Battle.m_ServerStageStartInfo.m_DropCoinCnt - 1);
        Assert.InRange(s.Record.m_ExpValue, 1, s.Battle.m_ServerStageStartInfo.m_ExpValue - 1);
        Assert.Equal(0f, s.Room.m_fLeftTimeAttack);
    }

    private static GAMEROOMSTATE Track(SignedInScene s, List<GAMEROOMSTATE> states)
    {
        // Only changes are added, so READY, READY, INTRO becomes READY, INTRO however many frames
        // a state lasts. A state entered again later would be listed again.
        var state = s.Room.GetState();
        if (states.Count == 0 || states[^1] != state)
        {
            states.Add(state);
        }

        return state;
    }

    private static int Int(string? text) => int.Parse(text!, CultureInfo.InvariantCulture);
}
