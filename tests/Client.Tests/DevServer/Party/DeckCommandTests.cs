/*
 * Sends party, deck and dungeon reset commands, then logs in again with the same sign-in id to see
 * what the server stored. Most tests share the fixture's server and stay apart by using a new
 * sign-in id. Those that need other options, or that move the clock, start their own server so the
 * shared one is not disturbed.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Party;

/// <summary>The party and deck commands of the sample game and the login columns they feed.</summary>
public sealed class DeckCommandTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    private SampleGameServer Game => fixture.Game;

    /// <summary>
    /// The cases are a hero named twice, a hero not owned, three entries, five entries, an entry
    /// that is not a number, and an empty text. A valid party has four entries, with -1 for an
    /// empty slot.
    /// </summary>
    public static TheoryData<string> BadParties => ["1,1,-1,-1", "1,999,-1,-1", "1,2,3", "1,2,3,4,-1", "a,-1,-1,-1", ""];

    [Fact]
    public async Task The_reported_party_and_pet_come_back_at_the_next_login()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);

        var reply = await session.SendAsync("setselectedchar", ("ChangeSelectedCharString", "-1,3,-1,1"), ("CurBattleRating", "12345.5"), ("iSelectedPetIndex", "2"));

        Assert.Equal("1", reply.Result);
        var login = (await Game.LoginAsync(signIn)).LoginRow;
        // The empty slots stay where they were sent: the party is stored by position and not
        // closed up.
        Assert.Equal(("-1,3,-1,1", "2"), (login[39], login[30]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_inns_first_preset_holds_the_party_an_account_starts_with(bool veteran)
    {
        await using var game = await SampleGameServer.StartAsync(new GameOptions { Veteran = veteran });
        var row = (await game.LoginAsync(SampleGameFixture.NewSignInId())).LoginRow;

        var decks = row[109].Split(',');
        // With four slots to a deck, entries 80 to 83 are deck 20, which must equal the selected
        // party in column 39.
        Assert.Equal(row[39], string.Join(',', decks[80..84]));
        Assert.DoesNotContain("-1", decks[80..84]);
    }

    [Theory]
    [MemberData(nameof(BadParties))]
    public async Task A_party_of_a_hero_not_owned_or_twice_is_refused(string party)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);

        foreach (var command in (string[])["setselectedchar", "changeselectedchar"])
        {
            var reply = await session.SendAsync(command, ("ChangeSelectedCharString", party), ("Deck", ""), ("CurSelectedDeckIndex", "0"), ("CurBattleRating", "1"), ("iSelectedPetIndex", "-1"));
            Assert.Equal("0", reply.Result);
        }

        // A fresh login reads the stored party, so this shows that neither refused command changed
        // it.
        Assert.Equal(session.LoginRow[39], (await Game.LoginAsync(signIn)).LoginRow[39]);
    }

    /// <summary>
    /// The command is accepted with or without the pet keys. When they are missing, the pet columns
    /// read -1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Both_shapes_store_the_decks_and_heroes_not_owned_become_empty(bool partyWindowShape)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);
        // 480 entries make 120 decks of four, and the pet list has one entry per deck. Entry 160
        // is therefore the first slot of deck 40, the deck selected below, and pet entry 40
        // belongs to the same deck.
        var deck = Enumerable.Repeat("-1", 480).ToArray();
        deck[160] = "2";
        deck[161] = "77";
        deck[4] = "4";
        var pets = Enumerable.Repeat("-1", 120).ToArray();
        pets[40] = "3";
        pets[41] = "99999";
        (string, string?)[] keys = partyWindowShape
            ? [("PetDeck", string.Join(',', pets)), ("iSelectedPetIndex", "3")]
            : [];

        var reply = await session.SendAsync(
            "changeselectedchar",
            [("ChangeSelectedCharString", "2,-1,-1,-1"), ("Deck", string.Join(',', deck)), ("CurSelectedDeckIndex", "40"), ("CurBattleRating", "99"), .. keys]);

        Assert.Equal("1", reply.Result);
        var login = (await Game.LoginAsync(signIn)).LoginRow;
        // Hero 77 is not owned, so the expected list has -1 in its slot. Only that slot is cleared
        // and the rest of the command still takes effect.
        deck[161] = "-1";
        Assert.Equal(("2,-1,-1,-1", "40", string.Join(',', deck)), (login[39], login[108], login[109]));
        var storedPets = login[110].Split(',');
        Assert.Equal(120, storedPets.Length);
        Assert.Equal(partyWindowShape ? ("3", "-1", "3") : ("-1", "-1", "-1"), (storedPets[40], storedPets[41], login[30]));
    }

    [Fact]
    public async Task Five_resets_a_day_for_1000_jewels_each_and_the_login_counts_them_per_area()
    {
        // Five resets at 1000 take 5000 of the 5500 jewels, which leaves the 500 checked in column
        // 15.
        await using var game = await SampleGameServer.StartAsync(new GameOptions { StartJewels = 5500 });
        var signIn = SampleGameFixture.NewSignInId();
        var session = await game.LoginAsync(signIn);
        var results = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            var reply = await session.SendAsync("resetelitedungeon", ("WMTIndex", "3"));
            results.Add(reply.Result);
            if (reply.Result == "1")
            {
                Assert.Equal("3", Assert.Single(reply.Rows)[1]);
            }
        }

        Assert.Equal(["1", "1", "1", "1", "1", "0"], results);
        var login = (await game.LoginAsync(signIn)).LoginRow;
        // Column 27 is a list indexed by area: area 3 counts its five resets while area 4 stays at
        // 0.
        Assert.Equal(("5", "0"), (login[27].Split(',')[3], login[27].Split(',')[4]));
        Assert.Equal("500", login[15]);
        // The session is rebuilt from the latest login row, so the next commands go out under that
        // login.
        session = new GameSession(game, login);
        Assert.Equal("0", (await session.SendAsync("resetelitedungeon", ("WMTIndex", "4"))).Result);
        Assert.Equal("0", (await session.SendAsync("resetelitedungeon", ("WMTIndex", "nonsense"))).Result);

        // A day on the server's clock brings the area's count back to 0 at the next login.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("0", (await game.LoginAsync(signIn)).LoginRow[27].Split(',')[3]);
    }
}
