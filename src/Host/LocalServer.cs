using System.Security.Cryptography;
using DevServer;
using Client;
using Platform;

namespace Host;

/// <summary>The dev server started inside the host on a free loopback port with fresh key texts.</summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private readonly DevGameServer _server;

    private LocalServer(DevGameServer server) => _server = server;

    public DevGameServer Server => _server;

    /// <summary>Starts the server; with <paramref name="time"/> it keeps that clock instead of the system's.</summary>
    public static async Task<LocalServer> StartAsync(Settings settings, TimeProvider? time = null)
    {
        var options = new DevServerOptions { MainKey = NewKey(), ClanBattleKey = NewKey(), FiveWinKey = NewKey(), Time = time ?? TimeProvider.System };
        var server = new DevGameServer(options);
        DevServer.Game.SampleGame.Register(server, new DevServer.Game.GameOptions
        {
            ExistingNickname = settings.Get(ClientSettingNames.DevServerNickname),
            ClanMember = settings.GetBool(ClientSettingNames.DevServerClanMember, false),
        });
        await server.StartAsync().ConfigureAwait(false);
        Point(settings, server.UrlOf(ServerLayer.Main).ToString(), server.UrlOf(ServerLayer.ClanBattle).ToString(), server.UrlOf(ServerLayer.FiveWin).ToString(), overwrite: true);
        settings.Set(ClientSettingNames.MainKey, options.MainKey);
        settings.Set(ClientSettingNames.BattleKey, options.ClanBattleKey);
        settings.Set(ClientSettingNames.FiveWinKey, options.FiveWinKey);
        return new LocalServer(server);
    }

    /// <summary>Points the server addresses that the settings leave open at one server given by its base address.</summary>
    public static void PointAt(Settings settings, Uri baseUrl)
    {
        var b = baseUrl.ToString().TrimEnd('/');
        Point(settings, b + DevGameServer.PathOf(ServerLayer.Main), b + DevGameServer.PathOf(ServerLayer.ClanBattle), b + DevGameServer.PathOf(ServerLayer.FiveWin), overwrite: false);
    }

    public ValueTask DisposeAsync() => _server.DisposeAsync();

    private static void Point(Settings settings, string main, string battle, string fiveWin, bool overwrite)
    {
        void Put(string name, string value)
        {
            if (overwrite || settings.Get(name) is null)
            {
                settings.Set(name, value);
            }
        }

        foreach (var name in ClientSettingNames.MainServers)
        {
            Put(name, main);
        }

        Put(ClientSettingNames.BattleServer, battle);
        Put(ClientSettingNames.FiveWinServer, fiveWin);
    }

    private static string NewKey()
    {
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return RandomNumberGenerator.GetString(alphabet, 32);
    }
}
