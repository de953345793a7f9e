/*
 * Puts faults into the requests that start and end a battle and checks what the room does next.
 * Answer and Hold script the server's reply and must be set before the step that sends the
 * request. A failed or unusable start lets the battle go on with a zeroed record, a refused one
 * leads back to the lobby, and an unanswered end is left to the watchdog.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Stage;

using Client.Core;
using Client.Stage;

/// <summary>What the campaign start request survives: the battle goes on with a zeroed record and the layer free.</summary>
[Collection("Client")]
public sealed class StartFaultTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Each name picks a branch of the switch below; a name without a branch would run with no
    /// fault at all.
    /// </summary>
    public static TheoryData<string> Faults => ["server stopped", "garbage", "late reply"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_start_without_a_usable_reply_plays_on_a_zeroed_record(string fault)
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();

        // The last battle's promised rewards must not carry over into this one.
        s.Battle.m_ServerStageStartInfo = new ServerStageStartInfo { m_StageIndex = 77, m_DropCoinCnt = 5000, m_ExpValue = 900 };
        ManualResetEventSlim? reply = null;
        switch (fault)
        {
            case "server stopped":
                // Only the client's target changes; the fixture's server keeps running for the
                // class's other tests.
                Main.m_PHPServerLayer!.url = "http://127.0.0.1:9/";
                break;
            case "garbage":
                // Marked "1" like the late reply, but with text where that one has numbers, so the
                // failure comes from reading the fields.
                s.Answer("startstage", "1", "x`9`1`not,a,list`1`2`3`4&");
                break;
            case "late reply":
                // Well formed, so that only its lateness can keep its values out of the record.
                reply = s.Hold("startstage", "1", "0`5`1`1,1,0,0`100`50`5`0&");
                break;
        }

        s.EnterNextStage();
        if (fault == "late reply")
        {
            // Game time runs on while the reply is held back.
            s.UntilReceived("startstage");
            // The request has reached the server by now, so these 360 frames count against a
            // pending one. The log check then makes sure it was given up before the reply is let
            // go.
            s.Engine.StepFrames(12 * 30);
            Assert.True(s.Client.Logged("Request 'startstage' given up"));
            reply!.Set();
        }

        s.SkipTalkToPlaying();
        Assert.Equal(0, Main.m_UserData!.m_UserInfo.m_StageStartCnt);
        // Zeroed does not mean index 0: the record names the stage being started, here 1 instead
        // of the old 77, while coins and experience fall to 0.
        Assert.Equal((1, 0, 0), (s.Battle.m_ServerStageStartInfo.m_StageIndex, s.Battle.m_ServerStageStartInfo.m_DropCoinCnt, s.Battle.m_ServerStageStartInfo.m_ExpValue));
        Assert.False(Main.m_PHPServerLayer!.isSending());
        Assert.Contains(s.Units(true), u => !u.isDie());
    }

    [Fact]
    public void A_failed_start_of_another_kind_plays_on_a_zeroed_record_too()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.Battle.m_ServerStageStartInfo = new ServerStageStartInfo { m_StageIndex = 77, m_DropCoinCnt = 5000, m_ExpValue = 900 };
        s.Answer("startdaydungeon", "0", "");

        s.OpenBattle(StageType.DayDungeon, 8003);
        // Both conditions are needed, since the layer is also idle before the request has gone
        // out.
        s.Client.Until(() => s.Sent("startdaydungeon").Count == 1 && !Main.m_PHPServerLayer!.isSending(), 30, "the day dungeon's start");

        Assert.Equal((8003, 0, 0), (s.Battle.m_ServerStageStartInfo.m_StageIndex, s.Battle.m_ServerStageStartInfo.m_DropCoinCnt, s.Battle.m_ServerStageStartInfo.m_ExpValue));
    }

    [Fact]
    public void A_refused_start_returns_to_the_lobby_with_its_notice()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // Answer "2" is the refusal and ends in the lobby, unlike the "0" of a failed start, which
        // lets the battle go on.
        s.Answer("startstage", "2", "");

        s.EnterNextStage();
        s.Client.Until(() => s.LobbyState == LOBBYSTATE.LOBBY && s.Room.GetState() == GAMEROOMSTATE.NONE, 10, "back in the lobby");
        Assert.Contains(ErrorList.GetErrorText(128), s.Client.Notices);
    }

    [Fact]
    public void A_failed_start_shows_an_empty_notice_and_the_battle_goes_on()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.Answer("startstage", "0", "");
        // Earlier notices are counted first and skipped later, so the check sees only those of
        // this start, exactly one and empty.
        var before = s.Client.Notices.Count;

        s.EnterNextStage();
        s.SkipTalkToPlaying();
        Assert.Equal([string.Empty], s.Client.Notices.Skip(before));
    }

    [Fact]
    public void An_end_request_left_unanswered_starts_the_battle_over_once_after_180_seconds()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.EnterNextStage();
        s.SkipTalkToPlaying();
        // Held before the allies die, because their death is what sends the end request.
        var reply = s.Hold("stageclear", "1", "");
        s.KillAllies();

        s.UntilReceived("stageclear");
        s.Engine.StepFrames(12 * 30);
        Assert.True(s.Client.Logged("Request 'stageclear' given up"));
        // Giving up the request does not move the room on; it stays here until the watchdog acts.
        Assert.Equal(GAMEROOMSTATE.SHOWLEVELUP, s.Room.GetState());
        reply.Set();

        s.Client.Until(() => s.Sent("startstage").Count == 2, 185, "the watchdog's new start");
        Assert.Single(s.Sent("stageclear"));
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.INTRO, 10, "the new battle");
        // Checked again once the new battle is in its intro: the restart must not send the old
        // battle's end a second time.
        Assert.Single(s.Sent("stageclear"));
    }
}
