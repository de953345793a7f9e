using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Platform.Net;
using Platform.Tests.Support;

namespace Platform.Tests.Net;

public sealed class HttpFormServiceTests : IDisposable
{
    // Limits far past a loaded machine's loopback reply; a test that wants one to end sets its own.
    private readonly Engine _engine = new(new EngineOptions
    {
        Settings = new Settings(
            new Dictionary<string, string> { [HttpFormService.ConnectTimeoutSetting] = "60", [HttpFormService.ReadTimeoutSetting] = "60" },
            environment: _ => null),
    });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public async Task Posts_the_fields_url_encoded_and_reports_the_reply()
    {
        await using var server = new TinyHttpServer(TinyHttpServer.Reply(200, "OK", "login?1&é`2&"));

        var transfer = _engine.Http.PostForm(server.Url, new Dictionary<string, string> { ["data"] = "a b&c=d/é", ["x"] = "1" });
        await transfer.Completion.WaitAsync(RealTime.GiveUp);

        var (head, body) = await server.Received.Task;
        Assert.StartsWith("POST /game.php HTTP/1.1", head, StringComparison.Ordinal);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded", head, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("data=a+b%26c%3Dd%2F%C3%A9&x=1", body);
        Assert.True(transfer.IsDone);
        Assert.Null(transfer.Error);
        Assert.Equal((200, "login?1&é`2&"), (transfer.StatusCode, transfer.Text));
    }

    [Fact]
    public async Task A_transfer_is_out_of_the_count_when_it_is_seen_done_and_waiting_for_the_count_sees_it_done()
    {
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = new TinyHttpServer(async (stream, token) =>
        {
            await answer.Task.WaitAsync(token);
            await TinyHttpServer.Reply(200, "OK", "done")(stream, token);
        });

        var transfer = _engine.Http.PostForm(server.Url, new Dictionary<string, string> { ["data"] = "x" });
        var countWhenDone = -1;
        transfer.Published = () => countWhenDone = _engine.Http.InFlight;
        Assert.Equal(1, _engine.Http.InFlight);
        answer.SetResult();

        // A driver waiting for the count finds the transfer done, and the transfer seen done is out of the count.
        Assert.True(_engine.Http.WaitIdle(RealTime.GiveUp));
        Assert.True(transfer.IsDone);
        Assert.Equal("done", transfer.Text);
        Assert.Equal(0, countWhenDone);
    }

    [Fact]
    public async Task A_slow_but_steady_reply_is_not_cut_off_by_the_read_limit()
    {
        using var next = new SemaphoreSlim(0);
        await using var server = new TinyHttpServer(TinyHttpServer.Trickle(next));
        var time = new ManualTime();
        using var http = new HttpFormService(
            new Settings(new Dictionary<string, string> { [HttpFormService.ReadTimeoutSetting] = "0.5" }, environment: _ => null),
            time);

        // The limits started: on the whole send, on the read once the request is out, again once the head has come.
        var transfer = http.PostForm(server.Url, new Dictionary<string, string> { ["data"] = "x" });
        await time.Started(3).WaitAsync(RealTime.GiveUp);

        // Each byte comes 0.4 s after the last, within the 0.5 s limit, which starts again with it: 1.2 s in all.
        for (var i = 1; i <= 3; i++)
        {
            time.Advance(TimeSpan.FromSeconds(0.4));
            next.Release();
            await time.Started(3 + i).WaitAsync(RealTime.GiveUp);
        }

        await transfer.Completion.WaitAsync(RealTime.GiveUp);

        Assert.Null(transfer.Error);
        Assert.Equal("abc", transfer.Text);
    }

    [Theory]
    [InlineData("status 500", "HTTP 500 Internal Server Error")]
    [InlineData("closed mid-reply", "connection was lost")]
    [InlineData("no reply", "read time-out")]
    [InlineData("refused", "refused")]
    [InlineData("not http", "not an http or https address")]
    public async Task Failures_end_as_errors(string kind, string error)
    {
        await using var server = new TinyHttpServer(kind switch
        {
            "status 500" => TinyHttpServer.Reply(500, "Internal Server Error", "oops"),
            "closed mid-reply" => TinyHttpServer.Truncated,
            _ => TinyHttpServer.Silent,
        });
        var url = kind switch
        {
            "refused" => "http://127.0.0.1:" + ClosedPort() + "/",
            "not http" => "file:///etc/passwd",
            _ => server.Url,
        };

        // A reply that never comes ends at a short read limit; a loaded machine's slow reply must not.
        using var quick = kind == "no reply"
            ? new HttpFormService(new Settings(new Dictionary<string, string> { [HttpFormService.ReadTimeoutSetting] = "0.5" }, environment: _ => null))
            : null;
        var transfer = (quick ?? _engine.Http).PostForm(url, new Dictionary<string, string> { ["data"] = "x" });
        await transfer.Completion.WaitAsync(RealTime.GiveUp);

        Assert.True(transfer.IsDone);
        Assert.Contains(error, transfer.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(kind == "status 500" ? (500, "oops") : (0, string.Empty), (transfer.StatusCode, transfer.Text));
    }

    [Fact]
    public async Task Frames_run_on_while_a_transfer_is_in_flight_and_a_routine_sees_it_end()
    {
        // The reply waits for the test and the read limit is long: frames that waited for the transfer would not
        // come back before the limit had ended it.
        using var engine = new Engine(new EngineOptions
        {
            Settings = new Settings(new Dictionary<string, string> { [HttpFormService.ReadTimeoutSetting] = "60" }, environment: _ => null),
        });
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = new TinyHttpServer(async (stream, token) =>
        {
            await answer.Task.WaitAsync(token);
            await TinyHttpServer.Reply(200, "OK", "late")(stream, token);
        });
        var watcher = engine.Scene.CreateObject("Watcher").AddComponent<TransferWatcher>();

        var transfer = engine.Http.PostForm(server.Url, new Dictionary<string, string> { ["data"] = "x" });
        watcher.StartRoutine(watcher.Watch(transfer));
        engine.StepFrames(3);
        Assert.False(transfer.IsDone);
        Assert.Equal(-1, watcher.DoneOnFrame);

        // The routine notices the end on the next frame.
        answer.SetResult();
        await transfer.Completion.WaitAsync(RealTime.GiveUp);
        engine.StepFrames(1);
        Assert.Equal(4, watcher.DoneOnFrame);
        Assert.Equal("late", transfer.Text);
    }

    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
