namespace DevServer.Game;

/// <summary>
/// What a new account holds when the server plays a player well into the game, so that the growth windows have
/// something to show and spend. Each part of the game adds its own share here.
/// </summary>
internal static class VeteranAccount
{
    public const int Jewels = 100_000;
    public const long Gold = 5_000_000;
    public const int RunesOfEachGrade = 7;

    public static void Apply(Account a, SampleTables t)
    {
        a.Jewels = Jewels;
        a.Gold = Gold;

        // Pets: kind 3 offered for sale, kind 5 at +4, and experience into the second pet level.
        a.PetLevels[3] = 0;
        a.PetLevels[5] = 4;
        a.PetExp = 150;

        // Runes: some of the first rune of each of the first four grades.
        foreach (var rune in t.Growth.Runes.GroupBy(r => r.Grade).Take(4).Select(g => g.First()))
        {
            if (rune.Slot < a.RuneCounts.Length)
            {
                a.RuneCounts[rune.Slot] = RunesOfEachGrade;
            }
        }

        // Princess skills at several levels, the last at the top.
        int[] princess = [3, 0, 12, 29];
        princess.CopyTo(a.PrincessSkillLevels, 0);
    }
}
