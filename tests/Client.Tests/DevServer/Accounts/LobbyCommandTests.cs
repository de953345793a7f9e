/*
 * Checks two small account features of the dev server: raid tickets that accrue with time, and the
 * gift box switch. Both tests change state through a command and log in again with the same
 * sign-in id to see that it was stored. Time moves only when a test advances the server's clock,
 * so the second counts are exact.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;

namespace Client.Tests.DevServer.Accounts;

/// <summary>The dev server's gift box switch and timed raid tickets, counted on its own clock.</summary>
public sealed class LobbyCommandTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    private SampleGameServer Game => fixture.Game;

    [Fact]
    public async Task Tickets_accrue_one_per_five_minutes_since_the_last_grant_and_the_rest_carries_over()
    {
        var id = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(id);
        var start = int.Parse(session.LoginRow[57], CultureInfo.InvariantCulture);
        Assert.Equal("0", session.LoginRow[58]);

        // One second short of the 300 that earn a ticket, so the total stays and the reply shows
        // 299 seconds waiting.
        Game.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.Equal([Num(start), "299"], (await session.RowOfAsync("gettimeticket"))[1..]);

        // Now 299 + 612 = 911 seconds have passed, which is 3 × 300 + 11: three tickets, and 11
        // seconds kept towards the next.
        Game.Clock.Advance(TimeSpan.FromSeconds(612));
        Assert.Equal([Num(start + 3), "11"], (await session.RowOfAsync("gettimeticket"))[1..]);
        Assert.Equal((Num(start + 3), "11"), Tickets(await Game.LoginAsync(id)));
    }

    [Fact]
    public async Task The_gift_box_switch_is_kept_for_the_next_login_and_a_new_account_starts_at_250()
    {
        var id = SampleGameFixture.NewSignInId();
        var session = await Game.LoginAsync(id);
        Assert.Equal(("250", "0"), (session.LoginRow[106], session.LoginRow[111]));

        Assert.Equal("1", (await session.SendAsync("changegiftboxtoggle", ("GiftBoxToggle", "1"))).Result);
        // The refused value must not overwrite the stored "1", which the next login still returns.
        Assert.Equal("0", (await session.SendAsync("changegiftboxtoggle", ("GiftBoxToggle", "maybe"))).Result);
        Assert.Equal("1", (await Game.LoginAsync(id)).LoginRow[111]);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static (string Total, string Since) Tickets(GameSession s) => (s.LoginRow[57], s.LoginRow[58]);
}
