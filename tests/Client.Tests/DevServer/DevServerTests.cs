/*
 * Exercises a running dev server over HTTP, from the encrypted form field to the encrypted reply.
 * A test registers a handler on a layer, posts through the fixture and then checks the decrypted
 * reply, the request record and the log. The server, its handlers, its record and its log are
 * shared by the tests of the class, so a test that checks a whole list clears it first. Requests
 * are encrypted with the main key and replies with the key of the layer that answered.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;
using DevServer;
using Microsoft.Extensions.Logging;

namespace Client.Tests.DevServer;

public sealed class DevServerTests(DevServerFixture fixture) : IClassFixture<DevServerFixture>
{
    private const string KoreanName = "\uD55C\uAE00";

    [Fact]
    public async Task A_request_is_decoded_recorded_and_routed_to_its_handler()
    {
        // Other tests of the class leave requests in the shared record, and the count of two below
        // needs it empty.
        fixture.Requests.Clear();
        fixture.Register(ServerLayer.Main, "probe", (map, state) =>
        {
            // The state hands back the same CallCount for both requests, which is why the replies
            // end in 1 and then 2.
            var calls = ++state.Get<CallCount>().Value;
            return CommandReply.Ok($"{map["UserID"]}`{map["Name"]}`{calls}&");
        });
        // Written the way the client writes it: compact, \u escapes in upper case, nulls for unset values.
        const string json = "{\"select\":\"probe\",\"UserID\":\"u-1\",\"Name\":\"\\uD55C\\uAE00 \\\"q\\\"\",\"UserIDLoginKey\":null,\"LoginKey\":\"-1\"}";

        Assert.Equal($"probe?1&u-1`{KoreanName} \"q\"`1&", await fixture.SendAsync(ServerLayer.Main, json));
        Assert.Equal($"probe?1&u-1`{KoreanName} \"q\"`2&", await fixture.SendAsync(ServerLayer.Main, json));

        var recorded = fixture.Requests.Snapshot();
        Assert.Equal(2, recorded.Count);
        var first = recorded[0];
        // The record keeps the JSON exactly as sent, escapes included, while its map holds the
        // decoded values.
        Assert.Equal((ServerLayer.Main, "probe", json), (first.Layer, first.Command, first.Json));
        // The map keeps the order of the request's fields.
        Assert.Equal(["select", "UserID", "Name", "UserIDLoginKey", "LoginKey"], first.Map.Keys);
        Assert.Equal($"{KoreanName} \"q\"", first.Map["Name"]);
        // A null field stays in the map with a null value instead of being left out.
        Assert.Null(first.Map["UserIDLoginKey"]);
        Assert.True(first.Time <= recorded[1].Time);

        fixture.Requests.Clear();
        Assert.Empty(fixture.Requests.Snapshot());
    }

    /// <summary>
    /// Each row pairs a handler's reply with its text on the wire. Ok, Of and BanUser show the
    /// pattern: "3" without a payload becomes "framed?3&amp;", while the error and ban replies put
    /// their own word in place of the command. Separators may appear in the payload but not in the
    /// result.
    /// </summary>
    public static TheoryData<CommandReply, string> Replies => new()
    {
        { CommandReply.Ok("a`b,c&d?e&"), "framed?1&a`b,c&d?e&" },
        { CommandReply.Of("", "x"), "framed?&x" },
        { CommandReply.Of("3"), "framed?3&" },
        { CommandReply.Error("Not enough gold."), "error?0&Not enough gold." },
        { CommandReply.BanUser(), "banuser?0&" },
        { CommandReply.HackBanTime(), "hackbantime?0&" },
        { CommandReply.KeyError(), "keyerror?0&" },
        // A result holding '&' would shift the client's split; the server answers "error" instead.
        { CommandReply.Of("1&2"), "error?0&The server failed to answer the request." },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task A_handler_reply_is_framed_as_the_client_splits_it(CommandReply reply, string expected)
    {
        // The rows register the same command again and again; the newest handler replaces the one
        // before it.
        fixture.Register(ServerLayer.FiveWin, "framed", (_, _) => reply);
        Assert.Equal(expected, await fixture.SendAsync(ServerLayer.FiveWin, "{\"select\":\"framed\"}"));
    }

    [Theory]
    [InlineData("no form")]
    [InlineData("no data field")]
    [InlineData("empty data field")]
    [InlineData("not base64")]
    [InlineData("partial block")]
    [InlineData("own layer key")]
    [InlineData("not json")]
    [InlineData("json array")]
    [InlineData("number value")]
    [InlineData("duplicate key")]
    [InlineData("no select")]
    public async Task An_unreadable_request_gets_the_error_reply_and_a_warning_without_its_body(string kind)
    {
        fixture.Requests.Clear();
        fixture.Log.Clear();
        // With a handler in place, an error reply can only come from reading the request, not from
        // a missing command.
        fixture.Register(ServerLayer.ClanBattle, "probe", (_, _) => CommandReply.Ok());
        // A fresh random text cannot occur in the log by chance, so finding it there would mean
        // that the body was logged.
        var secret = "secret-" + Guid.NewGuid().ToString("N");
        // Null stands for the kinds whose fault lies outside the JSON; the default case below then
        // encrypts the bare secret.
        string? plaintext = kind switch
        {
            "not json" => "select=probe&UserID=" + secret,
            "json array" => $"[\"probe\",\"{secret}\"]",
            "number value" => $"{{\"select\":\"probe\",\"UserID\":\"{secret}\",\"Gold\":5}}",
            "duplicate key" => $"{{\"select\":\"probe\",\"UserID\":\"{secret}\",\"UserID\":\"x\"}}",
            "no select" => $"{{\"UserID\":\"{secret}\"}}",
            "own layer key" => $"{{\"select\":\"probe\",\"UserID\":\"{secret}\"}}",
            _ => null,
        };
        // Breaks the envelope itself: '!' is outside the base64 alphabet, the partial block is 39
        // bytes (7 for "secret-" and 32 hex digits) and so no multiple of 16, and the own layer
        // key is the one for replies where the main key is expected.
        var data = kind switch
        {
            "empty data field" => "",
            "not base64" => secret + "!",
            "partial block" => Convert.ToBase64String(Encoding.UTF8.GetBytes(secret)),
            "own layer key" => TestEnvelope.Encrypt(plaintext!, fixture.ClanBattleKey),
            _ => TestEnvelope.Encrypt(plaintext ?? secret, fixture.MainKey),
        };
        // The first case sends form-like text under a plain text content type, the second a proper
        // form with the wrong field name.
        HttpContent body = kind switch
        {
            "no form" => new StringContent("data=" + Uri.EscapeDataString(data), Encoding.UTF8, "text/plain"),
            "no data field" => new FormUrlEncodedContent([new("payload", data)]),
            _ => new FormUrlEncodedContent([new("data", data)]),
        };

        string raw;
        using (body)
        {
            raw = await fixture.PostAsync(ServerLayer.ClanBattle, body);
        }

        Assert.Equal("error?0&The server could not read the request.", TestEnvelope.Decrypt(raw, fixture.ClanBattleKey));
        // A rejected request never enters the record, so the record lists only requests that could
        // be read.
        Assert.Empty(fixture.Requests.Snapshot());
        var lines = fixture.Log.Lines;
        Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Rejected", StringComparison.Ordinal));
        // The length check is needed because every line contains an empty text.
        Assert.DoesNotContain(lines, l => l.Text.Contains(secret, StringComparison.Ordinal) || (data.Length > 0 && l.Text.Contains(data, StringComparison.Ordinal)));
        AssertNoKeyLogged();
    }

    [Fact]
    public async Task Every_layer_reads_requests_with_the_main_key_and_answers_with_its_own()
    {
        var layers = Enum.GetValues<ServerLayer>();
        foreach (var layer in layers)
        {
            // Each handler answers with its layer's name, so a request routed to the wrong layer
            // would show in the reply.
            fixture.Register(layer, "getazitinfo", (_, _) => CommandReply.Ok(layer.ToString()));
        }

        foreach (var layer in layers)
        {
            using var form = new FormUrlEncodedContent([new("data", TestEnvelope.Encrypt("{\"select\":\"getazitinfo\"}", fixture.MainKey))]);
            var raw = await fixture.PostAsync(layer, form);
            var expected = $"getazitinfo?1&{layer}";
            Assert.Equal(expected, TestEnvelope.Decrypt(raw, fixture.KeyOf(layer)));
            foreach (var other in layers.Where(o => o != layer))
            {
                // TryDecrypt is used because a wrong key may fail outright or yield garbage;
                // either way the expected text must not appear.
                Assert.NotEqual(expected, TestEnvelope.TryDecrypt(raw, fixture.KeyOf(other)));
            }
        }

        // The record is not cleared here, so the filter by command and the last three entries pick
        // out this test's own requests.
        Assert.Equal(layers, fixture.Requests.Snapshot().Where(r => r.Command == "getazitinfo").Select(r => r.Layer).TakeLast(3));
    }

    [Fact]
    public async Task A_word_without_a_handler_on_its_layer_gets_an_answer_the_client_does_not_handle()
    {
        fixture.Log.Clear();
        fixture.Register(ServerLayer.Main, "getservertime", (_, _) => CommandReply.Ok("0&"));

        // Handlers belong to one layer: the word is registered on Main only, so ClanBattle does
        // not know it.
        Assert.Equal("unknowncommand?0&", await fixture.SendAsync(ServerLayer.ClanBattle, "{\"select\":\"getservertime\"}"));
        // Command words are matched by exact case.
        Assert.Equal("unknowncommand?0&", await fixture.SendAsync(ServerLayer.Main, "{\"select\":\"getServerTime\"}"));
        Assert.Equal("getservertime?1&0&", await fixture.SendAsync(ServerLayer.Main, "{\"select\":\"getservertime\"}"));
        Assert.Contains(fixture.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"getServerTime\"", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_failing_handler_gets_the_error_reply_and_the_server_goes_on()
    {
        fixture.Log.Clear();
        var secret = "secret-" + Guid.NewGuid().ToString("N");
        // The parse throws for the secret, and the text of a FormatException can quote its input.
        // That is why the log must name the exception's type but must not hold the secret.
        fixture.Register(ServerLayer.Main, "explode", (map, _) => CommandReply.Ok(int.Parse(map["Gold"]!).ToString()));

        Assert.Equal("error?0&The server failed to answer the request.", await fixture.SendAsync(ServerLayer.Main, $"{{\"select\":\"explode\",\"Gold\":\"{secret}\"}}"));
        // The same handler answers a good request afterwards, so one failure does not disable it.
        Assert.Equal("explode?1&7", await fixture.SendAsync(ServerLayer.Main, "{\"select\":\"explode\",\"Gold\":\"7\"}"));
        Assert.Contains(fixture.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(nameof(FormatException), StringComparison.Ordinal));
        Assert.DoesNotContain(fixture.Log.Lines, l => l.Text.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_server_listens_on_loopback_only()
    {
        var url = fixture.Server.Url;
        Assert.Equal("127.0.0.1", url.Host);

        // Collects the machine's addresses that are up and neither loopback nor IPv6 link-local,
        // then adds ::1, so the IPv6 loopback is tried even on a machine without a network.
        var others = NetworkInterface.GetAllNetworkInterfaces()
            .Where(n => n.OperationalStatus == OperationalStatus.Up)
            .SelectMany(n => n.GetIPProperties().UnicastAddresses)
            .Select(a => a.Address)
            .Where(a => !IPAddress.IsLoopback(a) && !a.IsIPv6LinkLocal)
            .Append(IPAddress.IPv6Loopback);
        foreach (var address in others)
        {
            using var client = new TcpClient(address.AddressFamily);
            await Assert.ThrowsAnyAsync<SocketException>(() => client.ConnectAsync(address, url.Port));
        }
    }

    [Fact]
    public async Task Key_texts_of_a_wrong_length_are_refused()
    {
        // The refusal comes from the constructor, before any start. The 20-character key is the
        // bad one: keys of 32 and 16 characters are accepted elsewhere in these tests.
        await Assert.ThrowsAsync<ArgumentException>(async () =>
        {
            await using var server = new DevGameServer(new DevServerOptions
            {
                MainKey = DevServerFixture.NewKey(),
                ClanBattleKey = DevServerFixture.NewKey()[..20],
                FiveWinKey = DevServerFixture.NewKey()[..16],
            });
        });
    }

    /// <summary>
    /// Checks the keys of all layers, not just the one a test used.
    /// </summary>
    private void AssertNoKeyLogged() =>
        Assert.DoesNotContain(fixture.Log.Lines, l => Enum.GetValues<ServerLayer>().Any(layer => l.Text.Contains(fixture.KeyOf(layer), StringComparison.Ordinal)));

    private sealed class CallCount
    {
        public int Value { get; set; }
    }
}
