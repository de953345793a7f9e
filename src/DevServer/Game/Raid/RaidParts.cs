namespace DevServer.Game.Raid;

/// <summary>The raid module's parts, read as members of the account and of the tables.</summary>
internal static class RaidParts
{
    extension(Account account)
    {
        public RaidRecord Raid => account.Part<RaidRecord>();
    }

    extension(SampleTables tables)
    {
        public RaidTables RaidTables => tables.Part<RaidTables>();
    }
}
