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
    private readonly Socket _socket;

    private LocalServer(DevGameServer server, Socket socket, Task started)
    {
        Server = server;
        _socket = socket;
        Started = started;
    }

    /// <summary>The server; it answers once <see cref="Started"/> has ended.</summary>
    public DevGameServer Server { get; }

    /// <summary>Ends once the server is up, or faults with why it could not start.</summary>
    public Task Started { get; }

    /// <summary>
    /// Points the settings at the server and starts it in the background; returns at once. With
    /// <paramref name="time"/> the server keeps that clock instead of the system's.
    /// </summary>
    public static LocalServer Begin(Settings settings, TextWriter errors, TimeProvider? time = null)
    {
        var options = NewOptions(out var socket, time ?? TimeProvider.System);
        var server = new DevGameServer(options);
        var game = new DevServer.Game.GameOptions
        {
            ExistingNickname = settings.Get(ClientSettingNames.DevServerNickname),
            ClanMember = settings.GetBool(ClientSettingNames.DevServerClanMember, false),
            Veteran = settings.GetBool(ClientSettingNames.DevServerVeteran, false),
            SummonSeed = int.TryParse(settings.Get(ClientSettingNames.DevServerSummonSeed), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed) ? seed : null,
        };
        Point(settings, "http://" + socket.LocalEndPoint, overwrite: true);
        settings.Set(ClientSettingNames.MainKey, options.MainKey);
        settings.Set(ClientSettingNames.BattleKey, options.ClanBattleKey);
        settings.Set(ClientSettingNames.FiveWinKey, options.FiveWinKey);

        // Starting loads the web stack and the sample data; none of that needs the frame thread.
        var started = Task.Run(async () =>
        {
            try
            {
                DevServer.Game.SampleGame.Register(server, game);
                await server.StartAsync().ConfigureAwait(false);
            }
            catch (Exception ex)
            {
                // Closing the socket turns the waiting and later requests into plain connection failures.
                socket.Dispose();
                await errors.WriteLineAsync("host: the dev server could not start: " + ex.Message).ConfigureAwait(false);
                throw;
            }
        });
        return new LocalServer(server, socket, started);
    }

    /// <summary>Points the server addresses that the settings leave open at one server given by its base address.</summary>
    public static void PointAt(Settings settings, Uri baseUrl) => Point(settings, baseUrl.ToString().TrimEnd('/'), overwrite: false);

    public async ValueTask DisposeAsync()
    {
        try
        {
            await Started.ConfigureAwait(false);
        }
        catch (Exception) when (Started.IsFaulted)
        {
            // Already told when it happened.
        }

        await Server.DisposeAsync().ConfigureAwait(false);
        _socket.Dispose();
    }

    private static DevServerOptions NewOptions(out Socket socket, TimeProvider time)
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

        return new DevServerOptions { ListenSocket = socket, MainKey = NewKey(), ClanBattleKey = NewKey(), FiveWinKey = NewKey(), Time = time };
    }

    private static void Point(Settings settings, string baseUrl, bool overwrite)
    {
        var main = baseUrl + DevGameServer.PathOf(ServerLayer.Main);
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

        Put(ClientSettingNames.BattleServer, baseUrl + DevGameServer.PathOf(ServerLayer.ClanBattle));
        Put(ClientSettingNames.FiveWinServer, baseUrl + DevGameServer.PathOf(ServerLayer.FiveWin));
    }

    private static string NewKey()
    {
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return RandomNumberGenerator.GetString(alphabet, 32);
    }
}
