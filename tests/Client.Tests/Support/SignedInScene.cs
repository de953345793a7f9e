using System.Collections;
using Client.Tests.DevServer;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;
using Platform;
using Platform.Routines;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Net.Accounts;
using Client.Ui;

/// <summary>How a <see cref="SignedInScene"/> starts and which account the sample game gives it.</summary>
public sealed record SignInOptions
{
    /// <summary>The account is a veteran's (campaign cleared to 24, every tutorial seen), else a new one.</summary>
    public bool Veteran { get; init; }

    /// <summary>The nickname new accounts start with; none sends them to the nickname window.</summary>
    public string? Nickname { get; init; }

    /// <summary>New accounts belong to the server's one clan.</summary>
    public bool ClanMember { get; init; }

    /// <summary>New accounts are the master of the server's one clan.</summary>
    public bool ClanMaster { get; init; }

    /// <summary>The jewels a new account starts with; none leaves the sample game's own figure.</summary>
    public int? StartJewels { get; init; }

    /// <summary>The seed of the summons' draws; none draws from a fresh seed.</summary>
    public int? SummonSeed { get; init; }

    /// <summary>The shipped game tables are loaded before the login.</summary>
    public bool Tables { get; init; }

    /// <summary>Every tutorial counts as seen before the login.</summary>
    public bool TutorialsSeen { get; init; }

    /// <summary>The roster is fetched after the login, as the lobby fetches it.</summary>
    public bool Roster { get; init; }

    /// <summary>The login is left to the test (<see cref="SignedInScene.SignIn"/>, <see cref="SignedInScene.LogIn"/>).</summary>
    public bool LoginLater { get; init; }

    /// <summary>
    /// The whole client starts up as on a device and signs in through its sign-in windows as server 1's guest, to
    /// stand in the lobby; else only the registry and the windows start, and the login is sent as a request.
    /// </summary>
    public bool ThroughWindows { get; init; }

    /// <summary>Runs last, to set what a feature's windows expect of a returning player.</summary>
    public Action<SignedInScene>? Ready { get; init; }

    internal GameOptions Game()
    {
        var game = new GameOptions
        {
            Veteran = Veteran,
            ExistingNickname = Nickname,
            ClanMember = ClanMember,
            ClanMaster = ClanMaster,
            SummonSeed = SummonSeed,
            DrawSeed = 1,
        };
        return StartJewels is { } jewels ? game with { StartJewels = jewels } : game;
    }

    /// <summary>A client that starts up on its own loads its own tables and texts and signs itself in.</summary>
    internal void Check()
    {
        if (ThroughWindows && (Tables || TutorialsSeen || Roster || LoginLater))
        {
            throw new ArgumentException("a sign-in through the windows takes no tables, tutorials, roster or later login of the test's");
        }
    }
}

/// <summary>
/// The shipped client (registry and windows, no start-up state machine) in English, pointed at a dev server that
/// plays the sample game with fresh handlers for every scene (so a test's own answer does not outlive it), and
/// signed in as an account of its own unless told to wait; or, told so, the whole client started up and signed in
/// through its windows. Given no server, the scene starts one of its own whose clock stands still until
/// <see cref="Wait"/> moves both clocks. The partial files add each feature's accessors and the options its tests
/// start with.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "LogIn signs in, Login is the login window")]
public sealed partial class SignedInScene : IDisposable
{
    private readonly LayerScene? _layers;
    private readonly StillClock? _clock;
    private readonly DevServerFixture? _ownServer;
    private readonly List<ManualResetEventSlim> _held = [];

    /// <summary>Signs in on the test class's shared server.</summary>
    public SignedInScene(DevServerFixture server, SignInOptions? options = null)
        : this(server, null, options ?? new SignInOptions())
    {
    }

    /// <summary>Signs in on a server of the scene's own, its clock standing still.</summary>
    public SignedInScene(SignInOptions options)
        : this(null, new StillClock(SampleGameServer.Start), options)
    {
    }

    private SignedInScene(DevServerFixture? shared, StillClock? clock, SignInOptions options)
    {
        options.Check();
        _clock = clock;
        if (shared is null)
        {
            _ownServer = new DevServerFixture { Time = clock! };
            _ownServer.InitializeAsync().GetAwaiter().GetResult();
        }

        Server = shared ?? _ownServer!;
        SampleGame.Register(Server.Server, options.Game());
        Server.Requests.Clear();
        SignInId = SampleGameFixture.NewSignInId();
        if (options.ThroughWindows)
        {
            Client = new ClientScene(settings => ServerSettings.PointAt(settings, Server));
            SignInThroughWindows();
            options.Ready?.Invoke(this);
            return;
        }

        ErrorList.Clear();
        _layers = new LayerScene(Server);
        Client = _layers.Client;
        Main.m_UserData!.m_UserInfo.m_ID = null;
        Main.m_UserData.iLoginKey = -1;
        Main.m_UserData.m_SelectedLanguageIndex = 1;
        Shipped.Texts();
        if (options.Tables)
        {
            Shipped.Tables(Tables);
        }

        if (options.TutorialsSeen)
        {
            Array.Fill(Main.m_OptionWindow!.m_ShowedTutorial, true);
        }

        if (!options.LoginLater)
        {
            SignIn();
            if (options.Roster)
            {
                Run(Main.m_CharacterManager!.REQ_GetCharInven());
            }

            Server.Requests.Clear();
        }

        options.Ready?.Invoke(this);
    }

    public DevServerFixture Server { get; }

    /// <summary>The clock of the scene's own server; a shared server's clock runs on its own.</summary>
    public StillClock Clock => _clock ?? throw new InvalidOperationException("the scene signs in on a shared server, whose clock runs");

