/*
 * Feeds one line through the logging setup of DevGameServer.ConfigureLogging, without starting a
 * server, and looks at what the capturing provider received. The theory rows hold the expected
 * filter: the game's category passes from Warning up, Kestrel's only from Error.
 */
using DevServer;
using Microsoft.Extensions.Logging;

namespace Client.Tests.DevServer;

/// <summary>The server's log keeps the game's warnings and drops the web server's warnings about a loaded machine.</summary>
public sealed class DevServerLoggingTests
{
    [Theory]
    [InlineData("DevServer", LogLevel.Warning, true)]
    [InlineData("Microsoft.AspNetCore.Server.Kestrel", LogLevel.Warning, false)]
    [InlineData("Microsoft.AspNetCore.Server.Kestrel", LogLevel.Error, true)]
    [InlineData("DevServer", LogLevel.Information, false)]
    public void A_line_reaches_the_log_by_its_category_and_level(string category, LogLevel level, bool kept)
    {
        var captured = new CapturingLoggerProvider();
        // MinimumLogLevel is left at its default here, and the last row, where an Information line
        // is dropped, depends on that.
        var options = new DevServerOptions { LoggerProvider = captured, MainKey = "", ClanBattleKey = "", FiveWinKey = "" };
        using var factory = LoggerFactory.Create(logging => DevGameServer.ConfigureLogging(logging, options));

        factory.CreateLogger(category).Log(level, "As of now the heartbeat has been running for 2 s");

        Assert.Equal(kept, captured.Lines.Count == 1);
    }
}
