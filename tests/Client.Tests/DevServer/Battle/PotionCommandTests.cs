/*
 * Checks that the dev server charges healing potions by a price it can verify, and that buff
 * potions are used up and start their buff time. Each test acts on a new account and logs in again
 * to read the stored result: column 16 is gold, column 99 the five buff times. The buff test also
 * advances the server's clock to see the time count.
 */
using Client.Tests.DevServer.Game;
namespace Client.Tests.DevServer.Battle;

/// <summary>The dev server's heal-potion charge and buff potions, priced and counted from its own records.</summary>
public sealed class PotionCommandTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    private SampleGameServer Game => fixture.Game;

    // A new account: 50000 gold, experience 0 (level 1, so a ONE potion costs 10).
    [Theory]
    [InlineData("30", "49970")]
    [InlineData("0", "50000")]
    [InlineData("15", null)] // no sum of 10s and 1,000,000s
    [InlineData("-10", null)]
    [InlineData("1000000", null)] // more than the gold
    [InlineData("abc", null)]
    public async Task Heal_potions_are_charged_only_for_a_sum_their_prices_can_make_within_the_gold(string price, string? gold)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);

        var reply = await session.SendAsync("usejewelheal", ("PotionPrice", price));

        // A null expectation means refusal, where the stored gold must equal that of the first
        // login. A price of "0" is no refusal: it is answered normally and charges nothing.
        if (gold is null)
        {
            Assert.Equal("0", reply.Result);
            Assert.Equal(session.LoginRow[16], (await Game.LoginAsync(signIn)).LoginRow[16]);
            return;
        }

        Assert.Equal([session.UserId, gold], Assert.Single(reply.Rows));
        Assert.Equal(gold, (await Game.LoginAsync(signIn)).LoginRow[16]);
    }

    [Fact]
    public async Task A_buff_potion_owned_is_used_once_and_its_buff_time_reaches_the_next_login()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);
        Assert.Equal("1800,1800,1800,1800,1800", session.LoginRow[99]);
        await session.RowOfAsync("buypotion", ("productId", "potion_122"));
        await session.RowOfAsync("buypotion", ("productId", "potion_122"));

        // Two were bought, so the count left falls to 1 and then 0, and the third use is refused.
        // The trailing 3 is the buff's position, counted from 0, in the list of times.
        Assert.Equal([session.UserId, "1", "3"], await session.RowOfAsync("usepotion", ("MITIndex", "122")));
        Assert.Equal([session.UserId, "0", "3"], await session.RowOfAsync("usepotion", ("MITIndex", "122")));
        Assert.Equal("0", (await session.SendAsync("usepotion", ("MITIndex", "122"))).Result);
        Assert.Equal("0", (await session.SendAsync("usepotion", ("MITIndex", "105"))).Result); // not owned
        Assert.Equal("0", (await session.SendAsync("usepotion", ("MITIndex", "13"))).Result); // no buff potion

        Game.Clock.Advance(TimeSpan.FromSeconds(90));
        var times = (await Game.LoginAsync(signIn)).LoginRow[99].Split(',');
        // Only position 3 has moved: it reads the 90 seconds since the last use, while the buffs
        // never started stay at 1800.
        Assert.Equal(["1800", "1800", "1800", "90", "1800"], times);
    }
}
