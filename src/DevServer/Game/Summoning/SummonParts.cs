/*
 * Forwards summoning state to the SummonRecord that SummoningModule.SetUp adds to an account and
 * to the SummonTables that its LoadTables adds, so those steps must come before any read here.
 */
namespace DevServer.Game.Summoning;

/// <summary>The summoning module's parts, read as members of the account and of the tables.</summary>
internal static class SummonParts
{
    extension(Account account)
    {
        public SummonRecord Summons => account.Part<SummonRecord>();

        // The record's own array, not a copy: the commands spend stones by lowering its elements
        // in place.
        public int[] SummonStoneCounts => account.Summons.StoneCounts;

        public int TimedSummonGrade { get => account.Summons.TimedSummonGrade; set => account.Summons.TimedSummonGrade = value; }

        public long TimedSummonStart { get => account.Summons.TimedSummonStart; set => account.Summons.TimedSummonStart = value; }

        public int SevenGradeGauge { get => account.Summons.SevenGradeGauge; set => account.Summons.SevenGradeGauge = value; }

        // SummonRates.Draw raises this even when no hero fits, so the next draw is seeded
        // differently.
        public int SummonCount { get => account.Summons.SummonCount; set => account.Summons.SummonCount = value; }
    }

    extension(SampleTables tables)
    {
        // Highest stone index plus one, gaps included: stones 0 and 2 give 3.
        public int SummonStoneCount => tables.Part<SummonTables>().SummonStoneCount;

        public IReadOnlyList<int> SummonStoneSeconds => tables.Part<SummonTables>().SummonStoneSeconds;
    }
}
