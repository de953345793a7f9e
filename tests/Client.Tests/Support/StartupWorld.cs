using System.Text.Json;
using Client.Tests.DevServer;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Support;

using Client.Core;

/// <summary>
/// The whole client from its first frame against the sample game on the dev server: server button 1 may point
/// elsewhere (a fault), buttons 2 to 5 always reach the dev server. Drives the screens as a newcomer does.
/// </summary>
internal sealed class StartupWorld : IAsyncDisposable
{
    public const int EnglishButton = 8102;
    public const int LanguageOkButton = 8104;
    public const int LanguageWindow = 8100;
    public const int SignInPage = 1040;
    public const int GuestButton = 1042;
    public const int FirstServerButton = 1021;
    public const int TalkTouchArea = 4704;
    public const int NicknameInput = 8201;
    public const int NicknameOk = 8203;
    public const int LobbyWindow = 6100;

    private StartupWorld(DevGameServer server, ClientScene client)
    {
        Server = server;
        Client = client;
    }

    public DevGameServer Server { get; }

    public ClientScene Client { get; }

    public Lobby Lobby => Main.m_Lobby!;

    public LOBBYSTATE State => Lobby.GetState();

    /// <summary>The commands the dev server received, in order.</summary>
    public IReadOnlyList<string> Commands => [.. Server.Requests.Snapshot().Select(r => r.Command)];

    /// <summary>
    /// Starts the sample game (with <paramref name="adjust"/> applied to its handlers) and the client, whose first
    /// server button goes to <paramref name="firstServer"/> when given.
    /// </summary>
    public static async Task<StartupWorld> StartAsync(GameOptions options, Action<DevGameServer>? adjust = null, string? firstServer = null)
    {
        var mainKey = DevServerFixture.NewKey();
        var server = new DevGameServer(new DevServerOptions
        {
            MainKey = mainKey,
            ClanBattleKey = DevServerFixture.NewKey(),
            FiveWinKey = DevServerFixture.NewKey(),
        });
        SampleGame.Register(server, options);
        adjust?.Invoke(server);
        await server.StartAsync();
        var client = new ClientScene(settings =>
        {
            ServerSettings.PointAt(settings, server, mainKey);
            if (firstServer is not null)
            {
                settings.Set(ClientSettingNames.MainServers[0], firstServer);
            }

        });
        return new StartupWorld(server, client);
    }

    /// <summary>Replaces the sample "login" with one whose reply row passes through <paramref name="change"/> (its cells by column).</summary>
    public static void ChangeLoginRow(DevGameServer server, Action<string[]> change)
    {
        Assert.True(server.Commands.TryGet(ServerLayer.Main, "login", out var login));
        server.Register(ServerLayer.Main, "login", (request, state) =>
        {
            var reply = login(request, state);
            var row = reply.Payload.TrimEnd('&').Split('`');
            change(row);
            return reply with { Payload = string.Join('`', row) + "&" };
        });
    }

    /// <summary>The member names of each request of a command, in the order the client wrote them.</summary>
    public IReadOnlyList<string> KeysOf(string command) =>
        [.. JsonDocument.Parse(Assert.Single(Server.Requests.Of(ServerLayer.Main, command)).Json).RootElement.EnumerateObject().Select(p => p.Name)];

    public void ChooseEnglish()
    {
        Client.Until(() => Client.IsVisible(EnglishButton), what: "the language window");
        Client.Touch(EnglishButton);
        Client.Touch(LanguageOkButton);
    }

    /// <summary>Signs in as a guest and presses server button <paramref name="server"/> (1 to 5).</summary>
    public void SignInAsGuest(int server)
    {
        Client.Until(() => Client.IsVisible(GuestButton), what: "the sign-in page");
        Client.Touch(GuestButton);
        var button = FirstServerButton + server - 1;
        Client.Until(() => Client.IsVisible(button), what: "server button " + server);
        Client.Touch(button);
    }

    /// <summary>Steps until the machine is in that state and has done its entry work.</summary>
    public void Reach(LOBBYSTATE state)
    {
        Client.Until(() => State == state && Lobby.m_StateLoop, what: "lobby state " + state);
        Client.Frames();
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
    }
}
