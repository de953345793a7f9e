namespace DevServer.Game.Dungeons;

/// <summary>The dungeons module's parts, read as members of the account and of the tables.</summary>
internal static class DungeonsParts
{
    extension(Account account)
    {
        public RankingStore Rankings => account.Part<RankingStore>();

        public DungeonRecord Dungeons => account.Part<DungeonRecord>();
    }

    extension(SampleTables tables)
    {
        public RankedModes RankedModes => tables.Part<RankedModes>();
    }
}

/// <summary>The ranked modes the module answers, each with its own ranking data.</summary>
internal sealed record RankedModes(RankedMode Infinity);
