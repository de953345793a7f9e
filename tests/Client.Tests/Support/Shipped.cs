using Platform.Logging;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;

/// <summary>What the client ships, loaded as the lobby loads it: its game tables and its message texts.</summary>
internal static class Shipped
{
    /// <summary>The start-up and game tables; a table that does not load fails the test, with the log when given.</summary>
    public static void Tables(GameTableManager tables, CapturingLogSink? log = null)
    {
        Assert.True(tables.LoadStartupTables());
        Assert.True(tables.LoadGameTable(), log is null ? null : string.Join("\n", log.Messages));
    }

    public static void Texts() => Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
}
