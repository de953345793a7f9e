namespace DevServer.Game.Wars;

using DevServer.Game.Campaign;
using DevServer.Game.Modes;

/// <summary>
/// The private territory war's words, each a pure function of the request and the account: the war's state comes
/// from the kind's own schedule, the fee and the price from the game's own tables, the owner from the war book;
/// a battle's damage is cut to the same cap as a territory siege's.
/// </summary>
internal sealed class PrivateCommands(SampleTables tables)
{
    /// <summary>The deck the party window keeps for the private territory war.</summary>
    public const int PrivateDeck = 6;

    private PrivateWars Wars => tables.PrivateWars;

    private WarBook Book => Wars.Book;

    private PrivateTables Table => tables.PrivateTables;

    /// <summary>
    /// The words on the main layer, the kind's schedule from the game's options, two sample owners (areas 1 and 3)
    /// and, in every war, two sample rivals with part of their boss's HP taken (areas 0 and 2).
    /// </summary>
    public static void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var wars = tables.PrivateWars;
        var players = tables.SamplePlayers.All;
        wars.Book.Schedule = new WarSchedule(options.WarRegistrationSeconds, options.WarBattleSeconds);
        wars.Book.Seed = war =>
        {
            foreach (var (area, user, taken) in new[] { (0, 2, 0.25), (2, 6, 0.5) })
            {
                var entry = war.Register(area, user, players[user - 1].Nickname, PrivateTables.FullHP(area));
                entry.Take(players[user - 1].UserId, entry.MaxHP * taken, DateTimeOffset.MinValue);
                wars.Enter(user, players[user - 1].ClanName);
            }
        };
        foreach (var (area, user) in new[] { (1, 3), (3, 4) })
        {
            wars.Book.SetOwner(area, user, players[user - 1].Nickname);
        }

