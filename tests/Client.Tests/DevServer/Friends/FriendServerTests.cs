/*
 * Drives the friend commands of a sample game server, which each test starts for itself, through
 * one or more logged-in sessions. A request is stored with the receiver, accepting it with
 * addfriend turns it into a friendship on both sides, and the lists are read back through Ids. The
 * expected result codes tell the refusals apart: 2 for an id that does not fit the command, 12 for
 * a full receiver, 13 for a pointless request and -2 for nothing found or nothing to remove.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Friends;

/// <summary>The friend commands on the dev server: every check from its own records, never from what the client sends.</summary>
public sealed class FriendServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// Veteran accounts begin with friends and open requests, which the expected lists below count
    /// on.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Kind 0 lists the friends and kind 1 the requests received; the id is the first field of each
    /// row.
    /// </summary>
    private static async Task<string[]> Ids(GameSession s, int kind) =>
        [.. (await s.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), ("ClanIndex", "-1"), ("FriendType", kind.ToString(System.Globalization.CultureInfo.InvariantCulture)))).Rows.Select(r => r[0])];

    [Fact]
    public async Task A_veteran_has_three_friends_and_two_requests_one_from_a_friend_and_accepting_needs_a_request()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal(["sample-1", "sample-2", "sample-3"], await Ids(s, 0));
        // The player sample-1 is in both lists, so being a friend does not hide an open request.
        Assert.Equal(["friend-1", "sample-1"], await Ids(s, 1));
        var request = (await s.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), ("ClanIndex", "-1"), ("FriendType", "1"))).Rows[0];
        Assert.Equal((35, "1"), (request.Length, request[22]));
        Assert.Equal("30", s.LoginRow[56]);

        // This id has sent no request, so there is nothing to accept.
        Assert.Equal("2", (await s.SendAsync("addfriend", ("FriendID", "friend-5"))).Result);
        var added = await s.SendAsync("addfriend", ("FriendID", "friend-1"));
        Assert.Equal("1", added.Result);
        Assert.Equal((22, "friend-1"), (added.Rows[0].Length, added.Rows[0][0]));
        // Accepting uses up the request, and the other one stays.
        Assert.Equal(["sample-1"], await Ids(s, 1));
        Assert.Contains("friend-1", await Ids(s, 0));
        // The request is gone by now, so accepting a second time fails.
        Assert.Equal("2", (await s.SendAsync("addfriend", ("FriendID", "friend-1"))).Result);

        Assert.Equal("friend-1", (await s.RowOfAsync("removefriend", ("FriendID", "friend-1")))[1]);
        Assert.Equal("2", (await s.SendAsync("removefriend", ("FriendID", "friend-1"))).Result);

        // The request from sample-1 is still open here, so there is something to remove; the
        // repeat below finds none and gets -2.
        Assert.Equal("1", (await s.SendAsync("removeallfriendrequest")).Result);
        Assert.Equal("-2", (await s.SendAsync("removeallfriendrequest")).Result);
        Assert.Empty(await Ids(s, 1));
    }

    [Fact]
    public async Task A_request_between_accounts_is_recorded_at_the_receiver_and_accepting_makes_both_friends()
    {
        var asker = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var receiver = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var sent = await asker.RowOfAsync("requestfriend", ("FriendID", receiver.UserId));
        Assert.Equal(receiver.UserId, sent[0]);
        Assert.Contains(asker.UserId, await Ids(receiver, 1));

        // In order: a request already waiting, one to oneself, one to a present friend, and an
        // unknown id. The first three share the code 13.
        Assert.Equal(
            ["13", "13", "13", "2"],
            [
                (await asker.SendAsync("requestfriend", ("FriendID", receiver.UserId))).Result,
                (await asker.SendAsync("requestfriend", ("FriendID", asker.UserId))).Result,
                (await asker.SendAsync("requestfriend", ("FriendID", "sample-1"))).Result,
                (await asker.SendAsync("requestfriend", ("FriendID", "nobody"))).Result,
            ]);

        Assert.Equal("1", (await receiver.SendAsync("addfriend", ("FriendID", asker.UserId))).Result);
        // The asker has sent nothing since the request, so the receiver's acceptance must have
        // written to both accounts.
        Assert.Contains(receiver.UserId, await Ids(asker, 0));
        // The earlier request was used up, so this 13 comes from the friendship.
        Assert.Equal("13", (await receiver.SendAsync("requestfriend", ("FriendID", asker.UserId))).Result);
    }

    [Fact]
    public async Task A_request_over_the_receivers_limit_gets_12()
    {
        var receiver = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // A new veteran already has two requests; clearing them makes the loop fill the list from
        // zero to exactly 30.
        await receiver.SendAsync("removeallfriendrequest");
        for (var i = 0; i < 30; i++)
        {
            // Each request needs another account, because a second one from the same asker would
            // get 13.
            var asker = await _game.LoginAsync(SampleGameFixture.NewSignInId());
            Assert.Equal("1", (await asker.SendAsync("requestfriend", ("FriendID", receiver.UserId))).Result);
        }

        var late = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // The 31st request is the first one refused.
        Assert.Equal("12", (await late.SendAsync("requestfriend", ("FriendID", receiver.UserId))).Result);
    }

    [Fact]
    public async Task The_search_matches_part_of_a_name_in_any_case_keeps_markup_and_never_finds_the_caller()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // The spaces around the text are trimmed and the case is ignored, so this finds "Red"; the
        // colour markup around the name comes back untouched.
        var found = await s.SendAsync("searchfriend", ("FriendName", "  rED "));
        Assert.Equal("1", found.Result);
        var red = Assert.Single(found.Rows);
        Assert.Equal(("[ff0000]Red[-]", 22), (red[1], red.Length));

        Assert.Equal("-2", (await s.SendAsync("searchfriend", ("FriendName", "no such name"))).Result);
        // A text of spaces is trimmed to nothing and finds nobody, rather than matching every
        // name.
        Assert.Equal("-2", (await s.SendAsync("searchfriend", ("FriendName", "   "))).Result);
        // A common letter may match many players, so this guards the upper bound of 20 rows.
        Assert.True((await s.SendAsync("searchfriend", ("FriendName", "a"))).Rows.Count <= 20);

        var recommended = await s.SendAsync("getrecommandfriendlist");
        Assert.InRange(recommended.Rows.Count, 1, 10);
        // Recommendations leave out the caller and the players who are friends already.
        Assert.DoesNotContain(recommended.Rows, r => r[0] == s.UserId || r[0] is "sample-1" or "sample-2" or "sample-3");
    }

    /// <summary>
    /// The backtick and '&amp;' separate fields and parts in replies, so a stored greeting that
    /// held one would break the rows it is later sent in.
    /// </summary>
    [Theory]
    [InlineData("Hello friends", "1")]
    [InlineData("", "0")]
    [InlineData("a`b", "0")]
    [InlineData("a&b", "0")]
    [InlineData("line\nbreak", "0")]
    [InlineData("hi 10새", "0")]
    public async Task A_greeting_is_stored_as_sent_or_refused(string greeting, string result)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var s = await _game.LoginAsync(signIn);
        var reply = await s.SendAsync("changefriendmessage", ("Message", greeting));
        Assert.Equal(result, reply.Result);
        // A second login with the same sign-in id reads the greeting from the account's record
        // instead of trusting the reply.
        var again = await _game.LoginAsync(signIn);
        // After a refusal the greeting is still empty, so nothing was stored in part.
        Assert.Equal(result == "1" ? greeting : "", again.LoginRow[36]);
        if (result == "1")
        {
            Assert.Equal(greeting, reply.Rows[0][1]);
        }
    }

    [Fact]
    public async Task A_greeting_longer_than_60_is_refused()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // The limit is inclusive: 60 characters pass and 61 do not.
        Assert.Equal("1", (await s.SendAsync("changefriendmessage", ("Message", new string('g', 60)))).Result);
        Assert.Equal("0", (await s.SendAsync("changefriendmessage", ("Message", new string('g', 61)))).Result);
    }
}
