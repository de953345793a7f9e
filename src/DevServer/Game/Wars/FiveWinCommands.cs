namespace DevServer.Game.Wars;

using DevServer.Game.Campaign;

/// <summary>
/// The five-win server battle's words. The player is the session's (its user index on game server
/// <see cref="FiveWinSession.ServerIndex"/>); the war's state comes from the schedule, the fee is taken at
/// registration, the start, reports and end are held to the war's records as the territory's are, and each
/// reward is paid by those records once per war and player.
/// </summary>
internal sealed class FiveWinCommands(FiveWinBook book)
{
    /// <summary>What a registration costs in jewels; the area window's label shows the same.</summary>
    public const int RegistrationJewels = 100;

    /// <summary>The conquest reward, and the reward of each player of the server that won the last war.</summary>
    public const int ConquestJewels = 500;
    public const int ServerRewardJewels = 200;

    public const int AreaCount = 36;

    private const int Server = FiveWinSession.ServerIndex;

    /// <summary>Full HP per area: area 0 falls in one veteran battle, the rest grow with the area.</summary>
    public static double FullHP(int area) => area == 0 ? 200 : 200_000d * area;

    public static bool IsArea(int area) => area is >= 0 and < AreaCount;

    /// <summary>Row 0: state, war, times, the last winner and the player's registration of this war; then each owned area.</summary>
    public CommandReply MapInfo(GameRequest r)
    {
        var (period, war) = book.Now(r.Now);
        var mine = war.Of(r.Account.UserIndex, Server);
        var regArea = mine is null ? -1 : war.Areas.First(a => a.Value.Contains(mine)).Key;
        var head = MapHead(period, book.LastWinner.Server, mine is null ? 0 : war.Number, regArea);
        var owners = book.Owners.OrderBy(o => o.Key).Select(o => OwnerRow(o.Key, o.Value.Server, o.Value.UserIndex, o.Value.Name));
        return CommandReply.Ok(head + string.Concat(owners));
    }

    /// <summary>Row 0: the area, state, times, owner, count and previous owner; then each registered player with the HP left to take.</summary>
    public CommandReply AreaInfo(GameRequest r)
    {
        if (!r.TryInt("AzitIndex", out var area) || !IsArea(area))
        {
            return CommandReply.Refused("an area the five-win table lacks");
        }

        var (period, war) = book.Now(r.Now);
        var owner = book.Owners.GetValueOrDefault(area);
        var entries = war.On(area);
        var rows = entries.Select(e => PlayerEntry(e.UserIndex, e.UserIndex, e.Name, e.HP.LeftHP, e.HP.MaxHP, e.Server));
        return CommandReply.Ok(AreaHead(area, period, owner, entries.Count) + string.Concat(rows));
    }

    /// <summary>Anyone registers once a war in the registration period; the fee is taken here, under the account's own name.</summary>
    public CommandReply Register(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !IsArea(area))
        {
            return CommandReply.Refused("an area the five-win table lacks");
        }

        var (period, war) = book.Now(r.Now);
        if (period.State != 0)
        {
            return CommandReply.Of("2") with { Note = "outside the registration period" };
        }

        if (war.Of(a.UserIndex, Server) is not null)
        {
            return CommandReply.Of("3") with { Note = "registered in this war already" };
        }

        if (a.Jewels < RegistrationJewels)
        {
            return CommandReply.Of("4");
        }

