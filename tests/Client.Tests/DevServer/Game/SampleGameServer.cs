using System.Text;
using System.Text.Json;
using DevServer;
using DevServer.Game;

namespace Client.Tests.DevServer.Game;

/// <summary>A dev server with the sample game on a loopback port, its clock standing at <see cref="Start"/>.</summary>
public sealed class SampleGameServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2025, 3, 14, 1, 2, 3, TimeSpan.Zero);

    private readonly HttpClient _http = new();
    private readonly string _mainKey = DevServerFixture.NewKey();
    private readonly Dictionary<ServerLayer, string> _keys;

    private SampleGameServer(GameOptions options)
    {
        _keys = new() { [ServerLayer.Main] = _mainKey, [ServerLayer.ClanBattle] = DevServerFixture.NewKey(), [ServerLayer.FiveWin] = DevServerFixture.NewKey() };
        Server = new DevGameServer(new DevServerOptions
        {
            MainKey = _mainKey,
            ClanBattleKey = _keys[ServerLayer.ClanBattle],
            FiveWinKey = _keys[ServerLayer.FiveWin],
            Time = Clock,
            LoggerProvider = Log,
        });
        SampleGame.Register(Server, options);
    }

    public StillClock Clock { get; } = new(Start);

    /// <summary>The main layer's key text, for a client that posts to this server.</summary>
    public string MainKey => _mainKey;

    public CapturingLoggerProvider Log { get; } = new();

    public DevGameServer Server { get; }

    public static async Task<SampleGameServer> StartAsync(GameOptions options)
    {
        var server = new SampleGameServer(options);
        await server.Server.StartAsync();
        return server;
    }

    /// <summary>Sends the members in order on the main layer, as the client writes them, and splits the reply.</summary>
    public Task<ParsedReply> SendAsync(params (string Key, string? Value)[] members) => SendAsync(ServerLayer.Main, members);

    /// <summary>The same on a given layer; every layer's requests are encrypted with the main key, its replies with its own.</summary>
    public async Task<ParsedReply> SendAsync(ServerLayer layer, params (string Key, string? Value)[] members)
    {
        using var form = new FormUrlEncodedContent([new("data", TestEnvelope.Encrypt(Json(members), _mainKey))]);
        using var response = await _http.PostAsync(Server.UrlOf(layer), form);
        response.EnsureSuccessStatusCode();
        return ParsedReply.Parse(TestEnvelope.Decrypt(await response.Content.ReadAsStringAsync(), _keys[layer]));
    }

    /// <summary>Logs in as the client does before it has a key, and keeps what later requests need.</summary>
    public async Task<GameSession> LoginAsync(string signInId)
    {
        var reply = await SendAsync(("select", "login"), ("GoogleID", signInId), ("GoogleUserNickName", "DeviceLogin"),
            ("UserNickName", ""), ("UserIDLoginKey", null), ("LoginKey", "-1"));
        Assert.Equal(("login", "1"), (reply.Command, reply.Result));
        return new GameSession(this, Assert.Single(reply.Rows));
    }

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        await Server.DisposeAsync();
    }

    private static string Json((string Key, string? Value)[] members)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in members)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
