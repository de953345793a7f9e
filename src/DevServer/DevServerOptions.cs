namespace DevServer;

/// <summary>Settings of one dev server. The key texts are secrets: they come from the caller, never from code.</summary>
public sealed class DevServerOptions
{
    /// <summary>Loopback port to listen on; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// A loopback socket already bound and listening, to serve on instead of <see cref="Port"/>; the caller keeps
    /// and closes it. Connections made before the server runs wait in its queue, so a host can hand out the
    /// address before the server is up.
    /// </summary>
    public System.Net.Sockets.Socket? ListenSocket { get; init; }

    /// <summary>Key text of the main layer: every request of every layer is encrypted with it, and so are the main layer's replies.</summary>
    public required string MainKey { get; init; }

    /// <summary>Key text that encrypts the clan server battle layer's replies.</summary>
    public required string ClanBattleKey { get; init; }

    /// <summary>Key text that encrypts the five-win layer's replies.</summary>
    public required string FiveWinKey { get; init; }

    /// <summary>Where log lines go; null writes them to standard error.</summary>
    public ILoggerProvider? LoggerProvider { get; init; }

    public LogLevel MinimumLogLevel { get; init; } = LogLevel.Warning;

    /// <summary>Let Ctrl+C and SIGTERM stop the server. Only the stand-alone program wants this; in-process hosts keep their signals.</summary>
    public bool StopOnConsoleSignals { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The key text that encrypts the replies of <paramref name="layer"/>.</summary>
    public string ReplyKeyOf(ServerLayer layer) => layer switch
    {
        ServerLayer.Main => MainKey,
        ServerLayer.ClanBattle => ClanBattleKey,
        ServerLayer.FiveWin => FiveWinKey,
        _ => throw new ArgumentOutOfRangeException(nameof(layer)),
    };
}
