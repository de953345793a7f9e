namespace DevServer.Game.Bosses;

/// <summary>The boss module's parts, read as members of the account and of the tables.</summary>
internal static class BossesParts
{
    extension(Account account)
    {
        public BossRecord Bosses => account.Part<BossRecord>();
    }

    extension(SampleTables tables)
    {
        public BossBoard BossBoard => tables.Part<BossBoard>();
    }
}