        a.Jewels -= RegistrationJewels;
        war.Register(area, a.UserIndex, Server, a.Nickname, FullHP(area));
        return CommandReply.Ok(WarRows.Paid(a.UserId, a.Jewels));
    }

    /// <summary>The fee was taken with the registration: this only tells the jewels now held, to a player registered in this war.</summary>
    public CommandReply ConfirmFee(GameRequest r)
    {
        var (_, war) = book.Now(r.Now);
        return war.Of(r.Account.UserIndex, Server) is null
            ? CommandReply.Refused("not registered in this war")
            : CommandReply.Ok(WarRows.Paid(r.Account.UserId, r.Account.Jewels));
    }

    /// <summary>The map's row 0: state, war, times, the last winning server, the war and area the player registered for (0 and -1 for none).</summary>
    internal static string MapHead(WarPeriod period, int lastWinner, int registeredWar, int registeredArea) => ReplyText.Row(
        ReplyText.Num(period.State), ReplyText.Num(period.Number), ServerClock.DateText(period.Start), ServerClock.DateText(period.End),
        ReplyText.Num(lastWinner), ReplyText.Num(registeredWar), ReplyText.Num(registeredArea));

    /// <summary>A map's row of an owned area: the area, the owner's server, index and name.</summary>
    internal static string OwnerRow(int area, int server, int user, string name) =>
        ReplyText.Row(ReplyText.Num(area), ReplyText.Num(server), ReplyText.Num(user), name);

    /// <summary>An area's row 0: the area, state, times, the owner's index, server and name, the count and the previous owner.</summary>
    internal static string AreaHead(int area, WarPeriod period, FiveWinOwner? owner, int registered) => ReplyText.Row(
        ReplyText.Num(area), ReplyText.Num(period.State), ServerClock.DateText(period.Start), ServerClock.DateText(period.End),
        ReplyText.Num(owner?.UserIndex ?? -1), ReplyText.Num(owner?.Server ?? -1), owner?.Name ?? "", ReplyText.Num(registered), owner?.PreviousName ?? "");

    /// <summary>An area's row of a registered player: the row's index and the player's, the HP left of the full and the player's server.</summary>
    internal static string PlayerEntry(int index, int user, string name, double leftHP, double maxHP, int server) => ReplyText.Row(
        ReplyText.Num(index), ReplyText.Num(user), name, ReplyText.Decimal(leftHP), ReplyText.Decimal(maxHP), ReplyText.Num(server));

    /// <summary>A battle on the player's registered area in the battle period, with HP left and the right count; one at a time; no price.</summary>
    public CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !IsArea(area))
        {
            return CommandReply.Refused("an area the five-win table lacks");
        }

        var (period, war) = book.Now(r.Now);
        var entry = war.Of(a.UserIndex, Server) is { } own && war.On(area).Contains(own) ? own : null;
        if (TerritoryCommands.StartRefusal(r, period, entry?.HP, 0, TerritoryCommands.IsOpen(a.FiveWin.Live, r.Now)) is { } refusal)
        {
            return refusal;
        }

        // The five-win replies carry no start count, so the account's stays as the client holds it; the
        // battle names the player where a territory siege names the clan.
        a.FiveWin.Live = new Siege(area, a.UserIndex, war.Number, a.StageStartCount, r.Now);
        return CommandReply.Ok(WarRows.Start(a.UserId, entry!.HP.MaxHP));
    }

    /// <summary>The damage since the last report, cut to the cap of the time since; the HP the player has left and whether others dealt damage meanwhile.</summary>
    public CommandReply Report(GameRequest r)
    {
        var a = r.Account;
        if (a.FiveWin.Live is not { } siege || Entry(siege) is not { } entry)
        {
            return CommandReply.Refused("no open five-win battle");
        }

        if (!TerritoryCommands.TryAmount(r, "reportAttackPoint", out var claimed) || claimed < 0)
        {
            return CommandReply.Refused("a damage that is not a number");
        }

        var others = book.Of(siege.War).On(siege.Area).Any(e => e != entry && e.HP.LastDamage.Values.Any(t => t > siege.LastReportAt));
        var damage = siege.Accept(claimed, r.Now);
        entry.HP.Take(a.UserId, damage, r.Now);
        var reply = CommandReply.Ok(WarRows.Report(a.UserId, entry.HP.LeftHP, others));
        return damage < claimed ? reply with { Note = "a report above the damage cap was cut" } : reply;
    }

    /// <summary>The battle's end: at most the accepted reports and one second's cap are credited; conquered when the player was first to take all the area's HP.</summary>
    public CommandReply End(GameRequest r)
    {
        var a = r.Account;
        if (a.FiveWin.Live is not { } siege || !r.TryInt("StageStartCnt", out var count) || count != siege.Count)
        {
            return CommandReply.Of("2") with { Note = "no open five-win battle of that count" };
        }

        a.FiveWin.Live = null;
        var entry = Entry(siege);
        var claimed = TerritoryCommands.TryAmount(r, "AttackPoint", out var c) ? Math.Max(0, c) : 0;
        var credited = siege.Credit(claimed);
        entry?.HP.Take(a.UserId, credited - siege.Accepted, r.Now);
        var won = entry is not null && book.Of(siege.War).FirstToTake(siege.Area) == entry;
        if (won)
        {
            // Paid with the end the server took, as only the end's reply makes the client claim it.
            a.FiveWin.Conquered.Add((siege.War, siege.Area));
            if (a.FiveWin.ConquestPaid.Add(siege.War))
            {
                a.Jewels += ConquestJewels;
            }
        }

        return CommandReply.Ok(WarRows.End(a.UserId, entry?.HP.LeftHP ?? 0, entry?.HP.MaxHP ?? FullHP(siege.Area), siege.Area, won, credited));
    }

    /// <summary>The conquest reward of an area the account conquered, once per war (the end pays it; the claim then answers "1"); "0" for an area never conquered.</summary>
    public static CommandReply ConquestReward(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !r.TryInt("ServerIndex", out var server) || server != Server)
        {
            return CommandReply.Refused("not an area, or not the session's game server");
        }

        // The end that conquered paid the reward already: the claim only tells the jewels held.
        if (!a.FiveWin.Conquered.Any(w => w.Area == area))
        {
            return CommandReply.Refused("no conquest of that area to reward");
        }

        return CommandReply.Ok(WarRows.Paid(a.UserId, a.Jewels));
    }

    /// <summary>The last winner's reward to a player of that server, outside the battle period, once per won war; "0" for another server's.</summary>
    public CommandReply ServerReward(GameRequest r)
    {
        var a = r.Account;
        var (period, current) = book.Now(r.Now);
        var (winner, won) = book.LastWinner;
        if (!r.TryInt("ServerIndex", out var server) || server != Server || !r.TryInt("OwnerServerIndex", out var owner) || owner != winner
            || winner != Server || !r.TryInt("AzitBattleUniqueIndex", out var number) || number != current.Number)
        {
            return CommandReply.Refused("not the last winner's player, or not the war's number");
        }

        if (period.State != 0 || !a.FiveWin.ServerRewardPaid.Add(won))
        {
            return CommandReply.Refused("in the battle period, or taken already");
        }

        a.Jewels += ServerRewardJewels;
        return CommandReply.Ok(WarRows.Paid(a.UserId, a.Jewels));
    }

    private FiveWinEntry? Entry(Siege siege) => book.Of(siege.War).Of(siege.ClanIndex, Server);
}
