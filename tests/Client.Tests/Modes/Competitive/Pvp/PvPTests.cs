/*
 * Checks the PvP window, its nine seats, the battle replies and the greeting editor, with the
 * raid's end and replies beside them where both follow the same rule. No test here needs the dev
 * server: reply texts are built, mostly by PvpCommands, and passed straight to the RES_ handlers,
 * and the results are read from the windows, the user data and the notices. The scene's manual
 * clock moves the cool-down, and Main.m_ServerTime is set by hand for the jewels a seat has
 * gathered.
 */
using Client.Tests.Support;
using DevServer.Game.Accounts;
using DevServer.Game.Pvp;
using Platform.Time;

namespace Client.Tests.Modes.Competitive.Pvp;

using Client.Core;
using Client.Modes.Competitive;
using Client.Modes.Competitive.Pvp;
using Client.Stage;
using Client.Ui;

/// <summary>The PvP seats, the cool-down, the battle's replies and the greeting editor on the shipped tables and scene.</summary>
[Collection("Client")]
public sealed class PvPTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts on a fresh scene,
    /// and Dispose ends it before the next one replaces what the static Main holds.
    /// </summary>
    private readonly HubScene _s = new();

    public void Dispose() => _s.Dispose();

    private static PvPWindow Window => Main.m_PvPWindow!;

    /// <summary>
    /// The label counts down from 1800 s: at 1735 there are 65 s left, shown as 01 : 05. From 1800
    /// on, the text depends on the level, with the change between 25 and 26. A leading # marks the
    /// number of an error text instead of literal text.
    /// </summary>
    [Theory]
    [InlineData(0.01, 30, "29 : 59")]
    [InlineData(1735, 30, "01 : 05")]
    [InlineData(1799.5, 30, "00 : 00")]
    [InlineData(1800, 26, "#20428")]
    [InlineData(99999, 25, "#20429")]
    public void The_cool_down_label_counts_down_then_shows_the_ready_text_by_level(double elapsed, int level, string expected)
    {
        var text = expected.StartsWith('#') ? ErrorList.GetErrorText(int.Parse(expected[1..], System.Globalization.CultureInfo.InvariantCulture)) : expected;
        Assert.Equal(text, PvPWindow.CoolDownText(elapsed, level));
    }

    [Theory]
    [InlineData(1799.99, true)]
    [InlineData(1800, false)]
    public void A_challenge_inside_the_cool_down_is_refused_with_188(double elapsed, bool refused)
    {
        // The limit itself is already free: 1799.99 is refused and 1800 is not. Only notice 188 is
        // looked for, so other effects of a click without a seat do not matter.
        Window.SetElapsed(elapsed);
        Window.ClickEnterBattle(null);
        Assert.Equal(refused, _s.Client.Notices.Contains(ErrorList.GetErrorText(188)));
    }

    [Fact]
    public void A_clock_at_0_stands_still_and_a_reset_makes_it_ready_without_the_reset_button()
    {
        var clock = (ManualClock)_s.Client.Engine.Clock;
        Window.SetElapsed(0);
        // An hour passes on the clock, but an elapsed time of exactly 0 means not running, so it
        // must still be 0.
        clock.Advance(3600);
        _s.Client.Frames(2);
        Assert.Equal(0d, Window.m_LastPvPElapsedTime);

        Assert.Equal("1", Window.RES_resetpvpattacktime("1", PvpCommands.ResetRow("u", 777)));
        _s.Client.Frames(2);
        // The reset sets 99999, far beyond the 1800 limit, and the two frames add a little, hence
        // a range and not an exact value.
        Assert.InRange(Window.m_LastPvPElapsedTime, 99999d, 99999.5);
        Assert.Equal(777L, Main.m_UserData!.m_JewelController.GetValue());
        Assert.False(Window.m_ResetAttackTimeBtnObj!.ActiveSelf);
        Assert.Contains(ErrorList.GetErrorText(189), _s.Client.Notices);
    }

    [Fact]
    public void Holding_seat_4_hides_every_challenge_and_shows_the_edit_on_seat_4_alone()
    {
        // Seat 4 changed at 1000, so 600 s have passed and one jewel is gathered. At 1599, one
        // second short, it is still 0.
        Main.m_ServerTime = 1600;
        var rows = string.Concat(Enumerable.Range(0, 9).Select(k => SeatRow(k, k == 4 ? "player-1" : "p" + k, changedAt: 1000)));
        Assert.Equal("1", Window.RES_getpvpchairlist("1", rows));

        var seats = Window.m_NewPVPCharSlot;
        Assert.All(seats, c => Assert.False(c!.m_ChangeBtn!.ActiveSelf));
        Assert.Equal([4], Enumerable.Range(0, 9).Where(k => seats[k]!.m_EditBtnObj!.ActiveSelf));
        Assert.Equal(ErrorList.GetErrorText(310) + "[FF6783] 1 Ruby[-]", seats[4]!.m_LevelRange!.Text);
        Assert.Equal("ui_star03", seats[0]!.m_StarSprite!.SpriteName);

        Main.m_ServerTime = 1599;
        Assert.Equal(0, NewPVPCharSlot.GatheredJewels(Main.m_ServerTime, 1000));
    }

    [Fact]
    public void Without_a_seat_every_filled_seat_can_be_challenged_and_bad_rows_are_skipped()
    {
        // Of the four rows two survive: seat 9 lies outside 0 to 8, and the row for seat 3 has an
        // "x" where a number belongs. Both are dropped on their own without losing the good rows,
        // unlike the replies further down that throw.
        var rows = SeatRow(8, "p8") + SeatRow(2, "p2", greeting: "[ff0000]hi") + SeatRow(9, "p9") + "3`p3`x`&";
        Assert.Equal("1", Window.RES_getpvpchairlist("1", rows));

        var seats = Window.m_NewPVPCharSlot;
        Assert.Equal([2, 8], Enumerable.Range(0, 9).Where(k => seats[k]!.m_ChangeBtn!.ActiveSelf));
        Assert.All(seats, c => Assert.False(c!.m_EditBtnObj!.ActiveSelf));
        Assert.Null(seats[3]!.m_UserData);
        Assert.Equal("[ff0000]hi", seats[2]!.m_MessageLabel!.PlainText);
        Assert.True(_s.Client.Logged("names seat 9"));
    }

    [Fact]
    public void An_empty_party_text_gives_an_enemy_group_without_heroes_on_map_15()
    {
        Window.RES_getpvpchairlist("1", SeatRow(6, "p6", party: ""));
        Main.m_PVPManager!.SetEnemyInfo(Window.m_NewPVPCharSlot[6]!);

        var battle = Main.m_BattleManager!;
        // The enemy group is still counted and named although its four hero places stay null; its
        // name is stored at index 4.
        Assert.Equal((6, 1, "Name6"), (battle.m_ClientStageStartInfo.iLevelIndex, battle.m_EnemyGroupCnt, battle.m_GroupUserName[4]));
        Assert.All(battle.m_EnemyCharsList.Take(4), Assert.Null);
        Assert.Equal((StageType.PVP, 15), (Main.m_Stage!.m_StageType, Main.m_Stage.m_CurSST!.m_UseMapIndex));
    }

    [Fact]
    public void The_end_sets_jewels_and_gold_and_shows_the_reward_and_another_code_is_told_as_it_stands()
    {
        Assert.Equal("1", Main.m_PVPManager!.RES_EndPVP("1", PvpCommands.EndRow("u", 8, won: true, 50000, 1500, 2500)));
        var user = Main.m_UserData!;
        // The reply carries new totals, which replace the old ones: 2500 jewels and 50000 gold.
        // The 1500 is the reward to show and is not added on top.
        Assert.Equal((8, 2500L, 50000L), (user.m_UserInfo.m_StageStartCnt, user.m_JewelController.GetValue(), user.m_GoldController.GetValue()));
        var result = Main.m_PvPResultWindow!;
        Assert.Equal((true, true, false), (result.m_isVisible, result.m_SuccessRoot!.ActiveSelf, result.m_FailRoot!.ActiveSelf));
        Assert.Equal(1500.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), result.m_RewardRubyCntLabel!.Text);

        result.CloseWindow();
        Assert.Equal("2", Main.m_PVPManager.RES_EndPVP("2", ""));
        Assert.Contains(RefusalNotice.Text("2"), _s.Client.Notices);
        Assert.False(result.m_isVisible);
    }

    [Fact]
    public void The_start_reply_restarts_the_cool_down_and_another_code_leaves_it()
    {
        Window.SetElapsed(99999);
        Main.m_PVPManager!.RES_StartPVP("2", "");
        Assert.Equal(99999d, Window.m_LastPvPElapsedTime);
        Main.m_PVPManager.RES_StartPVP("1", PvpCommands.StartRow("u", 5));
        // The restart uses 0.01 and not 0, because a clock at 0 stands still and the cool-down
        // would not run out.
        Assert.Equal((0.01, 5), (Window.m_LastPvPElapsedTime, Main.m_UserData!.m_UserInfo.m_StageStartCnt));
    }

    /// <summary>
    /// Three spaces count as text and are sent as they are. Empty text is dropped without a notice,
    /// while a listed word is found even inside other letters and gives notice 129.
    /// </summary>
    [Theory]
    [InlineData("", false, null)]
    [InlineData("   ", true, null)]
    [InlineData("xx10새xx", false, 129)]
    public void The_editor_sends_the_text_unchanged_unless_empty_or_holding_a_listed_word(string text, bool sent, int? notice)
    {
        var editor = Main.m_ChangePvPMessageWindow!;
        editor.OpenWindow(4);
        editor.m_Input!.Text = text;
        editor.ClickEditBtn();
        _s.Client.Frames(3);

        // Whether the request went out is read from the client's log, which names the command in
        // quotes.
        Assert.Equal(sent, _s.Client.Log.Messages.Any(m => m.Contains("'changepvpmessage'", StringComparison.Ordinal)));
        Assert.Equal(notice is { } n ? [ErrorList.GetErrorText(n)] : [], _s.Client.Notices);
    }

    [Fact]
    public void A_changed_greeting_reopens_the_seats_and_closes_the_editor_and_a_refusal_keeps_it_open()
    {
        var editor = Main.m_ChangePvPMessageWindow!;
        editor.OpenWindow(4);
        editor.RES_changepvpmessage("4", "");
        Assert.True(editor.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(147), _s.Client.Notices);

        editor.RES_changepvpmessage("1", PvpCommands.GreetingRow("u", 4));
        Assert.False(editor.m_isVisible);
        Assert.True(Window.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(146), _s.Client.Notices);
    }

    /// <summary>
    /// Type 11 counts wins and 12 losses, so 23 - outcome names the other of the two: 23 - 11 = 12.
    /// That one must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(0, 12)]
    public void The_ends_count_their_achievements_before_the_post(int clear, int outcome)
    {
        var tables = Main.m_GameTableManager!;
        // A missing table reads as -1 both before and after, so the checks that expect a rise
        // would fail instead of passing unnoticed.
        int Count(int type) => tables.Find_ACV_Table(type)?.m_CurCnt ?? -1;
        var before = new[] { 10, 11, 12, 14, 15 }.ToDictionary(t => t, Count);
        Main.m_BattleManager!.m_ClientStageStartInfo.m_isClear = clear;

        var pvp = Main.m_PVPManager!.REQ_EndPVP();
        // One MoveNext runs the routine just to its first yield. Counts seen here were therefore
        // made before any answer could arrive.
        pvp.MoveNext();
        var raid = Main.m_DefenseTownWindow!.REQ_EndRaid();
        raid.MoveNext();

        Assert.Equal(before[10] + 1, Count(10));
        Assert.Equal(before[outcome] + 1, Count(outcome));
        Assert.Equal(before[23 - outcome], Count(23 - outcome));
        // The raid reads the same clear flag as the PvP end: type 14 rises either way, and 15 by 1
        // on a win or 0 on a loss.
        Assert.Equal((before[14] + 1, before[15] + clear), (Count(14), Count(15)));
    }

    /// <summary>
    /// Several payloads have good fields ahead of the bad one, and the startpvp reply even has a
    /// whole good row before it. The full text has to be read before any value is stored, or the 5
    /// would replace the count of 3.
    /// </summary>
    [Theory]
    [InlineData("startraid", "u`x`a,`&")]
    [InlineData("endraid", "u`5`100`1,0`1`x`&")]
    [InlineData("endraid", "u`5`100`1,y`1`-1`&")]
    [InlineData("resetraid", "u`lots`&")]
    [InlineData("startpvp", "u`5`&u`x`&")]
    [InlineData("endpvp", "u`5`1`100`10`x`&")]
    [InlineData("resetpvpattacktime", "u`x`&")]
    [InlineData("changepvpmessage", "u`x`&")]
    public void A_reply_row_that_does_not_read_changes_no_count_total_clock_or_window(string command, string payload)
    {
        var user = Main.m_UserData!;
        user.m_UserInfo.m_StageStartCnt = 3;
        user.m_JewelController.SetValue(70);
        user.m_GoldController.SetValue(80);
        Window.SetElapsed(500);
        var elapsed = Window.m_LastPvPElapsedTime;
        Main.m_DefenseTownWindow!.m_CurRaidBossTable = Main.m_GameTableManager!.m_RBT![0];
        // The editor is opened first because a good greeting reply closes it; still being open
        // shows that the bad one did nothing.
        Main.m_ChangePvPMessageWindow!.OpenWindow(1);
        Func<string> handler = command switch
        {
            "startraid" => () => Main.m_DefenseTownWindow.RES_StartRaid("1", payload),
            "endraid" => () => Main.m_DefenseTownWindow.RES_EndRaid("1", payload),
            "resetraid" => () => Main.m_DefenseTownWindow.RES_resetraid("1", payload),
            "startpvp" => () => Main.m_PVPManager!.RES_StartPVP("1", payload),
            "endpvp" => () => Main.m_PVPManager!.RES_EndPVP("1", payload),
            "resetpvpattacktime" => () => Window.RES_resetpvpattacktime("1", payload),
            _ => () => Main.m_ChangePvPMessageWindow.RES_changepvpmessage("1", payload),
        };

        Assert.ThrowsAny<FormatException>(handler);
        Assert.Equal((3, 70L, 80L), (user.m_UserInfo.m_StageStartCnt, user.m_JewelController.GetValue(), user.m_GoldController.GetValue()));
        // The clock may run on a little, so up to one second more is allowed; a restart to 0.01 or
        // a reset to 99999 would fall outside.
        Assert.InRange(Window.m_LastPvPElapsedTime, elapsed, elapsed + 1);
        Assert.True(Main.m_ChangePvPMessageWindow.m_isVisible);
        Assert.False(Main.m_RaidResultWindow!.m_isVisible || Main.m_PvPResultWindow!.m_isVisible);
        Assert.NotEqual(StageType.Raid, Main.m_Stage!.m_StageType);
        Assert.Empty(_s.Client.Notices);
    }

    /// <summary>
    /// Builds one seat row with defaults that read well, so a test names just what it is about. The
    /// shown name follows the seat and not the user: seat 6 is "Name6" whoever holds it.
    /// </summary>
    private static string SeatRow(int seat, string user, string greeting = "hello", string party = "1,1,0,3|", int changedAt = 0) =>
        PvpCommands.Row(
            seat, new PlayerCard(user, "Name" + seat, true, "Clan", 0, MasterIndex: 1, MasterGrade: 3, "", 0, Selected: "1", party, -1, greeting),
            rating: 1000, princess: 80, pavrodel: 188, pet: -1, changedAt, masterExp: 0);
}
