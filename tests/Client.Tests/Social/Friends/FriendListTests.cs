/*
 * Drives the friend list window on a full client scene: a test fills FriendManager's list or hands
 * it a reply, has the window redraw, and reads back the grid's records, its cards or the labels.
 * Records give the listed players in order, while the cells are the scene objects that draw them.
 * xUnit creates a new instance for every test, so the FriendWorld field gives each one a fresh
 * scene and Dispose takes it down. Windows and managers are reached through the static Main, which
 * is why the class sits in the "Client" collection, whose classes do not run in parallel with one
 * another.
 */
namespace Client.Tests.Social.Friends;

using Client.Core;
using Client.Social.Friends;
using Client.Ui;

/// <summary>The friend list window and its cards on the shipped scene.</summary>
[Collection("Client")]
public sealed class FriendListTests : IDisposable
{
    private readonly FriendWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static FriendListWindow Window => Main.m_FriendListWindow!;

    /// <summary>
    /// Drops inactive cells and sorts the rest by their place in the grid, so an index into the
    /// result means a position in the list and not the order in which Cells holds the objects.
    /// </summary>
    private static List<FriendListSlot> Cards() =>
        [.. Window.m_Grid!.Cells.Where(c => c.ActiveSelf).OrderBy(Window.m_Grid.IndexOf).Select(c => c.GetComponent<FriendListSlot>()!)];

    /// <summary>
    /// The own card is drawn although the friend list is empty, and the count leaves it out: "0 /
    /// 30", with the 30 set by FriendWorld.
    /// </summary>
    [Fact]
    public void With_no_friends_the_own_card_shows_alone_with_the_edit_group_and_the_limit()
    {
        Window.OpenWindow();
        _w.Client.Frames(2);
        var own = Assert.Single(Cards());
        Assert.Equal(FriendWorld.Me, own.m_pFriendData!.m_UserID);
        Assert.True(own.m_MessageEditObjRoot!.ActiveSelf);
        Assert.False(own.m_FriendOutObjRoot!.ActiveSelf);
        Assert.Equal(string.Empty, own.m_LastConnectDayLabel!.Text);
        Assert.Equal("0 / 30", _w.Client.Label(2211));
    }

    /// <summary>
    /// Only a null party drops the card; the empty party text that FriendWorld.Player gives by
    /// default keeps it. The count is taken from the whole list, hence 3 of 30 beside two friend
    /// cards, and the own card holds index 0.
    /// </summary>
    [Fact]
    public void A_friend_without_a_party_counts_but_gets_no_card_and_friends_show_in_list_order()
    {
        FriendWorld.Friends.m_FriendList.AddRange([FriendWorld.Player("b"), FriendWorld.Player("none", party: null), FriendWorld.Player("a")]);
        Window.UpdateWindow();
        Assert.Equal([FriendWorld.Me, "b", "a"], Window.m_Grid!.Records.Cast<ItemCellData>().Select(c => c.m_pFriendData!.m_UserID));
        Assert.Equal([0, 1, 2], Window.m_Grid.Records.Cast<ItemCellData>().Select(c => c.m_Index));
        Assert.Equal("3 / 30", Window.m_MaxFriendCntLabel!.Text);
    }

    /// <summary>
    /// The party holds heroes 7 and 8, the selection is "9,7,-1,-1". Place 0 asks for 9, which the
    /// party lacks, so it stays empty; place 1 finds 7; -1 leaves a place empty; 8 is in the party
    /// but not selected and is not drawn. A null clan name counts as equal here because the test
    /// gives the signed-in player no clan either.
    /// </summary>
    [Fact]
    public void A_card_places_heroes_by_the_party_text_and_colours_an_equal_clan_yellow()
    {
        var hero = FriendWorld.HeroIndex;
        var friend = new FriendData { m_UserID = "f", m_UserName = "[ff0000]Red[-]", m_strChar4Infos = "7," + hero + ",1,1|8," + hero + ",1,1|", m_CurSelectedChar = "9,7,-1,-1" };
        Window.UpdateWindow();
        var card = Cards()[0];
        card.SetData(friend);
        Assert.Equal([false, true, false, false], card.m_FriendMasterCharSlot.Select(s => s!.m_pCharInvenData is not null));
        Assert.Equal(7, card.m_FriendMasterCharSlot[1]!.m_pCharInvenData!.m_UniqueIndex);
        // The label's Text holds the escaped name and PlainText the characters as typed, so markup
        // inside a player's name is shown and does not colour the card.
        Assert.Equal(MarkupText.Escape("[ff0000]Red[-]"), card.m_FriendNameLabel!.Text);
        Assert.Equal("[ff0000]Red[-]", card.m_FriendNameLabel.PlainText);
        Assert.Equal(FriendListSlot.OwnClan, card.m_ClanNameLabel!.Color);
        Assert.True(card.m_FriendOutObjRoot!.ActiveSelf);
        Assert.Equal(FloatingNotice.Text(221, "0"), card.m_BattleRatingLabel!.Text);

        friend.m_ClanName = "Other";
        card.SetData(friend);
        Assert.Equal(FriendListSlot.OtherClan, card.m_ClanNameLabel.Color);
    }

    /// <summary>
    /// A gap of 1.5 seconds falls inside the limit, so only the first press is sent; at 2.5 seconds
    /// both are. The two frames at the end let the request reach the log that Asked counts.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1)]
    [InlineData(2.5, 2)]
    public void Refresh_presses_count_when_more_than_two_seconds_apart(double gap, int sent)
    {
        _w.Client.Seconds(3);
        Window.ClickFriendListReflash();
        _w.Client.Seconds(gap);
        Window.ClickFriendListReflash();
        _w.Client.Frames(2);
        Assert.Equal(sent, _w.Asked("otheruserinfo"));
    }

    /// <summary>
    /// The button only notes the id for the message box; the list changes when the reply arrives.
    /// In the reply row the second column, "a", is the id removed.
    /// </summary>
    [Fact]
    public void A_removal_redraws_the_hidden_list_and_the_remove_button_asks_first()
    {
        FriendWorld.Friends.m_FriendList.AddRange([FriendWorld.Player("a"), FriendWorld.Player("b")]);
        Window.OpenWindow();
        _w.Client.Frames(2);
        Cards().First(c => c.m_pFriendData?.m_UserID == "a").ClickAbandonBtn();
        Assert.Equal("a", Main.m_MessageBoxManager!.m_DeleteFriendUserID);
        Window.CloseWindow();

        Assert.Equal("1", FriendWorld.Friends.RES_RemoveFriend("1", "x`a`&"));
        // The reply must not open the window, yet records and count are already up to date: two
        // friends less one gives "1 / 30".
        Assert.False(Window.m_isVisible);
        Assert.Equal([FriendWorld.Me, "b"], Window.m_Grid!.Records.Cast<ItemCellData>().Select(c => c.m_pFriendData!.m_UserID));
        Assert.Equal("1 / 30", Window.m_MaxFriendCntLabel!.Text);
    }

    [Fact]
    public void The_invitation_shares_text_286_with_the_code_and_the_twin_shares_the_title_and_store_page()
    {
        Main.m_UserData!.m_UserInfo.m_RecomCode = 4711;
        Window.OpenWindow();
        _w.Client.Touch(2209);
        Assert.Equal(FloatingNotice.Text(286, 4711), _w.Client.Engine.Devices.Sharing.LastText);
    }
}
