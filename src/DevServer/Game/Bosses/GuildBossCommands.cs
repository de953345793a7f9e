namespace DevServer.Game.Bosses;

using DevServer.Game.Campaign;
using DevServer.Game.Clans;
using DevServer.Game.Modes;

/// <summary>
/// The guild boss: each clan's boss with its shared hit points, 3 tries per member per 7200 s (and those bought
/// for 100 jewels), the battle's reports and its end, which pays the boss row's medals and moves the clan on to the
/// next boss once this one is down.
/// </summary>
internal sealed class GuildBossCommands(BossBoard board, ClanBook clans)
{
    public const string NotMember = "4";
    public const string NoTry = "2";
    public const int TryPrice = 100;

    public static readonly ModeKind Kind = new("guildboss", LeastWinSeconds: 0, TimeLimitSeconds: 60);

    public CommandReply Info(GameRequest r)
    {
        if (BossClan.Of(r, clans) is not { } clan)
        {
            return CommandReply.Refused("not a member of that clan");
        }

        var boss = board.GuildBossOf(clan.Index);
        var record = r.Account.Bosses;
        var tries = record.TriesLeft(r.Now);
        var none = DateTimeOffset.UnixEpoch;
        return CommandReply.Ok(InfoRow(none, none, boss.Row, boss.HP, MaxHP(boss.Row), tries, ServerClock.Seconds(record.TriesResetAt ?? r.Now)));
    }

    /// <summary>A member's try against the clan's boss: the tries left, the boss's full hit points and the medals.</summary>
    public CommandReply Start(GameRequest r)
    {
        if (BossClan.Of(r, clans) is not { } clan)
        {
            return CommandReply.Of(NotMember);
        }

        var a = r.Account;
        if (a.Bosses.TriesLeft(r.Now) <= 0)
        {
            return CommandReply.Of(NoTry);
        }

        if (BossDamage.Open(r, Kind) is null)
        {
            return CommandReply.Refused("a stale or missing start count");
        }

        a.Bosses.TriesUsed++;
        var boss = board.GuildBossOf(clan.Index);
        return CommandReply.Ok(StartRow(a.UserId, a.StageStartCount, a.Bosses.TriesLeft(r.Now), MaxHP(boss.Row), a.Medals));
    }

    public CommandReply Report(GameRequest r) =>
        BossClan.Of(r, clans) is { } clan ? BossDamage.Report(r, Kind, board.GuildBossOf(clan.Index)) : CommandReply.Refused("not a member of that clan");

    /// <summary>The try's end: the row's try medals, its clear medals too when this battle brought the boss down. "CurBossHP" is not read.</summary>
    public CommandReply End(GameRequest r)
    {
        if (BossClan.Of(r, clans) is not { } clan)
        {
            return CommandReply.Refused("not a member of that clan");
        }

        var boss = board.GuildBossOf(clan.Index);
        var fought = boss.Row;
        if (BossDamage.TryEnd(r, Kind, boss, out var total, out var defeated) is { } why)
        {
            return CommandReply.Refused(why);
        }

        var a = r.Account;
        var row = board.Tables.GuildBosses.GetValueOrDefault(fought);
        a.Medals += (row?.TryMedals ?? 0) + (defeated ? row?.ClearMedals ?? 0 : 0);
        var left = boss.HP;
        boss.NextIfDown(i => board.Tables.GuildBosses.GetValueOrDefault(i)?.MaxHP);
        return CommandReply.Ok(EndRow(a.UserId, a.StageStartCount, left, row?.MaxHP ?? 0, fought, defeated, total));
    }

    /// <summary>One more try for 100 jewels.</summary>
    public CommandReply AddTry(GameRequest r)
    {
        var a = r.Account;
        if (a.ClanIndex == Account.NoClan || clans.Of(a.ClanIndex) is null)
        {
            return CommandReply.Refused("a try without a clan");
        }

        if (a.Jewels < TryPrice)
        {
            return CommandReply.Refused("too few jewels for a try");
        }

        var tries = a.Bosses.TriesLeft(r.Now);
        a.Jewels -= TryPrice;
        a.Bosses.TriesBought++;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Jewels), ReplyText.Num(tries + 1)));
    }

    private double MaxHP(int index) => board.Tables.GuildBosses.GetValueOrDefault(index)?.MaxHP ?? 0;

    /// <summary>The info row: the period, the clan's boss with its hit points of the full, the tries left and when they come back.</summary>
    internal static string InfoRow(DateTimeOffset start, DateTimeOffset end, int boss, double hp, double maxHP, int tries, long triesResetSeconds) =>
        ReplyText.Row(
            "0",
            ServerClock.DateText(start),
            ServerClock.DateText(end),
            ReplyText.Num(boss),
            ReplyText.Decimal(hp),
            ReplyText.Decimal(maxHP),
            ReplyText.Num(tries),
            ReplyText.Num(triesResetSeconds));

    /// <summary>The start row's tries left and medals.</summary>
    internal static readonly TotalColumn[] StartTotals =
        [new(2, r => ReplyText.Num(r.Account.Bosses.TriesLeft(r.Now))), new(4, r => ReplyText.Num(r.Account.Medals))];

    /// <summary>The start's row: the start count, the tries left, the boss's full hit points and the medals.</summary>
    internal static string StartRow(string userId, int startCount, int triesLeft, double maxHP, long medals) =>
        ReplyText.Row(userId, ReplyText.Num(startCount), ReplyText.Num(triesLeft), ReplyText.Decimal(maxHP), ReplyText.Num(medals));

    /// <summary>The end's row: the start count, the boss's hit points left of the full, the boss fought, its defeat and the battle's damage.</summary>
    internal static string EndRow(string userId, int startCount, double leftHP, double maxHP, int boss, bool defeated, double total) =>
        ReplyText.Row(
            userId,
            ReplyText.Num(startCount),
            ReplyText.Decimal(leftHP),
            ReplyText.Decimal(maxHP),
            ReplyText.Num(boss),
            defeated ? "1" : "0",
            ReplyText.Decimal(total));
}
