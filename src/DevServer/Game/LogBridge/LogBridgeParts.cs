namespace DevServer.Game.LogBridge;

/// <summary>The log bridge module's parts, read as members of the account and of the tables.</summary>
internal static class LogBridgeParts
{
    extension(Account account)
    {
        public LogBridgeRecord LogBridge => account.Part<LogBridgeRecord>();
    }

    extension(SampleTables tables)
    {
        public LogBridgeRivals LogBridgeRivals => tables.Part<LogBridgeRivals>();
    }
}
