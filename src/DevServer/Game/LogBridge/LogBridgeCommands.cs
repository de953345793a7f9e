namespace DevServer.Game.LogBridge;

using DevServer.Game.Campaign;
using DevServer.Game.Clans;
using DevServer.Game.Heroes;
using DevServer.Game.Modes;

/// <summary>
/// The log bridge's words, each a pure function of the request and the account: the bridge, its enemies, its
/// battles and its prices come from the server's own records; what the client claims ("EnemyUserID",
/// "AttackIndex", "isWin") is checked against them, and "EnemyMaxBR" is not read.
/// </summary>
internal sealed class LogBridgeCommands(SampleTables tables)
{
    public const int EnemyCount = 5;
    public const int Attacks = 7;
    public const double BridgeSeconds = 3600;
    public const int ResetPrice = 100;
    public const int PointsPerWin = 10;
    public const long GoldPerEnemyLevel = 100;

    /// <summary>A won attack takes at least this long (the battle's opening alone is longer).</summary>
    public static readonly ModeKind Kind = new("logbridge", LeastWinSeconds: 5, TimeLimitSeconds: 0);

    /// <summary>
    /// A new bridge: the warm-up rival in slot 0, then the four others nearest the account's level, weaker first;
    /// the gold by their levels.
    /// </summary>
    public static Bridge Deal(Account account, SampleTables tables, DateTimeOffset now)
    {
        var heroes = tables.HeroTables;
        var level = heroes.LevelOf(account.Exp);
        var rivals = tables.LogBridgeRivals;
        var enemies = rivals.All
            .Where(p => p != rivals.WarmUp)
            .OrderBy(p => Math.Abs(heroes.LevelOf(p.Exp) - level))
            .ThenBy(p => p.Exp)
            .Take(EnemyCount - 1)
            .OrderBy(p => p.Exp)
            .Prepend(rivals.WarmUp)
            .ToList();
        var gold = enemies.Sum(p => heroes.LevelOf(p.Exp) * GoldPerEnemyLevel);
        return new Bridge([.. enemies.Select(p => p.UserId)], now, gold);
    }

    /// <summary>The bridge (a new one when none runs, it is past its time or its reward was paid) and its enemies.</summary>
    public CommandReply Info(GameRequest r)
    {
        var record = r.Account.LogBridge;
        if (r.TryInt("MyMaxLevel", out var myLevel))
        {
            record.MyMaxLevel = myLevel;
        }

        if (record.Current is not { } bridge || !bridge.IsRunning(r.Now) || bridge.Rewarded)
        {
            bridge = Deal(r.Account, tables, r.Now);
            record.Current = bridge;
            record.Target = null;
        }

        var head = ReplyText.Row(
            ReplyText.Decimal(bridge.ElapsedSeconds(r.Now)),
            string.Join(',', bridge.EnemyIds),
            bridge.FlagText,
            ReplyText.Num(bridge.AttacksLeft),
            ReplyText.Num(bridge.Gold),
            ReplyText.Num(RankOf(r.Account)),
            ReplyText.Num(record.Points));
        var rows = bridge.EnemyIds.Select(Player).OfType<SamplePlayer>().Select(p => ReplyText.Row(
            p.UserId,
            p.Nickname,
            ReplyText.Num(tables.Clans.Of(p.ClanIndex)?.Level ?? 0),
            p.ClanName,
            ReplyText.Num((long)p.BattleRating),
            ReplyText.Num(p.Party[0].Exp),
            ReplyText.Num(p.Party[0].HeroIndex),
            "0"));
        return CommandReply.Ok(head + string.Concat(rows));
    }

    /// <summary>The party of an enemy of the account's running bridge, remembered as the next battle's target; "0" for anyone else.</summary>
    public CommandReply EnemyParty(GameRequest r)
    {
        var record = r.Account.LogBridge;
        var id = r.Text("EnemyUserID");
        if (record.Current is not { } bridge || !bridge.EnemyIds.Contains(id) || Player(id) is not { } enemy)
        {
            return CommandReply.Refused("an enemy not on the account's bridge");
        }

        record.Target = id;
        var head = ReplyText.Row(
            enemy.Nickname,
            ReplyText.Num(enemy.PrincessCostume),
            "0",
            "",
            enemy.SelectedText,
            ReplyText.Num(enemy.PetIndex),
            "0");
        var heroes = enemy.Party.Select(h => ReplyText.Row(
            enemy.UserId,
            ReplyText.Num(h.HeroIndex),
            ReplyText.Num(h.UniqueIndex),
            ReplyText.Num(h.Exp),
            ReplyText.Num(h.Grade),
            ReplyText.List(h.OptionIndexes),
            ReplyText.List(h.OptionValues),
            ReplyText.List(h.Runes),
            ReplyText.Num(h.SkillLevel),
            ReplyText.Num(h.SpecialWeapon),
            ReplyText.Num(h.Passive),
            ReplyText.Num(h.EnchantLevel)));
        return CommandReply.Ok(head + string.Concat(heroes));
    }

