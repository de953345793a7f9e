using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;
using DevServer.Game.Chats;

namespace Client.Tests.DevServer.Chats;

/// <summary>The chats keep the last lines of each channel: what a long play's polls read, and the edge where a line is dropped.</summary>
public sealed class ChatBoundTests : IAsyncLifetime
{
    private const int Kept = ChatLog.KeptPerChannel;

    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { ExistingNickname = "Tester", ClanMember = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task Past_the_bound_a_poll_reads_the_newest_lines_in_order_and_a_quiet_channel_keeps_its_own()
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = Seconds();
        const int talk = Kept + 60;

        _game.Clock.Advance(TimeSpan.FromSeconds(talk * ChatStore.SampleEverySeconds));
        var all = (await me.SendAsync("getnormalchat", ("LastMessageTime", "0"), ("Channel", "0"))).Rows;
        var three = (await me.SendAsync("getnormalchat", ("LastMessageTime", "0"), ("Channel", "3"))).Rows;
        _game.Clock.Advance(TimeSpan.FromSeconds(ChatStore.SampleEverySeconds));
        var next = (await me.SendAsync("getnormalchat2", ("LastMessageTime", all[0][1]), ("Channel", "0"))).Rows;

        var newest = Enumerable.Range(0, ChatStore.MaxRows).Select(i => Num(start + ((talk - i) * ChatStore.SampleEverySeconds)));
        Assert.Equal(newest, all.Select(r => r[1]));
        Assert.StartsWith("[Ch.3] ", Assert.Single(three)[2], StringComparison.Ordinal);
        Assert.Equal(Num(start + ((talk + 1) * ChatStore.SampleEverySeconds)), Assert.Single(next)[1]);
    }

    // A line stays while fewer than the bound came after it in its channel: a mute of its writer is taken; one
    // line more and it is gone, as no poll could show it.
    [Theory]
    [InlineData(Kept - 1, "1")]
    [InlineData(Kept, "0")]
    public async Task A_line_with_the_bound_of_lines_after_it_is_dropped_from_the_normal_chat(int after, string mute)
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("1", (await other.SendAsync("addnormalchat", ("Channel", "0"), ("Message", "Tester: hi"))).Result);

        _game.Clock.Advance(TimeSpan.FromSeconds(after * ChatStore.SampleEverySeconds));

        Assert.Equal(mute, (await me.SendAsync("banchat", ("BanUserID", other.UserId))).Result);
    }

    [Theory]
    [InlineData(Kept - 1, "1")]
    [InlineData(Kept, "0")]
    public async Task A_line_with_the_bound_of_lines_after_it_is_dropped_from_the_clan_chat(int after, string mute)
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var clan = ("ClanIndex", (string?)other.LoginRow[2]);
        Assert.Equal("1", (await other.SendAsync("addclanchat", ("Message", "[Clan] Tester: hi"), clan)).Result);

        // The clan's sample lines count as lines after it too: they are older, so they are dropped first.
        for (var i = 0; i < after; i++)
        {
            Assert.Equal("1", (await me.SendAsync("addclanchat", ("Message", "[Clan] Tester: " + i), clan)).Result);
        }

        var rows = (await me.SendAsync("getclanchat", ("ClanIndex", clan.Item2), ("LastMessageTime", "0"))).Rows;

        Assert.Equal(mute, (await me.SendAsync("banchat", ("BanUserID", other.UserId))).Result);
        Assert.Equal(Enumerable.Range(after - ChatStore.MaxRows, ChatStore.MaxRows).Reverse().Select(i => "[Clan] Tester: " + i), rows.Select(r => r[2]));
    }

    private static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);

    private long Seconds() => _game.Clock.GetUtcNow().ToUnixTimeSeconds();
}
