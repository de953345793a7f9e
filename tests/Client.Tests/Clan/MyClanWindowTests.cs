namespace Client.Tests.Clan;

using Client.Clan;
using Client.Core;
using Platform.Rendering;

/// <summary>The my-clan tab's redraw, the donation's gold test and leaving.</summary>
[Collection("Client")]
public sealed class MyClanWindowTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    public MyClanWindowTests() => _s.Answer("myclaninfo", "1", string.Empty);

    public void Dispose() => _s.Dispose();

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
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(level: 3, coMaster: _s.User.m_ID!, coMasterNick: "Me", notice: "[ff0000]x"));

        Assert.Equal("11 / 15", _s.Label(5506));
        Assert.Equal("30000", _s.Label(5546));
        Assert.Equal("Lv.3", _s.Label(5502));
        Assert.Equal("0위", _s.Label(5505));
        Assert.Equal(Color.FromBytes(255, 255, 0), _s.MyClan.m_CoMasterNameLabel!.Color);
        Assert.Equal(Color.FromBytes(255, 255, 255), _s.MyClan.m_MasterNameLabel!.Color);
        Assert.Equal("[ff0000]x", _s.Label(5550));
        Assert.True(_s.Active(5531));
    }

    [Fact]
    public void An_owned_area_shows_its_name_level_and_reward()
    {
        _s.Data.m_SelectedLanguageIndex = 1;
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(area: 3));

        var area = Main.m_GameTableManager!.Find_AZT_Table(3)!;
        var minExp = Main.m_GameTableManager.Find_LVT_Table(area.m_AzitMonsterLevel)!.m_iMinExp;
        Assert.True(_s.Active(5530));
        Assert.Equal(area.m_Name[1], _s.Label(5510));
        Assert.Equal("Lv. " + area.m_AzitMonsterLevel, _s.Label(5511));
        Assert.Equal(((long)(minExp * 3f)).ToString(System.Globalization.CultureInfo.InvariantCulture), _s.Label(5512));
    }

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
        Assert.Equal("500,000", _s.Label(5540));
        Assert.False(_s.ClanHub.m_TabBtns[ClanWindow.MembersTab]!.IsEnabled);
    }

    [Fact]
    public void A_plain_member_gets_156_for_the_notice_and_the_editor_stays_shut()
    {
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow());

        _s.MyClan.ClickEditClanNotice();

        Assert.False(Main.m_ChangeClanNoticeWindow!.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(156), _s.Notices);
    }
}
