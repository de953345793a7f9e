/*
 * Checks the my-clan tab by handing replies to its handlers and reading the labels, gauge and
 * marks that the redraw leaves. Most tests first apply a clan row, because the redraw takes its
 * values from the stored record. Donation, reward and leaving are then tried with both accepted
 * and refused codes. Label and widget numbers are the only link to the screen, so a renumbered
 * widget must be followed here.
 */
namespace Client.Tests.Clan;

using Client.Clan;
using Client.Core;
using Platform.Rendering;
using ClanRows = global::DevServer.Game.Clans.ClanCommands;

/// <summary>The my-clan tab's redraw, the donation's gold test and leaving.</summary>
[Collection("Client")]
public sealed class MyClanWindowTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    /// <summary>
    /// Runs before each test, as xUnit builds a new instance for each. The empty answer means that
    /// a myclaninfo request sent by the client only redraws and does not overwrite the row a test
    /// applied.
    /// </summary>
    public MyClanWindowTests() => _s.Answer("myclaninfo", "1", string.Empty);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The gauge shows points modulo 100: 1234 leaves 34, so 0.34 and "34/100", while 1200 leaves 0
    /// and starts an empty gauge.
    /// </summary>
    [Theory]
    [InlineData(1234, 0.34f, "34/100")]
    [InlineData(1200, 0f, "0/100")]
    public void The_point_gauge_shows_the_last_two_digits(int points, float gauge, string progress)
    {
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(points: points));

        Assert.Equal(gauge, _s.MyClan.m_ClanPointGauge!.Value, 3);
        Assert.Equal(progress, _s.Label(5545));
    }

    [Fact]
    public void A_level_3_clan_shows_15_members_and_30000_gold_and_an_own_co_master_name_is_yellow()
    {
        _s.User.m_NickName = "Me";
        // Both the co-master's ID and nickname are the player's own, while the master is someone
        // else, so one name turns yellow and the other stays white.
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(level: 3, coMaster: _s.User.m_ID!, coMasterNick: "Me", notice: "[ff0000]x"));

        Assert.Equal("11 / 15", _s.Label(5506));
        Assert.Equal("30000", _s.Label(5546));
        Assert.Equal("Lv.3", _s.Label(5502));
        Assert.Equal("0위", _s.Label(5505));
        Assert.Equal(Color.FromBytes(255, 255, 0), _s.MyClan.m_CoMasterNameLabel!.Color);
        Assert.Equal(Color.FromBytes(255, 255, 255), _s.MyClan.m_MasterNameLabel!.Color);
        // The colour tag in the notice comes through as plain text, so a member's notice cannot
        // recolour the label.
        Assert.Equal("[ff0000]x", _s.Label(5550));
        Assert.True(_s.Active(5531));
    }

    [Fact]
    public void An_owned_area_shows_its_name_level_and_reward()
    {
        // Language 1 selects the second entry of the area's name array, which is the one compared
        // below.
        _s.Data.m_SelectedLanguageIndex = 1;
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(area: 3));

        var area = Main.m_GameTableManager!.Find_AZT_Table(3)!;
        var minExp = Main.m_GameTableManager.Find_LVT_Table(area.m_AzitMonsterLevel)!.m_iMinExp;
        Assert.True(_s.Active(5530));
        Assert.Equal(area.m_Name[1], _s.Label(5510));
        Assert.Equal("Lv. " + area.m_AzitMonsterLevel, _s.Label(5511));
        // The expected reward is three times the least experience of the area's monster level, cut
        // to a whole number.
        Assert.Equal(((long)(minExp * 3f)).ToString(System.Globalization.CultureInfo.InvariantCulture), _s.Label(5512));
    }

    /// <summary>
    /// The limit is inclusive: exactly 10000 sends the request, and 9999 shows text 125 instead.
    /// </summary>
    [Theory]
    [InlineData(10000, 1)]
    [InlineData(9999, 0)]
    public void A_donation_needs_10000_gold_first(long gold, int sent)
    {
        _s.Data.m_GoldController.SetValue(gold);

        _s.MyClan.ClickGetClanGibuBtn();
        _s.Settle();

        Assert.Equal(sent, _s.Sent("clangibu").Count);
        Assert.Equal(sent == 0, _s.Notices.Contains(ErrorList.GetErrorText(125)));
    }

    [Fact]
    public void Leaving_resets_the_clan_and_reopens_the_hub_on_the_creation_offer()
    {
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());

        _s.MyClan.RES_leaveclan("1", string.Empty);

        Assert.Equal(-1, _s.User.m_MyClanIndex);
        Assert.Contains(ErrorList.GetErrorText(161), _s.Notices);
        Assert.True(_s.ClanHub.m_isVisible);
        // The creation price appears on the hub, and the members tab is disabled, because both
        // depend on the player having no clan.
        Assert.Equal("500,000", _s.Label(5540));
        Assert.False(_s.ClanHub.m_TabBtns[ClanWindow.MembersTab]!.IsEnabled);
    }

    [Fact]
    public void A_plain_member_gets_156_for_the_notice_and_the_editor_stays_shut()
    {
        // The default row names neither the player as master nor as co-master, which makes the
        // player a plain member.
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());

        _s.MyClan.ClickEditClanNotice();

        Assert.False(Main.m_ChangeClanNoticeWindow!.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(156), _s.Notices);
    }
    [Fact]
    public void Collecting_the_day_reward_sets_the_gold_total_and_clears_the_mark()
    {
        // Set before the record arrives, because it is the redraw that follows which shows the
        // mark.
        _s.MyClan.m_isExistClanReward = 1;
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());
        Assert.True(_s.Active(5547));

        _s.MyClan.RES_getclanreward("1", ClanRows.RewardRow("x", 55555));

        // The reply's 55555 becomes the gold total itself and is not added to the old amount.
        Assert.Equal((55555L, 0, false), (_s.Data.m_GoldController.GetValue(), _s.MyClan.m_isExistClanReward, _s.Active(5547)));
    }

    [Fact]
    public void A_donation_reply_sets_the_gold_points_and_level_and_redraws()
    {
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());

        _s.MyClan.RES_clangibu("1", ClanRows.DonationRow("x", 4000, 1350, 4));

        Assert.Equal((4000L, 1350, 4), (_s.Data.m_GoldController.GetValue(), _s.Data.m_MyClanData.m_ClanPoint, _s.Data.m_MyClanData.m_ClanLevel));
        // 1350 points leave 50 on the gauge. The gold figure follows the level at 10000 each:
        // 30000 at level 3, 40000 at level 4.
        Assert.Equal(("50/100", "Lv.4", "40000"), (_s.Label(5545), _s.Label(5502), _s.Label(5546)));
    }

    [Theory]
    [InlineData("clangibu", "5", 162)]
    [InlineData("getclanreward", "4", 115)]
    [InlineData("leaveclan", "4", 160)]
    public void A_refusal_shows_its_text_and_keeps_the_clan_and_the_gold(string command, string code, int text)
    {
        _s.MyClan.m_isExistClanReward = 1;
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());
        _s.Data.m_GoldController.SetValue(20000);
        var clan = (_s.User.m_MyClanIndex, _s.Data.m_MyClanData.m_ClanPoint, _s.Data.m_MyClanData.m_ClanLevel);

        // The refused donation and reward carry rows with other values, 1, 2 and 3, so a handler
        // that applied a row without looking at the code would be caught.
        _ = command switch
        {
            "clangibu" => _s.MyClan.RES_clangibu(code, ClanRows.DonationRow("x", 1, 2, 3)),
            "getclanreward" => _s.MyClan.RES_getclanreward(code, ClanRows.RewardRow("x", 1)),
            _ => _s.MyClan.RES_leaveclan(code, string.Empty),
        };

        Assert.Contains(ErrorList.GetErrorText(text), _s.Notices);
        Assert.Equal(clan, (_s.User.m_MyClanIndex, _s.Data.m_MyClanData.m_ClanPoint, _s.Data.m_MyClanData.m_ClanLevel));
        Assert.Equal((20000L, 1), (_s.Data.m_GoldController.GetValue(), _s.MyClan.m_isExistClanReward));
    }
}
