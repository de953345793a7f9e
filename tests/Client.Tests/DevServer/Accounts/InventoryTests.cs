/*
 * Checks the dev server's hero inventory, shop purchases and material counts by sending commands
 * as a logged-in player and reading the reply columns. The tests share one server through the
 * class fixture, so each signs in with a new id to get an account with known starting amounts.
 * Login row columns serve as the reference: 15 holds jewels, 16 gold, 23 the material counts and
 * 39 the party's hero ids.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using Client.Tests.DevServer.Campaign;

namespace Client.Tests.DevServer.Accounts;

public sealed class InventoryTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    private SampleGameServer Game => fixture.Game;

    [Fact]
    public async Task The_hero_inventory_holds_parseable_records_of_the_login_party()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());

        var reply = await session.SendAsync("getcharinven");

        Assert.Equal(("getcharinven", "1"), (reply.Command, reply.Result));
        Assert.NotEmpty(reply.Rows);
        foreach (var fields in reply.Rows)
        {
            Assert.Equal(13, fields.Length);
            // Field 0 is left out of the number check; each later field must be an integer or a
            // comma list of integers, as an empty part would make int.Parse throw.
            Assert.All(fields[1..], f => Assert.All(f.Split(','), n => int.Parse(n, CultureInfo.InvariantCulture)));
            Assert.Equal((4, 4, 5), (fields[5].Split(',').Length, fields[6].Split(',').Length, fields[8].Split(',').Length));
        }

        var uniques = reply.Rows.Select(f => f[2]).ToList();
        Assert.Equal(uniques.Count, uniques.Distinct().Count());
        // Compares in order: the inventory lists the heroes in the sequence of the login party,
        // with the "-1" entries skipped.
        Assert.Equal(session.LoginRow[39].Split(',').Where(u => u != "-1"), uniques);
        // The party summary carries one 19-value group per party hero.
        Assert.All(session.LoginRow[37].Split('|')[..^1], g => Assert.Equal(19, g.Split(',').Length));
    }

    /// <summary>
    /// The last array holds the reply columns after the user id; an empty one means that the buy
    /// must be refused. For gold_1000 they are the product's number 1000, gold 50000 + 1000 = 51000
    /// and jewels 1000 - 10 = 990. The summon stone is paid in gold instead: 50000 - 3000 = 47000.
    /// The buygold case with ticket_5 names a product that exists but belongs to another command.
    /// </summary>
    public static TheoryData<string, string, string[]> Buys => new()
    {
        // Start: 1000 jewels, 50000 gold, 5 raid tickets.
        { "buygold", "gold_1000", ["1000", "51000", "990"] },
        { "buyticket", "ticket_5", ["5", "10", "950"] },
        { "buypotion", "potion_105", ["105", "970"] },
        { "buysummonstone", "stone_2", ["2", "1", "5,2,1,0,0", "47000"] },
        { "buymitbox", "box_3", ["3", "940"] },
        { "buygold", "ticket_5", [] },
        { "buymitbox", "no_such_product", [] },
    };

    [Theory]
    [MemberData(nameof(Buys))]
    public async Task A_buy_pays_and_answers_the_new_totals_and_a_mismatched_product_is_refused(string command, string product, string[] columns)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);

        var reply = await session.SendAsync(command, ("productId", product));

        if (columns.Length == 0)
        {
            Assert.Equal((command, "0", ""), (reply.Command, reply.Result, reply.Payload));
            // A second login reads the stored balances, so a refusal that still took jewels or
            // gold would show here.
            var after = (await Game.LoginAsync(signIn)).LoginRow;
            Assert.Equal((session.LoginRow[15], session.LoginRow[16]), (after[15], after[16]));
            return;
        }

        Assert.Equal(command, reply.Command);
        Assert.Equal([session.UserId, .. columns], Assert.Single(reply.Rows));
    }

    [Fact]
    public async Task Bought_items_and_stage_drops_show_in_the_material_counts_and_a_cleared_stage_in_the_score()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        await session.RowOfAsync("buymitbox", ("productId", "box_1"));
        await session.RowOfAsync("buypotion", ("productId", "potion_105"));

        // A won stage 1 pays one each of its materials 1 and 2, whatever counts the client names; a lost stage 2 pays none.
        var won = await StageBattles.StartAsync(session, 1, "0");
        Game.Clock.Advance(TimeSpan.FromMinutes(1));
        var cleared = await StageBattles.EndAsync(session, 1, won[1], isClear: 1, drops: "9,9,9,9");
        // Each start reply's second column is handed on, both to the matching end call and to the
        // next start, so the four battle calls depend on this order.
        var lostStart = await StageBattles.StartAsync(session, 2, won[1]);
        var lost = await StageBattles.EndAsync(session, 2, lostStart[1], isClear: 0, drops: "0,0,0,0");

        Assert.Equal(15, cleared.Length);
        // The win also gives one summon stone of the stage's grade (0 below monster level 100).
        Assert.Equal(("1", "1", "0", "1", "-1"), (cleared[2], cleared[3], cleared[4], cleared[5], cleared[7]));
        Assert.Equal(("2", "1"), (lost[2], lost[3]));
        var counts = (await session.RowOfAsync("getmitstate"))[1].Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(SampleTableFile.SlotCount("MIT"), counts.Count);
        // The login row was read before the purchases, so it gives the baseline. The box adds 10
        // materials, the potion 1 and the won stage 2; had the client's drops of "9,9,9,9" been
        // believed, the sum would be far higher.
        var start = session.LoginRow[23].Split(',').Sum(n => int.Parse(n, CultureInfo.InvariantCulture));
        Assert.Equal(start + 10 + 1 + 2, counts.Sum());

        var score = await session.SendAsync("score");
        Assert.DoesNotContain(score.Rows, r => r[0] == session.UserId);
    }
}
