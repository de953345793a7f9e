namespace DevServer.Game.Bosses;

using DevServer.Game.Campaign;
using DevServer.Game.Dungeons;
using DevServer.Game.Modes;

/// <summary>
/// The world boss: one boss for every player, fought during its 24 h period; its ranking is the damage each
/// player has dealt it in all. A battle costs 100 jewels per attack made today; its reports and its end lower
/// the boss, and a defeated boss makes way for the next level.
/// </summary>
internal sealed class WorldBossCommands(BossBoard board, RankedMode mode)
{
    public const string OutsidePeriod = "2";
    public const string TooFewJewels = "3";
    public const int PricePerAttack = 100;

    public static readonly ModeKind Kind = new("worldboss", LeastWinSeconds: 0, TimeLimitSeconds: 60);

    // Players who have fought the boss before, so the ranking has lines.
    private static readonly string[] SampleNicknames = ["Brann", "Cyra", "Dov", "Elke", "Fenn"];

    public RankedMode Mode { get; } = mode;

    public static RankedMode NewMode() =>
        new(Kind, BossDamage.PerSecondCap, [.. SampleNicknames.Select((n, k) => new RankedEntry("worldboss-" + ReplyText.Num(k + 1), n, 4_000_000d * (SampleNicknames.Length - k)))]);

    /// <summary>The ranking with, after the standing, the battle state and id, the period, the boss's hit points and level.</summary>
    public CommandReply Ranking(GameRequest r)
    {
        var (boss, start, end) = board.WorldBossAt(r.Now);
        var ranking = RankingBoard.Reply(r, Mode);
        return CommandReply.Ok(WithBoss(ranking.Payload, 0, 1, start, end, boss.HP, boss.Row));
    }

    /// <summary>A ranking's payload with the battle state and id, the period, the boss's hit points and level after row 0's columns.</summary>
    internal static string WithBoss(string ranking, int state, int id, DateTimeOffset start, DateTimeOffset end, double hp, int level)
    {
        var head = ranking.IndexOf(ReplyText.RowEnd, StringComparison.Ordinal);
        var more = ReplyText.Columns(ReplyText.Num(state), ReplyText.Num(id), ServerClock.DateText(start), ServerClock.DateText(end), ReplyText.Decimal(hp), ReplyText.Num(level));
        return ranking[..head] + ReplyText.ColumnSeparator + more + ranking[head..];
    }

    /// <summary>The start row's jewels left.</summary>
    internal static readonly TotalColumn[] StartTotals = [new(2, r => ReplyText.Num(r.Account.Jewels))];

    /// <summary>The start's row: the start count, the jewels left and the boss's full hit points.</summary>
    internal static string StartRow(string userId, int startCount, int jewels, double maxHP) =>
        ReplyText.Row(userId, ReplyText.Num(startCount), ReplyText.Num(jewels), ReplyText.Decimal(maxHP));

    /// <summary>A battle within the period, priced from the account's own attacks today; the boss's full hit points.</summary>
    public CommandReply Start(GameRequest r)
    {
        var (boss, start, end) = board.WorldBossAt(r.Now);
        if (r.Now < start || r.Now > end)
        {
            return CommandReply.Of(OutsidePeriod);
        }

        var a = r.Account;
        var standing = a.Rankings.Of(Mode);
        var price = standing.AttacksOn(r.Now) * PricePerAttack;
        if (a.Jewels < price)
        {
            return CommandReply.Of(TooFewJewels);
        }

        if (BossDamage.Open(r, Kind) is null)
        {
            return CommandReply.Refused("a stale or missing start count");
        }

        a.Jewels -= price;
        standing.CountAttack(r.Now);
        var maxHP = board.Tables.WorldBosses.GetValueOrDefault(boss.Row)?.MaxHP ?? 0;
        return CommandReply.Ok(StartRow(a.UserId, a.StageStartCount, a.Jewels, maxHP));
    }

    public CommandReply Report(GameRequest r) => BossDamage.Report(r, Kind, board.WorldBossAt(r.Now).Boss);

    /// <summary>The battle's damage adds to the account's points; its defeat pays the level's jewels.</summary>
    public CommandReply End(GameRequest r)
    {
        var boss = board.WorldBossAt(r.Now).Boss;
        var level = boss.Row;
        if (BossDamage.TryEnd(r, Kind, boss, out var total, out var defeated) is { } why)
        {
            return CommandReply.Refused(why);
        }

        var a = r.Account;
        if (defeated)
        {
            a.Jewels += board.Tables.WorldBosses.GetValueOrDefault(level)?.RewardJewels ?? 0;
        }

        boss.NextIfDown(i => board.Tables.WorldBosses.GetValueOrDefault(i)?.MaxHP);
        var standing = a.Rankings.Of(Mode);
        standing.Best += total;
        return CommandReply.Ok(ReplyText.Row(
            a.UserId, ReplyText.Num(a.StageStartCount), ReplyText.Num(RankingBoard.RankOf(Mode, standing.Best)), ReplyText.Decimal(standing.Best)));
    }
}
