using System.Collections;
using Client.Tests.DevServer;
using DevServer;
using DevServer.Game;

namespace Client.Tests.Support;

using Client.Data;
using Client.Stage;

/// <summary>
/// The shipped client with the shipped tables, logged in to the sample game as a veteran (campaign cleared to 24,
/// every tutorial seen, the first two story chapters waiting), with the campaign windows set up.
/// </summary>
internal sealed class CampaignScene : IDisposable
{
    private readonly LoginScene _login;

    public CampaignScene(DevServerFixture server)
    {
        _login = new LoginScene(server);
        SampleGame.Register(server.Server, new GameOptions { Veteran = true });
        Assert.True(Tables.LoadStartupTables());
        Assert.True(Tables.LoadGameTable());
        Assert.Equal("1", _login.LogIn());
        Run(Main.m_CharacterManager!.REQ_GetCharInven());
        Server.Requests.Clear();
    }

    public DevServerFixture Server => _login.Server;

    public Support.ClientScene Client => _login.Client;

    public GameTableManager Tables => Main.m_GameTableManager!;

    public UserData Data => Main.m_UserData!;

    public UserInfo User => Data.m_UserInfo;

    public Platform.Engine Engine => Client.Engine;

    public Stage Room => Main.m_Stage!;

    public WorldMapWindow Map => Main.m_WorldMapWindow!;

    public StageListWindow List => Main.m_StageListWindow!;

    public IReadOnlyList<string> Notices => _login.Notices;

    /// <summary>The highest cleared stage of the copy on show.</summary>
    public void Cleared(int stage) => User.m_iMaxClearStageIndex = stage;

    public void Run(IEnumerator routine) => _login.Run(routine);

    public IReadOnlyList<IReadOnlyDictionary<string, string?>> Sent(string command) =>
        [.. Server.Requests.Of(ServerLayer.Main, command).Select(r => r.Map)];

    public void Answer(string command, string result, string payload) => _login.Answer(command, result, payload);

    public void Dispose() => _login.Dispose();
}
