/*
 * Posts forms through HttpFormService to a TinyHttpServer and checks how each transfer ends at the
 * service's limits. The read limit test runs on ManualTime, so half a second passes only when the
 * test says so, while RealTime.GiveUp bounds the wait for a transfer. The size tests pass no clock
 * and compare replies at, just past and far past the limit, with and without a declared length.
 * Service builds the service with its limits and PostAsync runs one post to its end, so a test
 * holds little more than the server's script and the expected outcome.
 */
using Platform.Net;
using Platform.Tests.Support;

namespace Platform.Tests.Net;

/// <summary>The read limit on reused connections and the reply size limit, against a loopback server.</summary>
[Collection(nameof(HttpLimitTests))]
[CollectionDefinition(nameof(HttpLimitTests), DisableParallelization = true)]
public sealed class HttpLimitTests
{
    /// <summary>
    /// 262144 bytes. The refusal messages in the size theory spell this number out, so both change
    /// together.
    /// </summary>
    private const int Limit = 256 * 1024;

    private static readonly Dictionary<string, string> Fields = new() { ["data"] = "x" };

    [Fact]
    public async Task A_reply_held_on_a_reused_connection_is_given_up_at_the_read_limit_and_the_next_post_works()
    {
        // The second request comes on the kept-alive connection and its reply never comes.
        await using var server = new TinyHttpServer(
            async (stream, n, token) =>
            {
                if (n == 2)
                {
                    await TinyHttpServer.Silent(stream, token);
                }

                await TinyHttpServer.KeptAlive(stream, "reply " + n, token);
            },
            keepAlive: true);
        var time = new ManualTime();
        using var http = Service(connect: "10", read: "0.5", time);

        var first = await PostAsync(http, server.Url);
        Assert.Equal((null, "reply 1"), (first.Error, first.Text));

        // The limit on the whole send, then the read limit once the request is out; half a second after that it ends.
        var sent = time.Started(time.Starts + 2);
        // Posted only after Starts was read, since a timer started before that reading would not
        // count towards the two awaited.
        var held = http.PostForm(server.Url, Fields);
        await sent.WaitAsync(RealTime.GiveUp);
        // The read timer is due 0.5 s after it was started and time has stood still since, so
        // 0.499 s must leave the transfer open and the next 0.001 s must end it.
        time.Advance(TimeSpan.FromSeconds(0.499));
        Assert.False(held.IsDone);
        time.Advance(TimeSpan.FromSeconds(0.001));
        await held.Completion.WaitAsync(RealTime.GiveUp);
        Assert.Equal(1, server.Connections);
        Assert.Equal("read time-out: no reply within 0.5 s", held.Error);
        Assert.Equal(0, http.InFlight);

        var next = await PostAsync(http, server.Url);
        // The server numbers requests across all its connections: the held post was 2, so this one
        // is 3.
        Assert.Equal((null, "reply 3"), (next.Error, next.Text));
    }

    [Theory]
    [InlineData(Limit, true, null)]
    [InlineData(Limit, false, null)]
    [InlineData(Limit + 1, true, "the reply is longer than 262144 bytes")]
    [InlineData(Limit + 1, false, "the reply is longer than 262144 bytes")]
    public async Task A_reply_is_taken_up_to_the_size_limit_and_refused_past_it(int length, bool declared, string? error)
    {
        await using var server = new TinyHttpServer(TinyHttpServer.Sized(length, declared));
        using var http = Service();

        var transfer = await PostAsync(http, server.Url);

        Assert.Equal(error, transfer.Error);
        Assert.Equal(error is null ? length : 0, transfer.Text.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_huge_reply_is_refused_without_being_held(bool declared)
    {
        const long body = 256L * 1024 * 1024;
        await using var server = new TinyHttpServer(TinyHttpServer.Sized(body, declared));
        using var http = Service();

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var transfer = await PostAsync(http, server.Url);
        // The total covers the whole process, server included, so the bound is loose: 268435456 /
        // 16 allows 16777216 bytes, which a service that buffered the body would far exceed.
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.StartsWith("the reply is longer than", transfer.Error, StringComparison.Ordinal);
        Assert.True(allocated < body / 16, "allocated " + allocated + " bytes for a " + body + "-byte reply");
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1.5")]
    [InlineData("-3")]
    [InlineData("4000000000")]
    [InlineData("lots")]
    public void A_wrong_size_setting_falls_back_to_the_default(string value)
    {
        using var http = new HttpFormService(new Settings(new Dictionary<string, string> { [HttpFormService.MaxReplyBytesSetting] = value }, _ => null));
        Assert.Equal(HttpFormService.DefaultMaxReplyBytes, http.MaxReplyBytes);
    }

    private static HttpFormService Service(string connect = "2", string read = "2", TimeProvider? time = null) => new(
        new Settings(
        new Dictionary<string, string>
        {
            [HttpFormService.ConnectTimeoutSetting] = connect,
            [HttpFormService.ReadTimeoutSetting] = read,
            [HttpFormService.MaxReplyBytesSetting] = Limit.ToString(System.Globalization.CultureInfo.InvariantCulture),
        },
        environment: _ => null),
        time);

    /// <summary>
    /// A refused post comes back as a transfer with Error set, not as an exception, so callers
    /// assert on Error and Text.
    /// </summary>
    private static async Task<HttpFormTransfer> PostAsync(HttpFormService http, string url)
    {
        var transfer = http.PostForm(url, Fields);
        await transfer.Completion.WaitAsync(RealTime.GiveUp);
        return transfer;
    }
}
