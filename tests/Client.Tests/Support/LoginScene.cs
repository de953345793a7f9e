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

/// <summary>
/// The shipped client pointed at a dev server that plays the sample game (fresh handlers for every scene, so
/// a test's own answer does not outlive it), before any login: no user id, login key -1, English texts.
/// </summary>
internal sealed class LoginScene : IDisposable
{
    private readonly LayerScene _layers;

    public LoginScene(DevServerFixture server)
    {
        Server = server;
        SampleGame.Register(server.Server, new GameOptions());
        server.Requests.Clear();
        ErrorList.Clear();
        _layers = new LayerScene(server);
        Main.m_UserData!.m_UserInfo.m_ID = null;
        Main.m_UserData.iLoginKey = -1;
        Main.m_UserData.m_SelectedLanguageIndex = 1;
        ErrorList.Load_ErrorListFile("GameTable/ErrorList");
        SignInId = SampleGameFixture.NewSignInId();
    }

    public DevServerFixture Server { get; }

    /// <summary>The account id this scene signs in with; unique to the scene.</summary>
    public string SignInId { get; }

    public ClientScene Client => _layers.Client;

    public Engine Engine => _layers.Engine;

    public PHPServerLayer MainLayer => _layers.MainLayer;

    public UserData Data => Main.m_UserData!;

    public LoginWindow Login => Main.m_LoginWindow!;

    public IReadOnlyList<string> Notices => _layers.Notices;

    public IReadOnlyList<YesNoWindowElement> Boxes => _layers.Boxes;

    /// <summary>Runs a request routine on the registry's object until it ends.</summary>
    public void Run(IEnumerator routine) => _layers.Finish(_layers.Start(routine));

    /// <summary>Logs in as the start-up state machine does: the request, then the dispatch of its reply.</summary>
    public string LogIn(string? signInId = null)
    {
        Login.m_GoogleID = signInId ?? SignInId;
        Login.m_GoogleUserNickName = LoginWindow.DeviceLoginName;
        var outcome = new RequestOutcome();
        Run(MainLayer.REQ_Login(outcome));
        return outcome.Result;
    }

    /// <summary>Answers the command with exactly this reply, for this scene only.</summary>
    public void Answer(string command, string result, string payload) =>
        Server.Register(ServerLayer.Main, command, (_, _) => new CommandReply(command, result, payload));

    public IReadOnlyList<string> KeysSent(string command) =>
        [.. Assert.Single(Server.Requests.Of(ServerLayer.Main, command)).Map.Keys];

    public void Dispose()
    {
        _layers.Dispose();
        ErrorList.Clear();
    }
}
