namespace DevServer.Game.Items;

/// <summary>
/// The draws of rune making, enchanting and weapon extraction. Each craft draws from a generator seeded by the
/// account and its craft count, so a run of requests repeats.
/// </summary>
internal static class RuneCraftOutcomes
{
    // Weight of a made rune by its grade 1, 2, 3.
    private static readonly int[] GradeWeights = [70, 25, 5];

    public static Random For(Account a) => new((a.UserIndex * 7919) + (a.CraftCount++ * 104729));

    /// <summary><paramref name="count"/> runes drawn from the makeable rows, rarer grades less often.</summary>
    public static List<CraftItem> Make(IReadOnlyList<CraftItem> makeable, int count, Random random)
    {
        var weights = makeable.Select(r => (uint)(r.Grade - 1) < (uint)GradeWeights.Length ? GradeWeights[r.Grade - 1] : 0).ToArray();
        var total = weights.Sum();
        var made = new List<CraftItem>(count);
        for (var i = 0; i < count && total > 0; i++)
        {
            var roll = random.Next(total);
            for (var k = 0; k < makeable.Count; k++)
            {
                roll -= weights[k];
                if (roll < 0)
                {
                    made.Add(makeable[k]);
                    break;
                }
            }
        }

        return made;
    }

    /// <summary>True with a chance of <paramref name="percent"/> in 100.</summary>
    public static bool Succeeds(int percent, Random random) => random.Next(100) < percent;
}
