/*
 * Checks the windows around the friend list: received requests, player search, the greeting editor
 * and the list of gifts sent today. Most tests hand a reply to a RES_ method and compare the
 * visible cards with the manager's list, because the two may differ: friends are filtered out when
 * cards are drawn. Others press a button, let frames pass and count the command in the client's
 * log. All of it runs on the scene that FriendWorld builds per test and puts behind the static
 * Main.
 */
namespace Client.Tests.Social.Friends;

using Client.Core;
using Client.Social.Friends;
using Client.Ui;

/// <summary>The requests received, the search and the greeting editor on the shipped scene.</summary>
[Collection("Client")]
public sealed class FriendWindowsTests : IDisposable
{
    private readonly FriendWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static OtherFriendListWindow Requests => Main.m_OtherFriendListWindow!;

    private static SearchFriendListWindow Search => Main.m_SearchFriendListWindow!;

    /// <summary>
    /// Reads only active rows, since a pool keeps rows it no longer shows.
    /// </summary>
    private static List<string> Ids(Client.Ui.UIRowPool<FriendListSlot>? pool) => [.. FriendWorld.Shown(pool).Select(c => c.m_pFriendData!.m_UserID)];

    /// <summary>
    /// Hiding is a filter at drawing time, not a removal. All three requests stay in
    /// m_OtherFriendList to the end, while the cards and the count go from 2 to 1 once "a" becomes
    /// a friend.
    /// </summary>
    [Fact]
    public void Requests_from_friends_are_hidden_accepting_removes_the_card_and_the_count_follows()
    {
        FriendWorld.Friends.AddFriend(FriendWorld.Player("c"));
        Main.m_PHPServerLayer!.RES_OtherUserInfo("1", FriendWorld.Row("a", kind: 1) + FriendWorld.Row("b", kind: 1) + FriendWorld.Row("c", kind: 1));
        Assert.Equal(["a", "b"], Ids(Requests.m_SlotList));
        Assert.Equal("2 / 50", Requests.m_CurCntLabel!.Text);

        FriendWorld.Friends.RES_AddFriend("1", FriendWorld.Row("a"));
        Assert.Equal(["b"], Ids(Requests.m_SlotList));
        Assert.Equal("1 / 50", Requests.m_CurCntLabel.Text);
        Assert.Equal(3, Main.m_OtherFriendManager!.m_OtherFriendList.Count);
    }

    /// <summary>
    /// Whether to send is decided by the manager's list and not by the cards: with no request at
    /// all the button posts text 187, but with only the hidden "c" it sends. Of the replies, "-2"
    /// leaves list and cards alone and "1" empties both.
    /// </summary>
    [Fact]
    public void Delete_all_sends_with_only_hidden_requests_keeps_cards_on_minus_two_and_says_187_when_empty()
    {
        var requests = Main.m_OtherFriendManager!;
        Requests.ClickDeleteAllBtn();
        _w.Client.Frames(2);
        Assert.Equal([ErrorList.GetErrorText(187)], _w.Client.Notices);
        Assert.Equal(0, _w.Asked("removeallfriendrequest"));

        FriendWorld.Friends.AddFriend(FriendWorld.Player("c"));
        requests.AddOtherFriend(FriendWorld.Player("c"));
        Requests.ClickDeleteAllBtn();
        _w.Client.Frames(2);
        Assert.Equal(1, _w.Asked("removeallfriendrequest"));

        // Adds a player who is not a friend, so that there is a visible card which "-2" can be
        // seen to keep.
        requests.AddOtherFriend(FriendWorld.Player("d"));
        Requests.UpdateWindow();
        Assert.Equal("-2", requests.RES_removeallfriendrequest("-2", string.Empty));
        Assert.Equal(["d"], Ids(Requests.m_SlotList));
        requests.RES_removeallfriendrequest("1", string.Empty);
        Assert.Empty(requests.m_OtherFriendList);
        Assert.Empty(Ids(Requests.m_SlotList));
    }

    /// <summary>
    /// Search and recommendation replies fill the same window, so a "-2" to the recommendation
    /// request also clears what the search found.
    /// </summary>
    [Fact]
    public void A_search_leaves_out_the_player_and_friends_and_minus_two_empties_it()
    {
        FriendWorld.Friends.AddFriend(FriendWorld.Player("f"));
        Assert.Equal("1", Search.RES_SearchFriend("1", FriendWorld.Row(FriendWorld.Me) + FriendWorld.Row("f") + FriendWorld.Row("x", "[ff0000]Red[-]")));
        Assert.Equal(["x"], Ids(Search.m_SlotList));
        Assert.Equal(MarkupText.Escape("[ff0000]Red[-]"), FriendWorld.Shown(Search.m_SlotList)[0].m_FriendNameLabel!.Text);

        Search.RES_getrecommandfriendlist("-2", string.Empty);
        Assert.Empty(Search.m_SearchedFriendList);
        Assert.Empty(Ids(Search.m_SlotList));
    }

