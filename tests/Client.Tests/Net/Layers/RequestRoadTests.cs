/*
 * Drives requests through RequestRoad.Run and the main layer's REQ_ routines over real HTTP, and
 * checks what holds the layer, what is sent and what a reply changes. A test arranges replies
 * first, on the shared dev server or on a ScriptedHttpServer the layer's url is pointed at, then
 * starts a routine and steps frames by hand. The results are read from the busy flag, the loading
 * panel, the material rows, the recorded requests and a RequestOutcome. Game time moves with the
 * frames but transfers run in real time, so tests that need a precise landing moment hold the
 * answer, release it, await the transfer and only then step on.
 */
using Client.Tests.DevServer;
using DevServer;
using Platform.Routines;
using Platform.Time;

namespace Client.Tests.Net.Layers;

using Client.Net;

/// <summary>The request road on real HTTP: order on one layer, the busy flag, the loading panel and the variants.</summary>
[Collection("Client")]
public sealed class RequestRoadTests : IClassFixture<DevServerFixture>, IDisposable
{
    /// <summary>
    /// Bounds the real-time waits for a transfer to complete, so a reply that never lands fails the
    /// test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Wait = OtherThread.GiveUp;

    private readonly DevServerFixture _server;
    private readonly LayerScene _scene;

    public RequestRoadTests(DevServerFixture server)
    {
        _server = server;
        // The fixture, and with it the request log, is shared by the tests of this class. Tests
        // compare exact lists and counts of requests, so what an earlier test sent has to go
        // first.
        _server.Requests.Clear();
        _scene = new LayerScene(server);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_layers_take_their_addresses_and_key_texts_from_the_settings()
    {
        var main = _scene.MainLayer;
        Assert.Equal(_server.UrlOf(ServerLayer.Main).ToString(), main.url);
        Assert.All(new[] { main.Server1, main.Server2, main.Server3, main.Server4, main.Server5 }, s => Assert.Equal(main.url, s));
        Assert.Equal(_server.MainKey, main.tempkey);
        Assert.Equal((_server.UrlOf(ServerLayer.ClanBattle).ToString(), _server.ClanBattleKey), (_scene.BattleLayer.url, _scene.BattleLayer.tempkey));
        Assert.Equal((_server.UrlOf(ServerLayer.FiveWin).ToString(), _server.FiveWinKey), (_scene.FiveWinLayer.url, _scene.FiveWinLayer.tempkey));
        Assert.NotNull(main.m_LoadingPanel);
    }

    [Fact]
    public void Two_routines_started_in_one_frame_go_one_after_the_other()
    {
        var rows = _scene.Materials(0, 0, 0);
        var replies = 0;
        _server.Register(ServerLayer.Main, "getmitstate", (_, _) =>
        {
            // Handlers may run on server threads, hence the interlocked count. Reply n carries n
            // in its three numbers, so a row's count tells which reply was read last.
            var n = Interlocked.Increment(ref replies);
            return CommandReply.Ok($"x`{n},{n},{n}`&");
        });
        var layer = _scene.MainLayer;

        // Each map is built once the layer is free, so "Seen" tells whether the earlier reply had been handled.
        var first = _scene.Start(RequestRoad.Run(RequestLayer.Main, "getmitstate", () => RequestRoad.Create("getmitstate").Add("Seen", rows[0].m_CurCnt), RequestPolicy.Waiting));
        // Nothing has stepped a frame yet: Start itself runs the routine's first step, which takes
        // the layer and shows the panel.
        Assert.True(layer.isSending());
        Assert.True(_scene.LoadingShown);
        var second = _scene.Start(RequestRoad.Run(RequestLayer.Main, "getmitstate", () => RequestRoad.Create("getmitstate").Add("Seen", rows[0].m_CurCnt), RequestPolicy.Waiting));

        // Only the second routine is driven to its end. The first must be over by then, because
        // the second cannot post before the layer is free.
        _scene.Finish(second);

        Assert.True(first.IsDone);
        // "0" was read before any reply. "1" shows that the second map was built after reply 1 had
        // reached the rows; a map built at the call would have said "0" again. Reply 2 then leaves
        // 2 in the rows.
        Assert.Equal(["0", "1"], _server.Requests.Of(ServerLayer.Main, "getmitstate").Select(r => r.Map["Seen"]));
        Assert.Equal(2, rows[2].m_CurCnt);
        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
    }

    [Fact]
    public void A_background_request_hides_no_panel_yet_holds_the_layer_and_a_one_shot_meanwhile_is_dropped()
    {
        _scene.Materials(0, 0, 0);
        _server.Register(ServerLayer.Main, "getnormalchat2", (_, _) => CommandReply.Of("9"));
        _server.Register(ServerLayer.Main, "getmitstate", (_, _) => CommandReply.Ok("x`4,4,4`&"));
        _server.Register(ServerLayer.Main, "buymitbox", (_, _) => CommandReply.Of("9"));
        var layer = _scene.MainLayer;

        var poller = _scene.Start(RequestRoad.Run(RequestRoad.Create("getnormalchat2"), RequestPolicy.Background));
        // The Background policy takes the busy flag but leaves the panel alone, so the flag and
        // the panel have to be checked apart.
        Assert.True(layer.isSending());
        Assert.False(_scene.LoadingShown);
        // The drop happens in the routine's first step: it is done as soon as Start returns, while
        // getmitstate below stays queued behind the poller.
        var dropped = _scene.Start(layer.REQ_buymitbox("box-1"));
        Assert.True(dropped.IsDone);
        var waiting = _scene.Start(layer.REQ_GetMITState());

        _scene.Finish(waiting);

        Assert.True(poller.IsDone);
        // The whole log is compared, so the absence of buymitbox proves that the dropped request
        // was not sent later either.
        Assert.Equal(["getnormalchat2", "getmitstate"], _server.Requests.Snapshot().Select(r => r.Command));
        Assert.Equal(4, Main.m_GameTableManager!.m_MIT![0]!.m_CurCnt);
        Assert.Empty(_scene.Notices);

        // On an idle layer the one-shot goes.
        _scene.Finish(_scene.Start(layer.REQ_buymitbox("box-1")));
        Assert.Equal("box-1", Assert.Single(_server.Requests.Of(ServerLayer.Main, "buymitbox")).Map["productId"]);
    }

    [Fact]
    public void A_watch_holds_the_requests_it_made_from_their_first_step_until_they_end_or_are_stopped()
    {
        _server.Register(ServerLayer.Main, "getservertime", (_, _) => CommandReply.Of("9"));
        System.Collections.IEnumerator? idle = null;
        Routine? sent = null;
        Routine? stopped = null;

        // The watch covers requests made inside the callback, and the collection it returns is
        // live: the count falls as requests end, without another call to Watch.
        var made = RequestRoad.Watch(() =>
        {
            idle = RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting);
            sent = _scene.Start(RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting));
            stopped = _scene.Start(RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting));
        });

        // The road made and never started holds nothing; the two started do until they are over.
        Assert.NotNull(idle);
        Assert.Equal(2, made.Count);
        // The first started request has the layer, so this one is still waiting and has posted
        // nothing. Stopping it takes it out at once, from 2 to 1; the other leaves only when its
        // reply is in.
        Platform.Engine.Current.Routines.Stop(stopped);
        Assert.Single(made);
        _scene.Finish(sent!);
        Assert.Empty(made);
    }

    [Theory]
    [InlineData("requestfriend", true, true)]
    [InlineData("requestfriend", false, false)]
    [InlineData("getclanlist", true, false)]
    [InlineData("buymitbox", true, false)]
    public void A_request_a_press_started_is_sent_by_its_layer_though_its_routine_was_stopped_while_it_waited(string word, bool pressed, bool sent)
    {
        _server.Register(ServerLayer.Main, word, (_, _) => CommandReply.Of("9"));
        _server.Register(ServerLayer.Main, "getservertime", (_, _) => CommandReply.Of("9"));
        var layer = _scene.MainLayer;
        // The flag is set by hand with no transfer behind it, so the layer stays busy until the
        // test clears it and the word under test has to wait or be dropped.
        layer.m_isSending = true;
        var outcome = new RequestOutcome();
        Routine? routine = null;
        void Start() => routine = _scene.Start(RequestRoad.Run(RequestRoad.Create(word), RequestPolicy.Waiting, outcome));

        // A press's watch counts the words that hold it, not the reads; a one-shot word never waits.
        if (pressed)
        {
            RequestRoad.Watch(Start, holdingOnly: true);
        }
        else
        {
            Start();
        }

        // Lets the routine wait for some frames, so that the stop hits it before it has sent
        // anything.
        _scene.FramesNoWait(4);
        _scene.Engine.Routines.Stop(routine);
        layer.m_isSending = false;
        // A later request takes its turn on the freed layer. The extra half second after it gives
        // a request kept by its layer the time to go out and be answered.
        var next = _scene.Start(RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting));
        _scene.Finish(next);
        _scene.Client.Seconds(0.5);

        Assert.Equal(sent ? 1 : 0, _server.Requests.Of(ServerLayer.Main, word).Count);
        // There are three endings. The pressed requestfriend is sent and Replied. The unpressed
        // one and the read getclanlist die with their routine and stay Pending. buymitbox was
        // dropped at its first step and is NotSent, pressed or not.
        Assert.Equal(
            sent ? RequestStatus.Replied : word == "buymitbox" ? RequestStatus.NotSent : RequestStatus.Pending,
            outcome.State);
        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
    }

    /// <summary>
    /// The rows fit frames of 1/30 s, with the start counting as one. 296 frames give 297/30 = 9.9
    /// s and 301 give 302/30 = 10.07 s. At double speed 148 give 9.93 s and 150 give 10.07 s. At
    /// scale 0 the sum stays 0, so 400 frames do not run out.
    /// </summary>
    [Theory]
    [InlineData(296, 1f, true)]
    [InlineData(301, 1f, false)]
    [InlineData(400, 0f, true)]
    [InlineData(148, 2f, true)]
    [InlineData(150, 2f, false)]
    public async Task The_time_out_variant_handles_a_reply_within_10_s_of_game_time_only(int framesBeforeReply, float timeScale, bool handled)
    {
        await using var raw = new ScriptedHttpServer();
        var rows = _scene.Materials(0, 0, 0);
        var layer = _scene.MainLayer;
        layer.url = raw.Url;
        // The reply names getmitstate although stageclear is asked for, and the rows still take
        // its 6: the handler follows the word in the reply, not the request.
        var reply = raw.Then(ScriptedAnswer.Held(TestKeys.Encrypt("getmitstate?1&x`6,6,6`&", _server.MainKey)));
        _scene.Engine.Time.TimeScale = timeScale;

        var routine = _scene.Start(layer.REQ_StageClear());
        _scene.FramesNoWait(framesBeforeReply);

        // At 10 s the routine has already let the layer go.
        Assert.Equal(handled, layer.isSending());
        Assert.Equal(handled, _scene.LoadingShown);
        reply.Release();
        // Giving up does not abort the transfer, so it must complete successfully in the late rows
        // too. Only then does the unchanged count below show that a good reply was ignored, not
        // that none came.
        Assert.True(await layer.m_www!.Completion.WaitAsync(Wait).ContinueWith(t => t.IsCompletedSuccessfully));
        _scene.FramesNoWait(2);

        Assert.True(routine.IsDone);
        Assert.Equal(handled ? 6 : 0, rows[1].m_CurCnt);
        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
        Assert.Equal(!handled, _scene.Client.Logged("Request 'stageclear' given up"));
    }

    [Fact]
    public async Task A_reply_that_lands_as_the_sum_reaches_exactly_10_s_is_given_up_and_frees_the_layer()
    {
        await using var raw = new ScriptedHttpServer();
        var rows = _scene.Materials(0, 0, 0);
        var layer = _scene.MainLayer;
        layer.url = raw.Url;
        var reply = raw.Then(ScriptedAnswer.Held(TestKeys.Encrypt("getmitstate?1&x`6,6,6`&", _server.MainKey)));

        // Quarter-second frames sum exactly: the start counts one, 39 more make 10.0 s.
        ((ManualClock)_scene.Engine.Clock).FrameLength = 0.25;
        // The start counts the current frame's length, so one quarter-second frame has to pass
        // before the routine starts. Otherwise its first share would still have the old length.
        _scene.FramesNoWait(1);
        var routine = _scene.Start(layer.REQ_StageClear());
        _scene.FramesNoWait(39);
        // The sum now stands at exactly 10.0 s and the layer is still held, since the routine has
        // not stepped again. The reply lands in this gap, and the next step has to choose between
        // reading it and giving up.
        Assert.True(layer.isSending());

        reply.Release();
        Assert.True(await layer.m_www!.Completion.WaitAsync(Wait).ContinueWith(t => t.IsCompletedSuccessfully));
        _scene.FramesNoWait(1);

        Assert.True(routine.IsDone);
        Assert.Equal(0, rows[1].m_CurCnt);
        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
        Assert.True(_scene.Client.Logged("Request 'stageclear' given up"));
    }

    [Theory]
    [InlineData("reply")]
    [InlineData("dropped connection")]
    [InlineData("time-out")]
    public async Task A_routine_stopped_in_flight_holds_its_layer_until_the_transfer_ends_and_its_reply_is_still_read(string end)
    {
        await using var raw = new ScriptedHttpServer();
        var rows = _scene.Materials(0, 0, 0);
        var layer = _scene.MainLayer;
        layer.url = raw.Url;
        var body = TestKeys.Encrypt("getmitstate?1&x`6,6,6`&", _server.MainKey);
        // The scripted server hands out answers in the order requests arrive: the held one goes to
        // the stopped request and the 7s to the next.
        var answer = raw.Then(end == "dropped connection" ? ScriptedAnswer.HeldCutOff(body) : ScriptedAnswer.Held(body));
        raw.Then(ScriptedAnswer.Reply(TestKeys.Encrypt("getmitstate?1&x`7,7,7`&", _server.MainKey)));
        var outcome = new RequestOutcome();
        var policy = end == "time-out" ? RequestPolicy.TimeOut : RequestPolicy.Waiting;

        var routine = _scene.Start(RequestRoad.Run(RequestRoad.Create("getmitstate"), policy, outcome));
        var first = layer.m_www!;
        // Stops the routine only once its request is surely with the server, so that the case is a
        // stop in flight and not a stop before sending.
        OtherThread.Await(() => raw.Received == 1, "the first request takes the first answer");
        _scene.Engine.Routines.Stop(routine);
        var next = _scene.Start(RequestRoad.Run(RequestRoad.Create("getmitstate"), RequestPolicy.Waiting));
        // 290 frames come to about 9.7 s, just inside the limit, so the time-out row still holds
        // the layer here as the other two do.
        _scene.FramesNoWait(290);

        // The stopped road's transfer still holds the layer and the panel: the next request waits for it.
        Assert.True(layer.isSending());
        Assert.True(_scene.LoadingShown);
        Assert.Same(first, layer.m_www);
        if (end == "time-out")
        {
            // 12 more frames make about 10.1 s. The limit is still counted and enforced although
            // the routine that asked for it is stopped.
            _scene.FramesNoWait(12);
            Assert.Equal(RequestStatus.TimedOut, outcome.State);
            Assert.True(_scene.Client.Logged("Request 'getmitstate' given up"));
        }

        // Its end frees the layer and settles the outcome; the next request's reply comes a frame later at the soonest
        // (after a time-out the next one has gone already).
        answer.Release();
        await first.Completion.WaitAsync(Wait);
        _scene.FramesNoWait(1);
        if (end != "time-out")
        {
            // A reply is still read, so the rows show 6; a cut-off one leaves them at 0. The
            // time-out row is left out, as its outcome was settled above and the next request's 7
            // may already be in.
            Assert.Equal(end == "reply" ? (6, RequestStatus.Replied) : (0, RequestStatus.TransportError), (rows[0].m_CurCnt, outcome.State));
        }

        _scene.Finish(next);
        Assert.Equal(7, rows[0].m_CurCnt);
        // Two requests in all: the stopped one was not sent a second time.
        Assert.Equal(2, raw.Received);
        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
    }

    [Fact]
    public async Task A_transfer_that_lands_after_its_layer_was_let_go_leaves_the_later_post_holding_the_layer()
    {
        await using var raw = new ScriptedHttpServer();
        var layer = _scene.MainLayer;
        layer.url = raw.Url;
        // Both answers are held so that the test decides the order in which the transfers land.
        var early = raw.Then(ScriptedAnswer.Held(string.Empty));
        var later = raw.Then(ScriptedAnswer.Held(string.Empty));

        _scene.Start(RequestRoad.Run(RequestRoad.Create("getmitstate"), RequestPolicy.Waiting));
        var first = layer.m_www!;
        // Without this wait the later post could reach the server first and take the answer meant
        // for the earlier one.
        OtherThread.Await(() => raw.Received == 1, "the first request takes the first answer");

        // The battle's watchdog lets the layer go while a reply is on its way; the next request posts at once.
        layer.ReceivePacket();
        _scene.Start(RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting));
        // A new transfer has replaced the first on the layer, so from here the busy flag and the
        // panel belong to the second request.
        Assert.NotSame(first, layer.m_www);

        early.Release();
        await first.Completion.WaitAsync(Wait);
        _scene.FramesNoWait(2);
        // The first transfer's end must not clear what it no longer owns. If it did, a third
        // request could post while the second is still in flight.
        Assert.True(layer.isSending());
        Assert.True(_scene.LoadingShown);

        later.Release();
        await layer.m_www!.Completion.WaitAsync(Wait);
        _scene.FramesNoWait(2);
        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
    }

    [Fact]
    public void Every_one_shot_word_is_dropped_on_a_busy_main_layer_whatever_policy_its_routine_names()
    {
        var layer = _scene.MainLayer;
        // Marks the layer busy with nothing in flight, so a word that waits would still be
        // unfinished when the loop checks it.
        layer.m_isSending = true;
        var outcomes = RequestPolicy.OneShotCommands.ToDictionary(w => w, _ => new RequestOutcome());
        foreach (var (word, outcome) in outcomes)
        {
            // The routine names Waiting and is done after its first step all the same: on a busy
            // layer the word's place in OneShotCommands outweighs the policy.
            Assert.True(_scene.Start(RequestRoad.Run(RequestRoad.Create(word), RequestPolicy.Waiting, outcome)).IsDone, word);
        }

        // Any other word waits for the layer.
        var waiting = _scene.Start(RequestRoad.Run(RequestRoad.Create("getmitstate"), RequestPolicy.Waiting));
        Assert.False(waiting.IsDone);
        layer.m_isSending = false;
        _scene.Finish(waiting);

        Assert.All(outcomes, o => Assert.Equal(RequestStatus.NotSent, o.Value.State));
        // Pins the size of the list, so adding or removing a one-shot word fails here until the
        // number is changed too.
        Assert.Equal(32, outcomes.Count);
        // Checked after the layer was freed and used again, so a word that had been queued instead
        // of dropped would have had its chance to show up.
        Assert.DoesNotContain(_server.Requests.Snapshot(), r => RequestPolicy.OneShotCommands.Contains(r.Command));
    }

    [Fact]
    public void The_server_time_reply_sets_the_server_clock_and_a_refusal_posts_an_empty_notice()
    {
        _server.Register(ServerLayer.Main, "getservertime", (_, _) => CommandReply.Ok("x`1234.5`&"));
        var outcome = new RequestOutcome();

        _scene.Finish(_scene.Start(RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting, outcome)));

        Assert.True(outcome.Handled, outcome.ToString());
        // The clock may run on between the reply and this check, so up to 5.5 s above the sent
        // value is accepted, but nothing below it.
        Assert.InRange(Main.m_ServerTime, 1234.5, 1240.0);

        // Registering the command again replaces its earlier answer, so the same request is now
        // refused.
        _server.Register(ServerLayer.Main, "getservertime", (_, _) => CommandReply.Of("0"));
        _scene.Finish(_scene.Start(RequestRoad.Run(RequestRoad.Create("getservertime"), RequestPolicy.Waiting)));
        Assert.Equal([string.Empty], _scene.Notices);
    }
}
