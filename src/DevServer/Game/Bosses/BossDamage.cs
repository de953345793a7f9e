using System.Globalization;

namespace DevServer.Game.Bosses;

using DevServer.Game.Modes;

/// <summary>
/// The damage a shared-boss battle claims: each report carries what was dealt since the last one (or the start),
/// the end the battle's total; both are held against what a strong party deals in the time that passed, and what
/// they bring lowers the boss the server keeps. The client's figures of the boss's hit points are never taken.
/// </summary>
internal static class BossDamage
{
    /// <summary>Far above what a strong party deals in a second, well below what a forged claim would.</summary>
    public const double PerSecondCap = 2_000_000;

    /// <summary>Opens a battle of <paramref name="kind"/> and its reports; null (nothing changes) for a stale or missing count.</summary>
    public static ModeStart? Open(GameRequest r, ModeKind kind)
    {
        if (ModeBattles.Open(r, kind) is not { } live)
        {
            return null;
        }

        r.Account.Bosses.Reports = new BossReports(kind.Name, live.Count, r.Now);
        return live;
    }

    /// <summary>One report of the live battle of <paramref name="kind"/>: the boss's hit points after it, and the notice flag 0.</summary>
    public static CommandReply Report(GameRequest r, ModeKind kind, SharedBoss boss)
    {
        if (LiveReports(r, kind) is not { } reports)
        {
            return CommandReply.Refused("no live battle to report for");
        }

        if (!TryDamage(r, "reportAttackPoint", out var damage) || !Within(damage, reports.Since, r.Now))
        {
            return CommandReply.Refused("a malformed report or more damage than the time since the last allows");
        }

        reports.Since = r.Now;
        reports.Reported += damage;
        reports.Defeated |= boss.Hit(damage);
        return CommandReply.Ok(ReportRow(r.Account.UserId, boss.HP, others: false));
    }

    /// <summary>A report's row: the shared boss's hit points and whether others dealt damage since the last report.</summary>
    public static string ReportRow(string userId, double hp, bool others) => ReplyText.Row(userId, ReplyText.Decimal(hp), others ? "1" : "0");

    /// <summary>
    /// The end of the live battle of <paramref name="kind"/>: its total ("AttackPoint") within the time since the
    /// start, the battle taken once, and the part of the total no report carried lowering the boss. Null, with why,
    /// leaves the battle to end.
    /// </summary>
    public static string? TryEnd(GameRequest r, ModeKind kind, SharedBoss boss, out double total, out bool defeated)
    {
        defeated = false;
        if (!TryDamage(r, "AttackPoint", out total))
        {
            return "malformed damage";
        }

        if (LiveReports(r, kind) is not { } reports || r.Account.Modes.Of(kind).Live is not { } live || !r.TryInt("StageStartCnt", out var count) || live.Count != count)
        {
            return "no live battle of that count";
        }

        if (!Within(total, live.StartedAt, r.Now))
        {
            return "more damage than the battle held";
        }

        ModeBattles.Close(r, kind);
        r.Account.Bosses.Reports = null;
        defeated = boss.Hit(Math.Max(0, total - reports.Reported)) || reports.Defeated;
        return null;
    }

    private static BossReports? LiveReports(GameRequest r, ModeKind kind) =>
        r.Account.Bosses.Reports is { } reports && reports.Mode == kind.Name && r.Account.Modes.Of(kind).Live?.Count == reports.Count ? reports : null;

    private static bool TryDamage(GameRequest r, string key, out double damage) =>
        double.TryParse(r.Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out damage) && double.IsFinite(damage) && damage >= 0;

    private static bool Within(double damage, DateTimeOffset since, DateTimeOffset now) =>
        damage <= PerSecondCap * (Math.Max(0, (now - since).TotalSeconds) + ModeBattles.ClockSlackSeconds) * ModeBattles.MaxTimeScale;
}
