/*
 * Checks the hero inventory, the shop commands and the effect of stage results against a running
 * sample game server. The class fixture shares one server between the tests, so each test signs in
 * with a fresh id and works on an account of its own. Requests go through the session from that
 * login, whose login row also serves as the picture of the account before the test changed it.
 */
using System.Globalization;

namespace Client.Tests.DevServer.Game;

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
            // Column 0 is left out of the integer check. An empty piece between two commas fails
            // as well, because int.Parse throws on it.
            Assert.All(fields[1..], f => Assert.All(f.Split(','), n => int.Parse(n, CultureInfo.InvariantCulture)));
            Assert.Equal((4, 4, 5), (fields[5].Split(',').Length, fields[6].Split(',').Length, fields[8].Split(',').Length));
        }

        var uniques = reply.Rows.Select(f => f[2]).ToList();
        Assert.Equal(uniques.Count, uniques.Distinct().Count());
        // Login column 39 lists unique indexes with -1 for an empty place. The comparison is
        // ordered, so the inventory must give the same heroes in the same sequence, not just the
        // same set.
        Assert.Equal(session.LoginRow[39].Split(',').Where(u => u != "-1"), uniques);
        // The party summary carries one 19-value group per party hero.
        Assert.All(session.LoginRow[37].Split('|')[..^1], g => Assert.Equal(19, g.Split(',').Length));
    }

    /// <summary>
    /// The expected columns are those after the user id, and an empty array marks a refusal. For
    /// gold_1000 the reply gives the amount bought, then 50000 + 1000 = 51000 gold, then 1000 - 10
    /// = 990 jewels. The stone is paid in gold instead: 50000 - 3000 = 47000.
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
        // The id is kept because the refusal branch logs in a second time and must reach the same
        // account.
        var signIn = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(signIn);

        var reply = await session.SendAsync(command, ("productId", product));

        if (columns.Length == 0)
        {
            Assert.Equal((command, "0", ""), (reply.Command, reply.Result, reply.Payload));
            // A refusal carries no totals, so a new login is what shows that the stored values
            // stayed as they were.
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

        // Stage 5 drops materials 1 and 2; level 150 adds box 1 and the rune pieces.
        var cleared = await session.RowOfAsync("stageclear",
            ("isEliteDungeon", "0"), ("isEliteNormalDungeon", "0"), ("WMTIndex", "0"), ("MonsterLevel", "150"), ("StageStartCnt", "0"),
            ("CurBattleRating", "0"), ("ItemDropCnt", "1,2,3,4"), ("DropCoinCnt", "100"), ("ExpValue", "7"), ("isClear", "1"),
            ("StageIndex", "5"), ("CurSelectedChar", session.LoginRow[39]));
        var lost = await session.RowOfAsync("stageclear",
            ("isEliteDungeon", "0"), ("isEliteNormalDungeon", "0"), ("WMTIndex", "0"), ("MonsterLevel", "150"), ("StageStartCnt", "1"),
            ("CurBattleRating", "0"), ("ItemDropCnt", ""), ("DropCoinCnt", "5"), ("ExpValue", "0"), ("isClear", "0"),
            ("StageIndex", "9"), ("CurSelectedChar", session.LoginRow[39]));

        Assert.Equal(15, cleared.Length);
        Assert.Equal(("50100", "1", "5", "-1", "-1"), (cleared[1], cleared[2], cleared[3], cleared[4], cleared[7]));
        Assert.Equal(("50105", "2", "5"), (lost[1], lost[2], lost[3]));
        var counts = (await session.RowOfAsync("getmitstate"))[1].Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(SampleTableFile.SlotCount("MIT"), counts.Count);
        // The login row was read before the purchases and is not refreshed, so column 23 still
        // gives the starting counts.
        var start = session.LoginRow[23].Split(',').Sum(n => int.Parse(n, CultureInfo.InvariantCulture));
        // The counts must grow by 21 in all: the claimed drops 1+2+3+4 make 10, which leaves 11
        // for the two purchases.
        Assert.Equal(start + 10 + 1 + 10, counts.Sum());

        var score = await session.SendAsync("score");
        // Other tests' accounts may be on the shared server, so the check looks for this user's
        // row among the rest. The pattern needs exactly three columns, and the 5 shows that the
        // lost stage 9 did not count.
        Assert.Contains(score.Rows, r => r is [var id, "5", "0"] && id == session.UserId);
    }
}
