/*
 * Checks FriendManager's list operations and what its reply methods do to the list, the notices
 * and the friend list window. Replies are passed straight to the RES_ methods as a result code and
 * row text, so no server takes part, and the methods hand the result code back. The manager is the
 * one FriendWorld's scene places in Main, built anew for every test.
 */
namespace Client.Tests.Social.Friends;

using Client.Core;
using Client.Social.Friends;
using Client.Ui;

/// <summary>The friend record, the manager's lists and the three friend replies.</summary>
[Collection("Client")]
public sealed class FriendManagerTests : IDisposable
{
    private readonly FriendWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static FriendManager Friends => FriendWorld.Friends;

    /// <summary>
    /// Amounts are whole units rounded down: 3599 seconds give 59 of text 249, and 200000 seconds
    /// give 2 of text 251 (200000 / 86400 = 2.3). A connect time ahead of the server clock, -5,
    /// reads like one under a minute. Text 248 takes no amount, so it is fetched without
    /// formatting.
    /// </summary>
    [Theory]
    [InlineData(0, 248, 0)]
    [InlineData(59, 248, 0)]
    [InlineData(60, 249, 1)]
    [InlineData(3599, 249, 59)]
    [InlineData(3600, 250, 1)]
    [InlineData(86399, 250, 23)]
    [InlineData(86400, 251, 1)]
    [InlineData(200000, 251, 2)]
    [InlineData(-5, 248, 0)]
    public void The_last_connect_text_names_the_largest_unit(int elapsed, int text, int amount)
    {
        Main.m_ServerTime = 1_000_000;
        var expected = text == 248 ? ErrorList.GetErrorText(248) : FloatingNotice.Text(text, amount);
        Assert.Equal(expected, FriendManager.GetLastConnectTimeString(1_000_000 - elapsed));
    }

    /// <summary>
    /// Null differs from empty here, since a null party keeps a friend off the list. The limit is
    /// read from a new manager because FriendWorld has already set the scene's to 30.
    /// </summary>
    [Fact]
    public void A_new_record_has_its_texts_absent_and_the_limit_starts_at_one()
    {
        var f = new FriendData();
        Assert.All(new[] { f.m_UserName, f.m_ClanName, f.m_ClanJoinDay, f.m_ArtifactState, f.m_CurSelectedChar, f.m_strChar4Infos, f.m_FriendMessage }, Assert.Null);
        Assert.Equal(1, new FriendManager().m_ServerFriendMaxCnt);
    }

    /// <summary>
    /// Adding "a" again removes the old entry and appends the new object itself, not a copy, so the
    /// order turns from a, b to b, a.
    /// </summary>
    [Fact]
    public void Adding_a_listed_id_leaves_one_entry_at_the_end_and_removing_an_unlisted_id_changes_nothing()
    {
        Friends.AddFriend(FriendWorld.Player("a"));
        Friends.AddFriend(FriendWorld.Player("b"));
        var fresh = FriendWorld.Player("a");
        Friends.AddFriend(fresh);
        Assert.Equal(["b", "a"], Friends.m_FriendList.Select(f => f.m_UserID));
        Assert.Same(fresh, Friends.m_FriendList[^1]);

        Friends.RemoveFriend("zz");
        Assert.Equal(2, Friends.m_FriendList.Count);
        Assert.True(Friends.isFriend("b"));
        Friends.RemoveFriend("b");
        Assert.False(Friends.isFriend("b"));
    }

    /// <summary>
    /// Three rows leave two entries but post three notices: the second "a" moves that player to the
    /// end and is still announced.
    /// </summary>
    [Fact]
    public void An_addfriend_reply_adds_each_row_once_with_a_notice_in_row_order()
    {
        Assert.Equal("1", Friends.RES_AddFriend("1", FriendWorld.Row("a", "Ann") + FriendWorld.Row("b", "Bob") + FriendWorld.Row("a", "Ann")));
        Assert.Equal(["b", "a"], Friends.m_FriendList.Select(f => f.m_UserID));
        Assert.Equal([FloatingNotice.Text(122, "Ann"), FloatingNotice.Text(122, "Bob"), FloatingNotice.Text(122, "Ann")], _w.Client.Notices);
    }

    /// <summary>
    /// The row "x`y`&amp;" has too few columns for a player. RES_OtherUserInfo also needs the kind
    /// columns, so "d", written without a kind, is skipped while "c" with kind 0 joins the friends.
    /// </summary>
    [Fact]
    public void A_short_row_is_skipped_and_logged_the_others_applied()
    {
        Friends.RES_AddFriend("1", "x`y`&" + FriendWorld.Row("b"));
        Assert.Equal(["b"], Friends.m_FriendList.Select(f => f.m_UserID));
        Assert.True(_w.Client.Logged("it is skipped"));

        Main.m_PHPServerLayer!.RES_OtherUserInfo("1", FriendWorld.Row("c", kind: 0) + FriendWorld.Row("d"));
        Assert.Equal(["b", "c"], Friends.m_FriendList.Select(f => f.m_UserID));
    }

    /// <summary>
    /// The list is cleared behind the window's back, so the label can only reach "0 / 30" if the
    /// reply redraws without having any row to apply.
    /// </summary>
    [Fact]
    public void An_empty_success_still_redraws_the_lists()
    {
        Friends.m_FriendList.Add(FriendWorld.Player("a"));
        Main.m_FriendListWindow!.UpdateWindow();
        Friends.m_FriendList.Clear();
        Assert.Equal("1", Friends.RES_AddFriend("1", string.Empty));
        Assert.Equal("0 / 30", Main.m_FriendListWindow.m_MaxFriendCntLabel!.Text);
    }

    /// <summary>
    /// In the last column a positive number is the text posted, -1 means no notice and 0 means one
    /// empty notice. The same code can differ by command: 13 posts text 120 for requestfriend and
    /// nothing for addfriend. The list must stay as it was even though the rows name "b" to add and
    /// "a" to remove.
    /// </summary>
    [Theory]
    [InlineData("requestfriend", "12", 119)]
    [InlineData("requestfriend", "13", 120)]
    [InlineData("addfriend", "12", 119)]
    [InlineData("addfriend", "2", -1)]
    [InlineData("addfriend", "13", -1)]
    [InlineData("removefriend", "2", -1)]
    [InlineData("removefriend", "0", 0)]
    public void Refusals_post_their_texts(string command, string result, int text)
    {
        Friends.m_FriendList.Add(FriendWorld.Player("a"));
        var handled = command switch
        {
            "requestfriend" => Friends.RES_RequestFriend(result, string.Empty),
            "addfriend" => Friends.RES_AddFriend(result, FriendWorld.Row("b")),
            _ => Friends.RES_RemoveFriend(result, "x`a`&"),
        };
        Assert.Equal(result, handled);
        Assert.Equal(text switch { -1 => [], 0 => [string.Empty], _ => [ErrorList.GetErrorText(text)] }, _w.Client.Notices);
        Assert.Equal(["a"], Friends.m_FriendList.Select(f => f.m_UserID));
    }
}
