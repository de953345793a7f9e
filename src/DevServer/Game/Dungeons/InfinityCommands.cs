using System.Globalization;

namespace DevServer.Game.Dungeons;

using DevServer.Game.Campaign;
using DevServer.Game.Modes;

/// <summary>
/// The infinity dungeon: its ranking, the start of a run (priced from the account's own attacks today) and the
/// end, whose points and play time are claims the server bounds by the run it started.
/// </summary>
internal static class InfinityCommands
{
    public const int BasePrice = 100;
    public const int PricePerAttack = 100;

    /// <summary>The room's limit is 180 s; a whole second more for the client's rounding of its clock.</summary>
    public const int MaxPlayTime = 181;

    /// <summary>Far above what a strong party deals in a second, well below what a forged total would claim.</summary>
    public const double PointsPerSecondCap = 2_000_000;

    public static readonly ModeKind Kind = new("infinitydungeon", LeastWinSeconds: 0, TimeLimitSeconds: 180);

    // More ranked players than the named ranks, so the percentile texts show.
    private static readonly string[] MoreNicknames = ["Quin", "Rhea", "Soren", "Tove", "Uma", "Vik", "Wren", "Yara"];

    public static RankedMode Mode(SamplePlayers players)
    {
        var names = players.All.Select(p => (p.UserId, p.Nickname))
            .Concat(MoreNicknames.Select((n, i) => ("ranked-" + ReplyText.Num(players.All.Count + i + 1), n)))
            .ToList();
        var samples = names.Select((p, k) => new RankedEntry(p.Item1, p.Item2, 125_000d * (names.Count - k))).ToList();
        return new RankedMode(Kind, PointsPerSecondCap, samples);
    }

    public static void Register(CommandRoutes routes, RankedMode mode)
    {
        routes.Signed("infinitydungeonranking", r => RankingBoard.Reply(r, mode));
        var battle = new BattleWords(mode.Kind.Name, Totals: RankedStart.Totals);
        routes.Signed("startinfinitydungeon", battle.Start(r => Start(r, mode)));
        routes.Signed("endinfinitydungeon", battle.End(r => End(r, mode)));
    }

    /// <summary>Today's attacks × 100 + 100 jewels, never more than the account holds; the attack counts at once.</summary>
    public static CommandReply Start(GameRequest r, RankedMode mode)
    {
        var a = r.Account;
        var standing = a.Rankings.Of(mode);
        var price = (standing.AttacksOn(r.Now) * PricePerAttack) + BasePrice;
        if (a.Jewels < price)
        {
            return CommandReply.Refused("too few jewels for the run");
        }

        if (ModeBattles.Open(r, mode.Kind) is null)
        {
            return CommandReply.Refused("a stale or missing start count");
        }

        a.Jewels -= price;
        standing.CountAttack(r.Now);
        return CommandReply.Ok(RankedStart.StartRow(a.UserId, a.StageStartCount, a.Jewels));
    }

    /// <summary>The run's points count only within what its play time allows; the best run stays.</summary>
    public static CommandReply End(GameRequest r, RankedMode mode)
    {
        var a = r.Account;
        if (!double.TryParse(r.Text("AttackPoint"), NumberStyles.Float, CultureInfo.InvariantCulture, out var points)
            || !double.IsFinite(points) || !r.TryInt("PlayTime", out var playTime))
        {
            return CommandReply.Refused("malformed points or play time");
        }

        if (a.Modes.Of(mode.Kind).Live is not { } live || !r.TryInt("StageStartCnt", out var count) || live.Count != count)
        {
            return CommandReply.Refused("no live run of that count");
        }

        var why = playTime > MaxPlayTime
            ? "a play time beyond the mode's limit"
            : ModeBattles.Overclaim(live with { MaxDamage = mode.PointsPerSecondCap * playTime }, new ModeClaim(Damage: points, PlayTime: playTime), r.Now);
        if (why is not null)
        {
            return CommandReply.Refused(why);
        }

        ModeBattles.Close(r, mode.Kind);
        var standing = a.Rankings.Of(mode);
        standing.Best = Math.Max(standing.Best, points);
        return CommandReply.Ok(RankedStart.KeptRow(a.UserId, a.StageStartCount, RankingBoard.RankOf(mode, standing.Best), ReplyText.Decimal(standing.Best)));
    }
}
