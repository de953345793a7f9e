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
        var none = ServerClock.DateText(DateTimeOffset.UnixEpoch);
        return CommandReply.Ok(ReplyText.Row(
            "0",
            none,
            none,
            ReplyText.Num(boss.Row),
            ReplyText.Decimal(boss.HP),
            ReplyText.Decimal(MaxHP(boss.Row)),
            ReplyText.Num(tries),
            ReplyText.Num(ServerClock.Seconds(record.TriesResetAt ?? r.Now))));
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
        return CommandReply.Ok(ReplyText.Row(
            a.UserId, ReplyText.Num(a.StageStartCount), ReplyText.Num(a.Bosses.TriesLeft(r.Now)), ReplyText.Decimal(MaxHP(boss.Row)), ReplyText.Num(a.Medals)));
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
        return CommandReply.Ok(ReplyText.Row(
            a.UserId,
            ReplyText.Num(a.StageStartCount),
            ReplyText.Decimal(left),
            ReplyText.Decimal(row?.MaxHP ?? 0),
            ReplyText.Num(fought),
            defeated ? "1" : "0",
            ReplyText.Decimal(total)));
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
}
