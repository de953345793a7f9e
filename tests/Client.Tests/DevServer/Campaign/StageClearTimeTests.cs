using Client.Tests.DevServer.Game;

namespace Client.Tests.DevServer.Campaign;

/// <summary>"stageclear" judges a claimed win by the time since its start against the stage's own monsters.</summary>
public sealed class StageClearTimeTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(60.0, "1")]
    public async Task A_win_claimed_sooner_than_the_stage_allows_counts_as_a_loss(double seconds, string highestCleared)
    {
        var session = await fixture.Game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = await StageBattles.StartAsync(session, 1, "0");
        fixture.Game.Clock.Advance(TimeSpan.FromSeconds(seconds));

        var noted = TooSoonLines();
        var end = await StageBattles.EndAsync(session, 1, start[1], isClear: 1, coins: "0", exp: "0");

        Assert.Equal(highestCleared, end[3]);
        Assert.Equal(highestCleared == "0" ? noted + 1 : noted, TooSoonLines());
    }

    private int TooSoonLines() =>
        fixture.Game.Log.Lines.Count(static l => l.Text.Contains("\"stageclear\" on the Main layer answered: a win claimed sooner", StringComparison.Ordinal));
}
