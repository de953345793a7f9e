using DevServer;

namespace Client.Tests.DevServer;

/// <summary>The request record keeps the newest requests up to its bound, in arrival order, and counts every one.</summary>
public sealed class RequestRecordTests
{
    private const int Bound = 6;

    // Fewer than the bound, at it, one past it and more than twice past it (the ring wrapped twice).
    [Theory]
    [InlineData(5, "0,1,2,3,4")]
    [InlineData(6, "0,1,2,3,4,5")]
    [InlineData(7, "1,2,3,4,5,6")]
    [InlineData(14, "8,9,10,11,12,13")]
    public void The_record_keeps_the_newest_requests_in_order(int added, string kept)
    {
        var record = Filled(added);

        Assert.Equal(kept, string.Join(',', record.Snapshot().Select(r => r.Command)));
        Assert.Equal(added, record.Count);
        Assert.Equal(added <= Bound, record.Of(ServerLayer.Main, "0").Count == 1);
    }

    // What "requests" prints: the kept ones after a count read before, and how many of those were dropped.
    [Theory]
    [InlineData(5, 2, "2,3,4", 0)]
    [InlineData(14, 8, "8,9,10,11,12,13", 0)]
    [InlineData(14, 5, "8,9,10,11,12,13", 3)]
    [InlineData(14, 0, "8,9,10,11,12,13", 8)]
    [InlineData(14, 14, "", 0)]
    public void A_page_from_a_count_has_the_kept_requests_after_it_and_says_how_many_were_dropped(int added, int since, string requests, int dropped)
    {
        var page = Filled(added).Since(since);

        Assert.Equal((requests, dropped, added), (string.Join(',', page.Requests.Select(r => r.Command)), page.Dropped, page.Received));
    }

    [Fact]
    public void A_cleared_record_counts_and_keeps_from_nothing()
    {
        var record = Filled(9);

        record.Clear();
        Add(record, 20);

        Assert.Equal((1, "20"), (record.Count, string.Join(',', record.Snapshot().Select(r => r.Command))));
        Assert.Equal(["20"], record.Since(0).Requests.Select(r => r.Command));
    }

    private static RequestRecord Filled(int count)
    {
        var record = new RequestRecord(Bound);
        for (var i = 0; i < count; i++)
        {
            Add(record, i);
        }

        return record;
    }

    private static void Add(RequestRecord record, int n)
    {
        var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        record.Add(new RecordedRequest(ServerLayer.Main, text, new Dictionary<string, string?> { ["n"] = text }, "{}", DateTimeOffset.UnixEpoch));
    }
}
