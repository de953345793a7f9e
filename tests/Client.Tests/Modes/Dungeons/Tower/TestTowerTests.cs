/*
 * Drives the test tower from the hub tab through party window, question, start reply and floors to
 * the end request and result, then its dialog on the back key. The cases share the window's floor
 * number and table row, which decide what is opened and what is sent. StartAt skips the question
 * by handing the window a start reply, and PartyOf fills the deck first. Replies are scripted
 * before the step that asks for them, and the requests sent are read back to check floor, code and
 * paid flag.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Dungeons.Tower;

using Client.Core;
using Client.Modes;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Tower;
using Client.Stage;
using Client.Ui;
using global::DevServer.Game.Dungeons;

/// <summary>The test tower and its revival dialog against the dev server, with the tower's replies scripted where a case needs them.</summary>
[Collection("Client")]
public sealed class TestTowerTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// Widget number of the revival dialog, used to check whether it shows.
    /// </summary>
    private const int Revival = 14200;

    private static TestTowerWindow Window => Main.m_TestTowerWindow!;

    /// <summary>
    /// Floors count from 0, so the last one is Floors - 1, and a run that clears it reports Floors
    /// itself.
    /// </summary>
    private static int Floors => Main.m_GameTableManager!.m_TST!.Length;

    [Fact]
    public void A_run_starts_at_the_kept_floor_repeats_a_lost_one_and_ends_past_the_last_with_its_whole_play_time()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // The scripted standing has 0 runs and floor 0, so the window must read "0F" and the run
        // must begin with row 0.
        s.Answer("testtowerranking", "1", RankingBoard.Head(0, 0, 0, 0));
        Main.m_ArenaWindow!.OpenWindow(ArenaWindowOpenType.TestTower);
        s.Client.Until(() => s.Sent("testtowerranking").Count == 1 && s.Client.Label(13906) == "0F", 10, "the ranking");
        Assert.Equal(FloatingNotice.Text(290, 0), s.Client.Label(13905));

        s.Client.Touch(13907);
        var party = PartyOf(s);
        var first = Main.m_GameTableManager!.Find_TST_Table(0)!;
        // The party window gets a stage row built from the tower's row, so the values are compared
        // one by one and not as one object.
        Assert.Equal((StageType.TestTower, first.m_iMGT_Index, first.m_iMapIndex, first.m_iMonsterLevel), (party.m_StageType, party.m_pSST!.m_iMGT_Index, party.m_pSST.m_UseMapIndex, party.m_pSST.m_iMonsterLevel));

        s.Answer("starttesttower", "1", RankedStart.StartRow("u", 5, 900));
        // Exactly the price of a first run, 100. The balance of 900 seen later can therefore come
        // only from the start reply.
        Main.m_UserData!.m_JewelController.SetValue(100);
        party.ClickEnterStage();
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        Assert.Equal(FloatingNotice.Text(323, 100), s.Client.Label(1304));
        s.Client.Touch(SignedInScene.MessageBoxYes);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING && Window.m_CurTST == first, 20, "floor 0");
        // The clock is read once the first floor is playing, and the play time sent at the end is
        // measured against it, with the lost fight and the last floor included.
        var started = s.Engine.Time.Time;
        Assert.Equal((5, 900L, false), (Main.m_UserData.m_UserInfo.m_StageStartCnt, Main.m_UserData.m_JewelController.GetValue(), Window.m_isVisible));

        // A lost floor is fought again.
        s.KillAllies();
        // The defeat has to be seen first: the room is already PLAYING here, so waiting for that
        // state alone would pass at once.
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.GAMEOVER, 10, "the defeat");
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "the same floor again");
        Assert.Equal((0, first), (Window.m_CurTestTowerFloor, Window.m_CurTST));

        // The last floor cleared ends the run with one past it, without the dialog.
        s.Answer("endtesttower", "1", RankedStart.KeptRow("u", 6, 4, "50"));
        // Jumps straight to the last row instead of winning each floor. OpenNextTestTowerStage
        // opens the floor this field names and returns true while there is one.
        Window.m_CurTestTowerFloor = Floors - 1;
        Assert.True(Window.OpenNextTestTowerStage());
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "the last floor");
        s.StopWaves();
        // The kill sits inside the polled condition, so enemies that were still to appear when the
        // waves stopped are caught on a later poll.
        s.Client.Until(() => { s.KillEnemies(); return s.Sent("endtesttower").Count == 1; }, 30, "the run's end");

        var end = s.Sent("endtesttower")[0].Map;
        // Clearing index Floors - 1 moves the floor on by one, so the number sent equals the
        // table's length. The revival flag is 0 because nothing was paid.
        Assert.Equal((Floors.ToString(), "0"), (end["AttackPoint"], end["PremiumRevival"]));
        // One second either way allows for the frames between the room's start and the reading of
        // the clock, and for rounding to whole seconds.
        Assert.InRange(int.Parse(end["PlayTime"]!, System.Globalization.CultureInfo.InvariantCulture), (int)(s.Engine.Time.Time - started) - 1, (int)(s.Engine.Time.Time - started) + 1);
        s.Client.Until(() => s.Client.IsVisible(14100), 10, "the result");
        // Both labels follow the scripted reply, 4 and 50, and not the floor number the client has
        // just sent.
        Assert.Equal(("4", "50F", false), (s.Client.Label(14102), s.Client.Label(14103), s.Client.IsVisible(Revival)));
    }

    [Fact]
    public void A_floor_past_the_table_opens_nothing_and_its_end_sends_code_0()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        // The second number of the head is the player's floor. 999 lies past the table, so the
        // window holds a floor that has no row.
        s.Answer("testtowerranking", "1", RankingBoard.Head(3, 999, 2, 10) + RankingBoard.Row("u1", "Aria", 1234));
        Window.OpenWindow();
        s.Client.Until(() => Window.m_CurTestTowerFloor == 999, 10, "the ranking");
        Assert.Equal(("999F", "1,234F"), (s.Client.Label(13906), Window.Ranking.m_SlotList[0].m_PointLabel!.PlainText));

        Window.ClickStartTestTower();
        Assert.False(Main.m_DeckWindowManager!.m_isVisible);

        // The price follows today's runs; a start reply for a floor the table lacks opens no battle.
        Main.m_UserData!.m_JewelController.SetValue(399);
        // With 3 runs today the price is 400, where 0 runs gave 100. At 399, one jewel short, the
        // notice comes up; at 400 the question does.
        Window.ClickStartTestTower2();
        Assert.Contains(ErrorList.GetErrorText(123), s.Client.Notices);
        Main.m_UserData.m_JewelController.SetValue(400);
        Window.ClickStartTestTower2();
        s.Client.Frames(2);
        Assert.Equal(FloatingNotice.Text(323, 400), s.Client.Label(1304));

        // A real row is put in first, so the null below shows that the reply looked floor 999 up
        // again and did not merely leave the field empty.
        Window.m_CurTST = Main.m_GameTableManager!.Find_TST_Table(0);
        Window.RES_starttesttower("1", RankedStart.StartRow("u", 5, 900));
        Assert.Null(Window.m_CurTST);
        Assert.NotEqual(GAMEROOMSTATE.PLAYING, s.Room.GetState());

        s.Answer("endtesttower", "1", RankedStart.KeptRow("u", 6, 2, "999"));
        // The end request is run by hand, as no battle is there to trigger it. It still sends
        // floor 999, and code 0 since there is no row to take a code from.
        var end = Window.StartRoutine(Window.REQ_endtesttower());
        s.Client.Until(() => end!.IsDone, 10, "the end");
        Assert.Equal(("999", "0"), (s.Sent("endtesttower")[0].Map["AttackPoint"], s.Sent("endtesttower")[0].Map["Code"]));
    }

    [Fact]
    public void A_floor_without_a_row_within_a_run_ends_it_with_code_0()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        StartAt(s, 0);
        // Takes out the row of floor 1 while floor 0 is being fought, so the gap is met in the
        // middle of a run and not at its start.
        Main.m_GameTableManager!.m_TST![1] = null;

        s.Answer("endtesttower", "1", RankedStart.KeptRow("u", 6, 4, "1"));
        // Setting the state stands for a won fight. The window moves from floor 0 to 1, finds no
        // row and ends the run, sending 1 as the floor reached.
        s.Room.SetState(GAMEROOMSTATE.STAGECLEAR);
        s.Client.Until(() => s.Sent("endtesttower").Count == 1, 10, "the run's end");
        var end = s.Sent("endtesttower")[0].Map;
        Assert.Equal(("1", "0"), (end["AttackPoint"], end["Code"]));
    }

    [Fact]
    public void The_back_key_toggles_the_dialog_and_both_ends_send_the_floor_being_fought()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        StartAt(s, 7);
        var floor = Window.m_CurTST!;

        s.Client.Back();
        s.Client.Frames(2);
        Assert.True(s.Client.IsVisible(Revival));
        // The dialog counts floors from 1, so floor 7 reads as 8, while the requests below send 7.
        // The gold is that of the row being fought.
        Assert.Equal((FloatingNotice.Text(20431, 8), floor.m_iRewardGold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), (s.Client.Label(14207), s.Client.Label(14202)));
        s.Client.Back();
        s.Client.Frames(2);
        Assert.False(s.Client.IsVisible(Revival));
        // The dialog does not stop the room, and the back key must not bring up the ordinary pause
        // window as well.
        Assert.Equal(GAMEROOMSTATE.PLAYING, s.Room.GetState());
        Assert.False(Main.m_PauseWindow!.m_isVisible);

        // The paid end needs its 1000 jewels on hand; the server charges them.
        s.Answer("endtesttower", "1", RankedStart.KeptRow("u", 6, 3, "7"));
        s.Client.Back();
        // One jewel short of the price: the touch gives the notice, sends nothing and leaves the
        // dialog open for another try.
        Main.m_UserData!.m_JewelController.SetValue(999);
        s.Client.Touch(14204);
        Assert.Contains(ErrorList.GetErrorText(123), s.Client.Notices);
        Assert.True(s.Client.IsVisible(Revival));
        Main.m_UserData.m_JewelController.SetValue(1000);
        s.Client.Touch(14204);
        s.Client.Until(() => s.Client.IsVisible(14100), 10, "the result");
        Assert.Equal(("7", "1"), (s.Sent("endtesttower")[0].Map["AttackPoint"], s.Sent("endtesttower")[0].Map["PremiumRevival"]));
        // The client takes nothing off the balance by itself, so the amount set above is still
        // there after the end.
        Assert.Equal(1000L, Main.m_UserData.m_JewelController.GetValue());

        // Nothing while the result shows.
        s.Client.Back();
        s.Client.Frames(2);
        Assert.False(s.Client.IsVisible(Revival));
        Assert.True(s.Client.IsVisible(14100));

        // The battle window's button ends at once with the normal end.
        s.Client.Touch(14101);
        StartAt(s, 7);
        s.Client.Touch(8580);
        // The requests sent add up over the scene's life, so the second run's end is the entry at
        // index 1.
        s.Client.Until(() => s.Sent("endtesttower").Count == 2, 10, "the second end");
        Assert.Equal(("7", "0"), (s.Sent("endtesttower")[1].Map["AttackPoint"], s.Sent("endtesttower")[1].Map["PremiumRevival"]));
    }

    // A run begun by the start reply at that floor, playing.
    private static void StartAt(SignedInScene s, int floor)
    {
        // The order matters: the lobby must be up before the deck is filled, and the floor must be
        // set before the reply is handled, because the handler opens the floor the window holds.
        s.UntilLobby();
        s.Answer("starttesttower", "1", RankedStart.StartRow("u", 5, 900));
        Window.m_CurTestTowerFloor = floor;
        PartyOf(s);
        Window.RES_starttesttower("1", RankedStart.StartRow("u", 5, 900));
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "floor " + floor);
    }

    // The new account's tower deck is empty: its first hero goes in.
    private static Client.Lobby.Party.DeckWindowManager PartyOf(SignedInScene s)
    {
        // A frame runs after the hero is placed, so the party window is up to date when the caller
        // presses enter.
        var heroes = Main.m_CharacterManager!;
        heroes.SetCharacter(0, heroes.m_CharInven[0], false);
        s.Client.Frames(1);
        return Main.m_DeckWindowManager!;
    }
}
