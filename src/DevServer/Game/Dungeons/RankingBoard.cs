namespace DevServer.Game.Dungeons;

/// <summary>
/// A ranked mode's ranking as its reply carries it: the mode's sample players and the account itself ranked by
/// points (an account without a run stands last with 0), row 0 the account's attacks today, points, rank and the
/// ranked players' count, then one row per ranked player.
/// </summary>
internal static class RankingBoard
{
    public static CommandReply Reply(GameRequest r, RankedMode mode)
    {
        var a = r.Account;
        var standing = a.Rankings.Of(mode);
        var own = new RankedEntry(a.UserId, a.Nickname, standing.Best);
        var ranked = mode.Samples.Append(own)
            .OrderByDescending(e => e.Points)
            .ThenBy(e => ReferenceEquals(e, own) ? 1 : 0)
            .ToList();
        var rank = ranked.IndexOf(own) + 1;
        var rows = ranked.Select(e => Row(e.UserId, e.Nickname, e.Points));
        return CommandReply.Ok(Head(standing.AttacksOn(r.Now), standing.Best, rank, ranked.Count) + string.Concat(rows));
    }

    /// <summary>Row 0: the account's attacks today, its points, its rank and the ranked players' count.</summary>
    public static string Head(int attacks, double points, int rank, int ranked) =>
        ReplyText.Row(ReplyText.Num(attacks), ReplyText.Decimal(points), ReplyText.Num(rank), ReplyText.Num(ranked));

    /// <summary>A ranked player's row.</summary>
    public static string Row(string userId, string nickname, double points) => ReplyText.Row(userId, nickname, ReplyText.Decimal(points));

    /// <summary>The account's rank for its points: after every player with as many or more (the board's order).</summary>
    public static int RankOf(RankedMode mode, double points) => 1 + mode.Samples.Count(e => e.Points >= points);
}
