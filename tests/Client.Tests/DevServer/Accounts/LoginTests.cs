/*
 * Checks the dev server's login: the shape of the 118-column login row, the login key that later
 * commands must carry, the options for new accounts and the time scale. Most tests use the
 * fixture's shared server with a new sign-in id each; the one that needs other options starts its
 * own. HasForm compares each column with its letter in Forms, and StrToTime converts date texts so
 * that they can be compared with Unix seconds.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Accounts;

public sealed class LoginTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    // One letter per login column, ten to a group: t text, i int, l long, f float, d double, s seconds (an int),
    // D date text, I comma list of ints, F comma list of doubles.
    private const string Forms =
        "ttittdiiit" + "itiiiillii" + "IliIIIIIIf" + "iItIIIttII" + "ttiidliiii" +
        "iiiiiIiisi" + "iitiisttti" + "iisiiDDsil" + "llllllllll" + "lliffffIiF" +
        "ittttiiiit" + "tiiiitit";

    /// <summary>
    /// The Unix epoch as a Korean wall clock (UTC+9) shows it. Subtracting it from a Korean time
    /// text gives Unix seconds without a time zone lookup: "1970-01-01 09:00:10" becomes 10.
    /// </summary>
    private static readonly DateTime KoreanEpoch = new(1970, 1, 1, 9, 0, 0);

    private SampleGameServer Game => fixture.Game;

    [Fact]
    public async Task A_fresh_account_logs_in_with_118_columns_in_their_text_forms_and_no_nickname()
    {
        var row = (await Game.LoginAsync(SampleGameFixture.NewSignInId())).LoginRow;

        // Guards the letter table itself, eleven groups of ten plus eight. Together with the next
        // check it keeps the loop from indexing past either side, so a new login column needs a
        // letter at the same position.
        Assert.Equal(118, Forms.Length);
        Assert.Equal(Forms.Length, row.Length);
        for (var i = 0; i < row.Length; i++)
        {
            Assert.True(HasForm(row[i], Forms[i]), $"Column {i} \"{row[i]}\" is not of form '{Forms[i]}'.");
        }

        Assert.Equal("", row[0]);
        Assert.NotEqual("", row[1]);
        Assert.Equal("-1", row[2]);
        Assert.True(int.Parse(row[19], CultureInfo.InvariantCulture) > 0, "The login key is handed out.");
        // Holds only while the shared clock still stands at Start, as does the server time test
        // below; a test in this class that advances the clock would break both.
        Assert.Equal(SampleGameServer.Start.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), row[44]);
        Assert.True(StrToTime(row[75]) > SampleGameServer.Start.ToUnixTimeSeconds(), "The next territory war lies ahead.");
        // State lists hold one entry per table slot; the party names four heroes.
        Assert.Equal(SampleTableFile.SlotCount("MIT"), row[23].Split(',').Length);
        Assert.Equal(SampleTableFile.SlotCount("ACV"), row[33].Split(',').Length);
        Assert.Equal(4, row[39].Split(',').Length);
        Assert.Equal(5, row[99].Split(',').Length);
        // The log belongs to the shared server, so this also requires that tests which ran earlier
        // in the class logged nothing.
        Assert.Empty(Game.Log.Lines);
    }

    [Fact]
    public async Task A_second_login_returns_the_same_account_with_a_new_key_and_the_old_key_stops_working()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var first = await Game.LoginAsync(signIn);
        // Logging in again replaces the account's key, while the first session object still
        // carries the old one and so gets "keyerror" below.
        var second = await Game.LoginAsync(signIn);
        var other = await Game.LoginAsync(SampleGameFixture.NewSignInId());

        Assert.Equal(first.UserId, second.UserId);
        Assert.NotEqual(first.LoginKey, second.LoginKey);
        Assert.NotEqual(first.UserId, other.UserId);
        Assert.Equal("keyerror", (await first.SendAsync("getservertime")).Command);
        Assert.Equal("getservertime", (await second.SendAsync("getservertime")).Command);
    }

    [Fact]
    public async Task A_login_without_a_sign_in_id_is_refused()
    {
        // Sent without a session, because none exists yet. The refusal keeps the command name
        // "login" with result "0", unlike a bad key, which changes the command to "keyerror".
        var reply = await Game.SendAsync(("select", "login"), ("GoogleID", ""), ("UserIDLoginKey", null), ("LoginKey", "-1"));
        Assert.Equal(("login", "0", ""), (reply.Command, reply.Result, reply.Payload));
    }

    /// <summary>
    /// Each label selects one forged set of user id, key member id and login key in the switch
    /// below. "unknown user" has no arm of its own and lands in the default, so a new label without
    /// an arm would silently repeat that case.
    /// </summary>
    [Theory]
    [InlineData("wrong login key")]
    [InlineData("key of before the login")]
    [InlineData("no login key")]
    [InlineData("another player's id with own key")]
    [InlineData("another id in the key member")]
    [InlineData("unknown user")]
    public async Task A_request_without_the_accounts_login_key_gets_keyerror(string forgery)
    {
        var own = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        // Flipping the lowest bit gives a key that is still an integer but always differs from the
        // real one by 1: 1234 becomes 1235, and 1235 becomes 1234.
        var flipped = (int.Parse(own.LoginKey, CultureInfo.InvariantCulture) ^ 1).ToString(CultureInfo.InvariantCulture);
        (string UserId, string KeyUserId, string? LoginKey) sent = forgery switch
        {
            "wrong login key" => (own.UserId, own.UserId, flipped),
            "key of before the login" => (own.UserId, own.UserId, "-1"),
            "no login key" => (own.UserId, own.UserId, null),
            "another player's id with own key" => (other.UserId, other.UserId, own.LoginKey),
            "another id in the key member" => (own.UserId, other.UserId, own.LoginKey),
            _ => ("99999999", "99999999", own.LoginKey),
        };

        // Uses the server's raw send, which lets the three identity members disagree; a session
        // would fill them in from its own login.
        var reply = await Game.SendAsync(("select", "getcharinven"), ("UserID", sent.UserId), ("UserIDLoginKey", sent.KeyUserId), ("LoginKey", sent.LoginKey));

        Assert.Equal(("keyerror", "0", ""), (reply.Command, reply.Result, reply.Payload));
    }

    [Fact]
    public async Task The_setting_gives_new_accounts_a_nickname_and_the_clan()
    {
        // Needs a server of its own, since these options change what every new account starts with
        // and would upset the tests on the shared one.
        await using var game = await SampleGameServer.StartAsync(new GameOptions { ExistingNickname = "Veteran", ClanMember = true });
        var session = await game.LoginAsync(SampleGameFixture.NewSignInId());

        Assert.Equal("Veteran", session.LoginRow[0]);
        Assert.NotEqual("-1", session.LoginRow[2]);
        Assert.NotEqual("", session.LoginRow[3]);
        // Refused because the account already has a nickname, even though the player never created
        // one.
        Assert.Equal("0", (await session.SendAsync("createnickname", ("NickName", "Another"), ("RecomCode", ""))).Result);

        var members = (await session.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), ("ClanIndex", session.LoginRow[2]), ("FriendType", "2"))).Rows;
        // The player's own row is expected first in the clan's member list.
        var member = members[0];
        Assert.All(members, m => Assert.Equal(35, m.Length));
        Assert.Equal((session.UserId, "Veteran", "2"), (member[0], member[1], member[22]));
    }

    [Fact]
    public async Task The_server_time_counts_seconds_on_the_clients_scale()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());

        var row = await session.RowOfAsync("getservertime");

        var seconds = double.Parse(row[1], CultureInfo.InvariantCulture);
        // The reply is plain Unix seconds; the check after it converts the same moment to UTC+9
        // text and back, so both ways of sending time must agree.
        Assert.Equal(SampleGameServer.Start.ToUnixTimeSeconds(), seconds);
        // A Korean wall-clock text of the same moment reads back as the same seconds.
        Assert.Equal(seconds, StrToTime(SampleGameServer.Start.ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Expects text in Korean wall-clock time with no offset in it, and rounds down to whole
    /// seconds.
    /// </summary>
    private static long StrToTime(string text) => (long)Math.Floor((DateTime.Parse(text, CultureInfo.InvariantCulture) - KoreanEpoch).TotalSeconds);

    /// <summary>
    /// Parses with the invariant culture, so results don't depend on the machine's settings.
    /// Integers may have a leading sign but no spaces or separators. An empty cell fails both list
    /// forms, because Split then returns one empty part that is not a number. An unknown letter
    /// throws, so a typing error in Forms can't pass as a match.
    /// </summary>
    private static bool HasForm(string cell, char form) => form switch
    {
        't' => true,
        'i' or 's' => int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        'l' => long.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        'f' => float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        'd' => double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        'D' => DateTime.TryParse(cell, CultureInfo.InvariantCulture, out _),
        'I' => cell.Split(',').All(p => int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)),
        'F' => cell.Split(',').All(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _)),
        _ => throw new ArgumentOutOfRangeException(nameof(form)),
    };
}