    /// <summary>
    /// Opening twice must not clear the cards, as only a reply replaces them. In the request reply
    /// the first column, "x", is the player asked, unlike the remove reply, where the id is in the
    /// second. The removal is not remembered: the next search that returns "x" shows the card
    /// again.
    /// </summary>
    [Fact]
    public void Opening_keeps_the_old_results_until_the_reply_and_a_sent_request_removes_the_card_until_a_later_search()
    {
        Search.RES_getrecommandfriendlist("1", FriendWorld.Row("x", "Xena") + FriendWorld.Row("y"));
        Search.OpenWindow();
        Search.OpenWindow();
        Assert.Equal(["x", "y"], Ids(Search.m_SlotList));

        Assert.Equal("1", FriendWorld.Friends.RES_RequestFriend("1", "x`Xena`&"));
        Assert.Equal(["y"], Ids(Search.m_SlotList));
        Assert.Equal([FloatingNotice.Text(121, "Xena")], _w.Client.Notices);

        Search.RES_SearchFriend("1", FriendWorld.Row("x"));
        Assert.Equal(["x"], Ids(Search.m_SlotList));
    }

    /// <summary>
    /// Both presses go to widget 2404 and differ only in the input's content, so the count goes
    /// from 0 to 1 because of the typed text. The friend list is opened first because the touches
    /// start from its widget 2202.
    /// </summary>
    [Fact]
    public void An_empty_search_input_sends_nothing_and_a_typed_one_goes_as_typed()
    {
        Main.m_FriendListWindow!.OpenWindow();
        _w.Client.Touch(2202);
        _w.Client.Touch(2404);
        Assert.Equal(0, _w.Asked("searchfriend"));
        _w.Client.Type(2402, " Red ");
        _w.Client.Touch(2404);
        Assert.Equal(1, _w.Asked("searchfriend"));
    }

    /// <summary>
    /// The reply alone stores the greeting, posts text 146 and closes the editor. Since it is
    /// handed in directly, nothing has been sent by then, and the single request counted at the end
    /// comes from ClickEditBtn.
    /// </summary>
    [Fact]
    public void A_stored_greeting_closes_the_editor_redraws_the_own_card_and_keeps_the_typed_text()
    {
        var editor = Main.m_ChangeFriendMessageWindow!;
        editor.OpenWindow();
        _w.Client.Type(2221, "Hello");
        Assert.Equal("1", editor.RES_changefriendmessage("1", "me`Hello`&"));
        Assert.False(editor.m_isVisible);
        Assert.Equal([ErrorList.GetErrorText(146)], _w.Client.Notices);
        Assert.Equal("Hello", Main.m_UserData!.m_UserInfo.m_FriendMessage);
        Main.m_FriendListWindow!.OpenWindow();
        _w.Client.Frames(2);
        // The null-conditional read passes over cells that hold no record.
        var own = Main.m_FriendListWindow.m_Grid!.Cells.Select(c => c.GetComponent<FriendListSlot>()!).First(c => c.m_pFriendData?.m_UserID == FriendWorld.Me);
        Assert.Equal("Hello", own.m_MessageLabel!.Text);

        editor.OpenWindow();
        Assert.Equal("Hello", editor.m_Input!.Text);
        editor.ClickEditBtn();
        _w.Client.Frames(2);
        Assert.Equal(1, _w.Asked("changefriendmessage"));
    }

    /// <summary>
    /// The word is taken from the loaded list, so the test follows its data and needs at least one
    /// entry. The leading "hi " shows that a word is found inside a longer text. The editor stays
    /// open with its text so the player can correct it.
    /// </summary>
    [Fact]
    public void A_greeting_with_a_word_of_the_second_list_says_129_and_stays()
    {
        var editor = Main.m_ChangeFriendMessageWindow!;
        editor.OpenWindow();
        _w.Client.Type(2221, "hi " + CommonFuctions.m_BadmentList2[0]);
        editor.ClickEditBtn();
        _w.Client.Frames(2);
        Assert.Equal([ErrorList.GetErrorText(129)], _w.Client.Notices);
        Assert.Equal(0, _w.Asked("changefriendmessage"));
        Assert.True(editor.m_isVisible);
        Assert.EndsWith(CommonFuctions.m_BadmentList2[0], editor.m_Input!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Empty pieces between commas are dropped, and a second load adds to the list without clearing
    /// it.
    /// </summary>
    [Fact]
    public void The_gift_list_appends_the_pieces_of_its_text()
    {
        var gifts = Main.m_SendFriendGiftManager!;
        gifts.LoadTodaySendGiftFriendListString("a,,b,");
        gifts.LoadTodaySendGiftFriendListString("c");
        Assert.Equal(["a", "b", "c"], gifts.m_TodaySendGiftFriendList);
    }
}
