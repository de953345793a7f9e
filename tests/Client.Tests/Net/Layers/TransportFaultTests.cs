/*
 * Points the main layer at a scripted or refusing address, makes one request fail in a chosen way
 * and checks what is left behind. The first theory goes through the layer's own routines and then
 * proves recovery with a good reply; the second runs RequestRoad under different policies and
 * compares the RequestOutcome. Replies are encrypted with the fixture's main key unless the fault
 * is the body itself. Late replies are held, the frames are run past the 10 s limit, and only then
 * is the answer released.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Net.Layers;

using Client.Net;

/// <summary>
/// Server faults on real sockets: whatever goes wrong, no handler runs, nothing is shown, the layer ends idle,
/// nothing secret reaches the log, and the next request goes through.
/// </summary>
[Collection("Client")]
public sealed class TransportFaultTests : IClassFixture<DevServerFixture>, IDisposable
{
    /// <summary>
    /// Puts 5 into the material rows when it is handled. The rows start at 0, so a count of 5
    /// proves a handler ran and 0 that none did.
    /// </summary>
    private const string GoodReply = "getmitstate?1&x`5,5,5`&";

    private readonly DevServerFixture _server;
    private readonly LayerScene _scene;

    public TransportFaultTests(DevServerFixture server)
    {
        _server = server;
        _scene = new LayerScene(server);
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("refused", "failed in transport")]
    [InlineData("status 500", "failed in transport")]
    [InlineData("garbage", "could not be decrypted")]
    // A wrong key passes the padding check about once in 256 tries; then the text is not framed instead.
    [InlineData("another key", "could not be decrypted|is not framed")]
    [InlineData("closed mid-reply", "failed in transport")]
    [InlineData("after the time-out", "given up")]
    public async Task A_fault_runs_no_handler_shows_nothing_and_the_next_request_goes_through(string fault, string logged)
    {
        await using var raw = new ScriptedHttpServer();
        var rows = _scene.Materials(0, 0, 0);
        var layer = _scene.MainLayer;
        layer.url = fault == "refused" ? ScriptedHttpServer.RefusingUrl() : raw.Url;
        // Set for the time-out case only, and later decides which routine is started.
        ScriptedAnswer? late = null;
        switch (fault)
        {
            case "status 500":
                raw.Then(ScriptedAnswer.Reply("Internal Server Error", 500));
                break;
            case "garbage":
                raw.Then(ScriptedAnswer.Reply("<html>\u0001not an envelope</html>"));
                break;
            case "another key":
                raw.Then(ScriptedAnswer.Reply(TestKeys.Encrypt(GoodReply, TestKeys.New())));
                break;
            case "closed mid-reply":
                raw.Then(ScriptedAnswer.CutOff(TestKeys.Encrypt(GoodReply, _server.MainKey)));
                break;
            case "after the time-out":
                late = raw.Then(ScriptedAnswer.Held(TestKeys.Encrypt(GoodReply, _server.MainKey)));
                break;
        }

        if (late is null)
        {
            _scene.Finish(_scene.Start(layer.REQ_GetMITState()));
        }
        else
        {
            // REQ_StageClear is used here because it gives up after 10 s of game time. 310 frames
            // of 1/30 s, with the start counted, make about 10.4 s.
            var routine = _scene.Start(layer.REQ_StageClear());
            _scene.FramesNoWait(310);
            Assert.True(routine.IsDone);
            late.Release();
            // The reply does arrive, intact and under the right key, and a few frames follow in
            // which it could be read. The checks below show that it is not.
            await layer.m_www!.Completion.WaitAsync(OtherThread.GiveUp);
            _scene.Client.Frames(3);
        }

        Assert.Equal(0, rows[0].m_CurCnt);
        Assert.Empty(_scene.Notices);
        Assert.Empty(_scene.Boxes);
        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
        // The expected text may hold alternatives parted by '|'; one match is enough.
        Assert.True(logged.Split('|').Any(_scene.Client.Logged), "no log line with: " + logged);

        // The refused case pointed the layer elsewhere, so the address is set again. The faulty
        // answer has been used up by now, which makes the good one next in the script.
        layer.url = raw.Url;
        raw.Then(ScriptedAnswer.Reply(TestKeys.Encrypt(GoodReply, _server.MainKey)));
        _scene.Finish(_scene.Start(layer.REQ_GetMITState()));

        Assert.Equal(5, rows[0].m_CurCnt);
        // Looks through the whole log, failure and recovery included, for the key, the player's id
        // and the decrypted reply.
        var log = string.Join("\n", _scene.Client.Log.Messages);
        Assert.DoesNotContain(_server.MainKey, log, StringComparison.Ordinal);
        Assert.DoesNotContain("player-1", log, StringComparison.Ordinal);
        Assert.DoesNotContain("x`5", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Crosses the policies with the faults: 6 times 5 makes 30 cases. Cases carry the policy's
    /// name, which the test looks up in Policies.
    /// </summary>
    public static TheoryData<string, string> FaultsUnderPolicies()
    {
        var data = new TheoryData<string, string>();
        foreach (var policy in Policies.Keys)
        {
            foreach (var fault in new[] { "refused", "status 500", "garbage", "closed mid-reply", "late" })
            {
                data.Add(policy, fault);
            }
        }

        return data;
    }

    /// <summary>
    /// The keys feed the theory data, so a policy added here is at once tested against all five
    /// faults.
    /// </summary>
    private static readonly Dictionary<string, RequestPolicy> Policies = new()
    {
        ["waiting"] = RequestPolicy.Waiting,
        ["one-shot"] = RequestPolicy.OneShot,
        ["background"] = RequestPolicy.Background,
        ["time-out"] = RequestPolicy.TimeOut,
        ["error-aware"] = RequestPolicy.ErrorAware,
        ["no dispatch"] = RequestPolicy.NoDispatch,
    };

    [Theory]
    [MemberData(nameof(FaultsUnderPolicies))]
    public async Task Every_policy_reports_a_fault_as_its_outcome_and_leaves_the_layer_idle(string policyName, string fault)
    {
        await using var raw = new ScriptedHttpServer();
        var rows = _scene.Materials(0, 0, 0);
        var layer = _scene.MainLayer;
        var policy = Policies[policyName];
        layer.url = fault == "refused" ? ScriptedHttpServer.RefusingUrl() : raw.Url;
        // The refused case scripts nothing, as its request does not reach this server.
        var late = fault switch
        {
            "status 500" => raw.Then(ScriptedAnswer.Reply("Internal Server Error", 500)),
            "garbage" => raw.Then(ScriptedAnswer.Reply("<html>not an envelope</html>")),
            "closed mid-reply" => raw.Then(ScriptedAnswer.CutOff(TestKeys.Encrypt(GoodReply, _server.MainKey))),
            "late" => raw.Then(ScriptedAnswer.Held(TestKeys.Encrypt(GoodReply, _server.MainKey))),
            _ => null,
        };
        var outcome = new RequestOutcome();

        var routine = _scene.Start(RequestRoad.Run(RequestRoad.Create("getmitstate"), policy, outcome));
        if (fault == "late")
        {
            // Passes the limit of a policy that has one. The others are still waiting, so the same
            // release gives them a normal reply.
            _scene.FramesNoWait(310);
            late!.Release();
            await layer.m_www!.Completion.WaitAsync(OtherThread.GiveUp);
        }

        _scene.Finish(routine);

        // The order of the arms matters: a time limit is checked first, then missing dispatch,
        // then the plain reply. Garbage counts as Replied because the transfer itself succeeded;
        // the damage shows only in the reply's status. Refusal, status 500 and a cut-off body are
        // transport errors under any policy.
        var expected = (fault, policy) switch
        {
            ("late", { TimeLimit: > 0f }) => RequestStatus.TimedOut,
            ("late", { Dispatch: false }) => RequestStatus.NotDispatched,
            ("late", _) => RequestStatus.Replied,
            ("garbage", { Dispatch: false }) => RequestStatus.NotDispatched,
            ("garbage", _) => RequestStatus.Replied,
            _ => RequestStatus.TransportError,
        };
        Assert.Equal(expected, outcome.State);
        // Of all the cases only a good reply that came late, under a policy that neither gives up
        // nor skips dispatch, reaches a handler.
        Assert.Equal(fault == "late" && expected == RequestStatus.Replied, outcome.Handled);
        Assert.Equal(outcome.Handled ? 5 : 0, rows[0].m_CurCnt);
        if (fault == "garbage" && expected == RequestStatus.Replied)
        {
            // An undecryptable reply still yields a result, "0", so code that looks only at Result
            // sees a refusal.
            Assert.Equal((ReplyStatus.Undecryptable, "0"), (outcome.Reply!.Value.Status, outcome.Result));
        }

        Assert.False(layer.isSending());
        Assert.False(_scene.LoadingShown);
    }

    [Fact]
    public void A_one_shot_on_a_busy_layer_is_reported_as_not_sent()
    {
        var layer = _scene.MainLayer;
        // No transfer stands behind this flag, so nothing but the test itself will clear it at the
        // end.
        layer.m_isSending = true;
        var outcome = new RequestOutcome();

        _scene.Finish(_scene.Start(RequestRoad.Run(RequestRoad.Create("getmitstate"), RequestPolicy.OneShot, outcome)));

        // getmitstate waits under other policies, so the drop here comes from OneShot alone, and
        // Why gives the reason in words.
        Assert.Equal((RequestStatus.NotSent, "the layer was busy"), (outcome.State, outcome.Why));
        layer.m_isSending = false;
    }
}
