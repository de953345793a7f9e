namespace Client.Tests.Clan;

using Client.Clan;

/// <summary>The hub's tabs by membership and role, and the record asked on every opening.</summary>
[Collection("Client")]
public sealed class ClanHubTests : IDisposable
{
    private readonly ClanScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Without_a_clan_the_my_clan_list_and_shop_tabs_are_usable_and_each_opening_asks_the_record()
    {
        _s.Hub.OpenWindow();
        _s.Scene.Settle();
        _s.Hub.OpenWindow();
        _s.Scene.Settle();

        Assert.Equal([true, false, true, false, true], Usable());
        Assert.True(_s.MyClan.m_isVisible);
        Assert.True(_s.Hub.m_TabToggles[0]!.Value);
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
        _s.MyClan.RES_myclaninfo("1", ClanScene.ClanRow(master: role == "master" ? me : "m-1", coMaster: role == "co-master" ? me : "c-1"));
        _s.Scene.Answer("myclaninfo", "1", string.Empty);

        _s.Hub.OpenWindow();

        Assert.Equal([true, true, true, shown, true], Usable());
        Assert.Equal(shown, _s.Hub.m_TabBtns[ClanWindow.JoinRequestsTab]!.SceneObject.ActiveSelf);
    }

    private bool[] Usable() => [.. _s.Hub.m_TabBtns.Select(b => b!.IsEnabled)];
}