        var commands = new PrivateCommands(tables);
        routes.Signed("getprivateazittableinfo", commands.MapInfo);
        routes.Signed("getprivateazitinfo", commands.AreaInfo);
        routes.Signed("regprivateazitattack", commands.Register);
        var battle = new BattleWords("privatewar", SameKeys: ["AttackAzitIndex", "ClanIndex"], Totals: WarRows.PaidStartTotals);
        routes.Signed("startprivateazit", battle.Start(commands.Start));
        routes.Signed("reportprivateazitreducehp", commands.Report);
        routes.Signed("endprivateazit", battle.End(commands.End));
    }

    /// <summary>Row 0: state, war, times, the player's registration in this war and today's wins; then each owned area.</summary>
    public CommandReply MapInfo(GameRequest r)
    {
        var a = r.Account;
        var (period, war) = Book.Now(r.Now);
        var mine = war.Of(a.UserIndex);
        var regArea = mine is null ? -1 : war.Areas.First(e => e.Value.Contains(mine)).Key;
        var head = MapHead(period, mine is null ? 0 : war.Number, regArea, Wars.WinsOn(a.UserIndex, ServerClock.KoreanDay(r.Now)));
        return CommandReply.Ok(head + Book.OwnerRows(Table.Areas));
    }

    /// <summary>Row 0: the area, state, times, owner, count and previous owner; then each registered player with the HP of their boss.</summary>
    public CommandReply AreaInfo(GameRequest r)
    {
        if (!r.TryInt("AzitIndex", out var area) || !Table.IsArea(area))
        {
            return CommandReply.Refused("an area the private territory table lacks");
        }

        var (period, war) = Book.Now(r.Now);
        var entries = war.On(area);
        var head = Book.AreaHead(area, period, entries.Count);
        var rows = entries.Select(e => PlayerEntry(
            e.ClanIndex, IdOf(e.ClanIndex), e.ClanName, Wars.ClanNameOf(e.ClanIndex), Wars.AttacksOf(war.Number, e.ClanIndex),
            Wars.WinsOf(e.ClanIndex), e.LeftHP, e.MaxHP));
        return CommandReply.Ok(head + string.Concat(rows));
    }

    /// <summary>A player's registration: in the registration period, once per war, not on an area of their own, for the fee of the area's level row.</summary>
    public CommandReply Register(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !Table.IsArea(area))
        {
            return CommandReply.Refused("an area the private territory table lacks");
        }

        var (period, war) = Book.Now(r.Now);
        if (period.State != 0)
        {
            return CommandReply.Of("2") with { Note = "outside the registration period" };
        }

        if (war.Of(a.UserIndex) is not null)
        {
            return CommandReply.Of("2") with { Note = "the player is registered in this war already" };
        }

        if (Book.OwnerOf(area)?.ClanIndex == a.UserIndex)
        {
            return CommandReply.Of("3") with { Note = "the owner registers for no area of their own" };
        }

        var fee = Table.Fee(area);
        if (a.Gold < fee)
        {
            return CommandReply.Of("4");
        }

        a.Gold -= fee;
        war.Register(area, a.UserIndex, a.Nickname, PrivateTables.FullHP(area));
        Wars.Enter(a.UserIndex, a.ClanName);
        return CommandReply.Ok(WarRows.Paid(a.UserId, a.Gold));
    }

    /// <summary>A battle on the player's registered area in the battle period, with HP left, the right count and the price; one war battle at a time.</summary>
    public CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !Table.IsArea(area) || !r.TryInt("ClanIndex", out var clan) || clan != a.ClanIndex)
        {
            return CommandReply.Refused("an area the private territory table lacks, or not the account's clan");
        }

        var (period, war) = Book.Now(r.Now);
        var entry = war.Of(a.UserIndex) is { } e && war.On(area).Contains(e) ? e : null;
        var price = Table.AttackPrice(area);
        var open = TerritoryCommands.IsOpen(a.Part<PrivateRecord>().Live, r.Now) || TerritoryCommands.IsOpen(a.Wars.Live, r.Now);
        if (TerritoryCommands.StartRefusal(r, period, entry, price, open) is { } refusal)
        {
            return refusal;
        }

        a.Gold -= price;
        a.StageStartCount++;
        a.Part<PrivateRecord>().Live = new Siege(area, a.UserIndex, war.Number, a.StageStartCount, r.Now);
        Wars.CountAttack(war.Number, a.UserIndex);
        return CommandReply.Ok(WarRows.PaidStart(a.UserId, a.StageStartCount, a.Gold, PrivateTables.FullHP(area)));
    }

    /// <summary>The damage since the last report, cut to the cap of the time since; the HP the player's boss has left.</summary>
    public CommandReply Report(GameRequest r)
    {
        var a = r.Account;
        if (a.Part<PrivateRecord>().Live is not { } battle || Entry(battle) is not { } entry)
        {
            return CommandReply.Refused("no open private battle");
        }

        if (!TerritoryCommands.TryAmount(r, "reportAttackPoint", out var claimed) || claimed < 0)
        {
            return CommandReply.Refused("a damage that is not a number");
        }

        var damage = battle.Accept(claimed, r.Now);
        entry.Take(a.UserId, damage, r.Now);

        // Each player fights a boss of their own, so no one else lowers it meanwhile.
        var reply = CommandReply.Ok(WarRows.Report(a.UserId, entry.LeftHP, others: false));
        return damage < claimed ? reply with { Note = "a report above the damage cap was cut" } : reply;
    }

    /// <summary>
    /// The battle's end: at most the accepted reports and one second's cap are credited; conquered when the player
    /// was first to take all of the area's HP in the war. A battle that outlived its war's battle period counts
    /// nothing ("4") and, like the client, spends its start.
    /// </summary>
    public CommandReply End(GameRequest r)
    {
        var a = r.Account;
        var record = a.Part<PrivateRecord>();
        if (record.Live is not { } battle || !r.TryInt("StageStartCnt", out var count) || count != battle.Count)
        {
            return CommandReply.Of("2") with { Note = "no open private battle of that count" };
        }

        record.Live = null;
        if (r.Now > Book.Schedule.At(battle.StartedAt).End)
        {
            a.StageStartCount++;
            return CommandReply.Of("4") with { Note = "the battle outlived its war's battle period" };
        }

        var entry = Entry(battle);
        var claimed = TerritoryCommands.TryAmount(r, "AttackPoint", out var c) ? Math.Max(0, c) : 0;
        var credited = battle.Credit(claimed);
        entry?.Take(a.UserId, credited - battle.Accepted, r.Now);
        var won = entry is not null && Book.Of(battle.War).FirstToTake(battle.Area) == entry;
        if (won)
        {
            Wars.CountWin(battle.War, a.UserIndex, ServerClock.KoreanDay(r.Now));
        }

        return CommandReply.Ok(WarRows.CountedEnd(
            a.UserId, a.StageStartCount, entry?.LeftHP ?? 0, entry?.MaxHP ?? PrivateTables.FullHP(battle.Area), battle.Area, won, credited));
    }

    // Sample players stand under their sample ids; an account's id is its user index.
    private string IdOf(int user) =>
        user is >= 1 and <= SamplePlayers.Count ? tables.SamplePlayers.All[user - 1].UserId : ReplyText.Num(user);

    private Registration? Entry(Siege battle) => Book.Of(battle.War).On(battle.Area).FirstOrDefault(e => e.ClanIndex == battle.ClanIndex);

    /// <summary>The map's row 0: state, war, times, the war and area the player registered for (0 and -1 for none), today's wins.</summary>
    internal static string MapHead(WarPeriod period, int registeredWar, int registeredArea, int winsToday) => ReplyText.Row(
        ReplyText.Num(period.State), ReplyText.Num(period.Number), ServerClock.DateText(period.Start), ServerClock.DateText(period.End),
        ReplyText.Num(registeredWar), ReplyText.Num(registeredArea), ReplyText.Num(winsToday));

    /// <summary>An area's row of a registered player: index, id, name, clan, attacks and wins, the boss's HP left of the full.</summary>
    internal static string PlayerEntry(int user, string id, string name, string clanName, int attacks, int wins, double leftHP, double maxHP) =>
        ReplyText.Row(
            ReplyText.Num(user), id, name, clanName, ReplyText.Num(attacks),
            ReplyText.Num(wins), ReplyText.Decimal(leftHP), ReplyText.Decimal(maxHP));
}
