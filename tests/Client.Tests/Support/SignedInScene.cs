using System.Collections;
using Client.Tests.DevServer;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;
using Platform;

namespace Client.Tests.Support;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>How a <see cref="SignedInScene"/> starts.</summary>
public sealed record SignInOptions
{
    /// <summary>The account is a veteran's (campaign cleared to 24, every tutorial seen), else a new one.</summary>
    public bool Veteran { get; init; }

    /// <summary>The nickname new accounts start with; none sends them to the nickname window.</summary>
    public string? Nickname { get; init; }

    /// <summary>The shipped game tables are loaded before the login.</summary>
    public bool Tables { get; init; }

    /// <summary>The roster is fetched after the login, as the lobby fetches it.</summary>
    public bool Roster { get; init; }

    /// <summary>The login is left to the test (<see cref="SignedInScene.LogIn"/>).</summary>
    public bool LoginLater { get; init; }
}

/// <summary>
/// The shipped client pointed at a dev server that plays the sample game (fresh handlers for every scene, so a
/// test's own answer does not outlive it), in English, signed in as an account of its own unless told to wait.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "LogIn signs in, Login is the login window")]
public class SignedInScene : IDisposable
{
    private readonly LayerScene _layers;

    public SignedInScene(DevServerFixture server, SignInOptions? options = null)
    {
        options ??= new SignInOptions();
        Server = server;
        SampleGame.Register(server.Server, new GameOptions { Veteran = options.Veteran, ExistingNickname = options.Nickname, DrawSeed = 1 });
        server.Requests.Clear();
        ErrorList.Clear();
        _layers = new LayerScene(server);
        Main.m_UserData!.m_UserInfo.m_ID = null;
        Main.m_UserData.iLoginKey = -1;
        Main.m_UserData.m_SelectedLanguageIndex = 1;
        Shipped.Texts();
        SignInId = SampleGameFixture.NewSignInId();
        if (options.Tables)
        {
            Shipped.Tables(Tables);
        }

        if (options.LoginLater)
        {
            return;
        }

        Assert.Equal("1", LogIn());
        if (options.Roster)
        {
            Run(Main.m_CharacterManager!.REQ_GetCharInven());
        }

        Server.Requests.Clear();
    }

    public DevServerFixture Server { get; }

    /// <summary>The account id this scene signs in with; unique to the scene.</summary>
    public string SignInId { get; }

    public ClientScene Client => _layers.Client;

    public Engine Engine => _layers.Engine;

    public PHPServerLayer MainLayer => _layers.MainLayer;

    public GameTableManager Tables => Main.m_GameTableManager!;

    public UserData Data => Main.m_UserData!;

    public LoginWindow Login => Main.m_LoginWindow!;

    public IReadOnlyList<string> Notices => Client.Notices;

    public IReadOnlyList<YesNoWindowElement> Boxes => Client.Boxes;

    /// <summary>The login as the start-up state machine sends it, for the device's own account.</summary>
    public static IEnumerator LoginRequest(string signInId, RequestOutcome outcome)
    {
        Main.m_LoginWindow!.m_GoogleID = signInId;
        Main.m_LoginWindow.m_GoogleUserNickName = LoginWindow.DeviceLoginName;
        return Main.m_PHPServerLayer!.REQ_Login(outcome);
    }

    /// <summary>Runs a request routine on the registry's object until it ends.</summary>
    public void Run(IEnumerator routine) => _layers.Finish(_layers.Start(routine));

    /// <summary>Logs in as the start-up state machine does: the request, then the dispatch of its reply.</summary>
    public string LogIn(string? signInId = null)
    {
        var outcome = new RequestOutcome();
        Run(LoginRequest(signInId ?? SignInId, outcome));
        return outcome.Result;
    }

    /// <summary>Answers the command with exactly this reply, for this scene only.</summary>
    public void Answer(string command, string result, string payload) =>
        Server.Register(ServerLayer.Main, command, (_, _) => new CommandReply(command, result, payload));

    /// <summary>The maps of the requests of that command the dev server received.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string?>> Sent(string command) =>
        [.. Server.Requests.Of(ServerLayer.Main, command).Select(r => r.Map)];

    public IReadOnlyList<string> KeysSent(string command) =>
        [.. Assert.Single(Server.Requests.Of(ServerLayer.Main, command)).Map.Keys];

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            _layers.Dispose();
        }
    }
}
