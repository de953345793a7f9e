namespace DevServer.Game.Summoning;

/// <summary>The five summons: timed by stone, skipped for gold, and instant by stone or by element for jewels.</summary>
internal sealed class SummoningModule : GameModule
{
    /// <summary>Common and fine summon stones, so the summon window can be tried at once.</summary>
    public static readonly (int Stone, int Count)[] StartStones = [(0, 5), (1, 2)];

    public override string Name => "Summoning";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(SummonTables.Load(directory));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var summons = new SummonCommands(tables, new SummonRates(tables, options.SummonSeed ?? System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue)));
        routes.Signed("startsummon", summons.StartSummon);
        routes.Signed("skipsummon", summons.SkipSummon);
        routes.Signed("summon", summons.Summon);
        routes.Signed("instantsummon", summons.InstantSummon);
        routes.Signed("instantsummonall", summons.InstantSummonAll);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        var record = new SummonRecord(tables.SummonStoneCount);
        account.Add(record);
        foreach (var (stone, count) in StartStones.Where(s => s.Stone < record.StoneCounts.Length))
        {
            record.StoneCounts[stone] = count;
        }
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[38] = ReplyText.List(a.SummonStoneCounts);
        row[42] = ReplyText.Num(a.TimedSummonStart);
        row[43] = ReplyText.Num(a.TimedSummonGrade); // -1: no timed summon
        row[114] = ReplyText.Num(a.SevenGradeGauge);
    }
}
