/*
 * Buys and enchants pets, feeds them runes and raises princess skills, comparing the replies with
 * totals from the login row. Each test gets its own veteran server and logs in a new account, so
 * prices are subtracted from known starting amounts. Chance is controlled through _roll, which the
 * server reads by way of the PercentRoll option. The gold shortage test starts a second server
 * without the veteran option.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Pets;

/// <summary>Pets, pet feeding and princess skills on the sample game, priced from the server's own tables.</summary>
public sealed class GrowthCommandsTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;
    private int _roll;

    /// <summary>
    /// The lambda reads the field at the time of the roll, so a test can set _roll after the server
    /// has started.
    /// </summary>
    public async Task InitializeAsync() =>
        _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, PercentRoll = () => _roll });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_veteran_starts_with_pets_pet_experience_runes_princess_levels_and_currencies()
    {
        var row = (await Login()).LoginRow;
        // Column 31 holds a level for each of 13 pets, and here only pet 5 is owned, at level 4.
        // The enchant tests build on that.
        Assert.Equal("0,0,0,0,0,4,0,0,0,0,0,0,0", row[31]);
        Assert.Equal("150", row[29]);
        Assert.Equal("3,0,12,29", row[115]);
        Assert.Equal(4, row[24].Split(',').Count(n => n == "7"));
    }

    [Fact]
    public async Task Buying_a_pet_charges_its_own_first_level_price_whatever_the_client_says()
    {
        var session = await Login();
        // The price is 300 although the client names 1, so NeedRuby does not decide the charge.
        Assert.Equal(["0", Less(session, 15, 300)], (await session.RowOfAsync("unlockpet", ("PetCategoryIndex", "0"), ("NeedRuby", "1")))[1..]);
        // The pet is now owned, so a second purchase is refused even with the right price.
        Assert.Equal("0", (await session.SendAsync("unlockpet", ("PetCategoryIndex", "0"), ("NeedRuby", "300"))).Result);
        // Pets are numbered 0 to 12, so 13 is the first index past the end.
        Assert.Equal("0", (await session.SendAsync("unlockpet", ("PetCategoryIndex", "13"))).Result);
        Assert.Equal("0", (await session.SendAsync("unlockpet", ("PetCategoryIndex", "x"))).Result);
    }

    /// <summary>
    /// The chance at level 4 is 25: a roll of 24 succeeds and 25 fails. A failed enchant still
    /// costs the 1000 jewels and leaves the level at 4.
    /// </summary>
    [Theory]
    [InlineData(24, "1", "5")]
    [InlineData(25, "0", "4")]
    public async Task An_enchant_costs_1000_jewels_and_succeeds_below_the_owned_level_chance(int roll, string success, string level)
    {
        var session = await Login();
        _roll = roll;
        var row = await session.RowOfAsync("enchantpet", ("PetCategoryIndex", "5"));
        Assert.Equal(["5", Less(session, 15, 1000), success, level], row[1..]);
        // Pet 3 is at level 0, not owned, so there is nothing to enchant.
        Assert.Equal("0", (await session.SendAsync("enchantpet", ("PetCategoryIndex", "3"))).Result);
    }

    [Fact]
    public async Task An_enchant_never_goes_past_the_table()
    {
        var session = await Login();
        // The lowest roll makes the enchants succeed, so the refusal after level 10 comes from the
        // end of the table and not from chance.
        _roll = 0;
        for (var level = 5; level <= 10; level++)
        {
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), (await session.RowOfAsync("enchantpet", ("PetCategoryIndex", "5")))[4]);
        }

        Assert.Equal("0", (await session.SendAsync("enchantpet", ("PetCategoryIndex", "5"))).Result);
    }

    [Fact]
    public async Task Feeding_spends_owned_runes_for_gold_by_their_own_grade_and_adds_their_experience()
    {
        var session = await Login();
        // Column 24 holds a rune count per slot, so this collects the slot numbers of the four
        // runes the veteran owns seven of.
        var owned = session.LoginRow[24].Split(',').Select((n, slot) => (n, slot)).Where(x => x.n == "7").Select(x => x.slot).ToArray();

        // The second owned rune is of grade 2, whatever grade the client names.
        var rune = owned[1].ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Five of seven runes leave 2. They cost 50000 gold, 10000 each, and raise the experience
        // from 150 to 200, 10 each. The grade of 1 sent by the client has no effect.
        Assert.Equal([rune, "2", Less(session, 16, 50000), "200"], (await session.RowOfAsync("addpetexp", ("RuneIndex", rune), ("extractcnt", "5"), ("runegrade", "1")))[1..]);
        // Only 2 runes are left, so asking for 3 is refused.
        Assert.Equal("0", (await session.SendAsync("addpetexp", ("RuneIndex", rune), ("extractcnt", "3"))).Result);
        Assert.Equal("0", (await session.SendAsync("addpetexp", ("RuneIndex", rune), ("extractcnt", "0"))).Result);

        // The fourth grade has no price: refused.
        var top = owned[3].ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("0", (await session.SendAsync("addpetexp", ("RuneIndex", top), ("extractcnt", "1"))).Result);
    }

    [Fact]
    public async Task A_princess_skill_rises_for_its_own_price_and_stops_at_the_top_level()
    {
        var session = await Login();
        // Skill 0 starts at level 3 and goes to 4 for 9000 gold.
        Assert.Equal(["0", "4", Less(session, 16, 9000)], (await session.RowOfAsync("princessskillupgrade", ("SkillType", "0")))[1..]);
        // Skill 3 is already at its top level of 29, which has its own answer, 2. Skill 4 is past
        // the four skills and gets a plain 0.
        Assert.Equal("2", (await session.SendAsync("princessskillupgrade", ("SkillType", "3"))).Result);
        Assert.Equal("0", (await session.SendAsync("princessskillupgrade", ("SkillType", "4"))).Result);
    }

    [Fact]
    public async Task A_princess_skill_upgrade_short_of_gold_answers_3_and_keeps_the_gold()
    {
        await using var plain = await SampleGameServer.StartAsync(new GameOptions());
        var session = await plain.LoginAsync(SampleGameFixture.NewSignInId());
        ParsedReply reply;
        var gold = "50000";
        // Upgrades repeat until one is refused, and gold keeps the total from the last accepted
        // reply. That total, 19500, is too little for the next level, hence the answer 3.
        while ((reply = await session.SendAsync("princessskillupgrade", ("SkillType", "1"))).Result == "1")
        {
            gold = reply.Rows[0][3];
        }

        Assert.Equal("3", reply.Result);
        Assert.Equal("19500", gold);
    }

    /// <summary>The login total of that column less a price, as the reply writes it.</summary>
    private static string Less(GameSession session, int column, long price) =>
        (long.Parse(session.LoginRow[column], System.Globalization.CultureInfo.InvariantCulture) - price).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Every call signs in a new account, so a test should call it once and keep the session.
    /// </summary>
    private Task<GameSession> Login() => _game.LoginAsync(SampleGameFixture.NewSignInId());
}
