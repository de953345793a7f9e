/*
 * Proves for each war request that its index keys are read when it is posted. A test makes the
 * request's routine while one set of player values is in place, changes the values, and only then
 * runs the routine to its end. The server fixture records what was sent, and the key named by the
 * test row is compared with the later value. The rows in Requests and the switch in Made share
 * their request names and must be changed together.
 */
using System.Collections;
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Wars;

using Client.Net;
using Client.Wars;

/// <summary>The war maps' and areas' requests read the clan, server and player index when they post, not when they are made.</summary>
[Collection("Client")]
public sealed class WarRequestKeysTests : IClassFixture<DevServerFixture>, IDisposable
{
    /// <summary>
    /// Shared by the tests of this class through the class fixture, so its record of requests
    /// outlives a single test.
    /// </summary>
    private readonly DevServerFixture _server;
    /// <summary>
    /// Made anew for each test, and disposed with it.
    /// </summary>
    private readonly LayerScene _scene;

    public WarRequestKeysTests(DevServerFixture server)
    {
        _server = server;
        // Without this, requests left by an earlier row would stay in the record and Assert.Single
        // could fail, since several rows use the same layer and word.
        _server.Requests.Clear();
        _scene = new LayerScene(server);
    }

    // The request, its layer and word, and the index key it carries.
    public static TheoryData<string, ServerLayer, string, string> Requests => new()
    {
        { "territory map", ServerLayer.Main, "getazittableinfo", "ClanIndex" },
        { "private territory map", ServerLayer.Main, "getprivateazittableinfo", "ClanIndex" },
        { "clan server map", ServerLayer.ClanBattle, "getazittableinfo", "ServerIndex" },
        { "clan server map clan", ServerLayer.ClanBattle, "getazittableinfo", "ClanIndex" },
        { "five-win map", ServerLayer.FiveWin, "getazittableinfo", "UserIndex" },
        { "clan server area", ServerLayer.ClanBattle, "getazitinfo", "ServerIndex" },
        { "five-win area", ServerLayer.FiveWin, "getazitinfo", "ServerIndex" },
        { "five-win area reward", ServerLayer.Main, "getserver5winbattlereward", "ServerIndex" },
        { "clan server area reward", ServerLayer.Main, "getserverbattlereward", "ServerIndex" },
        { "five-win server reward", ServerLayer.Main, "getserver5winbattleserverreward", "ServerIndex" },
        { "clan server server reward", ServerLayer.Main, "getserverbattleserverreward", "ServerIndex" },
        { "clan server registration", ServerLayer.ClanBattle, "regazitattack", "ServerIndex" },
        { "five-win registration", ServerLayer.FiveWin, "regazitattack", "UserIndex" },
    };

    public void Dispose() => _scene.Dispose();

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_value_changed_between_making_and_posting_is_sent_as_it_is_at_posting(string request, ServerLayer layer, string command, string key)
    {
        // The answer must be registered before the routine runs. The test looks only at the
        // request, so one short reply serves for each command.
        _server.Register(layer, command, (_, _) => CommandReply.Of("9"));
        var user = Main.m_UserData!;
        (user.m_UserInfo.m_MyClanIndex, user.m_SelectedServerIndex, user.m_UserInfo.m_RecomCode) = (4, 1, 40);

        // An iterator method runs none of its body until it is first advanced, so a value read
        // inside it is read late. A value read before the routine is handed back would still be 4,
        // 1 or 40 and fail the test.
        var routine = Made(request);
        (user.m_UserInfo.m_MyClanIndex, user.m_SelectedServerIndex, user.m_UserInfo.m_RecomCode) = (7, 2, 70);
        // Runs the routine until it finishes, so the request is on record before it is looked up.
        _scene.Finish(_scene.Start(routine));

        // Single also demands that the routine posted exactly one request of this layer and word.
        var sent = Assert.Single(_server.Requests.Of(layer, command)).Map[key];
        // The last arm is for UserIndex, whose value comes from m_RecomCode and not from the clan
        // or server number.
        Assert.Equal(key switch { "ClanIndex" => "7", "ServerIndex" => "2", _ => "70" }, sent);
    }

    /// <summary>
    /// The two clan server map names make the same request, because that one carries both a server
    /// and a clan key and each row checks one. The last arm serves "five-win registration", but a
    /// misspelt name would land there as well, so a new request needs its own arm. The zero
    /// arguments play no part in the checked keys.
    /// </summary>
    private static IEnumerator Made(string request) => request switch
    {
        "territory map" => Main.m_AzitMapWindow!.REQ_getazittableinfo(),
        "private territory map" => Main.m_PrivateAzitMapWindow!.REQ_getazittableinfo(),
        "clan server map" or "clan server map clan" => Main.m_ServerBattleMapWindow!.REQ_getazittableinfo(),
        "five-win map" => Main.m_Server5WinBattleMapWindow!.REQ_getazittableinfo(),
        "clan server area" => Main.m_ServerBattleInfoWindow!.REQ_getazitinfo(0),
        "five-win area" => Main.m_Server5WinBattleInfoWindow!.REQ_getazitinfo(0),
        "five-win area reward" => Main.m_Server5WinBattleInfoWindow!.REQ_getserver5winbattlereward(0, 0),
        "clan server area reward" => Main.m_ServerBattleInfoWindow!.REQ_getserverbattlereward(0, 0),
        "five-win server reward" => Main.m_Server5WinBattleMapWindow!.REQ_getserverbattleserverreward(0, 0),
        "clan server server reward" => Main.m_ServerBattleMapWindow!.REQ_getserverbattleserverreward(0, 0, 0, 0),
        "clan server registration" => Main.m_ServerBattleInfoWindow!.REQ_regazitattack(0, 0),
        _ => Main.m_Server5WinBattleInfoWindow!.REQ_regazitattack(0),
    };
}
