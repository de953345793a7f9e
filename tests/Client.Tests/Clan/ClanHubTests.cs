/*
 * Opens the clan hub under different memberships and checks which tab buttons can be used. The
 * player's clan state comes either from the dev server's reply or from a record handed straight to
 * the my clan window before the hub opens. Usable reads the buttons in tab order.
 */
namespace Client.Tests.Clan;

using Client.Clan;

/// <summary>The hub's tabs by membership and role, and the record asked on every opening.</summary>
[Collection("Client")]
public sealed class ClanHubTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.ClanPlayer);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Without_a_clan_the_my_clan_list_and_shop_tabs_are_usable_and_each_opening_asks_the_record()
    {
        _s.ClanHub.OpenWindow();
        _s.Settle();
        _s.ClanHub.OpenWindow();
        _s.Settle();

        // Tabs 0, 2 and 4 are my clan, the clan list and the shop; the other two need a
        // membership.
        Assert.Equal([true, false, true, false, true], Usable());
        Assert.True(_s.MyClan.m_isVisible);
        Assert.True(_s.ClanHub.m_TabToggles[0]!.Value);
        Assert.Equal(2, _s.Sent("myclaninfo").Count);
        Assert.All(_s.Sent("myclaninfo"), r => Assert.Equal("-1", r.Map["ClanIndex"]));
        Assert.True(_s.Active(5521));
        Assert.Equal("500,000", _s.Label(5540));
    }

    [Theory]
    [InlineData("member", false)]
    [InlineData("master", true)]
    [InlineData("co-master", true)]
    public void Only_an_officer_sees_the_join_request_tab(string role, bool shown)
    {
        var me = _s.User.m_ID!;
        // The ids m-1 and c-1 differ from the player's, so the member case matches neither office.
        _s.MyClan.RES_myclaninfo("1", SignedInScene.ClanRow(master: role == "master" ? me : "m-1", coMaster: role == "co-master" ? me : "c-1"));
        _s.Answer("myclaninfo", "1", string.Empty);

        _s.ClanHub.OpenWindow();

        // Read without settling, so the tabs must already follow the record held before the
        // opening's own request is answered.
        Assert.Equal([true, true, true, shown, true], Usable());
        Assert.Equal(shown, _s.ClanHub.m_TabBtns[ClanWindow.JoinRequestsTab]!.SceneObject.ActiveSelf);
    }

    private bool[] Usable() => [.. _s.ClanHub.m_TabBtns.Select(b => b!.IsEnabled)];
}
