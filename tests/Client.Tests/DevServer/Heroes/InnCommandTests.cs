/*
 * Checks the inn's expansion and the claims that a passive reset must carry, on a veteran account.
 * Each test case gets its own server from InitializeAsync. The tests set up the live account
 * through the Account helper, send the command and compare the reply with what the server stored.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;
using DevServer.Game.Heroes;

namespace Client.Tests.DevServer.Heroes;

/// <summary>The inn's dev server rules: places for jewels, and the passive resets' paying kind checked against the server's own rule.</summary>
public sealed class InnCommandTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// The columns are places bought, jewels, result, places after and jewels left. At 190 a sale
    /// still goes through and ends on 200; at 200 the answer is 3 and nothing is charged, while one
    /// jewel too few gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, "1", 10, 4000)]
    [InlineData(190, 1000, "1", 200, 0)]
    [InlineData(200, 5000, "3", 200, 5000)]
    [InlineData(0, 999, "0", 0, 999)]
    public async Task Expansion_sells_ten_places_for_1000_jewels_until_199(int bought, int jewels, string result, int places, int left)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await _game.LoginAsync(signIn);
        var account = Account(session);
        (account.InnSlots, account.Jewels) = (bought, jewels);

        var reply = await session.SendAsync("expandinn");

        Assert.Equal((result, places, left), (reply.Result, account.InnSlots, account.Jewels));
        // The second login shows that the new number of places also reaches the client, in login
        // column 98.
        var again = await _game.LoginAsync(signIn);
        Assert.Equal(places.ToString(System.Globalization.CultureInfo.InvariantCulture), again.LoginRow[98]);
    }

    [Fact]
    public async Task Bought_places_take_heroes_beyond_the_fifty()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = Account(session);
        (account.Gold, account.Jewels) = (1_000_000, InnCommands.ExpandJewels);
        // Copies of the first hero fill the roster to its limit, so that only the lack of a place
        // stands between the account and a summon.
        while (account.Heroes.Count < HeroRoster.RosterPlaces)
        {
            account.Heroes.Add(new OwnedHero(account.NextUniqueIndex, account.Heroes[0].HeroIndex, account.Heroes[0].Grade));
        }

        Assert.Equal("0", (await session.SendAsync("instantsummon", ("SummonGrade", "0"), ("ElementType", "-1"))).Result);
        Assert.Equal("1", (await session.SendAsync("expandinn")).Result);
        // The request is the same as the one refused above; with the expansion as the only step
        // between them, the added places explain the change.
        Assert.Equal("1", (await session.SendAsync("instantsummon", ("SummonGrade", "0"), ("ElementType", "-1"))).Result);
        Assert.Equal(HeroRoster.RosterPlaces + 1, account.Heroes.Count);
    }

    /// <summary>
    /// Hero 5 must be paid for with 10 pieces of kind 18. Each refused row gets one claim wrong,
    /// the count or the kind, and the jewel command checks the claim as well although it takes no
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData("passivereset", "18", "10", "1")]
    [InlineData("passivereset", "18", "20", "0")]
    [InlineData("passivereset", "19", "10", "0")]
    [InlineData("passiverubyreset", "18", "10", "1")]
    [InlineData("passiverubyreset", "18", "5", "0")]
    public async Task A_reset_names_the_paying_kind_and_pieces_of_the_servers_rule(string command, string kind, string pieces, string result)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = Account(session);
        var hero = account.HeroOf(5)!;
        hero.Passive = 2;
        // Copied before the request, since the account is the live object and would show the new
        // values afterwards.
        var (cards, jewels) = (account.CardsOf(18), account.Jewels);

        var reply = await session.SendAsync(command, ("ArmyType", "0"), ("DefaultGrade", "7"), ("UniqueIndex", "5"), ("iCharCardIndex", kind), ("iNeedPieceCnt", pieces));

        Assert.Equal(result, reply.Result);
        if (result == "0")
        {
            Assert.Equal((2, cards, jewels), (hero.Passive, account.CardsOf(18), account.Jewels));
        }
    }

    /// <summary>
    /// The callback hands out the stored account itself, which is why a passive or a jewel count
    /// set here takes effect in the next command.
    /// </summary>
    private Account Account(GameSession session)
    {
        Account? found = null;
        _game.Server.WithState(s => found = s.Get<AccountBook>().OfUserId(session.UserId));
        return found!;
    }
}
