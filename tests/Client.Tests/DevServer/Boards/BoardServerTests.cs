/*
 * Drives the notice boards, the event code and the ranking of a running sample server through its
 * own request words, and compares the replies with the server's account records. Each test logs in
 * a fresh account; board words go out through FiveWin and pages are read back through Page, while
 * the event code and the ranking are sent on the session itself. AccountOf reaches behind the
 * protocol to the account a session belongs to. Replies are checked by column number, so moving a
 * column on the server breaks these tests.
 */
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;

namespace Client.Tests.DevServer.Boards;

/// <summary>The boards, the ranking and the event code on the dev server: what the server takes from its own records.</summary>
public sealed class BoardServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// server, and posts, likes or clock changes do not reach the next one.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { ExistingNickname = "Poster", Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_post_takes_name_rating_and_party_from_the_account_and_is_first_by_latest()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("1", (await FiveWin(s, "addcharnotice", ("NoticeType", "0"), ("CharIndex", "1"), ("UserNickName", "Forged"), ("BattleRating", "999999"),
            ("Message", "[b]Great[/b] hero"), ("ServerIndex", "0"))).Result);
        Assert.Equal("1", (await FiveWin(s, "adddecknotice", ("NoticeType", "0"), ("UserNickName", "Forged"), ("BattleRating", "9"), ("Message", "My party"),
            ("CurSelectedChar", "9,9,9,9"), ("Char4Infos", "9,1,0,3|"), ("ServerIndex", "0"))).Result);

        var comment = (await Page(s, "getcharnotice", kind: 0, subject: 1, sort: 1, from: 0)).Rows[0];
        Assert.Equal(("Poster", "[b]Great[/b] hero"), (comment[1], comment[4]));
        var deck = (await Page(s, "getdecknotice", kind: 0, subject: 0, sort: 1, from: 0)).Rows[0];
        Assert.Equal(("Poster", "My party"), (deck[1], deck[4]));
        // The party in column 7 is the account's own 1,2,3,4 and not the 9,9,9,9 that was sent.
        // Column 8 holds one entry per filled slot, split by |, with -1 marking an empty slot, so
        // this party needs four entries.
        Assert.Equal(("1,2,3,4", false), (deck[7], deck[8].StartsWith("9,", StringComparison.Ordinal)));
        Assert.Equal(deck[7].Split(',').Count(u => u != "-1"), deck[8].Split('|', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// The first row pairs a good message with too little experience; the others raise it to
    /// 900,000 so that the message decides. The characters ` and &amp; separate columns and rows in
    /// a reply, so a message holding one would break up the rows of the board.
    /// </summary>
    public static TheoryData<string, long> Refusals => new()
    {
        { "Fine words", 499_999 },
        { "", 900_000 },
        { new string('a', 101), 900_000 },
        { "a`b", 900_000 },
        { "a&b", 900_000 },
        { "line\nbreak", 900_000 },
        { "so 10새 bad", 900_000 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_post_without_the_experience_or_with_a_bad_message_is_0_and_leaves_the_board(string message, long exp)
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = AccountOf(s);
        _game.Server.WithState(_ => account.Exp = exp);
        // The board may already hold posts, so the refused post is measured against the count
        // before it and not against zero.
        var before = (await Page(s, "getcharnotice", 0, 1, 1, 0)).Rows.Count;

        Assert.Equal("0", (await FiveWin(s, "addcharnotice", ("NoticeType", "0"), ("CharIndex", "1"), ("Message", message), ("ServerIndex", "0"))).Result);
        Assert.Equal(before, (await Page(s, "getcharnotice", 0, 1, 1, 0)).Rows.Count);
    }

    [Fact]
    public async Task Pages_of_10_by_likes_and_one_like_per_account_and_post()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        for (var i = 0; i < 11; i++)
        {
            await FiveWin(s, "addcharnotice", ("NoticeType", "1"), ("CharIndex", "0"), ("Message", "n" + i), ("ServerIndex", "0"));
        }

        // Twelve posts are on this board: the eleven just added and one already there with 57
        // likes, which therefore leads the order by likes. LineCnt is a row offset and not a page
        // number, so 0 gives ten rows and 10 gives the last two.
        var first = await Page(s, "getcharnotice", 1, 0, 0, 0);
        Assert.Equal(10, first.Rows.Count);
        Assert.Equal("57", first.Rows[0][5]);
        Assert.Equal(2, (await Page(s, "getcharnotice", 1, 0, 0, 10)).Rows.Count);

        // The second row is a new post without likes. The first like makes its count 1, a repeat
        // by the same account is refused with result 2, and a like from another account makes the
        // count 2.
        var id = first.Rows[1][0];
        var other = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("1", (await FiveWin(s, "charnoticerecom", ("NoticeID", id), ("ServerIndex", "0"), ("UserIndex", s.UserId))).Rows[0][1]);
        Assert.Equal("2", (await FiveWin(s, "charnoticerecom", ("NoticeID", id), ("ServerIndex", "0"), ("UserIndex", s.UserId))).Result);
        Assert.Equal("2", (await FiveWin(other, "charnoticerecom", ("NoticeID", id), ("ServerIndex", "0"), ("UserIndex", other.UserId))).Rows[0][1]);
        // The sender is signed in but names the other account in UserIndex, so the like is
        // refused.
        Assert.Equal("0", (await FiveWin(s, "charnoticerecom", ("NoticeID", id), ("ServerIndex", "0"), ("UserIndex", other.UserId))).Result);
        Assert.Equal("0", (await FiveWin(s, "charnoticerecom", ("NoticeID", "99999"), ("ServerIndex", "0"))).Result);
    }

    [Fact]
    public async Task The_event_code_pays_once_a_wrong_code_is_0_and_five_wrong_codes_block_the_hour()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("0", s.LoginRow[107]);
        var jewels = AccountOf(s).Jewels;

        var paid = await s.RowOfAsync("geteventruby", ("Code", "quillmoth"));
        Assert.Equal((jewels + 500).ToString(System.Globalization.CultureInfo.InvariantCulture), paid[1]);
        Assert.Equal("4", (await s.SendAsync("geteventruby", ("Code", "quillmoth"))).Result);
        // The login row is a snapshot taken at login, so the changed flag in column 107 shows only
        // after signing in again with the same id.
        Assert.Equal("1", (await _game.LoginAsync(SignInOf(s))).LoginRow[107]);

        var t = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // The code is case sensitive, so capitals count as wrong. After five wrong tries even the
        // right code gets 0, and it pays only once the clock has moved on by an hour.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal("0", (await t.SendAsync("geteventruby", ("Code", "QUILLMOTH"))).Result);
        }

        Assert.Equal("0", (await t.SendAsync("geteventruby", ("Code", "quillmoth"))).Result);
        _game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal("1", (await t.SendAsync("geteventruby", ("Code", "quillmoth"))).Result);
    }

    [Fact]
    public async Task The_ranking_is_by_tower_floor_then_play_time_and_names_players_by_nickname()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var rows = (await s.SendAsync("score")).Rows;

        Assert.True(rows.Count >= 21);
        Assert.Contains(rows, r => r[0] == "Poster");
        Assert.DoesNotContain(rows, r => r[0] == s.UserId);
        var order = rows.Select(r => (Floor: int.Parse(r[1], System.Globalization.CultureInfo.InvariantCulture), Time: int.Parse(r[2], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        // LINQ's ordering is stable, so ties keep the server's order and the list equals its
        // sorted self only when it was sorted already: (12, 300), (12, 450), (9, 100) passes, and
        // swapping the first two fails.
        Assert.Equal(order.OrderByDescending(o => o.Floor).ThenBy(o => o.Time), order);
    }

    private string SignInOf(GameSession s) => AccountOf(s).SignInId;

    /// <summary>
    /// Hands out the server's own account object, so a change such as a lower Exp counts for later
    /// requests. Make such changes inside WithState, as the refusal test does. An unknown user id
    /// gives null, which fails at the caller's first use.
    /// </summary>
    private Account AccountOf(GameSession s)
    {
        Account? found = null;
        _game.Server.WithState(state => found = state.Get<AccountBook>().OfUserId(s.UserId));
        return found!;
    }

    private Task<ParsedReply> Page(GameSession s, string word, int kind, int subject, int sort, int from) =>
        FiveWin(s, word, ("LineCnt", N(from)), ("NoticeType", N(kind)), ("CharIndex", N(subject)), ("SortType", N(sort)), ("ServerIndex", "0"));

    /// <summary>
    /// Puts the word's own keys between the session's sign-in keys. UserIndex is left to the
    /// caller, which lets a test name another account there.
    /// </summary>
    private Task<ParsedReply> FiveWin(GameSession s, string word, params (string Key, string? Value)[] keys) =>
        _game.SendAsync(ServerLayer.FiveWin, [("select", word), ("UserID", s.UserId), .. keys, ("UserIDLoginKey", s.UserId), ("LoginKey", s.LoginKey)]);

    private static string N(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
