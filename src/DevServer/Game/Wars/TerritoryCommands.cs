namespace DevServer.Game.Wars;

using DevServer.Game.Campaign;
using DevServer.Game.Clans;

/// <summary>
/// The clan territory war's words, each a pure function of the request and the account: the war's state comes
/// from the schedule, the clan and its role from the clan book, prices from the game's own tables, and what a
/// battle claims is cut to what the server's cap allows since the battle's last report.
/// </summary>
internal sealed class TerritoryCommands(SampleTables tables)
{
    /// <summary>The most damage a party is taken to deal in one second of battle.</summary>
    public const double DamageCapPerSecond = 50_000;

    /// <summary>A siege not ended this long after its start no longer blocks the next one.</summary>
    public const double StaleSiegeSeconds = 600;

    /// <summary>A report's way takes a moment of its own; the battle speed at most doubles the game clock.</summary>
    private const double SlackSeconds = 2;
    private const double MaxTimeScale = 2;

    private WarBook Book => tables.Territory;

    private WarTables Table => tables.WarTables;

    /// <summary>Row 0: state, war, times and the clan's registration of this war (by the server's records); then each owned area.</summary>
    public CommandReply MapInfo(GameRequest r)
    {
        var (period, war) = Book.Now(r.Now);
        var mine = r.Account.ClanIndex == Account.NoClan ? null : war.Of(r.Account.ClanIndex);
        var regArea = mine is null ? -1 : war.Areas.First(a => a.Value.Contains(mine)).Key;
        return CommandReply.Ok(MapHead(period, mine is null ? 0 : war.Number, regArea) + Book.OwnerRows(Table.Areas));
    }

    /// <summary>Row 0: the area, state, times, owner, count and previous owner; then each registered clan with the HP it has left.</summary>
    public CommandReply AreaInfo(GameRequest r)
    {
        if (!r.TryInt("AzitIndex", out var area) || !Table.IsArea(area))
        {
            return CommandReply.Refused("an area the territory table lacks");
        }

        var (period, war) = Book.Now(r.Now);
        var entries = war.On(area);
        var head = Book.AreaHead(area, period, entries.Count);
        var rows = entries.Select(e =>
        {
            var clan = tables.Clans.Of(e.ClanIndex);
            return ClanEntry(
                e.ClanIndex, e.ClanName, clan?.MasterNickname ?? "", clan?.Level ?? 1, clan?.Points ?? 0, MemberCount(e.ClanIndex), e.LeftHP, e.MaxHP, e.Attackers);
        });
        return CommandReply.Ok(head + string.Concat(rows));
    }

    /// <summary>The map's row 0: state, war, times, the war the clan registered for (0 for none) and its area (-1).</summary>
    internal static string MapHead(WarPeriod period, int registeredWar, int registeredArea) => ReplyText.Row(
        ReplyText.Num(period.State), ReplyText.Num(period.Number), ServerClock.DateText(period.Start), ServerClock.DateText(period.End),
        ReplyText.Num(registeredWar), ReplyText.Num(registeredArea));

    /// <summary>An area's row of a registered clan: its master, level, points and members, the HP it has left of the full, its attackers.</summary>
    internal static string ClanEntry(int clan, string name, string master, int level, long points, int members, double leftHP, double maxHP, int attackers) =>
        ReplyText.Row(
            ReplyText.Num(clan), name, master, ReplyText.Num(level), ReplyText.Num(points),
            ReplyText.Num(members), ReplyText.Decimal(leftHP), ReplyText.Decimal(maxHP), ReplyText.Num(attackers));

    /// <summary>The registration of the account's clan: in the registration period, by its master or co-master with the clan's code, once per war, for the fee.</summary>
    public CommandReply Register(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !Table.IsArea(area))
        {
            return CommandReply.Refused("an area the territory table lacks");
        }

        var (period, war) = Book.Now(r.Now);
        if (period.State != 0)
        {
            return CommandReply.Of("2") with { Note = "outside the registration period" };
        }

        if (OfficersClan(r, tables.Clans) is not { } clan)
        {
            return CommandReply.Refused("not an officer of that clan, or not its code");
        }

        if (war.Of(clan.Index) is not null)
        {
            return CommandReply.Of("3") with { Note = "the clan is registered in this war already" };
        }

        var fee = Table.Fee(area);
        if (a.Gold < fee)
        {
            return CommandReply.Of("4");
        }

