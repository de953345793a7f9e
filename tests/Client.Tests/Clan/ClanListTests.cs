/*
 * Checks how the clan list window turns replies into rows and what its search and join buttons
 * send. Some tests set an answer and go through the window, others hand a reply directly to its
 * RES methods. Row builds list text with the dev server's own formatter, so the client's parsing
 * is tested against the form that server sends. Names then reads back the rows on screen.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Core;
using ServerClan = global::DevServer.Game.Clans.Clan;
using ServerClans = global::DevServer.Game.Clans.ClanCommands;

/// <summary>The clan list: the day filter, the replies that empty or replace it, its rows and the join request.</summary>
[Collection("Client")]
public sealed class ClanListTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The limit is inclusive: 86400 seconds still counts, 86401 does not. A last visit 5 seconds
    /// in the future is accepted, but five billion seconds, more than a 32-bit integer holds, is
    /// refused in either direction.
    /// </summary>
    [Theory]
    [InlineData(86400d, true)]
    [InlineData(86401d, false)]
    [InlineData(-5d, true)]
    [InlineData(5e9, false)]
    [InlineData(-5e9, false)]
    public void A_clan_is_listed_while_its_last_member_was_on_within_a_day(double idle, bool listed) =>
        Assert.Equal(listed, Clan_ClanList_Window.IsRecent(1000, 1000 + idle));

    [Fact]
    public void A_list_reply_replaces_the_list_and_a_search_lasts_until_the_next_opening()
    {
        // Fixes the clock so the filter can be worked out: Lions at 13600 is exactly a day old and
        // stays, Owls at 13599 is a second too old and drops out, and Bears lies 100 seconds ahead
        // and stays.
        Main.m_ServerTime = 100000;
        var full = Row(1, "Lions", level: 3, members: 11, lastOn: 100000 - 86400) + Row(2, "Owls", lastOn: 100000 - 86401) + Row(3, "Bears", lastOn: 100100);
        _s.Answer("getclanlist", "1", full);
        _s.Answer("searchclanlist", "1", Row(3, "Bears", lastOn: 100000));

        _s.ClanList.OpenWindow();
        _s.Settle();
        Assert.Equal(["Lions", "Bears"], Names());
        Assert.Equal("11 / 15", _s.ClanList.m_SlotList!.Rows[0].m_MemberCntLabel!.PlainText);
        // Row's default area of -1 means no castle, which must give an empty label.
        Assert.Equal("", _s.ClanList.m_SlotList.Rows[0].m_HaveCastleNameLabel!.PlainText);
        Assert.True(_s.ClanList.m_SlotList.Rows[0].m_JoinBtnRoot!.ActiveSelf);

        // Two clicks are needed. The first sends nothing, as the single request below shows, and
        // the second sends the text typed in between.
        _s.ClanList.ClickSearchClanBtn();
        _s.ClanList.m_SearchClanNameInput!.SetText("bea");
        _s.ClanList.ClickSearchClanBtn();
        _s.Settle();
        Assert.Equal("bea", Assert.Single(_s.Sent("searchclanlist")).Map["ClanName"]);
        Assert.Equal(["Bears"], Names());

        _s.ClanList.OpenWindow();
        _s.Settle();
        Assert.Equal(["Lions", "Bears"], Names());
    }

    [Theory]
    [InlineData("-2")]
    [InlineData("1")]
    public void An_empty_answer_empties_the_list(string result)
    {
        // Fills the list first, so that the empty answer has something to remove.
        _s.ClanList.RES_getclanlist("1", Row(1, "Lions", lastOn: (int)Main.m_ServerTime));

        _s.ClanList.RES_searchclanlist(result, string.Empty);

        Assert.Empty(_s.ClanList.m_ClanList);
        Assert.Empty(Names());
    }

    [Fact]
    public void A_member_sees_no_join_button_and_a_join_reply_shows_274_per_row()
    {
        // The membership has to be set before the reply, because the join button and the name
        // colour are decided when the row is drawn.
        _s.User.m_MyClanIndex = 5;
        _s.User.m_MyClanName = "Lions";
        _s.ClanList.RES_getclanlist("1", Row(1, "Lions", lastOn: (int)Main.m_ServerTime));
        var row = _s.ClanList.m_SlotList!.Rows[0];
        Assert.False(row.m_JoinBtnRoot!.ActiveSelf);
        Assert.Equal(ClanText.OwnNameColor, row.m_ClanNameLabel!.Color);

        // Each clan name ends with `&, so this reply carries two names and must give two notices.
        _s.ClanList.RES_addwantclanmember("1", "Lions`&Owls`&");
        _s.ClanList.RES_addwantclanmember("12", string.Empty);
        _s.ClanList.RES_addwantclanmember("13", string.Empty);

        var notices = _s.Notices;
        Assert.Equal(2, notices.Count(n => n == ErrorList.GetErrorText(274).Replace("{0}", "Lions", StringComparison.Ordinal)
            || n == ErrorList.GetErrorText(274).Replace("{0}", "Owls", StringComparison.Ordinal)));
        Assert.Contains(ErrorList.GetErrorText(149), notices);
        Assert.Contains(ErrorList.GetErrorText(150), notices);
    }

    [Fact]
    public void The_join_button_sends_the_rows_clan()
    {
        _s.Answer("addwantclanmember", "1", "Lions`&");
        // An index as unusual as 41 shows that the request takes its clan from the clicked row and
        // not from a default.
        _s.Answer("getclanlist", "1", Row(41, "Lions", lastOn: (int)Main.m_ServerTime));
        _s.Answer("myclaninfo", "1", string.Empty);
        _s.ClanHub.OpenWindow();
        _s.ClanHub.ClickClanList();
        _s.Client.Seconds(1);
        _s.Settle();

        _s.ClanList.m_SlotList!.Rows[0].ClickRegClan();
        _s.Settle();

        var sent = Assert.Single(_s.Sent("addwantclanmember"));
        Assert.Equal(["select", "UserID", "WantClanIndex", "UserIDLoginKey", "LoginKey"], sent.Map.Keys);
        Assert.Equal("41", sent.Map["WantClanIndex"]);
    }

    /// <summary>
    /// The lastOn value is a point in time on the same clock as m_ServerTime, not a number of idle
    /// seconds; left at 0, it makes a clan look long abandoned.
    /// </summary>
    private static string Row(int index, string name, int level = 1, int members = 1, int lastOn = 0, int area = -1) =>
        ServerClans.ListRow(new ServerClan(index, name, 0, "2025-01-01", "m-1", "Master") { Level = level, Points = 100, AreaIndex = area }, members, lastOn);

    /// <summary>
    /// Inactive rows are skipped, since a row can stay in the list after it is switched off.
    /// </summary>
    private string[] Names() =>
        [.. _s.ClanList.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.m_ClanNameLabel!.PlainText)];
}
