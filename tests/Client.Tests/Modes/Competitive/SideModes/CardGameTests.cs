/*
 * Types a bet, clicks a card and checks the request, the gold, the card faces and the notices
 * against a canned trycardgame reply. The reply has to be set before the click, and the gold
 * before the window opens. m_CardClickEnable is the gate the tests share: a pick that is sent
 * closes it, while a refused bet leaves it open.
 */
using Client.Tests.DevServer;
using Client.Tests.Support;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Core;
using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;
using Client.Ui;
using global::DevServer.Game.SideModes;

/// <summary>The card game: the opening, the bet checked before it is sent, the one pick and the turn.</summary>
[Collection("Client")]
public sealed class CardGameTests(DevServerFixture server) : IClassFixture<DevServerFixture>
{
    /// <summary>
    /// A null sent means no request. For shortOfGold, true expects error 125, false the
    /// not-a-number notice, and null checks no notice. Spaces and leading zeros are dropped, so "
    /// 0500 " goes out as "500". With 1000 gold, 1000 passes and 1001 does not. Zero counts as not
    /// a number, yet a number too long for 64 bits counts as short of gold.
    /// </summary>
    [Theory]
    [InlineData("500", "500", null)]
    [InlineData(" 0500 ", "500", null)]
    [InlineData("1000", "1000", null)]
    [InlineData("abc", null, false)]
    [InlineData("-5", null, false)]
    [InlineData("", null, false)]
    [InlineData("0", null, false)]
    [InlineData("000", null, false)]
    [InlineData("1001", null, true)]
    [InlineData("999999999", null, true)]
    [InlineData("9999999999999999999999999999999999999999", null, true)]
    public void A_bet_is_sent_in_decimal_only_as_a_whole_number_from_1_within_the_gold(string typed, string? sent, bool? shortOfGold)
    {
        using var s = Scene(1000);
        var game = Main.m_CardGameWindow!;
        game.OpenWindow();
        Assert.Equal("0", game.m_BattingGoldInput!.Text);
        game.m_BattingGoldInput.Text = typed;
        s.Answer("trycardgame", "1", CardGameCommand.Row("x", won: false, 500, 500));
        game.m_CardGameCard[1]!.ClickBtn();
        s.Client.Seconds(1);
        Assert.Equal(sent, s.Sent("trycardgame").SingleOrDefault()?.Map["BattingGold"]);
        Assert.Equal(sent is null, game.m_CardClickEnable);
        if (shortOfGold is { } gold)
        {
            Assert.Contains(gold ? ErrorList.GetErrorText(125) : FixedTexts.BetNotANumber, s.Client.Notices);
        }
    }

    [Fact]
    public void One_pick_turns_only_its_card_and_the_notice_follows_about_0_6_s_after_the_reply()
    {
        using var s = Scene(1000);
        var game = Main.m_CardGameWindow!;
        // Switched on first, so that the check after OpenWindow shows the opening switches it off.
        Main.m_StageResultWindow!.m_CardGameRootObj!.SetActive(true);
        game.OpenWindow();
        Assert.False(Main.m_StageResultWindow.m_CardGameRootObj.ActiveSelf);
        game.m_BattingGoldInput!.Text = "500";
        // 1500 is the new gold total, not an amount to add to the 1000.
        s.Answer("trycardgame", "1", CardGameCommand.Row("x", won: true, 1500, 2500));
        game.m_CardGameCard[2]!.ClickBtn();
        // This click comes before the reply and must be dropped: only BattingNum 2 is sent and
        // card 0 stays face down.
        game.m_CardGameCard[0]!.ClickBtn();
        s.Client.Until(() => Main.m_UserData!.m_GoldController.GetValue() == 1500, 5);
        Assert.Equal("2", s.Sent("trycardgame").Single().Map["BattingNum"]);

        var won = FloatingNotice.Text(213, CardGameCard.WonNoticeAmount);
        // Counted from the gold change, the notice must be missing at 0.5 s and present at 0.8 s.
        s.Client.Seconds(0.5);
        Assert.DoesNotContain(won, s.Client.Notices);
        s.Client.Seconds(0.3);
        Assert.Contains(won, s.Client.Notices);
        Assert.Equal(
            [CardGameCard.FaceDown, CardGameCard.FaceDown, CardGameCard.WinningFace],
            game.m_CardGameCard.Select(c => c!.m_CardImage!.SpriteName));
    }

    [Fact]
    public void A_pick_made_while_the_layer_is_busy_goes_out_once_the_layer_frees()
    {
        using var s = Scene(1000);
        var game = Main.m_CardGameWindow!;
        game.OpenWindow();
        game.m_BattingGoldInput!.Text = "500";
        s.Answer("trycardgame", "1", CardGameCommand.Row("x", won: false, 500, 500));
        var layer = Main.m_PHPServerLayer!;
        layer.m_isSending = true;
        game.m_CardGameCard[1]!.ClickBtn();
        s.Client.Seconds(1);
        Assert.Empty(s.Sent("trycardgame"));

        layer.m_isSending = false;
        // The gold reaching 500 shows that the reply was handled, so the request is on record by
        // now.
        s.Client.Until(() => Main.m_UserData!.m_GoldController.GetValue() == 500, 5);
        Assert.Equal("1", s.Sent("trycardgame").Single().Map["BattingNum"]);
    }

    [Fact]
    public void A_reply_with_a_bad_row_turns_nothing_and_picks_stay_forbidden()
    {
        using var s = Scene(1000);
        var game = Main.m_CardGameWindow!;
        game.OpenWindow();
        game.m_BattingGoldInput!.Text = "500";
        // The gold field holds text, so the row cannot be read and the gold stays at 1000.
        s.Answer("trycardgame", "1", "x`1`lots`2500`&");
        game.m_CardGameCard[0]!.ClickBtn();
        s.Client.Seconds(2);
        Assert.Equal(1000L, Main.m_UserData!.m_GoldController.GetValue());
        Assert.Equal(CardGameCard.FaceDown, game.m_CardGameCard[0]!.m_CardImage!.SpriteName);
        // The request did go out, so unlike a refused bet this does not open the gate again.
        Assert.False(game.m_CardClickEnable);
    }

    private SignedInScene Scene(long gold)
    {
        var s = new SignedInScene(server, SignedInScene.RoomPlayer);
        s.UntilLobby();
        Main.m_UserData!.m_GoldController.SetValue(gold);
        return s;
    }
}
