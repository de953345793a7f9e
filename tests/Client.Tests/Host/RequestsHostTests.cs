using DevServer;

namespace Client.Tests.Host;

/// <summary>`requests` over a record that dropped requests it had not printed: it says how many, then prints the kept ones in order.</summary>
[Collection("Client")]
public sealed class RequestsHostTests
{
    [Fact]
    public async Task Requests_past_the_record_s_bound_say_how_many_were_dropped_and_print_the_kept_ones_in_order()
    {
        await using var host = new InProcessHost(("GAME_DEVSERVER_NICKNAME", "Tester"));
        host.Run("frames 30\nrequests");
        for (var i = 0; i < RequestRecord.Kept + 2; i++)
        {
            host.Server.Requests.Add(new RecordedRequest(ServerLayer.Main, "probe" + i, new Dictionary<string, string?> { ["n"] = null }, "{}", DateTimeOffset.UnixEpoch));
        }

        var lines = host.Run("requests").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var again = host.Run("requests");

        Assert.Equal("host: 2 earlier requests are no longer kept (the dev server keeps the last 500)", lines[0]);
        Assert.Equal(Enumerable.Range(2, RequestRecord.Kept).Select(i => "request main probe" + i + " n"), lines[1..]);
        Assert.Equal(string.Empty, again);
    }
}
