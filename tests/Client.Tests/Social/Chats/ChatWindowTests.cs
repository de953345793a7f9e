/*
 * Runs the three chats through the touch and typing a player would use, against a dev server that
 * records the requests. An open chat polls about every ten seconds from the time of its newest
 * line, and a line the player sends appears only when a poll brings it back. Two lists matter:
 * m_ChatList holds the last batch received, and the grid holds what is shown. The chats also write
 * their newest time into the ticker, so several tests check both.
 */
using DevServer;

namespace Client.Tests.Social.Chats;

using Client.Core;
using Client.Social.Chats;
using Client.Ui;
using Chat = global::DevServer.Game.Chats.ChatCommands;

/// <summary>The normal, clan and server chats against the dev server: polls, sends, channels, the clear button and the ticker's times.</summary>
[Collection("Client")]
public sealed class ChatWindowTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ChatPlayer);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_first_opening_asks_the_last_day_then_from_the_newest_line_and_a_send_comes_back_once_returned()
    {
        // The time is taken before the hub opens, because the server time moves on with the
        // frames, and it is cut to whole seconds as the request sends it.
        var dayAgo = (long)Math.Truncate(Main.m_ServerTime - 86400);

        _s.ChatHub.OpenWindow();
        _s.SettleLayers();
        var polls = _s.Sent("getnormalchat");
        Assert.Equal(["select", "UserID", "LastMessageTime", "Channel", "UserIDLoginKey", "LoginKey"], polls[0].Map.Keys);
        Assert.Equal(dayAgo.ToString(System.Globalization.CultureInfo.InvariantCulture), polls[0].Map["LastMessageTime"]);
        Assert.Equal(_s.Normal.m_LastMessageTime.ToString(System.Globalization.CultureInfo.InvariantCulture), polls[^1].Map["LastMessageTime"]);
        // The opening makes two polls, one from a day ago and one from the newest line that the
        // first brought; sending a line adds the third counted at the end.
        Assert.Equal(2, polls.Count);
        Assert.Equal(3, SignedInScene.Lines(_s.Normal).Count);
        Assert.Equal(_s.Normal.m_LastMessageTime, _s.Ticker.m_LastNorMessageTime);

        _s.Client.Type(8811, "Hello all");
        // The line must not be drawn on sending, or it would stand there twice once the poll
        // returns it.
        Assert.DoesNotContain("Tester: Hello all", SignedInScene.Lines(_s.Normal));
        _s.SettleLayers();

        Assert.Equal("Tester: Hello all", _s.Sent("addnormalchat")[0].Map["Message"]);
        Assert.Equal(["Tester: Hello all"], SignedInScene.Lines(_s.Normal).Where(l => l!.StartsWith("Tester", StringComparison.Ordinal)));
        Assert.Equal(string.Empty, _s.Normal.m_ChatInput!.Text);
        Assert.Equal(3, _s.Sent("getnormalchat").Count);
    }

    [Fact]
    public void An_empty_reply_empties_the_batch_and_resets_the_timer_and_a_hidden_chat_asks_nothing()
    {
        _s.ChatHub.OpenWindow();
        _s.SettleLayers();
        _s.Answer("getnormalchat", "1", string.Empty);
        var lines = SignedInScene.Lines(_s.Normal).Count;

        // Just over one poll interval, so exactly the empty reply comes in; it clears the batch
        // but leaves the shown lines alone.
        _s.Client.Seconds(10.2);
        _s.SettleLayers();

        Assert.Empty(_s.Normal.m_ChatList);
        Assert.Equal(lines, SignedInScene.Lines(_s.Normal).Count);
        Assert.InRange(_s.Normal.m_ChatUpdateLeftTime, 9f, 10f);

        _s.Client.Touch(8401);
        var sent = _s.Sent("getnormalchat").Count;
        // Long enough for two polls if the closed chat were still asking.
        _s.Client.Seconds(25);
        Assert.False(_s.ChatHub.m_isVisible);
        Assert.Equal(sent, _s.Sent("getnormalchat").Count);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("you 10새", true)]
    public void An_empty_or_bad_word_line_is_not_sent_and_a_bad_word_keeps_the_field(string typed, bool notice)
    {
        _s.ChatHub.OpenWindow();
        _s.SettleLayers();

        _s.Client.Type(8811, typed);
        _s.SettleLayers();

        Assert.Empty(_s.Sent("addnormalchat"));
        // The bad word stays in the field, so the player can correct the line instead of typing it
        // again.
        Assert.Equal(typed, _s.Normal.m_ChatInput!.Text);
        Assert.Equal(notice, _s.Notices.Contains(ErrorList.GetErrorText(129)));
    }

    /// <summary>
    /// The text is read as a whole number with an optional sign, so +2 gives 2 and -1 is accepted,
    /// while x and 2.5 do not read and leave channel 0 without a notice.
    /// </summary>
    [Theory]
    [InlineData("5", 5, "You moved to channel 5.")]
    [InlineData("x", 0, null)]
    [InlineData("-1", -1, "You moved to channel -1.")]
    [InlineData("+2", 2, "You moved to channel 2.")]
    [InlineData("2.5", 0, null)]
    public void A_channel_number_shows_its_notice_and_goes_with_the_next_poll(string typed, int channel, string? notice)
    {
        _s.ChatHub.OpenWindow();
        _s.SettleLayers();
        var lines = SignedInScene.Lines(_s.Normal).Count;

        _s.Client.Type(8815, typed);
        // Changing the channel sends nothing by itself here; the wait lets the next poll carry the
        // new number.
        _s.Client.Seconds(10.2);
        _s.SettleLayers();

        Assert.Equal(channel, _s.Normal.m_Channel);
        Assert.Equal(channel.ToString(System.Globalization.CultureInfo.InvariantCulture), _s.Sent("getnormalchat")[^1].Map["Channel"]);
        // Lines held before are skipped, so this is the first new one, or null when the number did
        // not read.
        Assert.Equal(notice, SignedInScene.Lines(_s.Normal).Skip(lines).FirstOrDefault());
        _s.Client.Touch(8816);
        Assert.Equal(("Back on the common channel.", 0), (SignedInScene.Lines(_s.Normal)[^1], _s.Normal.m_Channel));

        // The channel notices carry the user id -1 and belong to no player, so a ban click on them
        // must leave no one marked for a ban.
        var notices = _s.Normal.m_Grid!.Cells.Select(c => c.GetComponent<ClanChatLine>()!).Where(c => c.m_pClanChatData?.m_UserID == "-1");
        foreach (var cell in notices)
        {
            cell.ClickBanBtn();
        }

        Assert.Null(Main.m_MessageBoxManager!.m_BanChatUserID);
    }

    [Fact]
    public void With_auto_scroll_off_the_list_stays_and_the_clear_button_still_scrolls_and_cleared_lines_stay_gone()
    {
        _s.ChatHub.OpenWindow();
        _s.SettleLayers();
        // A scroll left over from the opening runs out first, so the idle timer below speaks for
        // the new line alone.
        _s.Client.Seconds(1.2);
        _s.ChatHub.m_AutoScrollToggle!.SetIntValue(0);
        _s.Client.Type(8811, "Again");
        _s.SettleLayers();
        Assert.Equal(ChattingWindow.ScrollIdle, _s.Normal.m_UpdateInvenLefeTime);

        _s.Client.Touch(8813);
        var bar = _s.Normal.m_UIScrollView!.VerticalScrollBar!;
        // The bar is pulled away from the end, so finding it at 1 later proves that the clear
        // button scrolled even with the option off.
        bar.Value = 0f;
        _s.Client.Seconds(1.1);
        // Another poll passes here; it must not bring the cleared lines back.
        _s.Client.Seconds(10);
        _s.SettleLayers();

        Assert.Equal(1f, bar.Value);
        Assert.Equal(new System.Numerics.Vector2(-117f, 82f), _s.Normal.m_UIScrollViewPanel!.ClipOffset);
        Assert.Empty(SignedInScene.Lines(_s.Normal));
    }

    [Fact]
    public void Without_a_clan_nothing_is_sent_but_the_polls_go_with_clan_minus_1()
    {
        _s.ChatHub.OpenWindow();
        _s.Client.Touch(8411);
        _s.Client.Type(5811, "Anyone?");
        _s.SettleLayers();

        Assert.Empty(_s.Sent("addclanchat"));
        Assert.All(_s.Sent("getclanchat"), r => Assert.Equal("-1", r.Map["ClanIndex"]));
        // The check before it also passes on an empty list, so this one makes sure that polls were
        // sent at all.
        Assert.NotEmpty(_s.Sent("getclanchat"));
    }

    [Fact]
    public void Clan_lines_overwrite_the_ticker_s_clan_time_and_do_not_reset_the_poll()
    {
        // With the largest possible time already there, the ticker can end at t - 5 only if the
        // value is overwritten without comparing.
        _s.Ticker.m_LastClanMessageTime = long.MaxValue;
        var t = (long)Main.m_ServerTime;
        _s.Answer("getclanchat", "1", Chat.ClanLine(7, t - 5, "[Clan] A: new") + Chat.ClanLine(7, t - 10, "[Clan] B: old"));
        _s.ChatHub.OpenWindow();
        _s.Client.Touch(8411);
        _s.SettleLayers();

        Assert.Equal((t - 5, t - 5), (_s.ClanChat.m_LastMessageTime, _s.Ticker.m_LastClanMessageTime));
        // The reply lists the newest line first and the chat shows the oldest first, so the second
        // row of the reply comes out on top.
        Assert.Equal("[Clan] B: old", SignedInScene.Lines(_s.ClanChat)[0]);
        Assert.Null(_s.ClanChat.m_ChatList[0].m_UserID);
        Assert.True(_s.ClanChat.m_ChatUpdateLeftTime < 10f);
    }

    [Fact]
    public void The_server_chat_sends_its_own_server_and_channel_and_moves_the_ticker_s_normal_time_while_the_main_layer_is_busy()
    {
        _s.ChatHub.OpenWindow();
        _s.SettleLayers();
        _s.Client.Touch(8412);
        _s.Client.Type(13315, "3");
        _s.Client.Type(13311, "hi");
        _s.SettleLayers();
        // Marking the main layer busy by hand shows that the server chat's poll does not wait for
        // it, since it uses the five-win layer.
        _s.MainLayer.m_isSending = true;
        _s.Client.Seconds(10.2);
        Assert.Contains(_s.Sent("getserverchat", ServerLayer.FiveWin), r => r.Map["LastMessageTime"] == _s.ServerChat.m_LastMessageTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _s.MainLayer.m_isSending = false;

        var add = _s.Sent("addserverchat", ServerLayer.FiveWin)[0].Map;
        Assert.Equal(("3", "[Server 1][Ch.3] Tester: hi"), (add["Channel"], add["Message"]));
        // The server chat writes to the ticker's normal time, the same field the normal chat uses.
        Assert.Equal(_s.ServerChat.m_LastMessageTime, _s.Ticker.m_LastNorMessageTime);
        Assert.Equal("[Server 1][Ch.3] Tester: hi", SignedInScene.Lines(_s.ServerChat)[^1]);
    }

    /// <summary>
    /// Without coloured chat the opening colour tag is dropped and its closing tag is shown as
    /// text; with it the pair stays active. The bold tags are escaped in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "red", "[-] [b]x[/b]")]
    [InlineData(true, "[ff0000]red[-] ", "[b]x[/b]")]
    public void Other_players_markup_is_escaped_and_colour_only_acts_with_coloured_chat(bool colour, string kept, string escaped) =>
        Assert.Equal(kept + MarkupText.Escape(escaped), ClanChatLine.Shown("[ff0000]red[-] [b]x[/b]", colour));
}
