namespace DevServer.Game.Wars;

using DevServer.Game.Campaign;
using DevServer.Game.Clans;
using DevServer.Game.Modes;

/// <summary>
/// The clan server battle's words. The six of the battle layer keep the war: registration by the clan's master or
/// co-master (by the clan book) for the fee in jewels, taken there; a battle of a registered clan, capped reports
/// and one end. The four of the main layer: the fee's confirmation (it takes nothing), the conquest reward to a
/// member of the clan that took the area, the end notice and, outside the battle period, the server reward of an
/// area its own server holds; each reward once per war and player. Every account plays on one game server.
/// </summary>
internal sealed class ServerBattleCommands(SampleTables tables)
{
    public const int OwnServer = FiveWinSession.ServerIndex;

    private WarBook Book => tables.ServerBattle.Wars;

    public static void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var book = tables.ServerBattle.Wars;
        book.Schedule = new WarSchedule(options.WarRegistrationSeconds, options.WarBattleSeconds);
        book.Seed = war => SeedRivals(war, tables);
        foreach (var (area, clan) in ServerBattleClans.Owners)
        {
            book.SetOwner(area, clan.Key, ServerBattleClans.Facts(clan, tables.Clans, OwnServer)?.Name ?? "");
        }

        var c = new ServerBattleCommands(tables);
        routes.Signed("getazittableinfo", c.MapInfo, ServerLayer.ClanBattle);
        routes.Signed("getazitinfo", c.AreaInfo, ServerLayer.ClanBattle);
        routes.Signed("regazitattack", c.Register, ServerLayer.ClanBattle);
        var battle = new BattleWords("serverbattle", SameKeys: ["AttackAzitIndex", "ClanIndex"]);
        routes.Signed("startazit", battle.Start(c.Start), ServerLayer.ClanBattle);
        routes.Signed("reportreducehp", c.Report, ServerLayer.ClanBattle);
        routes.Signed("endazit", battle.End(c.End), ServerLayer.ClanBattle);
        routes.Signed("comsumeserverbattleregruby", c.ConfirmFee);
        routes.Signed("getserverbattlereward", c.ConquestReward);
        routes.Signed("endserverbattle", c.EndNotice);
        routes.Signed("getserverbattleserverreward", c.ServerReward);
    }

    /// <summary>Row 0: state, war and times; then every area with its owner's server, clan and name (-1 and empty when free).</summary>
    public CommandReply MapInfo(GameRequest r)
    {
        if (!OwnServerClaimed(r))
        {
            return CommandReply.Refused("\"ServerIndex\" is not the account's game server");
        }

        var (period, _) = Book.Now(r.Now);
        var areas = Enumerable.Range(0, ServerBattleAreas.FullHP.Count).Select(area =>
        {
            var owner = Owner(area);
            return AreaRow(area, owner?.Clan.Server ?? -1, owner?.Clan.Clan ?? -1, owner?.Name ?? "");
        });
        return CommandReply.Ok(MapHead(period) + string.Concat(areas));
    }

    /// <summary>Row 0: area, state, times, owner clan, its server, name, count, previous owner; then each registered clan of every server.</summary>
    public CommandReply AreaInfo(GameRequest r)
    {
        if (!r.TryInt("AzitIndex", out var area) || !ServerBattleAreas.IsArea(area) || !OwnServerClaimed(r))
        {
            return CommandReply.Refused("an area the battle lacks, or not the account's game server");
        }

        var (period, war) = Book.Now(r.Now);
        var owner = Owner(area);
        var entries = war.On(area);
        var head = AreaHead(area, period, owner?.Clan.Clan ?? -1, owner?.Clan.Server ?? -1, owner?.Name ?? "", entries.Count, owner?.Previous ?? "");
        var rows = entries.Select(e =>
        {
            var clan = ServerClan.Of(e.ClanIndex);
            var facts = ServerBattleClans.Facts(clan, tables.Clans, OwnServer);
            return ClanEntry(
                clan.Clan, e.ClanName, facts?.Master ?? "", facts?.Level ?? 1, facts?.Points ?? 0,
                facts?.Members ?? 0, e.LeftHP, e.MaxHP, e.Attackers, clan.Server);
        });
        return CommandReply.Ok(head + string.Concat(rows));
    }

    /// <summary>The map's row 0: state, war and times.</summary>
    internal static string MapHead(WarPeriod period) =>
        ReplyText.Row(ReplyText.Num(period.State), ReplyText.Num(period.Number), ServerClock.DateText(period.Start), ServerClock.DateText(period.End));

    /// <summary>A map's row of an area: the owner's server, clan and name (-1, -1 and empty when free).</summary>
    internal static string AreaRow(int area, int server, int clan, string name) =>
        ReplyText.Row(ReplyText.Num(area), ReplyText.Num(server), ReplyText.Num(clan), name);

    /// <summary>An area's row 0: area, state, times, the owner clan, its server and name, the count and the previous owner.</summary>
    internal static string AreaHead(int area, WarPeriod period, int ownerClan, int ownerServer, string owner, int registered, string previous) => ReplyText.Row(
        ReplyText.Num(area), ReplyText.Num(period.State), ServerClock.DateText(period.Start), ServerClock.DateText(period.End),
        ReplyText.Num(ownerClan), ReplyText.Num(ownerServer), owner, ReplyText.Num(registered), previous);

    /// <summary>An area's row of a registered clan (its index twice): master, level, points, members, HP left of the full, attackers, server.</summary>
    internal static string ClanEntry(int clan, string name, string master, int level, long points, int members, double leftHP, double maxHP, int attackers, int server) =>
        ReplyText.Row(
            ReplyText.Num(clan), ReplyText.Num(clan), name, master, ReplyText.Num(level), ReplyText.Num(points),
            ReplyText.Num(members), ReplyText.Decimal(leftHP), ReplyText.Decimal(maxHP), ReplyText.Num(attackers), ReplyText.Num(server));

    /// <summary>
    /// The registration of the account's clan in the registration period, by its master or co-master with its code,
    /// once per war; the fee is taken here. Names and member count come from the clan book, not from the request.
    /// </summary>
    public CommandReply Register(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !ServerBattleAreas.IsArea(area) || !OwnServerClaimed(r))
        {
            return CommandReply.Refused("an area the battle lacks, or not the account's game server");
        }

        var (period, war) = Book.Now(r.Now);
        if (period.State != 0)
        {
            return CommandReply.Of("2") with { Note = "outside the registration period" };
        }

        if (TerritoryCommands.OfficersClan(r, tables.Clans) is not { } clan)
        {
            return CommandReply.Refused("not an officer of that clan, or not its code");
        }

        var key = new ServerClan(OwnServer, clan.Index).Key;
        if (war.Of(key) is not null)
        {
            return CommandReply.Of("3") with { Note = "the clan is registered in this war already" };
        }

        if (a.Jewels < ServerBattleAreas.Fee)
        {
            return CommandReply.Of("4");
        }

        a.Jewels -= ServerBattleAreas.Fee;
        war.Register(area, key, clan.Name, ServerBattleAreas.FullHP[area]);
        return CommandReply.Ok(ReplyText.Row(a.UserId));
    }

    /// <summary>The fee was taken with the registration: this only answers the jewel total, however often it comes.</summary>
    public CommandReply ConfirmFee(GameRequest r) => CommandReply.Ok(WarRows.Paid(r.Account.UserId, r.Account.Jewels));

    /// <summary>A battle of the account's clan on its registered area in the battle period, with HP left and the right count; one war battle at a time.</summary>
    public CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !ServerBattleAreas.IsArea(area) || !r.TryInt("ClanIndex", out var clan) || clan != a.ClanIndex
            || a.ClanIndex == Account.NoClan || !OwnServerClaimed(r))
        {
            return CommandReply.Refused("an area the battle lacks, not the account's clan, or not its game server");
        }

        var (period, war) = Book.Now(r.Now);
        if (period.State != 1 || r.Now > period.End)
        {
            return CommandReply.Of("2") with { Note = "outside the battle period" };
        }

        if (war.Of(new ServerClan(OwnServer, clan).Key) is not { } entry || !war.On(area).Contains(entry))
        {
            return CommandReply.Of("3") with { Note = "the clan is not registered for the area" };
        }

        if (entry.LeftHP <= 0)
        {
            return CommandReply.Of("4");
        }

        if (!r.TryInt("StageStartCnt", out var count) || count != a.StageStartCount)
        {
            return CommandReply.Of("5") with { Note = "a stale or missing start count" };
        }

        var record = a.ServerBattles;
        if (Open(record.Live, r.Now) || Open(a.Wars.Live, r.Now))
        {
            return CommandReply.Of("7") with { Note = "another war battle is open" };
        }

        record.Live = new Siege(area, entry.ClanIndex, war.Number, count, r.Now);
        return CommandReply.Ok(WarRows.Start(a.UserId, entry.MaxHP));
    }

    /// <summary>The damage since the last report, cut to the cap of the time since; the HP the clan has left and whether others dealt damage meanwhile.</summary>
    public CommandReply Report(GameRequest r)
    {
        var a = r.Account;
        if (a.ServerBattles.Live is not { } siege || Entry(siege) is not { } entry || !OwnServerClaimed(r))
        {
            return CommandReply.Refused("no open battle, or not the account's game server");
        }

        return TerritoryCommands.Reported(r, siege, entry);
    }

    /// <summary>The battle's end: at most the accepted reports and one second's cap are credited; conquered when the clan was first to take all the area's HP.</summary>
    public CommandReply End(GameRequest r)
    {
        var a = r.Account;
        if (a.ServerBattles.Live is not { } siege || !r.TryInt("StageStartCnt", out var count) || count != siege.Count || !OwnServerClaimed(r))
        {
            return CommandReply.Of("2") with { Note = "no open battle of that count" };
        }

        a.ServerBattles.Live = null;
        var entry = Entry(siege);
        var claimed = TerritoryCommands.TryAmount(r, "AttackPoint", out var c) ? Math.Max(0, c) : 0;
        var credited = Math.Min(claimed, siege.Accepted + TerritoryCommands.DamageCapPerSecond);
        entry?.Take(a.UserId, credited - siege.Accepted, r.Now);
        var won = entry is not null && Book.Of(siege.War).FirstToTake(siege.Area) == entry;

        // The conquest is paid with the end the server took: only the end's reply makes the client claim it, so a
        // reply lost on the way would lose it for good. The claim then pays nothing twice.
        if (won && a.ServerBattles.ConquestRewards.Add(siege.War))
        {
            a.Jewels += ServerBattleAreas.ConquestJewels[siege.Area];
        }

        return CommandReply.Ok(WarRows.End(a.UserId, entry?.LeftHP ?? 0, entry?.MaxHP ?? ServerBattleAreas.FullHP[siege.Area], siege.Area, won, credited));
    }

    /// <summary>The area's conquest reward to a member of the clan that took it first, in this war or the one just ended; once per war and player, a claim of one taken answered "1".</summary>
    public CommandReply ConquestReward(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !ServerBattleAreas.IsArea(area) || !r.TryInt("ClanIndex", out var clan) || clan != a.ClanIndex
            || a.ClanIndex == Account.NoClan || !OwnServerClaimed(r))
        {
            return CommandReply.Refused("an area the battle lacks, not the account's clan, or not its game server");
        }

        var (period, _) = Book.Now(r.Now);
        var key = new ServerClan(OwnServer, clan).Key;
        var record = a.ServerBattles;
        foreach (var number in new[] { period.Number, period.Number - 1 })
        {
            if (number >= 1 && Book.Of(number).FirstToTake(area)?.ClanIndex == key)
            {
                // Taken already (with the end that conquered, or an earlier claim): "1", nothing paid twice.
                if (record.ConquestRewards.Add(number))
                {
                    a.Jewels += ServerBattleAreas.ConquestJewels[area];
                }

                return CommandReply.Ok(WarRows.Paid(a.UserId, a.Jewels));
            }
        }

        return CommandReply.Refused("the clan took no area's HP first, or the reward is taken");
    }

    public CommandReply EndNotice(GameRequest r) => CommandReply.Ok(ReplyText.Row(r.Account.UserId));

    /// <summary>Outside the battle period, an area's server reward to a player of the server that holds it (by the server's records); once per war, area and player.</summary>
    public CommandReply ServerReward(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !ServerBattleAreas.IsArea(area) || !OwnServerClaimed(r))
        {
            return CommandReply.Refused("an area the battle lacks, or not the account's game server");
        }

        var (period, _) = Book.Now(r.Now);
        if (period.State != 0)
        {
            return CommandReply.Refused("the battle period is on");
        }

        if (Owner(area)?.Clan.Server != OwnServer || !a.ServerBattles.ServerRewards.Add((period.Number, area)))
        {
            return CommandReply.Refused("another server holds the area, or the reward is taken");
        }

        a.Jewels += ServerBattleAreas.ServerJewels[area];
        return CommandReply.Ok(WarRows.Paid(a.UserId, a.Jewels));
    }

    private static bool OwnServerClaimed(GameRequest r) => r.TryInt("ServerIndex", out var server) && server == OwnServer;

    private static bool Open(Siege? siege, DateTimeOffset now) => siege is not null && (now - siege.StartedAt).TotalSeconds < TerritoryCommands.StaleSiegeSeconds;

    private static void SeedRivals(War war, SampleTables tables)
    {
        foreach (var (area, clan, taken) in ServerBattleClans.Rivals)
        {
            var name = ServerBattleClans.Facts(clan, tables.Clans, OwnServer)?.Name;
            var entry = war.Register(area, clan.Key, name ?? "", ServerBattleAreas.FullHP[area]);
            entry.Take("sample-rival", entry.MaxHP * taken, DateTimeOffset.MinValue);
        }
    }

    private (ServerClan Clan, string Name, string Previous)? Owner(int area) =>
        Book.OwnerOf(area) is { } o ? (ServerClan.Of(o.ClanIndex), o.Name, o.PreviousName) : null;

    private Registration? Entry(Siege siege) => Book.Of(siege.War).On(siege.Area).FirstOrDefault(e => e.ClanIndex == siege.ClanIndex);
}
