namespace DevServer.Game.Clans;

/// <summary>The clans module's parts, read as members of the account and of the tables.</summary>
internal static class ClansParts
{
    extension(Account account)
    {
        public ClanRecord ClanRecord => account.Part<ClanRecord>();
    }

    extension(SampleTables tables)
    {
        public ClanBook Clans => tables.Part<ClanBook>();
    }
}
