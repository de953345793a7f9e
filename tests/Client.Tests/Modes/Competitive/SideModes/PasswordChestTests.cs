/*
 * Follows the password chest from choosing a kind, through the start request, to the guesses in
 * the play window. The play window's state comes from init (guesses left, the maximum, the history
 * text) or from a reply, and OpenWindow then draws it, so tests call init first. A history row is
 * four digits followed by four states, where 2 is the right place, 1 present elsewhere and 0
 * absent.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;
using Platform.Rendering;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Core;
using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;
using Client.Ui;
using global::DevServer.Game.SideModes;

/// <summary>The password chest: the kinds, a running game first, the history rows and dials, and the replies.</summary>
[Collection("Client")]
public sealed class PasswordChestTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// A button of -1 leaves the kind the window opens with, which gives the same values as 4210.
    /// The seven-guess kind therefore sends 6.
    /// </summary>
    [Theory]
    [InlineData(-1, "6", "2")]
    [InlineData(4210, "6", "2")]
    [InlineData(4214, "2", "200")]
    [InlineData(4213, "3", "80")]
    public void Each_kind_sends_one_less_than_its_guesses_and_the_window_opens_with_the_seven(int button, string sent, string reward)
    {
        using var s = Scene(chests: 1);
        Main.m_PasswordChestWindowManager!.OpenWindow();
        s.Client.Seconds(1);
        if (button > 0)
        {
            s.Client.Touch(button);
        }

        Assert.Equal(reward, s.Client.Label(4209));
        s.Answer("startpasswordchest", "1", PasswordChestCommands.StartRow("x", 0, 3, 3));
        s.Client.Touch(4308);
        s.Client.Seconds(1);
        Assert.Equal(sent, s.Sent("startpasswordchest").Single().Map["MaxTryCnt"]);
        // A successful start swaps the windows: the play window opens and the chooser closes.
        Assert.True(Main.m_PWChestPlayWindow!.m_isVisible);
        Assert.False(Main.m_PasswordChestWindowManager.m_isVisible);
    }

    [Fact]
    public void A_start_pressed_twice_while_the_layer_is_busy_goes_out_once_when_the_layer_frees()
    {
        using var s = Scene(chests: 1);
        Main.m_PasswordChestWindowManager!.OpenWindow();
        s.Answer("startpasswordchest", "1", PasswordChestCommands.StartRow("x", 0, 3, 3));
        var layer = Main.m_PHPServerLayer!;
        s.Client.Until(() => !layer.isSending(), 5, "the layer is free");
        layer.m_isSending = true;
        s.Client.Touch(4308);
        s.Client.Touch(4308);
        s.Client.Seconds(1);
        Assert.Empty(s.Sent("startpasswordchest"));

        layer.m_isSending = false;
        // The play window opens on the reply, so by then a doubled start would have had its chance
        // to show.
        s.Client.Until(() => Main.m_PWChestPlayWindow!.m_isVisible, 5);
        Assert.Single(s.Sent("startpasswordchest"));
    }

    [Fact]
    public void Without_a_chest_nothing_is_sent_and_a_running_game_opens_first()
    {
        using var s = Scene(chests: 0);
        Main.m_PasswordChestWindowManager!.OpenWindow();
        s.Client.Touch(4308);
        s.Client.Seconds(1);
        Assert.Empty(s.Sent("startpasswordchest"));
        Assert.Contains(ErrorList.GetErrorText(139), s.Client.Notices);
        Main.m_PasswordChestWindowManager.CloseWindow();

        // Two guesses left make this a running game, so opening the chooser must lead to the play
        // window instead.
        Main.m_PWChestPlayWindow!.init(2, 7, "^1,2,3,4,2,1,0,2");
        Main.m_PasswordChestWindowManager.OpenWindow();
        Assert.True(Main.m_PWChestPlayWindow.m_isVisible);
        Assert.False(Main.m_PasswordChestWindowManager.m_isVisible);
    }

    /// <summary>
    /// A row counts only after a ^. Without the leading mark the first row is lost, and "1,2,3" is
    /// skipped for having too few fields while the row after it is still shown.
    /// </summary>
    [Theory]
    [InlineData("^1,2,3,4,0,0,0,0^5,6,7,8,0,0,0,0", 2)]
    [InlineData("1,2,3,4,0,0,0,0^5,6,7,8,0,0,0,0", 1)]
    [InlineData("^1,2,3^5,6,7,8,0,0,0,0", 1)]
    [InlineData("", 0)]
    public void The_history_text_gives_a_row_after_each_mark_and_a_short_row_is_skipped(string log, int rows)
    {
        using var s = Scene(chests: 0);
        var play = Main.m_PWChestPlayWindow!;
        play.init(3, 7, log);
        play.OpenWindow();
        Assert.Equal(rows, play.m_SlotList!.Rows.Count(r => r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_judged_row_colours_its_cells_locks_the_right_dials_and_free_dials_wrap()
    {
        using var s = Scene(chests: 0);
        var play = Main.m_PWChestPlayWindow!;
        play.init(3, 7, "^0,0,0,0,0,0,0,0^0,0,0,0,0,0,0,0^1,2,3,4,2,1,0,2");
        play.OpenWindow();
        // The last row shown is the judged one; the two before it are filler with all states 0.
        var row = play.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf).Last();
        Assert.Equal("3 / 7", row.m_CurMaxCntLabel!.Text);
        var cells = row.m_PasswordChestPalySlotNumbers;
        // State 2 is told by green digits alone, with the background fully transparent. States 1
        // and 0 use black digits on a coloured background.
        Assert.Equal((Color.Green, 0f), (cells[0]!.m_NumLabel!.Color, cells[0]!.m_ColorBG!.Color.A));
        Assert.Equal((Color.Black, PasswordChestPalySlotNumber.Present), (cells[1]!.m_NumLabel!.Color, cells[1]!.m_ColorBG!.Color));
        Assert.Equal((Color.Black, Color.Red), (cells[2]!.m_NumLabel!.Color, cells[2]!.m_ColorBG!.Color));
        var dials = play.m_PasswardChestPlayingbtns;
        // Dials 0 and 3 have state 2 and are locked on 1 and 4. Dials 1 and 2 stay free.
        Assert.Equal([false, true, true, false], dials.Select(d => d!.m_UpBtn!.IsEnabled));
        Assert.Equal([1, 2, 3, 4], dials.Select(d => d!.m_CurNum));

        // Up from 9 gives 0 and down from 0 gives 9, so 1,2,3,4 becomes 1,9,0,4.
        dials[2]!.m_CurNum = 9;
        dials[2]!.ClickUpBtn();
        dials[1]!.m_CurNum = 0;
        dials[1]!.ClickDownBtn();
        Assert.Equal("1,9,0,4", play.GetCurTryPasswordString());
    }

    /// <summary>
    /// A found password ends the game even with 2 guesses left, and a miss with 0 left loses it.
    /// Only a miss with a guess to spare keeps the button enabled, and its notice of -1 means none
    /// is checked.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4,2,2,2,2", true, 200, 2, 191, 294, false)]
    [InlineData("1,2,3,4,0,1,0,2", false, 0, 0, 190, 292, false)]
    [InlineData("1,2,3,4,0,1,0,2", false, 0, 1, -1, 293, true)]
    public void A_guess_reply_announces_found_or_lost_and_sets_the_state(string guessAndStates, bool found, int reward, int left, int notice, int state, bool enabled)
    {
        using var s = Scene(chests: 0);
        var play = Main.m_PWChestPlayWindow!;
        play.init(3, 3, "");
        play.OpenWindow();
        s.Answer("trypasswordchest", "1", PasswordChestCommands.TryRow("x", left, guessAndStates, found, reward));
        s.Client.Touch(4312);
        s.Client.Seconds(1);
        // A fresh game's dials stand at 0 to 3 and are sent as they are; the digits in the canned
        // reply have no part in it.
        Assert.Equal("0,1,2,3", s.Sent("trypasswordchest").Single().Map["ClientPassword"]);
        Assert.Equal(left, play.m_LeftTryCnt);
        if (notice > 0)
        {
            // Notice 191 has the reward filled into its text, while 190 is a plain text.
            Assert.Contains(notice == 191 ? FloatingNotice.Text(191, 200L) : ErrorList.GetErrorText(notice), s.Client.Notices);
        }

        Assert.Equal(ErrorList.GetErrorText(state), s.Client.Label(4313));
        Assert.Equal(enabled, play.m_TryBtn!.IsEnabled);
    }

    [Fact]
    public void A_second_guess_pressed_before_the_first_result_is_drawn_sends_nothing()
    {
        using var s = Scene(chests: 0);
        var play = Main.m_PWChestPlayWindow!;
        play.init(3, 3, "");
        play.OpenWindow();
        s.Answer("trypasswordchest", "1", PasswordChestCommands.TryRow("x", 2, "0,1,2,3,0,1,0,2", false, 0));
        // Both clicks are raised with no time run between them, so the second arrives before any
        // reply can be handled.
        s.Engine.Ui.Click(s.Client.Widget(4312));
        s.Engine.Ui.Click(s.Client.Widget(4312));
        s.Client.Seconds(1);

        // One request, one guess used (3 to 2) and one history row.
        Assert.Equal((1, 2, 1), (s.Sent("trypasswordchest").Count, play.m_LeftTryCnt, play.m_PlayResultList.Count));
    }

    [Fact]
    public void A_guess_reply_with_a_bad_row_changes_nothing()
    {
        using var s = Scene(chests: 0);
        var play = Main.m_PWChestPlayWindow!;
        play.init(3, 3, "");
        // The guess has three digits and no states. The 2 guesses left are readable but must not
        // be applied, so the count stays at 3.
        s.Answer("trypasswordchest", "1", "x`2`1,2,3`0`0`&");
        play.ClickTryBtn();
        s.Client.Seconds(1);
        Assert.Equal((3, 0), (play.m_LeftTryCnt, play.m_PlayResultList.Count));
    }

    private SignedInScene Scene(long chests)
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_UserData!.m_PasswordChestController.SetValue(chests);
        return s;
    }
}
