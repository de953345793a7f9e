/*
 * Checks selling materials and summon stones, buying a weapon and refining, all on a server shared
 * by the class with a new account per test. The table-driven test covers both outcomes: a row with
 * expected columns must be answered with them, and a row without must be refused and leave the
 * account as it was. The other two tests follow several commands on one account and check that
 * balances and counts agree between replies.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;

namespace Client.Tests.DevServer.Items;

public sealed class ItemSaleTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    // New accounts start with 50000 gold, 1000 rubies and 3 pieces of material 13 (grade 5, drop percent 30).
    public static TheoryData<string, (string Key, string? Value)[], string[]> Sales => new()
    {
        { "sellmaterial", [("MITIndex", "13"), ("sellcnt", "2")], ["1", "0", "50066", "0"] },
        { "sellmaterial", [("MITIndex", "13"), ("sellcnt", "3")], ["0", "0", "50099", "0"] },
        { "sellmaterial", [("MITIndex", "13"), ("sellcnt", "4")], [] },
        { "sellmaterial", [("MITIndex", "13"), ("sellcnt", "0")], [] },
        { "sellmaterial", [("MITIndex", "13"), ("sellcnt", "-1")], [] },
        { "sellmaterial", [("MITIndex", "2"), ("sellcnt", "1")], [] },
        { "sellmaterial", [("MITIndex", "999"), ("sellcnt", "1")], [] },
        { "sellsummonstone", [("SummonStoneIndex", "2"), ("sellcnt", "1")], [] },
        { "refining", [("MITIndex", "40"), ("UseKryptoniteCnt", "8")], [] },
        { "refining", [("MITIndex", "13"), ("UseKryptoniteCnt", "1")], [] },
        { "buyshopweapon", [("productId", "10")], ["10", "500", "0"] },
        { "buyshopweapon", [("productId", "gold_1000")], [] },
    };

    private SampleGameServer Game => fixture.Game;

    [Theory]
    [MemberData(nameof(Sales))]
    public async Task Sales_and_buys_are_priced_from_the_servers_own_records_and_a_count_it_cannot_verify_is_refused(
        string command, (string Key, string? Value)[] keys, string[] columns)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);

        var reply = await session.SendAsync(command, keys);

        // An empty column list marks a request that must be refused. The others are traced from
        // the starting 50000 gold: two pieces at 33 give 50066, three give 50099.
        if (columns.Length == 0)
        {
            Assert.Equal((command, "0"), (reply.Command, reply.Result));
            var after = (await Game.LoginAsync(signIn)).LoginRow;
            Assert.Equal((session.LoginRow[16], session.LoginRow[23], session.LoginRow[38]), (after[16], after[23], after[38]));
            return;
        }

        // The reply must be a single row that starts with the user id, which the table cannot know
        // beforehand.
        Assert.Equal([session.UserId, .. columns], Assert.Single(reply.Rows));
    }

    [Fact]
    public async Task Summon_stones_sell_at_their_own_price_and_the_counts_follow()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        await session.RowOfAsync("buysummonstone", ("productId", "stone_4"));
        await session.RowOfAsync("buysummonstone", ("productId", "stone_0"));

        var four = await session.RowOfAsync("sellsummonstone", ("SummonStoneIndex", "4"), ("sellcnt", "1"));
        var zero = await session.RowOfAsync("sellsummonstone", ("SummonStoneIndex", "0"), ("sellcnt", "1"));

        // The two sales bring 40 and 5 gold, from 44000 to 44040 and then 44045. Stone 0 falls
        // from 6 to 5 only with its own sale.
        Assert.Equal(["44040", "6,2,0,0,0", "4", "1", "40"], four[1..]);
        Assert.Equal(["44045", "5,2,0,0,0", "0", "1", "5"], zero[1..]);
    }

    [Fact]
    public async Task Refining_uses_the_pieces_charges_the_gold_and_hands_out_what_it_reports()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        var before = Counts(session.LoginRow[23]);

        var row = await session.RowOfAsync("refining", ("MITIndex", "40"), ("UseKryptoniteCnt", "4"));

        var gains = Counts(row[2]);
        var rubies = int.Parse(row[3], CultureInfo.InvariantCulture);
        Assert.Equal("4", row[1]);
        Assert.Equal(before.Length, gains.Length);
        // Four pieces go in, and what comes out is either a piece or 10 rubies for each, for
        // example three pieces and 10 rubies. The sum holds whatever the split.
        Assert.Equal(4, gains.Sum() + (rubies / 10));
        Assert.Equal((1000 + rubies).ToString(CultureInfo.InvariantCulture), row[4]);
        // Refining four pieces costs 12000 of the 50000 gold, 3000 a piece.
        Assert.Equal("38000", row[5]);

        var after = Counts((await session.RowOfAsync("getmitstate"))[1]);
        // The count list goes by position in the table, not by index, so index 40 must first be
        // turned into its slot.
        var kryptonite = SampleTableFile.SlotOf("MIT", 40);
        Assert.Equal(before[kryptonite] - 4, after[kryptonite]);
        // Pieces used and pieces gained must account for the whole change, so nothing is added
        // that the reply did not report.
        Assert.Equal(before.Sum() - 4 + gains.Sum(), after.Sum());
    }

    private static int[] Counts(string list) => [.. list.Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture))];
}
