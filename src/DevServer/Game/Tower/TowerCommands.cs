namespace DevServer.Game.Tower;

using DevServer.Game.Dungeons;
using DevServer.Game.Modes;

/// <summary>
/// The test tower: the ranking by the floor each account keeps, the start of a run from that floor (priced from
/// the account's own runs today) and the end, whose floor, play time and paid revival are claims the server
/// bounds by its own run, clock and tower table; the code sent is not read, the table's floors are the server's own.
/// </summary>
internal static class TowerCommands
{
    public const int BasePrice = 100;
    public const int PremiumRevivalPrice = 1000;

    /// <summary>No floor is cleared quicker than this on the server's clock.</summary>
    public const double SecondsPerFloor = 5;

    public static readonly ModeKind Kind = new("testtower", LeastWinSeconds: 0, TimeLimitSeconds: 0);

    private static readonly string[] Nicknames = ["Aria", "Bram", "Cora", "Dax", "Esme", "Finn", "Gale", "Hale", "Iris", "Jory", "Kira", "Lux", "Milo", "Nell", "Oren", "Pia", "Quin", "Rhea"];

    public static RankedMode Mode(SamplePlayers players, TowerFloors floors)
    {
        var names = players.All.Select(p => (p.UserId, p.Nickname))
            .Concat(Nicknames.Skip(players.All.Count).Select((n, i) => ("tower-" + ReplyText.Num(i + 1), n)))
            .ToList();
        var samples = names.Select((p, k) => new RankedEntry(p.Item1, p.Item2, Math.Max(1, floors.Count - (2 * k)))).ToList();
        return new RankedMode(Kind, PointsPerSecondCap: 0, samples);
    }

    public static void Register(CommandRoutes routes, RankedMode mode, TowerFloors floors)
    {
        routes.Signed("testtowerranking", r => RankingBoard.Reply(r, mode));
        var battle = new BattleWords(mode.Kind.Name, Totals: RankedStart.Totals);
        routes.Signed("starttesttower", battle.Start(r => RankedStart.Run(r, mode, BasePrice, floors.Count)));
        routes.Signed("endtesttower", battle.End(r => End(r, mode)));
    }

    /// <summary>
    /// The floor reached counts up to the tower's height and one floor per 5 s since the start; the paid revival
    /// is charged here, and a run that cannot pay it ends nothing. The kept floor never falls below the start.
    /// </summary>
    public static CommandReply End(GameRequest r, RankedMode mode)
    {
        var a = r.Account;
        if (!r.TryInt("AttackPoint", out var floor) || !r.TryInt("PlayTime", out var playTime)
            || r.Text("PremiumRevival") is not ("0" or "1"))
        {
            return CommandReply.Refused("malformed floor, play time or revival");
        }

        if (RankedStart.Live(r, mode) is not { } live)
        {
            return CommandReply.Refused("no live run of that count");
        }

        var standing = a.Rankings.Of(mode);
        var start = (int)standing.Best;
        var ran = Math.Max(0, (r.Now - live.StartedAt).TotalSeconds);
        var reach = Math.Min(live.MaxFloor, start + (int)(ran / SecondsPerFloor));
        var premium = r.Text("PremiumRevival") == "1";
        var why = ModeBattles.Overclaim(live with { MaxFloor = reach }, new ModeClaim(Floor: floor, PlayTime: playTime), r.Now)
            ?? (premium && a.Jewels < PremiumRevivalPrice ? "too few jewels for the paid revival" : null);
        if (why is not null)
        {
            return CommandReply.Refused(why);
        }

        ModeBattles.Close(r, mode.Kind);
        if (premium)
        {
            a.Jewels -= PremiumRevivalPrice;
        }

        standing.Best = Math.Max(standing.Best, floor);
        return RankedStart.Kept(r, mode, ReplyText.Num((long)standing.Best));
    }
}