    /// <summary>A battle against the fetched target of a running bridge with an attack left, else "2"; the attack counts at once.</summary>
    public static CommandReply Start(GameRequest r)
    {
        var a = r.Account;
        var record = a.LogBridge;
        if (record.Current is not { } bridge || !bridge.IsRunning(r.Now) || bridge.AttacksLeft <= 0 || record.Target is null)
        {
            return CommandReply.Of("2") with { Note = "no running bridge, no attack left or no target fetched" };
        }

        if (ModeBattles.Open(r, Kind) is null)
        {
            return CommandReply.Of("2") with { Note = "a stale or missing start count" };
        }

        bridge.AttacksLeft--;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.StageStartCount), ReplyText.Num(bridge.AttacksLeft)));
    }

    /// <summary>The end of the live battle: its slot must be the target's, not yet beaten; a won claim beats it and adds points.</summary>
    public static CommandReply End(GameRequest r)
    {
        var a = r.Account;
        var record = a.LogBridge;
        if (record.Current is not { } bridge || record.Target is not { } target)
        {
            return CommandReply.Refused("no bridge or no target");
        }

        var slot = IndexOf(bridge.EnemyIds, target);
        if (!r.TryInt("AttackIndex", out var index) || index != slot || bridge.Beaten[slot])
        {
            return CommandReply.Refused("an attack index other than the target's standing slot");
        }

        if (a.Modes.Of(Kind).Live is not { } live || !r.TryInt("StageStartCnt", out var count) || live.Count != count)
        {
            return CommandReply.Refused("no live battle of that count");
        }

        var win = r.Flag("isWin");
        if (ModeBattles.Overclaim(live, new ModeClaim(Win: win), r.Now) is { } why)
        {
            return CommandReply.Refused(why);
        }

        ModeBattles.Close(r, Kind);
        record.Target = null;
        if (win)
        {
            bridge.Beaten[slot] = true;
            record.Points += PointsPerWin;
        }

        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.StageStartCount), win ? "1" : "0", bridge.FlagText));
    }

    /// <summary>The attacks back to 7 for 100 jewels of the account's own.</summary>
    public static CommandReply ResetAttacks(GameRequest r)
    {
        var a = r.Account;
        if (a.LogBridge.Current is not { } bridge)
        {
            return CommandReply.Refused("no bridge");
        }

        if (a.Jewels < ResetPrice)
        {
            return CommandReply.Refused("too few jewels for the reset");
        }

        a.Jewels -= ResetPrice;
        bridge.AttacksLeft = Attacks;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Jewels), ReplyText.Num(bridge.AttacksLeft)));
    }

    /// <summary>The bridge's gold, once, when its own flags show all five beaten.</summary>
    public CommandReply Reward(GameRequest r)
    {
        var a = r.Account;
        var record = a.LogBridge;
        if (record.Current is not { IsCleared: true, Rewarded: false } bridge)
        {
            return CommandReply.Refused("the bridge is not cleared or was paid");
        }

        bridge.Rewarded = true;
        a.Gold += bridge.Gold;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Gold), ReplyText.Num(RankOf(a)), ReplyText.Num(record.Points)));
    }

    /// <summary>The players by log bridge points, one row each, no standing row; an account without points is not ranked.</summary>
    public CommandReply Ranking(GameRequest r) =>
        CommandReply.Ok(string.Concat(Board(r.Account).Select(e => ReplyText.Row(e.UserId, e.Nickname, ReplyText.Num(e.Points)))));

    // The sample players' points are the server's own: the first have the most.
    private static int SamplePoints(int k) => 50 * (SamplePlayers.Count - k);

    private static int IndexOf(IReadOnlyList<string> ids, string id)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return i;
            }
        }

        return -1;
    }

    private SamplePlayer? Player(string id) => tables.LogBridgeRivals.Of(id);

    private List<(string UserId, string Nickname, int Points)> Board(Account a)
    {
        var board = tables.LogBridgeRivals.All.Select((p, k) => (p.UserId, p.Nickname, Points: SamplePoints(k))).ToList();
        if (a.LogBridge.Points > 0)
        {
            // Equal points rank the samples first.
            board.Add((a.UserId, a.Nickname, a.LogBridge.Points));
        }

        return [.. board.OrderByDescending(e => e.Points)];
    }

    // 0 without points (not ranked).
    private int RankOf(Account a) =>
        a.LogBridge.Points <= 0 ? 0 : Board(a).FindIndex(e => e.UserId == a.UserId) + 1;
}
