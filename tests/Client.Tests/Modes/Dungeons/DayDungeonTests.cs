/*
 * Drives the day dungeon through a signed-in scene and checks both the client's state and the
 * requests the dev server received. The first test follows one run from the day's row to a lost
 * battle and the automatic second start, and the second holds the clear's reply back until the
 * request has been given up. Both wait for the lobby before they read the user data, and for
 * PLAYING before they kill the allies. Expected stage values are computed from m_CurDay, so they
 * follow whichever day the account is on. The last test needs no scene and reads the handler
 * registry alone.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Dungeons;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>The day dungeon against the dev server: today's row through the party window, the start, a lost battle's end, the result and its auto repeat.</summary>
[Collection("Client")]
public sealed class DayDungeonTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    [Fact]
    public void Todays_row_runs_start_loss_and_result_and_only_next_on_retries_with_a_new_start()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        var day = Main.m_UserData!.m_CurDay;
        var tables = Main.m_GameTableManager!;
        tables.m_ACV = [new AchievementTable { index = 0 }, new AchievementTable { index = 1 }, new AchievementTable { index = 2 }];
        var window = Main.m_DayDungeonWindow!;
        window.OpenWindow();
        Assert.Equal(FloatingNotice.Text(277, ErrorList.GetErrorText(278 + day)), s.Client.Label(7001));

        // The day's deck takes the campaign party.
        var heroes = Main.m_CharacterManager!;
        // Entries 36 to 39 take the first four heroes, and a place without a hero is written as
        // -1.
        for (var k = 0; k < 4; k++)
        {
            heroes.m_CurDeckCharUniqueIndex20![(9 * 4) + k] = heroes.m_MYChars[k]?.m_UniqueIndex ?? -1;
        }
        s.Client.Touch(7005);
        var party = Main.m_DeckWindowManager!;
        // On day 3 this expects floor 8003, group index 1004, monster level 1030 and map 102.
        Assert.Equal((8000 + day, 1001 + day, 1000 + (day * 10), 102), (party.m_pSST!.m_Floor, party.m_pSST.m_iMGT_Index, party.m_pSST.m_iMonsterLevel, party.m_pSST.m_UseMapIndex));
        Assert.Equal(StageType.DayDungeon, party.m_StageType);

        // The toggle is set before the stage is entered and without notification, so no change
        // handler runs here; the retry at the end of the test depends on it.
        Main.m_AutoWindow!.m_StageAutoRepeatSlot[1]!.m_AutoToggle!.Set(true, notify: false);
        party.ClickEnterStage();
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        s.Client.Touch(SignedInScene.MessageBoxYes);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "the day dungeon battle");
        Assert.Same(window.m_CurSST, s.Room.GetCurStageTable());
        Assert.Equal("DayDungeon", window.m_CurSST!.m_StageName);
        // Day 3 gives an attack value of 23 and an HP multiplier of 2.5.
        Assert.Equal(20f + day, Main.m_UserData.m_CurDayDungeonAttackStrMulti);
        Assert.Equal(1f + (day * 0.5f), Main.m_UserData.m_CurDayDungeonHPMulti);

        // These are set before the loss because the clear request reads them from the record: they
        // must arrive as "3" and "4".
        s.Record.m_DropCoinCnt = 3;
        s.Record.m_ExpValue = 4;
        s.KillAllies();
        s.Client.Until(() => Main.m_DayDungeonResultWindow!.m_isVisible, 20, "the result");

        var clear = s.Sent("daydungeonclear").Single().Map;
        Assert.Equal(("3", "4", "0"), (clear["DropCoinCnt"], clear["ExpValue"], clear["isClear"]));
        // A lost run still counts for achievements 0 and 2, while achievement 1 stays at zero.
        Assert.Equal([1, 0, 1], tables.m_ACV!.Select(a => a!.m_CurCnt));
        var result = Main.m_DayDungeonResultWindow!;
        Assert.True(s.Client.IsVisible(9002));
        Assert.False(s.Client.IsVisible(9001));
        Assert.Equal([97, 108], s.Room.GetCurStageTable().m_DropItemIndex[2..4]);

        s.Client.Until(() => s.Sent("startdaydungeon").Count == 2, 5, "the auto repeat's retry");
        Assert.False(result.m_isVisible);
    }

    [Fact]
    public void A_clear_answered_after_10_s_of_game_time_calls_no_handler_and_the_room_goes_on()
    {
        using var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        s.OpenBattle(StageType.DayDungeon, 8000 + Main.m_UserData!.m_CurDay);
        s.Client.Until(() => s.Room.GetState() == GAMEROOMSTATE.PLAYING, 20, "the day dungeon battle");
        var gold = Main.m_UserData.m_GoldController.GetValue();
        // The held reply carries 999999, so the gold read just before can show at the end that the
        // late reply credited nothing.
        var reply = s.Hold("daydungeonclear", "1", "u`999999`1`0`-1`0`0`&");
        s.KillAllies();

        s.UntilReceived("daydungeonclear");
        // At 30 frames a second this is 12 s of game time, past the 10 s limit; the reply is
        // released only after the request has been given up.
        s.Engine.StepFrames(12 * 30);
        Assert.True(s.Client.Logged("Request 'daydungeonclear' given up"));
        reply.Set();
        s.Client.Frames();
        Assert.Equal(GAMEROOMSTATE.SHOWLEVELUP, s.Room.GetState());
        Assert.False(Main.m_DayDungeonResultWindow!.m_isVisible);
        Assert.Equal(gold, Main.m_UserData.m_GoldController.GetValue());
    }

    [Fact]
    public void The_day_dungeon_and_sweep_words_and_the_chat_ban_have_their_handlers()
    {
        string[] words = ["startdaydungeon", "daydungeonclear", "startsotang", "banchat"];
        // The count must match exactly: a missing word lowers it and a word handled twice raises
        // it.
        Assert.Equal(words.Length, Client.Net.ReplyHandlers.All.Handled.Count(e => e.Layer == Client.Net.RequestLayer.Main && words.Contains(e.Command)));
    }
}
