/*
 * Checks making equipment and wearing costumes on a server shared by the class, where a new
 * sign-in id keeps the account apart from others. It sends requests that must be refused, then
 * makes two items and wears one, and finally logs in again with the same id to see that both the
 * ownership and the worn costume were kept.
 */
using Client.Tests.DevServer.Game;
namespace Client.Tests.DevServer.Items;

public sealed class EquipmentServerTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    [Fact]
    public async Task Making_takes_only_the_next_level_once_and_wearing_only_an_owned_costume_that_later_logins_return()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await fixture.Game.LoginAsync(signIn);
        var owned = session.LoginRow[35].Split(',');
        Assert.Equal(("1", "1", "0", "80", "188"), (owned[80], owned[188], owned[0], session.LoginRow[49], session.LoginRow[50]));

        // Refused in turn are a count of two, index 1 while 0 is not owned, index 53 while 52 is
        // not owned, and index 999.
        foreach (var (index, count) in new[] { ("0", "2"), ("1", "1"), ("53", "1"), ("999", "1") })
        {
            Assert.Equal("0", (await session.SendAsync("makingitem", ("MIXIndex", index), ("MakingCnt", count))).Result);
        }

        Assert.Equal("0", (await session.SendAsync("changeprincesscostum", ("PrincessCostumIndex", "52"))).Result);
        var helmet = await session.RowOfAsync("makingitem", ("MIXIndex", "0"), ("MakingCnt", "1"));
        Assert.Equal(("49500", "1", "188"), (helmet[1], helmet[2].Split(',')[0], helmet[3]));
        Assert.Equal("0", (await session.SendAsync("makingitem", ("MIXIndex", "0"), ("MakingCnt", "1"))).Result);

        await session.RowOfAsync("makingitem", ("MIXIndex", "52"), ("MakingCnt", "1"));
        var worn = await session.RowOfAsync("changeprincesscostum", ("PrincessCostumIndex", "52"));
        Assert.Equal("52", worn[1]);
        var after = (await fixture.Game.LoginAsync(signIn)).LoginRow;
        Assert.Equal(("52", "1"), (after[49], after[35].Split(',')[52]));
    }
}
