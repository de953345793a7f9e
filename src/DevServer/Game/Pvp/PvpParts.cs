namespace DevServer.Game.Pvp;

/// <summary>The PvP module's parts, read as members of the account and of the tables.</summary>
internal static class PvpParts
{
    extension(Account account)
    {
        public PvpRecord Pvp => account.Part<PvpRecord>();
    }

    extension(SampleTables tables)
    {
        public PvpTables PvpTables => tables.Part<PvpTables>();
    }
}
