namespace DevServer.Game.Summoning;

using DevServer.Game.Heroes;

/// <summary>
/// The server's own odds of a summon: per stone index the weight of each hero grade (3 to 7), the heroes of a
/// grade drawn evenly among the table's heroes of that default grade (of the element asked, if any). The special
/// summon (grade 5 of the request) has its odds and the 7-grade gauge: each special summon without an element
/// adds to it, and a full gauge makes the draw a grade 7 hero and empties it.
/// </summary>
internal sealed class SummonRates
{
    public const int SpecialGrade = 5;
    public const int GaugeFull = 100;
    public const int GaugeStep = 5;
    public const int TopGrade = 7;

    // Weights of the hero grades 3, 4, 5, 6, 7 by stone index; the last row is the special summon's.
    private static readonly int[][] Weights =
    [
        [80, 20, 0, 0, 0],
        [50, 40, 10, 0, 0],
        [0, 50, 45, 5, 0],
        [0, 0, 70, 28, 2],
        [0, 0, 40, 50, 10],
        [0, 40, 45, 14, 1],
    ];

    private const int LowestGrade = 3;

    // Knight, archer, magician and healer; the princess, pets and Pavrodel are never summoned.
    private const int LastHeroClass = 3;

    private readonly IReadOnlyList<HeroRow> _pool;
    private readonly int _seed;

    public SummonRates(SampleTables tables, int seed)
    {
        _pool = [.. tables.Heroes.Where(h => !h.IsMonster && h.ArmyType <= LastHeroClass && h.DefaultGrade is >= LowestGrade and <= TopGrade)];
        _seed = seed;
    }

    /// <summary>Whether the request's grade has odds: the five stones and the special summon.</summary>
    public static bool HasOdds(int grade) => (uint)grade < (uint)Weights.Length;

    /// <summary>The hero of the account's next summon with that grade of the request; null when no hero fits.</summary>
    public HeroRow? Draw(Account a, int grade, int element)
    {
        var random = new Random(unchecked(_seed + (a.UserIndex * 7919) + a.SummonCount));
        a.SummonCount++;
        var fits = _pool.Where(h => element < 0 || h.Element == element).ToList();
        if (grade == SpecialGrade && element < 0 && a.SevenGradeGauge >= GaugeFull && fits.Any(h => h.DefaultGrade == TopGrade))
        {
            a.SevenGradeGauge = 0;
            return Pick(fits, TopGrade, random);
        }

        var weights = Weights[grade];
        var open = Enumerable.Range(0, weights.Length).Where(g => weights[g] > 0 && fits.Any(h => h.DefaultGrade == g + LowestGrade)).ToList();
        if (open.Count == 0)
        {
            return null;
        }

        var roll = random.Next(open.Sum(g => weights[g]));
        var drawn = open.First(g => (roll -= weights[g]) < 0) + LowestGrade;
        if (grade == SpecialGrade && element < 0)
        {
            a.SevenGradeGauge = drawn == TopGrade ? 0 : Math.Min(GaugeFull, a.SevenGradeGauge + GaugeStep);
        }

        return Pick(fits, drawn, random);
    }

    private static HeroRow Pick(List<HeroRow> fits, int grade, Random random)
    {
        var of = fits.Where(h => h.DefaultGrade == grade).ToList();
        return of[random.Next(of.Count)];
    }
}
