using System.Security.Cryptography;
using DevServer;

namespace Client.Tests.DevServer;

/// <summary>
/// One dev server on a free loopback port for one test class, with freshly generated key texts.
/// Tests register the handlers they need and read <see cref="Requests"/>.
/// </summary>
public sealed class DevServerFixture : IAsyncLifetime
{
    private const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly HttpClient _http = new();

    public string MainKey { get; } = NewKey();

    public string ClanBattleKey { get; } = NewKey();

    public string FiveWinKey { get; } = NewKey();

    public CapturingLoggerProvider Log { get; } = new();

    /// <summary>The server's clock: the system's unless a test gives one that it moves itself.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public DevGameServer Server { get; private set; } = null!;

    public RequestRecord Requests => Server.Requests;

    public static string NewKey() => RandomNumberGenerator.GetString(KeyAlphabet, 32);

    public Uri UrlOf(ServerLayer layer) => Server.UrlOf(layer);

    public string KeyOf(ServerLayer layer) => layer switch
    {
        ServerLayer.Main => MainKey,
        ServerLayer.ClanBattle => ClanBattleKey,
        _ => FiveWinKey,
    };

    public void Register(ServerLayer layer, string command, CommandHandler handler) => Server.Register(layer, command, handler);

    /// <summary>Posts <paramref name="content"/> to a layer and returns the raw (encrypted) reply body.</summary>
    public async Task<string> PostAsync(ServerLayer layer, HttpContent content)
    {
        using var response = await _http.PostAsync(UrlOf(layer), content);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>Sends a JSON request as the client does (main key, field "data") and returns the reply text.</summary>
    public async Task<string> SendAsync(ServerLayer layer, string json)
    {
        using var form = new FormUrlEncodedContent([new("data", TestEnvelope.Encrypt(json, MainKey))]);
        return TestEnvelope.Decrypt(await PostAsync(layer, form), KeyOf(layer));
    }

    public async Task InitializeAsync()
    {
        Server = new DevGameServer(new DevServerOptions
        {
            MainKey = MainKey,
            ClanBattleKey = ClanBattleKey,
            FiveWinKey = FiveWinKey,
            LoggerProvider = Log,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Information,
            Time = Time,
        });
        await Server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await Server.DisposeAsync();
    }
}
