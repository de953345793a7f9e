/*
 * Checks that a claimed win is judged by the time on the server's clock since the start, for
 * campaign stages and the day dungeon alike, and that a start answers the account's gift box
 * gauge. The end word picks the kind of battle in StartAsync and EndKeys, so one test body serves
 * both. The cases share one server with its clock and log, so each logs in a new account and
 * compares log counts instead of expecting a fixed total.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;
using DevServer.Game.Accounts;

namespace Client.Tests.DevServer.Campaign;

/// <summary>
/// The campaign's and the day dungeon's battles: the end judges a claimed win by the time since its start against
/// the stage's own monsters, and the start answers the account's own gift box gauge.
/// </summary>
public sealed class StageClearTimeTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    public static TheoryData<string, double, bool> Wins => new()
    {
        { "stageclear", 0.0, false },
        { "stageclear", 60.0, true },
        { "daydungeonclear", 0.0, false },
        { "daydungeonclear", 60.0, true },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public async Task A_win_claimed_sooner_than_the_stage_allows_counts_as_a_loss(string endWord, double seconds, bool credited)
    {
        var session = await fixture.Game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = await StartAsync(session, endWord);
        fixture.Game.Clock.Advance(TimeSpan.FromSeconds(seconds));

        // Counted after the start and before the end, so a rise of one comes from the end that
        // follows.
        var noted = TooSoonLines(endWord);
        var end = await session.RowOfAsync(endWord, EndKeys(session, endWord, start));

        // A win gets the start's gold; a loss only its claim of none.
        Assert.Equal(Num(session.LoginRow[16]) + (credited ? Num(start[4]) : 0), Num(end[1]));
        Assert.Equal(credited ? noted : noted + 1, TooSoonLines(endWord));
        if (endWord == "stageclear")
        {
            Assert.Equal(credited ? "1" : "0", end[3]);
        }
    }

    [Theory]
    [InlineData("stageclear", 7)]
    [InlineData("daydungeonclear", 9)]
    public async Task The_start_answers_the_accounts_gift_box_gauge(string endWord, int gaugeColumn)
    {
        var session = await fixture.Game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("250", session.LoginRow[106]);
        // Set before the start and to something other than the 250 of a new account, so an answer
        // of 640 cannot be the default.
        fixture.Game.Server.WithState(state => state.Get<AccountBook>().OfUserId(session.UserId)!.Lobby.GiftBoxValue = 640);

        var start = await StartAsync(session, endWord);

        Assert.Equal("640", start[gaugeColumn]);
    }

    /// <summary>
    /// The day dungeon's stage is 8000 plus login column 92, so a 3 there gives stage 8003.
    /// </summary>
    private static Task<string[]> StartAsync(GameSession session, string endWord) => endWord == "stageclear"
        ? StageBattles.StartAsync(session, 1, session.LoginRow[51])
        : session.RowOfAsync("startdaydungeon", ("StageIndex", Text(8000 + Num(session.LoginRow[92]))), ("StageStartCnt", session.LoginRow[51]));

    /// <summary>
    /// Both ends claim a win with the count the start answered, and the day dungeon also sends back
    /// the stage from start[2]. The coins claimed are 0, so a win judged as a loss adds no gold.
    /// </summary>
    private static (string, string?)[] EndKeys(GameSession session, string endWord, string[] start) => endWord == "stageclear"
        ? StageBattles.EndKeys(session, 1, start[1], isClear: 1)
        :
        [
            ("MonsterLevel", "1050"), ("StageStartCnt", start[1]), ("CurBattleRating", "0"), ("ItemDropCnt", "1,1,0,0"),
            ("DropCoinCnt", "0"), ("ExpValue", "0"), ("isClear", "1"), ("StageIndex", start[2]), ("CurSelectedChar", ""),
        ];

    private int TooSoonLines(string endWord) =>
        fixture.Game.Log.Lines.Count(l => l.Text.Contains("\"" + endWord + "\" on the Main layer answered: a win claimed sooner", StringComparison.Ordinal));

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
