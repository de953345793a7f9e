namespace DevServer.Game.Modes;

/// <summary>The modes module's parts, read as members of the account and of the tables.</summary>
internal static class ModesParts
{
    extension(Account account)
    {
        public ModeStore Modes => account.Part<ModeStore>();
    }

    extension(SampleTables tables)
    {
        public ModeDraws ModeDraws => tables.Part<ModeDraws>();

        public SamplePlayers SamplePlayers => tables.Part<SamplePlayers>();
    }
}
