namespace DevServer.Game.Items;

/// <summary>
/// What one kryptonite piece can turn into: weighted outcomes per kryptonite item, a material of the table or
/// rubies. Draws come from a generator seeded by the account and its refining count, so a run repeats.
/// </summary>
internal static class RefineOutcomes
{
    /// <summary>A material index with its pieces, or rubies when <see cref="MaterialIndex"/> is 0.</summary>
    public readonly record struct Outcome(int MaterialIndex, int Amount, int Weight);

    private static readonly Dictionary<int, Outcome[]> ByKryptonite = new()
    {
        [40] = [new(1, 1, 30), new(4, 1, 30), new(7, 1, 20), new(0, 10, 20)],
        [41] = [new(7, 1, 30), new(10, 1, 30), new(13, 1, 20), new(0, 20, 20)],
        [42] = [new(13, 1, 30), new(16, 1, 30), new(19, 1, 20), new(0, 30, 20)],
    };

    public static bool Refinable(int kryptoniteIndex) => ByKryptonite.ContainsKey(kryptoniteIndex);

    /// <summary>The draws of <paramref name="pieces"/> pieces of one kryptonite item.</summary>
    public static IEnumerable<Outcome> Draw(int kryptoniteIndex, int pieces, int seed)
    {
        var outcomes = ByKryptonite[kryptoniteIndex];
        var total = outcomes.Sum(o => o.Weight);
        var random = new Random(seed);
        for (var i = 0; i < pieces; i++)
        {
            var roll = random.Next(total);
            foreach (var outcome in outcomes)
            {
                roll -= outcome.Weight;
                if (roll < 0)
                {
                    yield return outcome;
                    break;
                }
            }
        }
    }
}
