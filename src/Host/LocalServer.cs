using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using DevServer;
using Client;
using Platform;

namespace Host;

/// <summary>
/// The dev server started inside the host on a free loopback port with fresh key texts. It starts on a worker
/// while the client loads and runs its first frames: the port is bound and listening before the client sees
/// its address, so a request that comes before the server is up waits in the socket's queue instead of failing.
/// </summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private readonly DevGameServer _server;
    private readonly Socket _socket;

    private LocalServer(DevGameServer server, Socket socket, Task started)
    {
        _server = server;
        _socket = socket;
        Started = started;
    }

    public DevGameServer Server => _server;

    /// <summary>Ends when the server is up, or faults with why it could not start.</summary>
    public Task Started { get; }

    /// <summary>Points the settings at the server and starts it in the background; returns at once.</summary>
    public static LocalServer Begin(Settings settings, TextWriter errors)
    {
        var options = NewOptions(out var socket);
        var server = new DevGameServer(options);
        DevServer.Game.SampleGame.Register(server, new DevServer.Game.GameOptions
        {
            ExistingNickname = settings.Get(ClientSettingNames.DevServerNickname),
            ClanMember = settings.GetBool(ClientSettingNames.DevServerClanMember, false),
        });
        var url = new Uri("http://" + socket.LocalEndPoint);
        Point(settings, new Uri(url, DevGameServer.PathOf(ServerLayer.Main)).ToString(), new Uri(url, DevGameServer.PathOf(ServerLayer.ClanBattle)).ToString(),
            new Uri(url, DevGameServer.PathOf(ServerLayer.FiveWin)).ToString(), overwrite: true);
        settings.Set(ClientSettingNames.MainKey, options.MainKey);
        settings.Set(ClientSettingNames.BattleKey, options.ClanBattleKey);
        settings.Set(ClientSettingNames.FiveWinKey, options.FiveWinKey);
        var started = Task.Run(async () =>
        {
            try
            {
                await server.StartAsync().ConfigureAwait(false);
            }
            catch (Exception ex)
            {
                // Closing the socket turns the waiting and later requests into plain connection failures.
                socket.Dispose();
                errors.WriteLine("host: the dev server could not start: " + ex.Message);
                throw;
            }
        });
        return new LocalServer(server, socket, started);
    }

    /// <summary>Points the server addresses that the settings leave open at one server given by its base address.</summary>
    public static void PointAt(Settings settings, Uri baseUrl)
    {
        var b = baseUrl.ToString().TrimEnd('/');
        Point(settings, b + DevGameServer.PathOf(ServerLayer.Main), b + DevGameServer.PathOf(ServerLayer.ClanBattle), b + DevGameServer.PathOf(ServerLayer.FiveWin), overwrite: false);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            await Started.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // Already told when it happened.
        }

        await _server.DisposeAsync().ConfigureAwait(false);
        _socket.Dispose();
    }

    private static DevServerOptions NewOptions(out Socket socket)
    {
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen();
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return new DevServerOptions { ListenSocket = socket, MainKey = NewKey(), ClanBattleKey = NewKey(), FiveWinKey = NewKey() };
    }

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
