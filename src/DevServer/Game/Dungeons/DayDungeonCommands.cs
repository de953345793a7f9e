namespace DevServer.Game.Dungeons;

using DevServer.Game.Accounts;
using DevServer.Game.Campaign;
using DevServer.Game.Heroes;
using DevServer.Game.Modes;
using DevServer.Game.Summoning;

/// <summary>
/// The day dungeon: today's stage is the row 8000 + weekday (the server's clock, as the login's day column); a
/// battle starts only on it with the account's own start count and pays what its own stage and monster group
/// rows promise; the end is credited once against that start, with stones and, rarely, a hero drawn from the
/// server's own rates.
/// </summary>
internal sealed class DayDungeonCommands(SampleTables tables)
{
    public const int FirstDayFloor = 8000;

    /// <summary>"startdaydungeon" answers this for another day's stage or a stale count.</summary>
    public const string NotToday = "2";

    public const string DayValue = "1";

    /// <summary>A won battle drops a summon stone this often in a hundred, and a hero this often.</summary>
    public const int StonePercent = 50;
    public const int HeroPercent = 5;

    public const int HighestStoneGrade = 4;

    /// <summary>The weekday on the game's clock (UTC+9), 0 = Sunday.</summary>
    public static int DayOf(DateTimeOffset now) => (int)now.ToOffset(TimeSpan.FromHours(9)).DayOfWeek;

    public CommandReply Start(GameRequest r)
    {
        if (!r.TryInt("StageIndex", out var stage) || !r.TryInt("StageStartCnt", out var count))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var a = r.Account;
        var day = DayOf(r.Now);
        var row = tables.StageOf(FirstDayFloor + day);
        if (stage != FirstDayFloor + day || count != a.StageStartCount || row is null)
        {
            return CommandReply.Of(NotToday);
        }

        a.StageStartCount++;
        var start = new StageStart(stage, a.StageStartCount, false, false, row.Gold, row.Exp, row.Drops, r.Now);
        a.Dungeons.LiveDayStart = start;
        return CommandReply.Ok(ReplyText.Row([.. start.ReplyHead(a), ReplyText.Num(day), DayValue, ReplyText.Num(a.GiftBoxValue)]));
    }

    /// <summary>
    /// "daydungeonclear": a win gets the start's gold, experience and drops, a loss its claims up to them. A win
    /// claimed sooner after the start than the stage's monsters can fall is taken as a loss, as the campaign's.
    /// </summary>
    public CommandReply Clear(GameRequest r)
    {
        var a = r.Account;
        if (!StageEndClaim.TryMatch(r, a.Dungeons.LiveDayStart, out var claim, out var start))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Dungeons.LiveDayStart = null;
        var (stage, _, claimedWin, coins, exp) = claim;
        var tooSoon = claimedWin ? StageCommands.TooSoon(tables, r, start) : null;
        var won = claimedWin && tooSoon is null;
        var (stoneGrade, stones, hero) = (-1, 0, (OwnedHero?)null);
        start.Credit(a, tables, won, coins, exp);
        if (won)
        {
            (stoneGrade, stones) = DrawStones(a, tables.StageOf(stage)?.MonsterLevel ?? 1);
            hero = DrawHero(a);
        }

        var reply = CommandReply.Ok(ReplyText.Row(
            a.UserId,
            ReplyText.Num(a.Gold),
            ReplyText.Num(a.StageStartCount),
            "0",
            ReplyText.Num(stoneGrade),
            ReplyText.Num(stones),
            hero is null ? "0" : "1",
            ReplyText.Num(hero?.HeroIndex ?? -1),
            ReplyText.Num(hero?.UniqueIndex ?? 0),
            ReplyText.Num(hero?.Grade ?? 0),
            ReplyText.Num(hero?.Exp ?? 0)));
        return reply with { Note = tooSoon };
    }

    private (int Grade, int Count) DrawStones(Account a, int monsterLevel)
    {
        var grade = Math.Min(monsterLevel / 100, HighestStoneGrade);
        if (tables.ModeDraws.Next(100) >= StonePercent || grade >= a.SummonStoneCounts.Length)
        {
            return (-1, 0);
        }

        a.SummonStoneCounts[grade]++;
        return (grade, 1);
    }

    private OwnedHero? DrawHero(Account a)
    {
        var heroes = tables.Heroes.Where(h => !h.IsMonster).ToList();
        if (tables.ModeDraws.Next(100) >= HeroPercent || heroes.Count == 0 || a.FreePlaces <= 0)
        {
            return null;
        }

        return a.AddHero(heroes[tables.ModeDraws.Next(heroes.Count)]);
    }
}
