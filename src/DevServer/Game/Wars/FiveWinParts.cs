namespace DevServer.Game.Wars;

/// <summary>The five-win module's parts, read as members of the account and of the tables.</summary>
internal static class FiveWinParts
{
    extension(Account account)
    {
        public FiveWinRecord FiveWin => account.Part<FiveWinRecord>();
    }

    extension(SampleTables tables)
    {
        public FiveWinBook FiveWin => tables.Part<FiveWinBook>();
    }
}
