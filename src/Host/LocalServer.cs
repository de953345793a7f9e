using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using DevServer;
using Platform;

namespace Host;

using Client.Core;

/// <summary>
/// The dev server started inside the host on a free loopback port with fresh key texts. Everything of it runs
/// on a worker while the client loads and runs its first frames: the client's settings take the address and
/// the keys when it first reads them, and the port listens before then, so a request that comes before the
/// server is up waits in the socket's queue instead of failing.
/// </summary>
internal sealed class LocalServer : IAsyncDisposable
{
    private readonly Task<Prepared> _prepared;

    private LocalServer(Task<Prepared> prepared, Task started)
    {
        _prepared = prepared;
        Started = started;
    }

    /// <summary>The server (waits for the worker to have made it); it answers once <see cref="Started"/> has ended.</summary>
    public DevGameServer? Server
    {
        get
        {
            ((IAsyncResult)_prepared).AsyncWaitHandle.WaitOne();
            return _prepared.IsCompletedSuccessfully ? _prepared.Result.Server : null;
        }
    }

    /// <summary>Ends once the server is up, or faults with why it could not start.</summary>
    public Task Started { get; }

    /// <summary>
    /// Starts the server in the background and returns at once; the settings get its address and keys. With
    /// <paramref name="time"/> the server keeps that clock instead of the system's.
    /// </summary>
    public static LocalServer Begin(Settings settings, TextWriter errors, TimeProvider? time = null)
    {
        var game = new DevServer.Game.GameOptions
        {
            ExistingNickname = settings.Get(ClientSettingNames.DevServerNickname),
            ClanMember = settings.GetBool(ClientSettingNames.DevServerClanMember, false),
            ClanMaster = settings.GetBool(ClientSettingNames.DevServerClanMaster, false),
            Veteran = settings.GetBool(ClientSettingNames.DevServerVeteran, false),
            SummonSeed = WholeSetting(settings, ClientSettingNames.DevServerSummonSeed),
            EventTime = settings.GetBool(ClientSettingNames.DevServerEventTime, true),

            // The modes draw from the summon seed when one is set, else from the engine's random seed.
            DrawSeed = WholeSetting(settings, ClientSettingNames.DevServerSummonSeed) ?? WholeSetting(settings, Platform.GameRandom.SeedSetting),
            CardGameChance = WholeSetting(settings, ClientSettingNames.DevServerCardGameChance) ?? DevServer.Game.GameOptions.DefaultCardGameChance,
            WarRegistrationSeconds = WholeSetting(settings, ClientSettingNames.DevServerWarRegistrationSeconds) ?? 60,
            WarBattleSeconds = WholeSetting(settings, ClientSettingNames.DevServerWarBattleSeconds) ?? 900,
            LevelBonusResets = WholeSetting(settings, ClientSettingNames.DevServerLevelBonusResets) ?? 0,
            EventCodes = [EventCode(settings)],
        };

        // Binding the socket and making the keys load the network and key code; none of that needs the frame thread.
        // The whole start runs on a thread of its own: the scene load keeps the pool's threads busy meanwhile, and
        // the first request waits for this start.
        var prepared = new TaskCompletionSource<Prepared>();
        settings.SetLater(SettingNames(), prepared.Task.ContinueWith(
            static IReadOnlyDictionary<string, string> (t) => Values(t.Result),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default));

        var started = Task.Factory.StartNew(
            () =>
            {
                Prepared made;
                try
                {
                    var options = NewOptions(out var socket, time ?? TimeProvider.System);
                    made = new Prepared(new DevGameServer(options), socket, options);
                    Platform.Logging.StartTrace.Mark("server prepared");
                }
                catch (Exception ex)
                {
                    errors.WriteLine("host: the dev server could not start: " + ex.Message);
                    prepared.SetException(ex);
                    throw;
                }

                prepared.SetResult(made);
                try
                {
                    // The game's tables and commands and the web host are made side by side; it listens once both are.
                    var registered = Task.Factory.StartNew(
                        () =>
                        {
                            DevServer.Game.SampleGame.Register(made.Server, game);
                            Platform.Logging.StartTrace.Mark("server game registered");
                        },
                        CancellationToken.None,
                        TaskCreationOptions.LongRunning,
                        TaskScheduler.Default);
                    made.Server.Build();
                    Platform.Logging.StartTrace.Mark("server built");
                    registered.GetAwaiter().GetResult();
                    made.Server.StartAsync().GetAwaiter().GetResult();
                    Platform.Logging.StartTrace.Mark("server started");
                }
                catch (Exception ex)
                {
                    // Closing the socket turns the waiting and later requests into plain connection failures.
                    made.Socket.Dispose();
                    errors.WriteLine("host: the dev server could not start: " + ex.Message);
                    throw;
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
        return new LocalServer(prepared.Task, started);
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

        if (_prepared.IsCompletedSuccessfully)
        {
            await _prepared.Result.Server.DisposeAsync().ConfigureAwait(false);
            _prepared.Result.Socket.Dispose();
        }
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
        foreach (var (name, value) in Addresses(baseUrl))
        {
            if (overwrite || settings.Get(name) is null)
            {
                settings.Set(name, value);
            }
        }
    }

    private static IEnumerable<KeyValuePair<string, string>> Addresses(string baseUrl)
    {
        var main = baseUrl + DevGameServer.PathOf(ServerLayer.Main);
        foreach (var name in ClientSettingNames.MainServers)
        {
            yield return new(name, main);
        }

        yield return new(ClientSettingNames.BattleServer, baseUrl + DevGameServer.PathOf(ServerLayer.ClanBattle));
        yield return new(ClientSettingNames.FiveWinServer, baseUrl + DevGameServer.PathOf(ServerLayer.FiveWin));
    }

    private static IEnumerable<string> SettingNames()
    {
        foreach (var (name, _) in Addresses(string.Empty))
        {
            yield return name;
        }

        yield return ClientSettingNames.MainKey;
        yield return ClientSettingNames.BattleKey;
        yield return ClientSettingNames.FiveWinKey;
    }

    private static Dictionary<string, string> Values(Prepared prepared) =>
        new Dictionary<string, string>(Addresses("http://" + prepared.Socket.LocalEndPoint))
        {
            [ClientSettingNames.MainKey] = prepared.Options.MainKey,
            [ClientSettingNames.BattleKey] = prepared.Options.ClanBattleKey,
            [ClientSettingNames.FiveWinKey] = prepared.Options.FiveWinKey,
        };

    private static string NewKey()
    {
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return RandomNumberGenerator.GetString(alphabet, 32);
    }

    private sealed record Prepared(DevGameServer Server, Socket Socket, DevServerOptions Options);

    /// <summary>The dev server's event code; the client is given the same one unless its own setting names another.</summary>
    private static string EventCode(Settings settings)
    {
        var code = settings.Get(ClientSettingNames.DevServerEventCode) ?? DevServer.Game.GameOptions.DefaultEventCode;
        if (settings.Get(ClientSettingNames.EventCode) is null)
        {
            settings.Set(ClientSettingNames.EventCode, code);
        }

        return code;
    }

    private static int? WholeSetting(Settings settings, string name) =>
        int.TryParse(settings.Get(name), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : null;
}
