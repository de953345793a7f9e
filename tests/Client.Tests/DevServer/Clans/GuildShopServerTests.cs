using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Clans;

/// <summary>The guild shop's buys: the server's own row by its code, charged in its own currency, and "0" for anything else.</summary>
public sealed class GuildShopServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData("buyguildpotion", "guild_1", "1", "100")]   // jewel potion
    [InlineData("buyguildpotion", "guild_5", "1", "101")]   // jewel potion
    [InlineData("buyguildpotion", "guild_6", "1", "102")]   // medal potion, from the veteran's 100 medals
    [InlineData("buyguildpotion", "guild_10", "0", "")]   // a weapon asked as a potion
    [InlineData("buyguildweapon", "guild_1", "0", "")]    // a potion asked as a weapon
    [InlineData("buyguildweapon", "guild_10", "0", "")]   // medal weapon, too few medals
    [InlineData("buyguildpotion", "guild_7", "0", "")]    // goods of get type 22
    [InlineData("buyguildpotion", "nothing", "0", "")]
    public async Task A_buy_is_judged_by_the_servers_own_row(string command, string code, string result, string index)
    {
        var buyer = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        var reply = await buyer.SendAsync(command, ("productId", code));

        Assert.Equal(result, reply.Result);
        if (result == "1")
        {
            Assert.Equal((buyer.UserId, index), (reply.Rows[0][0], reply.Rows[0][1]));
        }
    }

    [Fact]
    public async Task Every_potion_is_priced_in_what_the_buys_reply_tells_and_charged_there()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var buyer = await _game.LoginAsync(signIn);
        var gold = buyer.LoginRow[16];
        var jewels = long.Parse(buyer.LoginRow[15], System.Globalization.CultureInfo.InvariantCulture);
        var potions = GoodsRows().Where(r => int.Parse(r[8], System.Globalization.CultureInfo.InvariantCulture) is >= 23 and <= 27).ToList();

        // The reply carries the jewel and medal totals only, so a gold price would leave the client's gold wrong.
        Assert.NotEmpty(potions);
        Assert.All(potions, r => Assert.Contains(r[6], new[] { "2", "4" }));

        var first = await buyer.RowOfAsync("buyguildpotion", ("productId", "guild_1"));
        var jewelBuy = await buyer.RowOfAsync("buyguildpotion", ("productId", "guild_5"));

        Assert.Equal((jewels - 10).ToString(System.Globalization.CultureInfo.InvariantCulture), first[2]);
        Assert.Equal((jewels - 60).ToString(System.Globalization.CultureInfo.InvariantCulture), jewelBuy[2]);
        Assert.Equal(gold, (await _game.LoginAsync(signIn)).LoginRow[16]);
    }

    private static IEnumerable<string[]> GoodsRows() =>
        File.ReadLines(Path.Combine(SampleTables.DefaultDirectory, "GST.txt")).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('|'));
}
