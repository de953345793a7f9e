namespace DevServer.Game.Wars;

/// <summary>The wars module's parts, read as members of the account and of the tables.</summary>
internal static class WarsParts
{
    extension(Account account)
    {
        public WarRecord Wars => account.Part<WarRecord>();
    }

    extension(SampleTables tables)
    {
        public WarTables WarTables => tables.Part<WarTables>();

        public WarBook Territory => tables.Part<WarBook>();

        public PrivateTables PrivateTables => tables.Part<PrivateTables>();

        public PrivateWars PrivateWars => tables.Part<PrivateWars>();
    }
}
