using System.Globalization;

namespace DevServer.Game.Contests;

using DevServer.Game.Dungeons;
using DevServer.Game.Modes;

/// <summary>
/// The two DPS contests, one command set each with its own words and value key: the ranking by the kept value,
/// the start (priced from the account's own battles today, the day by the server's clock) and the end, whose
/// value and play time are claims the server bounds by its own battle and cap; the best value stays.
/// </summary>
internal sealed record ContestCommands(string Name, string ValueKey, RankedMode Mode)
{
    /// <summary>The contest battle's 60 s and the room's lead-in before them, which the client's play time counts too.</summary>
    public const double TimeLimitSeconds = 75;

    /// <summary>Far above what a strong party deals in a second, well below what a forged value would claim.</summary>
    public const double DpsCap = 5_000_000;

    public static ContestCommands Of(string name, string valueKey, SamplePlayers players, double topValue)
    {
        var kind = new ModeKind(name, LeastWinSeconds: 0, TimeLimitSeconds);
        var samples = players.All.Select((p, k) => new RankedEntry(p.UserId, p.Nickname, topValue / (k + 1))).ToList();
        return new ContestCommands(name, valueKey, new RankedMode(kind, DpsCap, samples));
    }

    public void Register(CommandRoutes routes)
    {
        routes.Signed(Name + "ranking", r => RankingBoard.Reply(r, Mode));
        var battle = new BattleWords(Mode.Kind.Name, Totals: RankedStart.Totals);
        routes.Signed("start" + Name, battle.Start(r => RankedStart.Run(r, Mode, basePrice: 0, maxFloor: 0, ReplyText.Num(DayDungeonCommands.DayOf(r.Now)))));
        routes.Signed("end" + Name, battle.End(End));
    }

    public CommandReply End(GameRequest r)
    {
        if (!double.TryParse(r.Text(ValueKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !double.IsFinite(value) || !r.TryInt("PlayTime", out var playTime))
        {
            return CommandReply.Refused("malformed value or play time");
        }

        if (RankedStart.Live(r, Mode) is not { } live)
        {
            return CommandReply.Refused("no live battle of that count");
        }

        if (ModeBattles.Overclaim(live, new ModeClaim(Damage: value, PlayTime: playTime), r.Now) is { } why)
        {
            return CommandReply.Refused(why);
        }

        ModeBattles.Close(r, Mode.Kind);
        var standing = r.Account.Rankings.Of(Mode);
        standing.Best = Math.Max(standing.Best, value);
        return RankedStart.Kept(r, Mode, ReplyText.Decimal(standing.Best));
    }
}
