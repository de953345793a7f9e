/*
 * Checks the commands that spend heroes, gold, jewels or feathers to improve a hero, and the sale
 * of heroes. Two tests log a new veteran account in on a sample server, take that account's record
 * out of the server state, send commands through the session and compare the replies with the
 * record. Because the record is the one the commands read, a test can also change it first to set
 * up a refusal. The last test instead runs the host with a touch script and reads the result from
 * the screens it prints.
 */
using Client.Tests.DevServer.Game;
using Client.Tests.Host;
using DevServer.Game;
using DevServer.Game.Heroes;
using DevServer.Game.Summoning;

namespace Client.Tests.DevServer.Heroes;

/// <summary>The dev server's improvement commands check the heroes named against its own records and price from its own tables.</summary>
public sealed class UpgradeCommandTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets its own server. The upgrade
    /// roll is fixed at 0 to keep results repeatable.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, UpgradeRoll = _ => 0 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Hands out the server's live record: a lock or a gold amount set on it decides how the next
    /// command is answered. The session's account must exist, or the null is passed on despite the
    /// non-null return type.
    /// </summary>
    private Account Account(GameSession session)
    {
        Account? found = null;
        _game.Server.WithState(s => found = s.Get<AccountBook>().OfUserId(session.UserId));
        return found!;
    }

    public static TheoryData<string, string, string, bool> Resources => new()
    {
        // command, target, resources -> accepted (heroes: party 1-4; 7-12 grade 1; 13, 14 grade 2 at level 200; 15-17 grade 10 at 1000)
        { "enchantchar", "1", "7,8", true },
        { "enchantchar", "1", "2", false },
        { "enchantchar", "1", "1", false },
        { "enchantchar", "1", "7,7", false },
        { "enchantchar", "1", "7,8,9,10,11,12", false },
        { "enchantchar", "1", "99", false },
        { "enchantchar", "1", "locked", false },
        { "enchantchar", "13", "7", false },
        { "upgradechar", "13", "14", true },
        { "upgradechar", "13", "7", false },
        { "enchantlevelchar", "15", "16", true },
        { "enchantlevelchar", "15", "13", false },
        { "enchantoptionchar", "15", "16", true },
        { "enchantoptionchar", "15", "14", false },
        { "chardefaultgradeup", "5", "18", true },
        { "chardefaultgradeup", "5", "20", false },
        { "chardefaultgradeup", "5", "7", false },
        { "sellchar", "", "7,8,9", true },
        { "sellchar", "", "2", false },
    };

    [Theory]
    [MemberData(nameof(Resources))]
    public async Task Resource_heroes_must_be_owned_free_outside_the_party_not_the_target_and_match_the_rule(string command, string target, string resources, bool accepted)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = Account(session);
        // "locked" is a marker, not an index. It becomes hero 8, which the first row accepts as a
        // resource, so only the lock can explain the refusal.
        if (resources == "locked")
        {
            account.HeroOf(8)!.Lock = 1;
            resources = "8";
        }

        var count = account.Heroes.Count;
        var reply = await session.SendAsync(command, ("TargetCharUniqueIndex", target), ("ResourceCharUniqueIndex", resources), ("ArmyType", "0"));
        Assert.Equal(accepted ? "1" : "0", reply.Result);
        // Accepted commands use up the resource heroes, so the live count must fall; a refusal
        // must not lower it.
        Assert.Equal(accepted, account.Heroes.Count < count);
    }

    [Fact]
    public async Task Prices_come_from_the_servers_tables_and_the_sale_ignores_the_clients_values()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = Account(session);
        Assert.Equal((VeteranUpgrades.Gold, VeteranUpgrades.Jewels), (account.Gold, account.Jewels));

        var sale = await session.RowOfAsync("sellchar", ("ResourceCharUniqueIndex", "18,19,20"), ("GoldValue", "999999999"), ("RubyValue", "999999"));
        // The sum is 22,000,000 + 9,786,000 + 6,392,000 + 19,030 = 38,197,030, and a tenth of it
        // is 3,819,703. The GoldValue of 999,999,999 sent along plays no part.
        var gold = ((22_000_000L + (2L * (700 * 699 * 5) * 2) + (2L * (800 * 799 * 5)) + 6010 + 6010 + 7010) / 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((gold, "2500"), (sale[2], sale[4]));

        // Two grade-1 feed heroes cost 3 x (50 + 50) gold.
        account.Gold = 299;
        Assert.Equal("0", (await session.SendAsync("enchantchar", ("TargetCharUniqueIndex", "1"), ("ResourceCharUniqueIndex", "7,8"))).Result);
        // The 299 set before was one short of the 300 needed; 5000 lets the feather command
        // through.
        account.Gold = 5000;
        Assert.Equal(["1", "300", "2000"], (await session.RowOfAsync("enchantcharblackfeather", ("TargetCharUniqueIndex", "1"), ("NeedBlackFeatherCnt", "1")))[1..4]);
        Assert.Equal(VeteranHeroes.BlackFeathers - 1, account.SummonStoneCounts[HeroUpgradeCommands.FeatherStone]);
        Assert.Equal("0", (await session.SendAsync("enchantcharblackfeather", ("TargetCharUniqueIndex", "1"), ("NeedBlackFeatherCnt", "99"))).Result);

        // The jewel balances below form a chain on one account: 102400, then 84400, then 66400, so
        // both later commands take 18000. The refused call with ArmyType 1 in between must cost
        // nothing, and reordering the calls changes the expected numbers.
        Assert.Equal(["13", "3", "102400"], (await session.RowOfAsync("rubyupgradechar", ("TargetCharUniqueIndex", "13")))[1..]);
        Assert.Equal("0", (await session.SendAsync("rubyenchantlevelchar", ("TargetCharUniqueIndex", "15"), ("ArmyType", "1"))).Result);
        Assert.Equal(["15", "1", "1", "84400"], (await session.RowOfAsync("rubyenchantlevelchar", ("TargetCharUniqueIndex", "15"), ("ArmyType", "0")))[1..]);
        var options = await session.RowOfAsync("rubyenchantoptionchar", ("TargetCharUniqueIndex", "15"), ("ArmyType", "0"));
        // Exactly four different values must appear in the option list; a repeated one would lower
        // the distinct count.
        Assert.Equal(4, options[2].Split(',').Distinct().Count());
        Assert.Equal("66400", options[4]);
    }

    [Fact]
    public void From_the_host_a_veteran_levels_a_party_hero_with_five_plain_heroes()
    {
        var (code, output) = HostTests.RunHost(
            HostScript.VeteranSignIn + string.Join('\n', "touch 6170", "touch 9403", "touch 2935", "touch 2934", "wait 1", "screen", "quit", string.Empty),
            ["--fast"],
            ("GAME_DEVSERVER_NICKNAME", "Tester"),
            ("GAME_DEVSERVER_VETERAN", "true"));

        Assert.Equal(0, code);
        Assert.Contains("Request 'enchantchar'", output, StringComparison.Ordinal);
        // The output holds a window once per time it was printed, so the piece after the last
        // marker shows the state after the upgrade.
        var card = output.Split("window 9400", StringSplitOptions.None)[^1];
        Assert.Contains("9410 label \"Lv. 12 / 300\"", card, StringComparison.Ordinal);
        var level = output.Split("window 2900", StringSplitOptions.None)[^1];
        Assert.Contains("2933 label \"0\"", level, StringComparison.Ordinal);
    }
}