        a.Gold -= fee;
        war.Register(area, clan.Index, clan.Name, WarTables.FullHP(area));
        return CommandReply.Ok(WarRows.Paid(a.UserId, a.Gold));
    }

    /// <summary>A siege of the clan's registered area in the battle period, with HP left, the right count and the price; one war battle at a time.</summary>
    public CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("AttackAzitIndex", out var area) || !Table.IsArea(area) || !r.TryInt("ClanIndex", out var clan) || clan != a.ClanIndex)
        {
            return CommandReply.Refused("an area the territory table lacks, or not the account's clan");
        }

        var (period, war) = Book.Now(r.Now);
        var entry = war.Of(clan) is { } e && war.On(area).Contains(e) ? e : null;
        var price = Table.AttackPrice(area);
        if (StartRefusal(r, period, entry, price, IsOpen(a.Wars.Live, r.Now)) is { } refusal)
        {
            return refusal;
        }

        a.Gold -= price;
        a.StageStartCount++;
        a.Wars.Live = new Siege(area, clan, war.Number, a.StageStartCount, r.Now);
        return CommandReply.Ok(WarRows.PaidStart(a.UserId, a.StageStartCount, a.Gold, WarTables.FullHP(area)));
    }

    /// <summary>
    /// A war battle's start refusals in the order the client reads them, for the registrant's entry on the area
    /// (null when it is not registered there); null when the battle may start.
    /// </summary>
    internal static CommandReply? StartRefusal(GameRequest r, WarPeriod period, Registration? entry, long price, bool anotherOpen)
    {
        if (period.State != 1 || r.Now > period.End)
        {
            return CommandReply.Of("2") with { Note = "outside the battle period" };
        }

        if (entry is null)
        {
            return CommandReply.Of("3") with { Note = "not registered for the area" };
        }

        if (entry.LeftHP <= 0)
        {
            return CommandReply.Of("4");
        }

        if (!r.TryInt("StageStartCnt", out var count) || count != r.Account.StageStartCount)
        {
            return CommandReply.Of("5") with { Note = "a stale or missing start count" };
        }

        if (r.Account.Gold < price)
        {
            return CommandReply.Of("6");
        }

        return anotherOpen ? CommandReply.Of("7") with { Note = "another war battle is open" } : null;
    }

    /// <summary>True while a battle begun at most <see cref="StaleSiegeSeconds"/> ago stays open.</summary>
    internal static bool IsOpen(Siege? battle, DateTimeOffset now) =>
        battle is not null && (now - battle.StartedAt).TotalSeconds < StaleSiegeSeconds;

    /// <summary>The damage since the last report, cut to the cap of the time since; the HP the clan has left and whether others dealt damage meanwhile.</summary>
    public CommandReply Report(GameRequest r)
    {
        var a = r.Account;
        if (a.Wars.Live is not { } siege || Entry(siege) is not { } entry)
        {
            return CommandReply.Refused("no open siege");
        }

        return Reported(r, siege, entry);
    }

    /// <summary>A report on an open battle: the damage since the last one, cut to the cap of the time since; the HP left and whether others dealt damage meanwhile.</summary>
    internal static CommandReply Reported(GameRequest r, Siege siege, Registration entry)
    {
        var a = r.Account;
        if (!TryAmount(r, "reportAttackPoint", out var claimed) || claimed < 0)
        {
            return CommandReply.Refused("a damage that is not a number");
        }

        var others = entry.OthersSince(a.UserId, siege.LastReportAt);
        var damage = siege.Accept(claimed, r.Now);
        entry.Take(a.UserId, damage, r.Now);
        var reply = CommandReply.Ok(WarRows.Report(a.UserId, entry.LeftHP, others));
        return damage < claimed ? reply with { Note = "a report above the damage cap was cut" } : reply;
    }

    /// <summary>The siege's end: at most the accepted reports and one second's cap are credited; conquered when the clan was first to take all the area's HP.</summary>
    public CommandReply End(GameRequest r)
    {
        var a = r.Account;
        if (a.Wars.Live is not { } siege || !r.TryInt("StageStartCnt", out var count) || count != siege.Count)
        {
            return CommandReply.Of("2") with { Note = "no open siege of that count" };
        }

        a.Wars.Live = null;
        var entry = Entry(siege);
        var claimed = TryAmount(r, "AttackPoint", out var c) ? Math.Max(0, c) : 0;
        var credited = siege.Credit(claimed);
        entry?.Take(a.UserId, credited - siege.Accepted, r.Now);
        var left = entry?.LeftHP ?? 0;
        string? note = null;
        if (TryAmount(r, "CurBossHP", out var boss) && Math.Abs(boss - left) > DamageCapPerSecond)
        {
            note = "the boss's HP the client saw disagrees with the server's";
        }

        var won = entry is not null && Book.Of(siege.War).FirstToTake(siege.Area) == entry;
        var reply = CommandReply.Ok(WarRows.CountedEnd(
            a.UserId, a.StageStartCount, left, entry?.MaxHP ?? WarTables.FullHP(siege.Area), siege.Area, won, credited));
        return note is null ? reply : reply with { Note = note };
    }

    /// <summary>The account's clan when the account is its master or co-master and the request names it with its code, by the clan book; else null.</summary>
    internal static Clan? OfficersClan(GameRequest r, ClanBook clans)
    {
        var clan = clans.Of(r.Account.ClanIndex);
        return clan is not null && r.TryInt("ClanIndex", out var index) && index == clan.Index && clan.IsOfficer(r.Account.UserId)
            && r.TryInt("ClanSecurityCode", out var code) && code == clan.SecurityCode ? clan : null;
    }

    // A finite decimal number the client sent.
    internal static bool TryAmount(GameRequest r, string key, out double value) =>
        double.TryParse(r.Text(key), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    internal static double Cap(DateTimeOffset since, DateTimeOffset now) =>
        DamageCapPerSecond * MaxTimeScale * (Math.Max(0, (now - since).TotalSeconds) + SlackSeconds);

    private Registration? Entry(Siege siege) => Book.Of(siege.War).On(siege.Area).FirstOrDefault(e => e.ClanIndex == siege.ClanIndex);

    // The sample members and the accounts of the clan.
    private int MemberCount(int clan) => tables.Clans.Of(clan)?.SampleMembers.Count ?? 0;
}
