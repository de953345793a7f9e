using System.Globalization;
using Client.Tests.DevServer.Game;

namespace Client.Tests.DevServer.Items;

/// <summary>The dev server's rune crafts: prices and yields from its own tables and records, unverifiable requests refused.</summary>
public sealed class RuneCraftServerTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    // New accounts start with 50000 gold, 1000 rubies, 60 rune pieces, 300 enchant stones, runes 0, 5 and 10
    // and a +0 weapon per party class, so the extractions below name a rune and a weapon they do not own.
    public static TheoryData<string, (string Key, string? Value)[]> Refused => new()
    {
        { "makerunemulti", [("MakeCnt", "1")] },
        { "makerunemulti", [("MakeCnt", "101")] },
        { "makerunemulti", [("MakeCnt", "7")] }, // 70 pieces needed
        { "makepremiumrunemulti", [("MakeCnt", "21")] }, // 1050 rubies needed
        { "extractrune", [("RuneIndex", "1"), ("extractcnt", "1"), ("runegrade", "1")] },
        { "extractweapon", [("SpecialWeaponIndex", "1"), ("extractcnt", "1")] },
        { "enchantrune", [("TargetCharUniqueIndex", "1"), ("EnchantRuneSlotIndex", "0")] }, // an empty slot
        { "enchantrune", [("TargetCharUniqueIndex", "1"), ("EnchantRuneSlotIndex", "5")] },
        { "enchantweapon", [("TargetCharUniqueIndex", "1")] }, // no weapon
        { "enchantweapon", [("TargetCharUniqueIndex", "999")] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task What_the_server_cannot_verify_or_the_player_cannot_pay_is_refused_and_changes_nothing(string command, (string Key, string? Value)[] keys)
    {
        var signIn = SampleGameFixture.NewSignInId();
        var session = await fixture.Game.LoginAsync(signIn);

        var reply = await session.SendAsync(command, keys);

        Assert.Equal((command, "0"), (reply.Command, reply.Result));
        var after = (await fixture.Game.LoginAsync(signIn)).LoginRow;
        Assert.Equal((session.LoginRow[15], session.LoginRow[16], session.LoginRow[17], session.LoginRow[23], session.LoginRow[24]), (after[15], after[16], after[17], after[23], after[24]));
    }

    [Fact]
    public async Task A_made_rune_extracts_at_the_price_of_its_own_grade_whatever_grade_is_claimed()
    {
        var session = await fixture.Game.LoginAsync(SampleGameFixture.NewSignInId());
        var made = await session.RowOfAsync("makerune");
        Assert.Equal("48000", made[2]);
        var extracted = await session.RowOfAsync("extractrune", ("RuneIndex", made[1]), ("extractcnt", "1"), ("runegrade", "0"));

        // The rune's grade, read from its own price: gold grade x grade x 1000, pieces grade to the fourth.
        var grade = (long)Math.Round(Math.Sqrt((48_000 - long.Parse(extracted[3], CultureInfo.InvariantCulture)) / 1000.0));
        Assert.InRange(grade, 1, 3);
        Assert.Equal(RuneGrade(made[1]), grade);
        var pieces = (grade * grade * grade * grade).ToString(CultureInfo.InvariantCulture);
        Assert.Equal([made[1], "0", pieces, (50 + (grade * grade * grade * grade)).ToString(CultureInfo.InvariantCulture)],
            [extracted[1], extracted[2], extracted[4], extracted[5]]);
    }

    [Fact]
    public async Task A_batch_reports_the_rune_counts_after_it_and_charges_every_rune()
    {
        var session = await fixture.Game.LoginAsync(SampleGameFixture.NewSignInId());

        var owned = RuneTotal(session.LoginRow[24]);

        var row = await session.RowOfAsync("makepremiumrunemulti", ("MakeCnt", "4"));

        Assert.Equal(owned + 4, RuneTotal(row[1]));
        Assert.Equal(("4", "800"), (row[2], row[3]));
    }

    private static int RuneTotal(string counts) => counts.Split(',').Sum(c => int.Parse(c, CultureInfo.InvariantCulture));

    // The grade the client's own rune table gives the row (written there as 1, 4, 10).
    private static long RuneGrade(string index)
    {
        var line = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Resources", "GameTable", "RNT.txt"))
            .Single(l => l.StartsWith(index + "|", StringComparison.Ordinal));
        return line.Split('|')[1] switch { "4" => 2, "10" => 3, var g => long.Parse(g, CultureInfo.InvariantCulture) };
    }
}
