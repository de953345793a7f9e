using System.Net;

namespace DevServer;

/// <summary>
/// A game server for local play and tests. It listens on 127.0.0.1 only and answers the three request
/// layers at <see cref="PathOf"/>; what it answers is whatever has been registered in <see cref="Commands"/>.
/// </summary>
public sealed class DevGameServer : IAsyncDisposable
{
    // The web server's own category, whose warnings tell of the machine (a slow heartbeat under load).
    private const string KestrelCategory = "Microsoft.AspNetCore.Server.Kestrel";

    // The generic host logs a failed start with its whole stack before it throws; the caller reports the throw.
    private const string HostingCategory = "Microsoft.Extensions.Hosting";

    private readonly DevServerOptions _options;
    private readonly Lock _stateGate = new();
    private WebApplication? _app;

    public DevGameServer(DevServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        foreach (var layer in Enum.GetValues<ServerLayer>())
        {
            if (!Envelope.IsValidKey(options.ReplyKeyOf(layer)))
            {
                throw new ArgumentException($"The key text of the {layer} layer must be 16, 24 or 32 bytes in UTF-8.", nameof(options));
            }
        }

        _options = options;
        State = new DevServerState(options.Time);
    }

    public CommandTable Commands { get; } = new();

    public RequestRecord Requests { get; } = new();

    /// <summary>Replies to lose on the way back once their request is applied, for a test of a slow network.</summary>
    public ReplyLosses Losses { get; } = new();

    /// <summary>State of the handlers; touch it from outside only through <see cref="WithState"/>.</summary>
    public DevServerState State { get; }

    /// <summary>Base address, "http://127.0.0.1:port"; set once started.</summary>
    public Uri Url => _url ?? throw new InvalidOperationException("The server has not been started.");

    private Uri? _url;

    public static string PathOf(ServerLayer layer) => layer switch
    {
        ServerLayer.Main => "/main",
        ServerLayer.ClanBattle => "/clanbattle",
        ServerLayer.FiveWin => "/fivewin",
        _ => throw new ArgumentOutOfRangeException(nameof(layer)),
    };

    public Uri UrlOf(ServerLayer layer) => new(Url, PathOf(layer));

    public void Register(ServerLayer layer, string command, CommandHandler handler) => Commands.Register(layer, command, handler);

    /// <summary>Reads or changes handler state between requests without racing a handler.</summary>
    public void WithState(Action<DevServerState> action)
    {
        lock (_stateGate)
        {
            action(State);
        }
    }

    /// <summary>
    /// Starts listening; a server not yet built (see <see cref="Build"/>) is built first. Commands registered by
    /// then are answered.
    /// </summary>
    public async Task StartAsync(CancellationToken cancellationToken = default)
    {
        if (_url is not null || _starting)
        {
            throw new InvalidOperationException("The server has already been started.");
        }

        if (_app is null)
        {
            Build();
        }

        _starting = true;
        await _app!.StartAsync(cancellationToken);
        var socket = _options.ListenSocket;
        _url = socket is null ? new Uri(_app.Urls.First()) : new Uri("http://" + socket.LocalEndPoint);
    }

    private bool _starting;

    /// <summary>
    /// Makes the web host without listening yet, so that a host can make it while the game registers its
    /// commands (nothing is answered before <see cref="StartAsync"/>).
    /// </summary>
    public void Build()
    {
        if (_app is not null)
        {
            throw new InvalidOperationException("The server has already been built.");
        }

        // The empty builder reads no configuration files or environment variables, so nothing outside the
        // options can move the server off loopback or change its logging.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var socket = _options.ListenSocket;
        if (socket is not null && (socket.LocalEndPoint is not IPEndPoint { } bound || !IPAddress.IsLoopback(bound.Address)))
        {
            throw new InvalidOperationException("The listen socket must be bound to a loopback address.");
        }

        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            if (socket is null)
            {
                kestrel.Listen(IPAddress.Loopback, _options.Port);
            }
            else
            {
                kestrel.ListenHandle((ulong)socket.SafeHandle.DangerousGetHandle());
            }
        });
        builder.Services.AddRoutingCore();
        if (!_options.StopOnConsoleSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        }

        ConfigureLogging(builder.Logging, _options);
        var app = builder.Build();
        var endpoint = new GameEndpoint(_options, Commands, Requests, Losses, State, _stateGate, app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("DevServer"));
        foreach (var layer in Enum.GetValues<ServerLayer>())
        {
            RequestDelegate handle = context => endpoint.HandleAsync(context, layer);
            app.MapPost(PathOf(layer), handle);
        }

        _app = app;
    }

    /// <summary>Completes when the server stops, e.g. on Ctrl+C when <see cref="DevServerOptions.StopOnConsoleSignals"/> is set.</summary>
    /// <summary>Where the server's log goes: the options' provider, else standard error, from the options' level on.</summary>
    internal static void ConfigureLogging(ILoggingBuilder logging, DevServerOptions options)
    {
        logging.SetMinimumLevel(options.MinimumLogLevel);

        // Kestrel's slow-heartbeat warning tells of a loaded machine, not of the game; a host's standard error
        // would carry it at random.
        logging.AddFilter(KestrelCategory, LogLevel.Error);
        logging.AddFilter(HostingCategory, LogLevel.Critical);
        if (options.LoggerProvider is { } provider)
        {
            logging.AddProvider(provider);
        }
        else
        {
            // Standard error, so that standard output carries only what a parent process reads.
            logging.AddConsole(o => o.LogToStandardErrorThreshold = LogLevel.Trace)
                .AddSimpleConsole(o => o.SingleLine = true);
        }
    }

    public Task WaitForShutdownAsync() => (_app ?? throw new InvalidOperationException("The server has not been started.")).WaitForShutdownAsync();

    public async Task StopAsync()
    {
        if (_app is not null)
        {
            await _app.StopAsync();
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_app is { } app)
        {
            _app = null;
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }
}
