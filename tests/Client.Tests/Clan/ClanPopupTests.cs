/*
 * Drives the clan pop-ups through their click methods on a signed-in scene and looks at both ends:
 * the requests recorded by the scene and the client data, labels and notices afterwards. A test
 * scripts a reply with Answer before the click, then calls Settle so that the exchange can finish
 * before it asserts. In scripted rows a backtick parts the columns and an ampersand ends the row.
 * The windows are reached through the static Main, so each test works on the scene built for it
 * and disposed after it.
 */
using DevServer;

namespace Client.Tests.Clan;

using Client.Clan;
using Client.Core;
using Client.Social.Friends;
using ClanRows = global::DevServer.Game.Clans.ClanCommands;

/// <summary>The notice, mail and creation pop-ups: what they send, what they refuse, and what their replies write.</summary>
[Collection("Client")]
public sealed class ClanPopupTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Nothing_empty_is_sent_but_each_input_names_what_it_wants_and_a_bad_word_keeps_the_text()
    {
        // The listed word stands behind "ab", so a check of the start of the name alone would miss
        // it.
        var bad = "ab" + CommonFuctions.m_BadmentList[0];
        Main.m_ChangeClanNoticeWindow!.ClickEditBtn();
        Main.m_Clan_CreateClan_Window!.ClickCreateClanBtn();
        Main.m_ClanMessageWindow!.OpenWindow(new FriendData { m_UserID = "u-2", m_UserName = "Bo" });
        Main.m_ClanMessageWindow.ClickSendBtn();
        // The name box was empty at the first creation click and holds the bad word at the second,
        // so one window yields both kinds of refusal.
        Main.m_Clan_CreateClan_Window.m_ClanNameInput!.SetText(bad);
        Main.m_Clan_CreateClan_Window.ClickCreateClanBtn();
        _s.Settle();

        Assert.Empty(_s.Sent("changeclannotice"));
        Assert.Empty(_s.Sent("createclan"));
        Assert.Empty(_s.Sent("sendmail"));
        Assert.Equal(bad, Main.m_Clan_CreateClan_Window.m_ClanNameInput.Text);
        // The whole list is compared in click order, so an extra notice or a changed order fails
        // too.
        Assert.Equal(["Notice", "Clan name", "Message", ErrorList.GetErrorText(129)], _s.Notices);
    }

    [Fact]
    public void The_stored_notice_survives_a_later_redraw_and_goes_with_the_clans_code()
    {
        // An empty record only redraws, so a myclaninfo request sent along the way cannot replace
        // the record applied by hand on the next line.
        _s.Answer("myclaninfo", "1", string.Empty);
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(master: _s.User.m_ID!));
        // The reply says "Stored" while the player types "Typed", which shows that the label
        // follows the server's text.
        _s.Answer("changeclannotice", "1", "Stored`&");
        var notice = Main.m_ChangeClanNoticeWindow!;
        notice.OpenWindow();
        notice.m_Input!.SetText("Typed");

        notice.ClickEditBtn();
        _s.Settle();
        // The donation reply redraws the tab from the clan record. The label can still read
        // "Stored" only if the notice reply was written to that record as well.
        _s.MyClan.RES_clangibu("1", ClanRows.DonationRow("x", 100, 1234, 3));

        var sent = Assert.Single(_s.Sent("changeclannotice"));
        Assert.Equal(["select", "UserID", "ClanIndex", "Message", "ClanSecurityCode", "UserIDLoginKey", "LoginKey"], sent.Map.Keys);
        // 4242 is the security code that came with the clan record, so the record has to be
        // applied before the edit.
        Assert.Equal(("Typed", "4242"), (sent.Map["Message"], sent.Map["ClanSecurityCode"]));
        Assert.Equal("Stored", _s.Label(5550));
        Assert.False(notice.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(145), _s.Notices);
    }

    /// <summary>
    /// A null in the second column means that no mail may go out. An empty box counts as a gift of
    /// 0, not as an error.
    /// </summary>
    [Theory]
    [InlineData("", "0", false)]
    [InlineData("10", "10", false)]
    [InlineData("-5", null, true)]
    [InlineData("abc", null, true)]
    [InlineData("1.5", null, true)]
    public void The_gift_goes_as_a_whole_number_and_a_negative_one_or_any_other_text_shows_ruby_error(string typed, string? sent, bool rubyError)
    {
        _s.Answer("sendmail", "1", "x`77`&");
        var mail = Main.m_ClanMessageWindow!;
        mail.OpenWindow(new FriendData { m_UserID = "u-2", m_UserName = "Bo" });
        mail.m_MessageInput!.SetText("hello");
        mail.m_GiftInput!.SetText(typed);

        mail.ClickSendBtn();
        _s.Settle();

        if (sent is null)
        {
            Assert.Empty(_s.Sent("sendmail"));
            Assert.Equal(rubyError, _s.Notices.Contains(ClanMessageWindow.GiftErrorText));
            Assert.True(mail.m_isVisible);
            return;
        }

        Assert.Equal(sent, Assert.Single(_s.Sent("sendmail")).Map["PresentJewelCnt"]);
        // 77 is the second column of the reply: the jewel total is taken from the server, not
        // worked out from the gift.
        Assert.Equal(77, _s.Data.m_JewelController.GetValue());
        Assert.False(mail.m_isVisible);
    }

    /// <summary>
    /// 2147483648 is one more than int.MaxValue, and 4294967296 is 2 to the power 32, which would
    /// wrap to 0 if merely cut to 32 bits. The leading space matters because int.Parse accepts it
    /// by default.
    /// </summary>
    [Theory]
    [InlineData("4294967296")]
    [InlineData("2147483648")]
    [InlineData(" 5")]
    public void A_gift_beyond_32_bits_or_with_other_characters_is_no_gift(string typed) => Assert.Null(ClanMessageWindow.ReadGift(typed));

    [Fact]
    public void A_refused_creation_leaves_no_clan_the_gold_and_the_pop_up()
    {
        // Read before the click, so the test holds whatever amount the scene starts with.
        var gold = _s.Data.m_GoldController.GetValue();
        var create = Main.m_Clan_CreateClan_Window!;
        create.OpenWindow();
        create.m_ClanNameInput!.SetText("Lions");

        create.ClickCreateClanBtn();
        _s.Settle();

        var sent = Assert.Single(_s.Sent("createclan"));
        Assert.Equal(["select", "UserID", "UserNickName", "ClanName", "VerCheck12", "UserIDLoginKey", "LoginKey"], sent.Map.Keys);
        Assert.Equal((-1, gold), (_s.User.m_MyClanIndex, _s.Data.m_GoldController.GetValue()));
        Assert.True(create.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(153), _s.Notices);
    }

    [Fact]
    public void A_creation_takes_the_gold_from_the_reply_and_opens_the_clan_after_its_record()
    {
        _s.Data.m_GoldController.SetValue(600000);
        _s.Answer("createclan", "1", ClanRows.CreatedRow(31, 123));
        _s.Answer("myclaninfo", "1", SignedInScene.ClanRow(index: 31, name: "Lions"));
        var create = Main.m_Clan_CreateClan_Window!;
        create.m_ClanNameInput!.SetText("Lions");

        create.ClickCreateClanBtn();
        // The first Settle covers the creation, the second the myclaninfo request for the new clan
        // that follows from its reply.
        _s.Settle();
        _s.Settle();

        // 123 cannot come from subtraction: 600000 less the 500,000 shown on the creation offer
        // would be 100000.
        Assert.Equal((31, "Lions", 123L), (_s.User.m_MyClanIndex, _s.User.m_MyClanName, _s.Data.m_GoldController.GetValue()));
        Assert.Equal("31", _s.Sent("myclaninfo")[^1].Map["ClanIndex"]);
        Assert.Equal("Lions", _s.Label(5501));
        Assert.Single(_s.Notices, ErrorList.GetErrorText(154));
        // Text 202 greets a player whose record newly names a clan. A founder gets text 154
        // instead, so the later record must not add the greeting.
        Assert.DoesNotContain(_s.Notices, n => n == ErrorList.GetErrorText(202).Replace("{0}", "Lions", StringComparison.Ordinal));
    }
}
