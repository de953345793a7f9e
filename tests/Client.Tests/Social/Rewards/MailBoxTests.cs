/*
 * Covers the mail box from fetching the list to drawing rows, reading a mail and claiming rewards.
 * Reward mails are claimed together by sending their unique indexes, while a text mail is opened
 * in the reader and claimed from there. A claim reply brings new currency totals and the indexes
 * to remove, and the list and lobby badge follow from it. Tests either talk to the dev server and
 * wait for the list to change, or feed rows and replies to the handlers directly.
 */
using Client.Tests.DevServer;
using DevServer.Game.Rewards;

namespace Client.Tests.Social.Rewards;

using Client.Social.Rewards;

/// <summary>The mail box against the sample game's mails, and its replies' edge cases.</summary>
[Collection("Client")]
public sealed class MailBoxTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public MailBoxTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.RewardsPlayer);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Builds rows with the server's own record type, so the client's parser is tested against the
    /// format the server writes.
    /// </summary>
    private static string Row(string from, string type, int value, int unique, string message = "", int temp = 0) =>
        new MailRecord(unique, from, "me", "2026-01-01 10:00:00", type, temp, value, message).Row();

    /// <summary>
    /// The grid's cells are put in the grid's own order, and inactive ones are left out.
    /// </summary>
    private IEnumerable<MailBoxListSlot> ShownRows =>
        _s.Mail.m_Grid!.Cells.Where(c => c.ActiveSelf).OrderBy(c => _s.Mail.m_Grid.IndexOf(c)).Select(c => c.GetComponent<MailBoxListSlot>()!);

    [Fact]
    public void Opening_fetches_the_box_and_claim_all_takes_every_reward_mail_with_its_achievements()
    {
        _s.Mail.OpenWindow();
        _s.Client.Until(() => _s.Mail.m_MailList.Count == 17, 10, "the mail list");
        _s.Client.Frames(2);
        Assert.Equal(("17", true), (_s.Mail.m_LobbyNoticeCntLabel!.Text, _s.Mail.m_LobbyNoticeCntLabelRoot!.ActiveSelf));
        var jewels = _s.Data.m_JewelController.m_iValue;
        // Held as an object so that the later check proves the claim removes entries from the list
        // and does not rebuild it.
        var kept = _s.Mail.m_MailList.Single(m => m.IsTextMail);

        _s.Client.Touch(3207);
        _s.Client.Until(() => _s.Mail.m_MailList.Count == 1, 10, "the claim");
        _s.Client.Frames(2);

        var sent = Assert.Single(_s.SentMaps("getmailboxreward"))["MailUniqueIndexArray"]!;
        // Of the 17 mails, 16 carry rewards; the text mail must not be sent.
        Assert.Equal(16, sent.Split(',').Length);
        Assert.Same(kept, Assert.Single(_s.Mail.m_MailList));
        Assert.Equal("1", _s.Mail.m_LobbyNoticeCntLabel.Text);
        Assert.True(_s.Data.m_JewelController.m_iValue > jewels);
        // Each of these achievements goes up by one through the same claim.
        Assert.Equal([1, 1, 1], new[] { 13, 17, 19 }.Select(t => _s.Tables.Find_ACV_Table(t)!.m_CurCnt));
    }

    [Fact]
    public void The_reader_shows_a_player_mail_raw_and_its_delete_takes_the_gift()
    {
        _s.Mail.OpenWindow();
        _s.Client.Until(() => _s.Mail.m_MailList.Count == 17, 10, "the mail list");
        _s.Client.Frames(2);
        // The gift is the last mail, below the rows in view: a row shows it as the grid would.
        var gift = ShownRows.First();
        gift.SetData(_s.Mail.m_MailList.Single(m => m.IsTextMail));
        var jewels = _s.Data.m_JewelController.m_iValue;

        // On a text mail this button opens the reader instead of claiming at once.
        gift.ClickGetRewardBtn();
        _s.Client.Frames(2);
        Assert.True(_s.Client.IsVisible(3250));
        Assert.Equal(("Aria", "50"), (_s.Client.Label(3251), _s.Client.Label(3253)));

        // Deleting from the reader is what claims the gift, so the 50 jewels arrive and the mail
        // leaves the list.
        _s.Client.Touch(3254);
        _s.Client.Until(() => _s.Mail.m_MailList.Count == 16, 10, "the gift's claim");
        Assert.False(_s.Client.IsVisible(3250));
        Assert.Equal(jewels + 50, _s.Data.m_JewelController.m_iValue);
    }

    [Fact]
    public void Senders_types_and_empty_lists_draw_as_the_box_means()
    {
        // Three cases: a raid reward, whose sender is replaced by text 237 and whose temp value 3
        // appears in the message; a text mail, which keeps its sender; and an unknown type, which
        // gets blank icons but still shows sender and count.
        _s.Mail.RES_GetMailList("1", Row("Admin", "RaidReward", 1200, 1, temp: 3) + Row("Admin", "Mail", 5, 2, "[ff0000]hi") + Row("Bob", "Strange", 7, 3));
        _s.Client.Frames(2);
        var rows = ShownRows.ToList();
        Assert.Equal(
            [
                (SignedInScene.Text(237), "1,200", "ui_mail_icon5", "loby_icon_medal"),
                ("Admin", "5", "ui_mail_icon1", "loby_icon_ruby"),
                ("Bob", "7", "", ""),
            ],
            rows.Select(r => (r.m_SenderLabel!.Text, r.m_RewardCntLabel!.Text, r.m_MailTypeSprite!.SpriteName, r.m_RewardTypeSprite!.SpriteName)));
        Assert.Contains("3", rows[0].m_MessageLabel!.Text, StringComparison.Ordinal);
        Assert.Equal("2026-01-01 10:00:00", rows[2].m_SendTimeLabel!.Text);

        Main.m_MailMessageWindow!.OpenWindow(rows[1].m_pMailBoxData!);
        // The colour tag stays in the text as typed.
        Assert.Equal("[ff0000]hi", _s.Client.Label(3252));

        // An empty list must clear the drawn rows and hide the badge, not leave the last ones
        // standing.
        _s.Mail.RES_GetMailList("1", "");
        _s.Client.Frames(2);
        Assert.Empty(ShownRows);
        Assert.False(_s.Mail.m_LobbyNoticeCntLabelRoot!.ActiveSelf);
    }

    [Fact]
    public void Claim_all_sends_only_reward_mails_and_counts_as_it_starts_whatever_the_reply()
    {
        // The refusal is set up before the click so that the achievement count cannot come from a
        // successful reply.
        _s.Answer("getmailboxreward", "0", "");
        _s.Mail.RES_GetMailList("1", Row("Admin", "Mail", 5, 1) + Row("Admin", "WinPvP", 5, 2) + Row("Admin", "Mail", 5, 3));
        _s.Mail.ClickAllGet();
        _s.Client.Until(() => _s.SentMaps("getmailboxreward").Count == 1, 10, "the claim");
        Assert.Equal("2", _s.SentMaps("getmailboxreward")[0]["MailUniqueIndexArray"]);
        // Building the index string is what raises the count, so it has already gone up when the
        // request leaves. Calling that method for any other purpose would count too.
        Assert.Equal(1, _s.Tables.Find_ACV_Table(13)!.m_CurCnt);
        Assert.Equal(3, _s.Mail.m_MailList.Count);

        _s.Mail.RES_GetMailList("1", Row("Admin", "Mail", 5, 1));
        // A text mail alone gives nothing to claim, so the count stays at 1.
        Assert.Equal(string.Empty, _s.Mail.GetMailUniqueIndexArrayString());
        Assert.Equal(1, _s.Tables.Find_ACV_Table(13)!.m_CurCnt);
    }

    [Fact]
    public void A_list_that_repeats_a_row_claims_that_mail_once_and_counts_it_once()
    {
        _s.Mail.RES_GetMailList("1", Row("Admin", "WinPvP", 5, 501) + Row("Admin", "WinPvP", 5, 502) + Row("Admin", "WinPvP", 5, 502));
        // Index 502 is listed twice but is sent once and counted once, which makes 2 and not 3.
        Assert.Equal("501,502", _s.Mail.GetMailUniqueIndexArrayString());
        Assert.Equal(2, _s.Tables.Find_ACV_Table(13)!.m_CurCnt);
    }

    [Theory]
    [InlineData("9,2", new[] { 1, 3 })]
    [InlineData("2,,x", new[] { 1, 3 })]
    [InlineData("", new[] { 1, 2, 3 })]
    public void A_claim_reply_removes_the_mails_it_lists_that_are_still_here(string removed, int[] left)
    {
        _s.Mail.RES_GetMailList("1", Row("Admin", "AdsReward", 5, 1) + Row("Admin", "AdsReward", 5, 2) + Row("Admin", "AdsReward", 5, 3));
        // The numbers are the jewel, medal, gold and raid ticket totals, and the last field lists
        // the mails to remove. An index not in the box, such as 9, an empty item and a non-number
        // are passed over, and mail 2 is still removed.
        Assert.Equal("1", _s.Mail.RES_GetMailBoxReward("1", string.Join('`', "x", 10, 20, 30, 40, removed) + "&"));
        Assert.Equal(left, _s.Mail.m_MailList.Select(m => m.m_UniqueIndex));
        Assert.Equal((10L, 20L, 30L, 40L), (_s.Data.m_JewelController.m_iValue, _s.Data.m_MedalController.m_iValue, _s.Data.m_GoldController.m_iValue, _s.Data.m_RaidTicketController.m_iValue));
    }
}
