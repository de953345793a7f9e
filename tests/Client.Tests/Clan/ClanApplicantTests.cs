/*
 * Opens the applicant window through the clan hub as a clan master and checks how the rows,
 * notices and member list follow the server's replies. Most replies come from the dev server; a
 * test that needs a special one sets it with Answer before the click. Settle must run after each
 * request, because the rows change only when the reply has been handled.
 */
namespace Client.Tests.Clan;

using Client.Clan;

/// <summary>The applicant list against the dev clan's own applicants: accept, reject, reject all, and a fresh opening.</summary>
[Collection("Client")]
public sealed class ClanApplicantTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer with { ClanMaster = true });

    private Clan_ClanMaster_Window Applicants => Main.m_Clan_ClanMaster_Window!;

    public void Dispose() => _s.Dispose();

    // The server sends Quill, Bram, Quill, Sora: the second Quill takes the place after Bram.
    [Fact]
    public void One_asked_twice_keeps_one_row_at_his_later_place_and_the_one_with_the_players_clan_name_is_drawn_yellow()
    {
        Open();

        Assert.Equal(["Bram", "Quill", "Sora"], Shown().Select(r => r.m_pFriendData!.m_UserName));
        // Sora's clan name matches the player's own clan name, which decides the colour; the
        // applicant's own name plays no part.
        Assert.Equal(ClanText.OwnNameColor, Row("Sora").m_ClanNameLabel!.Color);
        Assert.Equal(ClanText.OtherNameColor, Row("Quill").m_ClanNameLabel!.Color);
    }

    [Fact]
    public void Accepting_removes_the_row_tells_151_once_and_the_second_reply_adds_the_member()
    {
        Open();

        Row("Quill").ClickJoinOK();
        _s.Settle();

        Assert.Equal(["Bram", "Sora"], Shown().Select(r => r.m_pFriendData!.m_UserName));
        // Accepting leads to two replies, so the count guards against telling the player once for
        // each of them.
        Assert.Equal(1, _s.Notices.Count(n => n == "The player joined the clan."));
        Assert.Contains(Main.m_Clan_Member_Window!.m_MemberList, m => m.m_UserName == "Quill");
    }

    [Fact]
    public void An_applicant_in_another_clan_is_refused_with_149_an_unknown_code_says_nothing_and_both_stay()
    {
        Open();

        Row("Bram").ClickJoinOK();
        _s.Settle();
        Assert.Equal(3, Shown().Count);
        Assert.Equal(["Already asked to join, or already in a clan."], _s.Notices);

        // Sets a reply code the window has no text for: the list must still hold only the notice
        // from Bram's refusal.
        _s.Answer("addclanmember", "13", "");
        Row("Quill").ClickJoinOK();
        _s.Settle();
        Assert.Equal(3, Shown().Count);
        Assert.Equal(["Already asked to join, or already in a clan."], _s.Notices);
    }

    [Fact]
    public void Rejecting_removes_silently_and_reject_all_tells_152_once_for_its_one_row()
    {
        Open();

        Row("Quill").ClickJoinNo();
        _s.Settle();
        Assert.Equal(["Bram", "Sora"], Shown().Select(r => r.m_pFriendData!.m_UserName));
        Assert.Empty(_s.Notices);

        // Two rows are still listed here, yet the notice may appear only once.
        _s.Client.Touch(6202);
        _s.Settle();
        Assert.Empty(Shown());
        Assert.Equal(["All join requests were turned down."], _s.Notices);
    }

    [Fact]
    public void An_empty_reply_after_an_earlier_opening_shows_no_rows()
    {
        Open();
        // The reply succeeds but carries no rows, so anything left from the first opening would
        // show up below.
        _s.Answer("otheruserinfo", "1", "");

        Applicants.OpenWindow();
        _s.Settle();

        Assert.Empty(Shown());
        Assert.Empty(Applicants.m_WantJoinUserList);
    }

    private void Open()
    {
        _s.ClanHub.OpenWindow();
        _s.Settle();
        _s.ClanHub.ClickClanMaster();
        _s.Settle();
    }

    /// <summary>
    /// Single throws on a missing or doubled name, so each lookup also proves there is exactly one
    /// such row.
    /// </summary>
    private ClanWantMemberListSlot Row(string name) => Shown().Single(r => r.m_pFriendData!.m_UserName == name);

    private List<ClanWantMemberListSlot> Shown() => [.. Applicants.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf)];
}