    /// <summary>The account id this scene's login request signs in with; unique to the scene.</summary>
    public string SignInId { get; }

    public ClientScene Client { get; }

    public Engine Engine => Client.Engine;

    public PHPServerLayer MainLayer => Main.m_PHPServerLayer!;

    public GameTableManager Tables => Main.m_GameTableManager!;

    public UserData Data => Main.m_UserData!;

    public LoginWindow Login => Main.m_LoginWindow!;

    /// <summary>The texts of every floating notice shown so far, after three frames to let the last one show.</summary>
    public IReadOnlyList<string> Notices
    {
        get
        {
            Client.Frames(3);
            return [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.PlainText ?? string.Empty)];
        }
    }

    public IReadOnlyList<YesNoWindowElement> Boxes => Client.Boxes;

    /// <summary>The login as the start-up state machine sends it, for the device's own account.</summary>
    public static IEnumerator LoginRequest(string signInId, RequestOutcome outcome)
    {
        Main.m_LoginWindow!.m_GoogleID = signInId;
        Main.m_LoginWindow.m_GoogleUserNickName = LoginWindow.DeviceLoginName;
        return Main.m_PHPServerLayer!.REQ_Login(outcome);
    }

    private LayerScene Layers => _layers ?? throw new InvalidOperationException("a client started up on its own runs its own requests");

    /// <summary>Runs a request routine on the registry's object until it ends.</summary>
    public void Run(IEnumerator routine) => Layers.Finish(Layers.Start(routine));

    /// <summary>Logs in as the start-up state machine does: the request, then the dispatch of its reply.</summary>
    public string LogIn(string? signInId = null)
    {
        var outcome = new RequestOutcome();
        Run(LoginRequest(signInId ?? SignInId, outcome));
        return outcome.Result;
    }

    /// <summary>Logs in (as this scene's account unless told another) and hands the login texts to their owners.</summary>
    public void SignIn(string? signInId = null)
    {
        Assert.Equal("1", LogIn(signInId));
        Data.InitServerData();
    }

    /// <summary>Moves the server's clock and the client's copy of it, and runs the frames of that time.</summary>
    public void Wait(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Main.m_ServerTime += seconds;
        Client.Seconds(seconds);
    }

    /// <summary>Steps frames until no request is in flight on the main layer, and one more.</summary>
    public void Settle()
    {
        Client.Until(() => !MainLayer.m_isSending, 20, "the main layer is free");
        Client.Frames();
    }

    /// <summary>Frames until neither the main nor the five-win layer is sending, and one more.</summary>
    public void SettleLayers()
    {
        // A request waiting for a busy layer looks again every 0.1 s, so the layers must stay free a while.
        do
        {
            Client.Until(Free, 20, "the layers are free");
            Client.Seconds(0.25);
        }
        while (!Free());

        static bool Free() => !Main.m_PHPServerLayer!.m_isSending && !Main.m_PHPServer5WinBattle!.m_isSending;
    }

    /// <summary>Steps frames until the routine has ended, and one more.</summary>
    public void Finish(Routine? routine)
    {
        Client.Until(() => routine is null || routine.IsDone, 20, "the request ends");
        Client.Frames();
    }

    /// <summary>Answers the command with exactly this reply, for this scene only, after the delay if one is given.</summary>
    public void Answer(string command, string result, string payload, ServerLayer layer = ServerLayer.Main, int delayMilliseconds = 0) =>
        Server.Register(layer, command, (_, _) =>
        {
            if (delayMilliseconds > 0)
            {
                Thread.Sleep(delayMilliseconds);
            }

            return new CommandReply(command, result, payload);
        });

    /// <summary>
    /// Answers the command with exactly this reply, for this scene only, once the test opens the returned gate:
    /// a reply held back for as long as the test needs, whatever the machine's speed. The scene opens it at the end.
    /// </summary>
    public ManualResetEventSlim Hold(string command, string result, string payload, ServerLayer layer = ServerLayer.Main)
    {
        var gate = new ManualResetEventSlim();
        _held.Add(gate);
        Server.Register(layer, command, (_, _) =>
        {
            gate.Wait();
            return new CommandReply(command, result, payload);
        });
        return gate;
    }

    /// <summary>
    /// Until the dev server has received that many requests of the command: frames that wait for no post until the
    /// client sends it, then real time until the server has it (see <see cref="OtherThread"/>).
    /// </summary>
    public void UntilReceived(string command, int count = 1, ServerLayer layer = ServerLayer.Main) =>
        OtherThread.Until(Engine, () => Sent(command, layer).Count == count, "the dev server receives '" + command + "'");

    /// <summary>The requests of that command the dev server received.</summary>
    public IReadOnlyList<RecordedRequest> Sent(string command, ServerLayer layer = ServerLayer.Main) => Server.Requests.Of(layer, command);

    /// <summary>The maps of the requests of that command the dev server received.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string?>> SentMaps(string command, ServerLayer layer = ServerLayer.Main) =>
        [.. Sent(command, layer).Select(r => r.Map)];

    public IReadOnlyList<string> KeysSent(string command) => [.. Assert.Single(Sent(command)).Map.Keys];

    /// <summary>Touches the sign-in windows as a device's player does, each once it shows.</summary>
    private void SignInThroughWindows()
    {
        foreach (var id in HostScript.SignInWidgets)
        {
            Client.Until(() => Client.IsVisible(id), 30, "widget " + id);
            Client.Touch(id);
        }
    }

    public void Dispose()
    {
        foreach (var gate in _held)
        {
            gate.Set();
        }

        Client.Dispose();
        _ownServer?.DisposeAsync().GetAwaiter().GetResult();
    }
}
