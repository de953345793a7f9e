/*
 * Drives the log bridge through its window, its manager and the simple ranking window. Most tests
 * start from Opened, which signs in and waits for the first bridge reply, then set the state they
 * need by passing a payload straight to a RES_ handler. Where the request itself matters, the
 * reply is scripted with Answer or Hold and the sent commands are counted. The windows are reached
 * through the static Main, so a test has to build its scene before it touches Window or Manager.
 */
using System.Globalization;
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Competitive.LogBridge;

using Client.Core;
using Client.Modes;
using Client.Modes.Competitive;
using Client.Modes.Competitive.LogBridge;
using Client.Net;
using Client.Stage;
using Bridge = global::DevServer.Game.LogBridge.LogBridgeCommands;

/// <summary>The log bridge on the manual clock: the window and its timer, an attack's enemy and battle, the result and the ranking.</summary>
[Collection("Client")]
public sealed class LogBridgeTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// The id order here is the slot order: e0 belongs to slot 0 and e4 to slot 4, whatever order
    /// the enemy rows come in.
    /// </summary>
    private const string Ids = "e0,e1,e2,e3,e4";

    private static LogbridgeWindow Window => Main.m_LogbridgeWindow!;

    private static LogBridgeManager Manager => Main.m_LogBridgeManager!;

    /// <summary>
    /// The label shows the whole seconds of 3600 minus the elapsed time. With 59.5 s left it reads
    /// 00:59, and with 0.5 s left 00:00, so the end text waits for 3600 itself. A null text stands
    /// for that end text.
    /// </summary>
    [Theory]
    [InlineData(3600 - 59.5, "00:59")]
    [InlineData(0.1, "59:59")]
    [InlineData(3599.5, "00:00")]
    [InlineData(3600, null)]
    [InlineData(4000, null)]
    public void The_time_label_counts_whole_seconds_down_and_shows_the_end_text_from_3600(double elapsed, string? text)
    {
        using var scene = new HubScene();
        Assert.Equal(text ?? ErrorList.GetErrorText(20426), LogbridgeWindow.TimeLeftText(elapsed));
    }

    [Fact]
    public void The_bridge_reply_places_enemies_by_id_draws_flags_and_attacks_and_the_timer_runs_on_the_monotonic_clock()
    {
        using var s = Opened();

        // Rows out of the id order land by id; a row of no slot is skipped.
        Apply(Info(12, "1,0,1,0,0", 0, rows: [Bridge.EnemyRow("e3", "Dee", 2, "<Clan>", 900, 0, 1), Bridge.EnemyRow("e0", "[ff0000]Ann", 0, "", 500, 0, 1), Bridge.EnemyRow("x9", "Nobody", 0, "", 1, 0, 1)]));
        Assert.Equal("Dee", Window.m_LogBridgeEnemyCharSlot[3]!.m_UserData!.m_UserName);
        Assert.Equal("e0", Window.m_LogBridgeEnemyCharSlot[0]!.m_UserData!.m_UserID);
        Assert.Equal("[ff0000]Ann", s.Client.Widget(7120).GetComponent<LogBridgeCharSlot>()!.m_CharNameLabel!.PlainText);

        Assert.Equal(("0 / 7", true), (s.Client.Label(7104), s.Client.IsVisible(7105)));
        // The flags "1,0,1,0,0" go by slot, so slots 0 and 2 are beaten. A beaten slot loses its
        // battle button and shows a tombstone in place of its hero.
        Assert.Equal([true, false, true, false, false], Window.m_LogBridgeEnemyCharSlot.Select(e => e!.m_isDie));
        Assert.False(Window.m_LogBridgeEnemyCharSlot[0]!.m_ChangeBtn!.ActiveSelf);
        Assert.True(Window.m_LogBridgeEnemyCharSlot[3]!.m_ChangeBtn!.ActiveSelf);
        Assert.Equal("chr_tombstone", FigureOf(0));
        // The reward needs all five flags; two are not enough.
        Assert.False(Main.m_LogbridgeWindow!.m_RewardBtn!.IsEnabled);
        Assert.Equal(("-", "-"), (s.Client.Label(7107), s.Client.Label(7108)));

        // A second of play moves the label; the device's date-time set back changes nothing.
        s.Client.Seconds(1.05);
        // The reply said 12 s, so 13.05 s have passed and 3586.95 s are left, which is 59:46. One
        // more second gives 59:45, even though the UTC time was moved back five hours in between.
        Assert.Equal("59:46", s.Client.Label(7102));
        var clock = (Platform.Time.ManualClock)s.Engine.Clock;
        clock.SetUtc(clock.UtcNow.AddHours(-5));
        s.Client.Seconds(1);
        Assert.Equal("59:45", s.Client.Label(7102));

        // All five beaten: the reward is on; one attack left hides the reset.
        Apply(Info(12, "1,1,1,1,1", 1));
        Assert.True(Window.m_RewardBtn!.IsEnabled);
        Assert.Equal(("1 / 7", false), (s.Client.Label(7104), s.Client.IsVisible(7105)));

        // Fewer than five ids or flags, or none: the missing slots are empty and not beaten.
        Apply(Bridge.InfoHead(10, ["e0", "e1"], "1", 7, 0, 0, 0) + Bridge.EnemyRow("e1", "Bo", 0, "", 1, 0, 1));
        // Two ids fill the first two slots and the rest become empty strings, so the list keeps
        // its length of five. The single flag "1" covers slot 0 alone.
        Assert.Equal(["e0", "e1", "", "", ""], Window.m_SortLogBridgeEnemyUserIDList);
        Assert.Equal([true, false, false, false, false], Window.m_LogBridgeEnemyCharSlot.Select(e => e!.m_isDie));
        Apply(Bridge.InfoHead(10, ["e0", "e1"], "", 7, 0, 0, 0));
        Assert.All(Window.m_LogBridgeEnemyCharSlot, e => Assert.False(e!.m_isDie));
        // An empty flag text must not count as a cleared bridge, or the reward would open without
        // a win.
        Assert.False(Window.isClear());
    }

    [Fact]
    public void An_idle_or_ended_bridge_still_takes_attacks_and_asks_again_only_past_3600_or_after_the_reward()
    {
        using var s = Opened();
        // Opening the scene has already asked for the bridge, so later checks compare against this
        // count and not against zero.
        var asked = s.Sent("getlogbridgeinfo").Count;

        // Elapsed 0: the timer is idle and the label keeps its text.
        Apply(Info(0, "0,0,0,0,0", 7));
        // The marker text would be overwritten by a running timer, so finding it unchanged after
        // two seconds shows that elapsed 0 is idle.
        Window.m_TimeLabel!.Text = "kept";
        s.Client.Seconds(2);
        Assert.Equal("kept", s.Client.Label(7102));
        AttackSlot(s, 1);
        Assert.True(Main.m_DeckWindowManager!.m_isVisible);
        Main.m_DeckWindowManager.CloseWindow();

        // Exactly 3600: the attack goes on and the opening asks nothing; the label shows the end text.
        Apply(Info(3600, "0,0,0,0,0", 7));
        // The button is clicked directly because AttackSlot also runs frames, and a frame here
        // would carry the elapsed time past exactly 3600 before the window is opened again.
        Window.m_LogBridgeEnemyCharSlot[1]!.ClickBattleBtn();
        Assert.True(Main.m_DeckWindowManager.m_isVisible);
        Main.m_DeckWindowManager.CloseWindow();
        Window.OpenWindow();
        s.Client.Frames(5);
        Assert.Equal(asked, s.Sent("getlogbridgeinfo").Count);
        Assert.Equal("Over", s.Client.Label(7102));

        // Past 3600 the attack is refused and the opening asks again.
        Window.m_LogBridgeEnemyCharSlot[1]!.ClickBattleBtn();
        // The five frames run since the opening have moved the clock beyond 3600, so the same
        // click that passed above is now refused.
        Assert.Contains("The log bridge time is over.", s.Client.Notices);
        Assert.False(Main.m_DeckWindowManager.m_isVisible);

        // After the reward the next opening asks again.
        Apply(Info(10, "1,1,1,1,1", 7));
        // The count is taken afresh here, so that the final check sees the one request made by the
        // opening after the reward.
        asked = s.Sent("getlogbridgeinfo").Count;
        s.Answer("getlogbridgereward", "1", Bridge.RewardRow("u", 5000, 3, 40));
        s.Client.Touch(7103);
        // The reward reply raises this flag, and the next OpenWindow answers it with a new bridge
        // request.
        s.Client.Until(() => Window.m_ReqOnce, 10, "the reward");
        Assert.Equal((3, 40, "-"), (Window.m_CurRanking, Window.m_CurPoint, s.Client.Label(7107)));
        Window.OpenWindow();
        s.Client.Until(() => s.Sent("getlogbridgeinfo").Count == asked + 1, 10, "the next bridge");
    }

    [Fact]
    public void The_reset_tests_the_jewels_again_on_yes_and_its_reply_sets_the_attacks()
    {
        using var s = Opened();
        Apply(Info(10, "0,0,0,0,0", 0));
        // With 99 jewels the reset is out of reach, yet the question still opens. The balance is
        // tested when yes is touched, before anything is sent.
        Main.m_UserData!.m_JewelController.SetValue(99);

        s.Client.Touch(7105);
        s.Client.Until(() => s.Client.IsVisible(SignedInScene.MessageBoxYes), 5, "the question");
        s.Client.Touch(SignedInScene.MessageBoxYes);
        s.Client.Frames(5);
        Assert.Contains("Not enough rubies.", s.Client.Notices);
        Assert.Empty(s.Sent("resetlogbridgeattackcnt"));

        // The accepted reply is handed to the handler directly, as the refused reset sent nothing.
        // The balance becomes the reply's 400, not a sum with the 99 held before.
        Assert.Equal("1", Window.RES_resetlogbridgeattackcnt("1", Bridge.ResetRow("u", 400, 7)));
        Assert.Equal((400L, "7 / 7"), (Main.m_UserData.m_JewelController.m_iValue, s.Client.Label(7104)));
    }

    [Fact]
    public void The_enemy_reply_places_heroes_by_the_selected_text_and_sets_enemy_group_0_without_its_rating()
    {
        using var s = Opened();
        Apply(Info(10, "0,0,0,0,0", 7, rows: [Bridge.EnemyRow("e0", "Ann", 0, "", 12345, 0, 1)]));
        // Hold keeps the reply back until Set is called, which gives the test a moment when the
        // attack is chosen but the enemy is unknown. In the party text -1 leaves a place empty,
        // and hero 44 is sent but not selected, so it must appear nowhere.
        var reply = s.Hold("getlogbridgeenemycharinfo", "1", EnemyParty("7,-1,9,-1", [(1, 7), (3, 9), (1, 44)]));

        AttackSlot(s, 0);

        // Before the enemy's party has arrived the enter does nothing.
        Manager.OpenLogBridgeStage();
        Assert.NotEqual(StageType.LogBridge, s.Room.m_StageType);
        reply.Set();
        s.Client.Until(() => Manager.m_isEnemyReady, 10, "the enemy's party");

        var cells = Main.m_DeckWindowManager!.m_EnemyCharSlot.Select(c => c!.m_pCharInvenData?.m_UniqueIndex).ToArray();
        // The places come from the selected text, not from the order of the hero rows: 7 stands in
        // place 0 and 9 in place 2. The party window and the battle manager must agree.
        Assert.Equal([7, null, 9, null], cells);
        var enemy = Enumerable.Range(0, 4).Select(p => s.Battle.m_EnemyCharsList[p]?.m_UniqueIndex).ToArray();
        Assert.Equal([7, null, 9, null], enemy);
        // The enemy's row carries 12345, but the battle's group rating stays 0.
        Assert.Equal(0d, s.Battle.m_GroupUserBattleRating[Client.Battle.BattleManager.GroupIndex(false, 0)]);

        // Options and runes of an empty column are four empty option slots and locked runes.
        var hero = s.Battle.m_EnemyCharsList[0]!;
        Assert.Equal([-1, -1, -1, -1], hero.m_BuffIndex);
        Assert.Equal([-2, -2, -2, -2, -2], hero.m_RuneIndexes);

        Manager.OpenLogBridgeStage();
        Assert.Equal((StageType.LogBridge, 15, false), (s.Room.m_StageType, s.Room.m_CurSST!.m_UseMapIndex, Window.m_isVisible));
        // Entering the stage sends nothing by itself; the start request follows once the room
        // reaches READY, hence the long wait.
        s.Client.Until(() => s.Sent("startlogbridge").Count == 1, 20, "the start at READY");
    }

    [Fact]
    public void An_enter_before_the_enemy_s_party_says_so_and_after_a_refused_fetch_asks_again()
    {
        using var s = Opened();
        Apply(Info(10, "0,0,0,0,0", 7, rows: [Bridge.EnemyRow("e0", "Ann", 0, "", 12345, 0, 1)]));
        s.Answer("getlogbridgeenemycharinfo", "0", string.Empty);
        AttackSlot(s, 0);
        s.Client.Until(() => s.Client.Notices.Contains(string.Empty), 10, "the refusal's notice");
        Assert.False(Manager.m_isEnemyReady);

        // The good reply is scripted before the enter, because the enter itself sends the second
        // fetch while it refuses to open the stage.
        s.Answer("getlogbridgeenemycharinfo", "1", EnemyParty("7,-1,9,-1", [(1, 7), (3, 9)]));
        Manager.OpenLogBridgeStage();
        Assert.Contains(ErrorList.GetErrorText(LogBridgeManager.EnemyNotArrivedText), s.Client.Notices);
        Assert.NotEqual(StageType.LogBridge, s.Room.m_StageType);
        s.Client.Until(() => Manager.m_isEnemyReady, 10, "the enemy's party asked again");
        // One fetch came from the attack and one from the early enter. The second enter below
        // finds the party ready and goes on.
        Assert.Equal(2, s.Sent("getlogbridgeenemycharinfo").Count);

        Manager.OpenLogBridgeStage();
        Assert.Equal(StageType.LogBridge, s.Room.m_StageType);
    }

    [Fact]
    public void A_lost_attack_keeps_the_start_s_attacks_counts_6_and_8_and_the_result_shows_rank_0_as_0()
    {
        using var s = Opened();
        Apply(Info(10, "0,0,0,0,0", 7, rows: [Bridge.EnemyRow("e0", "Ann", 0, "", 12345, 0, 1)]));
        // The attack index and the enemy data are set apart from each other on purpose: the end
        // request must send index 2 from the first and 12345 from the second.
        Manager.m_AttackIndex = 2;
        Manager.m_CurSelectedEnemyData = Window.m_LogBridgeEnemyCharSlot[0]!.m_UserData;
        var counts = Counters();

        Assert.Equal("1", Manager.RES_startlogbridge("1", Bridge.StartRow("u", 41, 5)));
        Assert.Equal((41, 5), (Main.m_UserData!.m_UserInfo.m_StageStartCnt, Window.m_LeftAttackCnt));
        s.Answer("endlogbridge", "1", Bridge.EndRow("u", 42, win: false, "0,0,1,0,0"));
        // This is what makes the attack a lost one: the request sends isWin "0", and counters 6
        // and 8 rise while 7 stays.
        s.Record.m_isClear = 0;
        var end = Manager.StartRoutine(Manager.REQ_endlogbridge());
        s.Client.Until(() => end!.IsDone && Main.m_LogbridgeResultWindow!.m_isVisible, 10, "the result");

        var sent = Assert.Single(s.Sent("endlogbridge")).Map;
        Assert.Equal(("2", "12345", "0"), (sent["AttackIndex"], sent["EnemyMaxBR"], sent["isWin"]));
        Assert.Equal([counts[0] + 1, counts[1], counts[2] + 1], Counters());
        Assert.Equal(("0", "0"), (s.Client.Label(7510), s.Client.Label(7511)));
        Assert.True(s.Client.IsVisible(7502));
        Assert.False(s.Client.IsVisible(7501));
        // The window redraws from what the two replies left behind: 5 attacks from the start
        // reply, and slot 2 beaten by the end reply's flags. Those flags are taken as sent, even
        // though the attack was lost.
        Window.UpdateWindow();
        Assert.Equal("5 / 7", s.Client.Label(7104));
        Assert.True(Window.m_LogBridgeEnemyCharSlot[2]!.m_isDie);

        // Any other end result is told with its code, and no result opens.
        Main.m_LogbridgeResultWindow!.CloseWindow();
        Assert.Equal("2", Manager.RES_endlogbridge("2", string.Empty));
        Assert.Contains("The server refused the request (code 2).", s.Client.Notices);
        Assert.False(Main.m_LogbridgeResultWindow.m_isVisible);
    }

    [Fact]
    public void The_ranking_is_asked_once_per_run_ranks_by_row_order_and_an_empty_reply_empties_it()
    {
        using var s = Opened();
        var ranking = Main.m_LogbridgeSimpleRankingWindow!;
        s.Client.Until(() => s.Sent("logbridgeranking").Count == 1, 10, "the ranking");

        Assert.Equal("1", ranking.RES_logbridgeranking("1", Bridge.RankingRow("a", "Ann", 5) + Bridge.RankingRow("b", "Bo", 90) + Bridge.RankingRow("c", "Cy", 7)));
        // Points 5, 90 and 7 keep ranks 1, 2 and 3, so the client numbers the rows as they come
        // and does not sort by points.
        Assert.Equal([(1, "Ann", 5d), (2, "Bo", 90d), (3, "Cy", 7d)], ranking.Ranking.m_RankingList.Select(l => (l.m_Ranking, l.m_UserNickName, l.m_Point)));
        Window.CloseWindow();
        Window.OpenWindow();
        s.Client.Seconds(3);
        // Closing, reopening and three seconds of play add no request; the refresh button below is
        // what asks a second time.
        Assert.Single(s.Sent("logbridgeranking"));

        s.Client.Touch(8304);
        s.Client.Until(() => s.Sent("logbridgeranking").Count == 2, 10, "the refresh");
        Assert.Equal("1", ranking.RES_logbridgeranking("1", string.Empty));
        Assert.Empty(ranking.Ranking.m_RankingList);
    }

    /// <summary>
    /// Each payload holds a field that does not read as a number, often after good ones. In the
    /// endlogbridge row the count 9 reads well and the flag "x" does not, so a handler that stored
    /// values while reading would leave the 9 behind. The enemy party has a good head and a bad
    /// hero row for the same reason.
    /// </summary>
    [Theory]
    [InlineData("getlogbridgeinfo", "x`e0,e1`0,0`7`0`0`0&")]
    [InlineData("getlogbridgeinfo", "10`e0`0,zz`7`0`0`0&")]
    [InlineData("resetlogbridgeattackcnt", "u`lots`7&")]
    [InlineData("getlogbridgereward", "u`10`x`3&")]
    [InlineData("getlogbridgeenemycharinfo", "Ann`0`0``7`0`0&u`1`x`0`3`````0`-1`-1`0&")]
    [InlineData("startlogbridge", "u`9`x&")]
    [InlineData("endlogbridge", "u`9`1`1,x&")]
    [InlineData("logbridgeranking", "a`Ann`x&")]
    public void A_garbage_row_changes_nothing(string command, string payload)
    {
        using var s = Opened();
        Apply(Info(10, "0,0,0,0,0", 3));
        // One ranking row is put in first, so that a list emptied by the bad reply would show as 0
        // instead of 1 in the snapshot.
        Main.m_LogbridgeSimpleRankingWindow!.RES_logbridgeranking("1", Bridge.RankingRow("a", "Ann", 5));
        var before = Snapshot();

        var handler = Handlers[command];
        Assert.ThrowsAny<FormatException>(() => handler(payload));

        Assert.Equal(before, Snapshot());
        Assert.False(Main.m_LogbridgeResultWindow!.m_isVisible);
        // The handlers above are called directly, so this separately checks that the command is
        // registered for replies on the main layer.
        Assert.NotNull(ReplyHandlers.All.Find(RequestLayer.Main, command));
    }

    /// <summary>
    /// Each entry passes the success code "1", the one under which the payload is read. The lambdas
    /// look the window up when called, so this static table holds on to no window of an earlier
    /// scene.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Handlers = new()
    {
        ["getlogbridgeinfo"] = p => Window.RES_getlogbridgeinfo("1", p),
        ["resetlogbridgeattackcnt"] = p => Window.RES_resetlogbridgeattackcnt("1", p),
        ["getlogbridgereward"] = p => Window.RES_getlogbridgereward("1", p),
        ["getlogbridgeenemycharinfo"] = p => Manager.RES_getlogbridgeenemycharinfo("1", p),
        ["startlogbridge"] = p => Manager.RES_startlogbridge("1", p),
        ["endlogbridge"] = p => Manager.RES_endlogbridge("1", p),
        ["logbridgeranking"] = p => Main.m_LogbridgeSimpleRankingWindow!.RES_logbridgeranking("1", p),
    };

    /// <summary>
    /// Waits until slot 0 has its user, which means that the first bridge reply has been applied
    /// and cannot later overwrite a payload the test applies. The caller owns the scene and must
    /// dispose it.
    /// </summary>
    private SignedInScene Opened()
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_ArenaWindow!.OpenWindow(ArenaWindowOpenType.LogBridge);
        s.Client.Until(() => Window.m_LogBridgeEnemyCharSlot[0]!.m_UserData is not null, 10, "the bridge");
        return s;
    }

    /// <summary>
    /// Joins the values the replies can change into one text for comparing before and after. The
    /// elapsed time is among them, so no frame may run between two snapshots that should be equal.
    /// </summary>
    private static string Snapshot() => string.Join(
        "|",
        Window.m_BridgeElapsedTime.ToString(CultureInfo.InvariantCulture),
        Window.m_LogBridgeEnemyisDie,
        Window.m_LeftAttackCnt,
        Window.m_CurRanking,
        Window.m_ReqOnce,
        Main.m_UserData!.m_JewelController.m_iValue,
        Main.m_UserData.m_GoldController.m_iValue,
        Main.m_UserData.m_UserInfo.m_StageStartCnt,
        Main.m_BattleManager!.m_GroupUserName[Client.Battle.BattleManager.GroupIndex(false, 0)],
        Main.m_LogbridgeSimpleRankingWindow!.Ranking.m_RankingList.Count);

    private static void Apply(string payload) => Assert.Equal("1", Window.RES_getlogbridgeinfo("1", payload));

    /// <summary>
    /// Without rows it makes one enemy for each id, so every slot is filled; a test passes its own
    /// rows to leave slots out or mix their order. Flags are given as the raw comma text, to allow
    /// short or odd ones.
    /// </summary>
    private static string Info(double elapsed, string flags, int attacks, string[]? rows = null) =>
        Bridge.InfoHead(elapsed, Ids.Split(','), flags, attacks, 15000, 0, 0)
        + string.Concat(rows ?? [.. Ids.Split(',').Select(id => Bridge.EnemyRow(id, "N" + id, 0, "", 100, 0, 1))]);

    /// <summary>
    /// The selected text names unique indexes, not hero numbers, so "7,-1,9,-1" needs heroes whose
    /// Unique is 7 and 9.
    /// </summary>
    private static string EnemyParty(string selected, (int Hero, int Unique)[] heroes) =>
        Bridge.PartyHead("Ann", 80, selected, 1) + string.Concat(heroes.Select(h => Bridge.PartyHero("u", h.Hero, h.Unique, 0, 3, [], [], [], 1, -1, -1, 0)));

    /// <summary>
    /// The two frames after the click let the party window open and the enemy request go out before
    /// the test looks.
    /// </summary>
    private static void AttackSlot(SignedInScene s, int slot)
    {
        Window.m_LogBridgeEnemyCharSlot[slot]!.ClickBattleBtn();
        s.Client.Frames(2);
    }

    /// <summary>
    /// Single also checks the scene itself: it throws if the slot holds no figure, or if an old one
    /// was left beside the new.
    /// </summary>
    private static string FigureOf(int slot) =>
        Window.m_LogBridgeEnemyCharSlot[slot]!.m_InGUICharSortingController!.SceneObject.Children.Single().Name;

    /// <summary>
    /// Reads the current counts of achievement types 6, 7 and 8 in that order, so tests can compare
    /// by position before and after.
    /// </summary>
    private static int[] Counters() => [.. new[] { 6, 7, 8 }.Select(t => Main.m_GameTableManager!.Find_ACV_Table(t)!.m_CurCnt)];
}
