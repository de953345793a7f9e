namespace DevServer.Game.Heroes;

using DevServer.Game.Summoning;

/// <summary>
/// The hero share of the veteran account: the party stays plain (grade 3, no experience); a grown default-grade-7
/// hero (+3, grade 10, level 1000, an option, runes) and a half-grown one join; black feathers; card pieces
/// enough for one default-grade-7 hero and short for another.
/// </summary>
internal static class VeteranHeroes
{
    public const int PartyGrade = 3;
    public const int BlackFeatherStone = 4;
    public const int BlackFeathers = 10;
    public const int Jewels = 20_000;
    public const int FullPieces = 80;
    public const int ShortPieces = 9;

    public static void Apply(Account account, SampleTables tables)
    {
        foreach (var hero in account.Heroes)
        {
            hero.Grade = PartyGrade;
            hero.Exp = 0;
        }

        // The grown kind is one with a default-grade-8 form; the other is a later kind of default grade 7.
        var sevens = tables.Heroes.Where(h => !h.IsMonster && h.DefaultGrade == 7).OrderByDescending(h => h.DefaultGradeUp >= 0).ToList();
        if (sevens.Count > 1 && sevens.Skip(1).FirstOrDefault(h => h.Index > sevens[0].Index) is { } later)
        {
            sevens.Remove(later);
            sevens.Insert(1, later);
        }

        if (sevens.Count > 0)
        {
            var grown = new OwnedHero(account.NextUniqueIndex, sevens[0].Index, 10)
            {
                Exp = tables.MinExpOf(1000) ?? 0,
                EnchantLevel = 3,
            };
            grown.OptionIndexes[0] = 0;
            grown.OptionValues[0] = 6;
            grown.Runes[0] = 0;
            grown.Runes[1] = 1;
            account.Heroes.Add(grown);
            account.CardCounts[sevens[0].Index] = FullPieces;
        }

        if (sevens.Count > 1)
        {
            account.Heroes.Add(new OwnedHero(account.NextUniqueIndex, sevens[1].Index, 7) { Exp = tables.MinExpOf(650) ?? 0 });
            account.CardCounts[sevens[1].Index] = ShortPieces;
        }

        if (BlackFeatherStone < account.SummonStoneCounts.Length)
        {
            account.SummonStoneCounts[BlackFeatherStone] = BlackFeathers;
        }

        account.Jewels = Math.Max(account.Jewels, Jewels);
    }
}
