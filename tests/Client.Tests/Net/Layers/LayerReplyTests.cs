/*
 * Runs requests through the real layers against a local server and checks what the player sees and
 * which handler is called. Each test registers an answer, starts a request coroutine, lets the
 * scene finish it, then looks at notices, quit boxes, the log and the material counts. The counts
 * act as the probe: they change only when the getmitstate handler has run. The Client collection
 * keeps these tests from running in parallel with others that use the same static Main.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Net.Layers;

using Client.Net;
using Client.Ui;

/// <summary>What each layer's dispatch shows and calls for the replies the dev server frames.</summary>
[Collection("Client")]
public sealed class LayerReplyTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly DevServerFixture _server;
    private readonly LayerScene _scene;

    /// <summary>
    /// xUnit builds a new instance per test but shares the fixture across the class, so requests
    /// recorded by an earlier test are cleared before the new scene starts.
    /// </summary>
    public LayerReplyTests(DevServerFixture server)
    {
        _server = server;
        _server.Requests.Clear();
        _scene = new LayerScene(server);
    }

    public static TheoryData<string, string?, string?, bool> MainLayerReplies => new()
    {
        // reply kind, floating notice, quit box text, whether the handler set the counts (only on "1")
        { "banuser", null, "ban user  .", false },
        { "banuser 3 days", null, "ban user  .3 days", false },
        { "error", "Server busy", null, false },
        { "empty result", null, null, false },
        { "handled", null, null, true },
    };

    public void Dispose() => _scene.Dispose();

    [Theory]
    [MemberData(nameof(MainLayerReplies))]
    public void The_main_layer_answers_built_in_replies_itself_and_calls_a_handler_only_for_a_well_framed_reply(
        string kind, string? notice, string? quitBox, bool handled)
    {
        // All counts start at 0 and the replies carry 5s, so a 5 afterwards proves that the
        // handler ran.
        var rows = _scene.Materials(0, 0, 0);
        // The "empty result" answer still carries valid counts. If they stay at 0, it is because
        // the reply was not accepted, not because it held no data.
        _server.Register(ServerLayer.Main, "getmitstate", (_, _) => kind switch
        {
            "banuser" => CommandReply.BanUser(),
            "banuser 3 days" => CommandReply.BanUser("3 days"),
            "error" => CommandReply.Error("Server busy"),
            "empty result" => CommandReply.Of(string.Empty, "x`5,5,5`&"),
            _ => CommandReply.Ok("x`5,5,5`&"),
        });

        _scene.Finish(_scene.Start(_scene.MainLayer.REQ_GetMITState()));

        Assert.Equal(notice is null ? [] : [notice], _scene.Notices);
        var boxes = _scene.Boxes;
        Assert.Equal(quitBox is null ? [] : [quitBox], boxes.Select(b => b.exp));
        // Passes without a check when there are no boxes; the line above has already fixed how
        // many there must be.
        Assert.All(boxes, b => Assert.Equal(GameMessageType.ExitApp, b.WindowType));
        Assert.Equal(handled ? 5 : 0, rows[0].m_CurCnt);
        // Every outcome, including a ban or an error, has to leave the layer free for the next
        // request.
        Assert.False(_scene.MainLayer.isSending());
    }

    /// <summary>
    /// The first reply has two question marks, the second has no &amp; and so no body, and the
    /// third has no question mark before its &amp;.
    /// </summary>
    [Theory]
    [InlineData("getmitstate?1?2&x`5,5,5`&")]
    [InlineData("getmitstate?1")]
    [InlineData("getmitstate&x`5,5,5`&")]
    public async Task A_reply_whose_head_does_not_split_in_two_calls_no_handler(string reply)
    {
        await using var raw = new ScriptedHttpServer();
        var rows = _scene.Materials(0, 0, 0);
        // Points the layer at a server that returns raw text. The text is encrypted with the right
        // main key, so it decrypts and only the framing can stop it.
        _scene.MainLayer.url = raw.Url;
        raw.Then(ScriptedAnswer.Reply(TestKeys.Encrypt(reply, _server.MainKey)));

        _scene.Finish(_scene.Start(_scene.MainLayer.REQ_GetMITState()));

        // Exactly one arrival shows that the request really went out and that a badly framed reply
        // does not make the layer send it again.
        Assert.Equal(1, raw.Received);
        Assert.Equal(0, rows[0].m_CurCnt);
        Assert.Empty(_scene.Notices);
        Assert.Equal("0", _scene.MainLayer.ParseDownloadData());
    }

    [Theory]
    [InlineData(ServerLayer.ClanBattle)]
    [InlineData(ServerLayer.FiveWin)]
    public void A_war_layer_sends_under_the_main_key_and_reads_its_reply_with_its_own_key_only(ServerLayer which)
    {
        var layer = which == ServerLayer.ClanBattle ? (RequestLayerBase)_scene.BattleLayer : _scene.FiveWinLayer;
        // An error reply shows its text as a notice without needing a handler, so the notice
        // proves that the reply was decrypted and read.
        _server.Register(which, "getazitinfo", (_, _) => CommandReply.Error("war notice"));

        _scene.Finish(_scene.Start(RequestRoad.Run(RequestRoad.Create("getazitinfo", layer.Layer), RequestPolicy.Waiting)));

        // The server decrypts every layer's request with the main key; it answers under the layer's own.
        var sent = Assert.Single(_server.Requests.Of(which, "getazitinfo"));
        Assert.Equal("player-1", sent.Map["UserID"]);
        Assert.Equal(["war notice"], _scene.Notices);

        // Replaces the key the layer reads replies with, while the server goes on answering under
        // the layer's own key.
        layer.tempkey = _server.MainKey;
        _scene.Finish(_scene.Start(RequestRoad.Run(RequestRoad.Create("getazitinfo", layer.Layer), RequestPolicy.Waiting)));

        // The one notice is left over from the first request; a second would mean that the layer
        // had read the reply in spite of the wrong key.
        Assert.Single(_scene.Notices);
        // A wrong key fails the padding check nearly always; about once in 256 the padding happens to pass and
        // the garbage fails the framing or the word list instead. Either way nothing is shown or called.
        Assert.True(
            _scene.Client.Logged("could not be decrypted") || _scene.Client.Logged("is not framed")
                || _scene.Client.Logged("is not listed"));
        Assert.False(layer.isSending());
    }

    [Fact]
    public void A_main_layer_word_received_on_a_war_layer_calls_nothing()
    {
        var rows = _scene.Materials(0, 0, 0);
        // The reply names a different word from the one requested. The word is valid on the main
        // layer, so a lookup that ignored the layer would set the counts to 5.
        _server.Register(ServerLayer.ClanBattle, "getazitinfo", (_, _) => new CommandReply("getmitstate", "1", "x`5,5,5`&"));

        _scene.Finish(_scene.Start(RequestRoad.Run(RequestRoad.Create("getazitinfo", RequestLayer.ClanServerBattle), RequestPolicy.Waiting)));

        Assert.Equal(0, rows[0].m_CurCnt);
        Assert.True(_scene.Client.Logged("'getmitstate' is not listed on the clan server battle layer"));
    }
}
