namespace DevServer.Game.Pets;

using DevServer.Game.Items;

/// <summary>The veteran's pets, pet experience, runes and princess skills; the hero share gives the currencies.</summary>
internal static class VeteranGrowth
{
    public const int RunesOfEachGrade = 7;

    public static void Apply(Account a, SampleTables t)
    {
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
