namespace DevServer.Game.Heroes;

/// <summary>
/// The improvement share of the veteran account: feed and resource heroes for every improvement window, and the
/// gold and jewels to pay for them.
/// </summary>
internal static class VeteranUpgrades
{
    public const long Gold = 5_000_000;
    public const int Jewels = 100_000;
    public const int FeedHeroes = 6;

    public static void Apply(Account account, SampleTables tables)
    {
        var plain = tables.Heroes.FirstOrDefault(h => !h.IsMonster && h.ArmyType <= 3 && h.DefaultGrade <= 5);
        if (plain is not null)
        {
            Add(account, plain.Index, 1, 0, FeedHeroes);
            Add(account, plain.Index, 2, tables.MinExpOf(200) ?? 0, 2);
            Add(account, plain.Index, 10, tables.MinExpOf(1000) ?? 0, 3);
        }

        // Two default-grade-7 heroes of the family of the default-grade-8 kind (of a kind without an upgrade of
        // its own, so the card's grown hero stays the one of its kind), and one of default grade 8.
        var eight = tables.Heroes.FirstOrDefault(h => !h.IsMonster && h.DefaultGrade == 8);
        var seven = eight is null ? null : tables.Heroes
            .Where(h => !h.IsMonster && h.DefaultGrade == 7 && h.Family == eight.Family)
            .OrderBy(h => h.DefaultGradeUp >= 0)
            .FirstOrDefault();
        if (seven is not null)
        {
            Add(account, seven.Index, 7, tables.MinExpOf(700) ?? 0, 2);
        }

        if (eight is not null)
        {
            Add(account, eight.Index, 8, tables.MinExpOf(800) ?? 0, 1);
        }

        account.Gold = Math.Max(account.Gold, Gold);
        account.Jewels = Math.Max(account.Jewels, Jewels);
    }

    private static void Add(Account account, int kind, int grade, int exp, int count)
    {
        for (var i = 0; i < count; i++)
        {
            account.Heroes.Add(new OwnedHero(account.NextUniqueIndex, kind, grade) { Exp = exp });
        }
    }
}
