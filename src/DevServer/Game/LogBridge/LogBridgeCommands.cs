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

        var head = InfoHead(bridge.ElapsedSeconds(r.Now), bridge.EnemyIds, bridge.FlagText, bridge.AttacksLeft, bridge.Gold, RankOf(r.Account), record.Points);
        var rows = bridge.EnemyIds.Select(Player).OfType<SamplePlayer>().Select(p => EnemyRow(
            p.UserId, p.Nickname, tables.Clans.Of(p.ClanIndex)?.Level ?? 0, p.ClanName, (long)p.BattleRating, p.Party[0].Exp, p.Party[0].HeroIndex));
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
        var heroes = enemy.Party.Select(h => PartyHero(
            enemy.UserId, h.HeroIndex, h.UniqueIndex, h.Exp, h.Grade, h.OptionIndexes, h.OptionValues, h.Runes, h.SkillLevel, h.SpecialWeapon, h.Passive, h.EnchantLevel));
        return CommandReply.Ok(PartyHead(enemy.Nickname, enemy.PrincessCostume, enemy.SelectedText, enemy.PetIndex) + string.Concat(heroes));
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
        return CommandReply.Ok(StartRow(a.UserId, a.StageStartCount, bridge.AttacksLeft));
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

        return CommandReply.Ok(EndRow(a.UserId, a.StageStartCount, win, bridge.FlagText));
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
        return CommandReply.Ok(ResetRow(a.UserId, a.Jewels, bridge.AttacksLeft));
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
        return CommandReply.Ok(RewardRow(a.UserId, a.Gold, RankOf(a), record.Points));
    }

    /// <summary>The players by log bridge points, one row each, no standing row; an account without points is not ranked.</summary>
    public CommandReply Ranking(GameRequest r) =>
        CommandReply.Ok(string.Concat(Board(r.Account).Select(e => RankingRow(e.UserId, e.Nickname, e.Points))));

    /// <summary>The bridge's row 0: the seconds since it began, its enemies, their beaten flags, the attacks left, its gold, the rank and points.</summary>
    internal static string InfoHead(double elapsed, IEnumerable<string> enemyIds, string flags, int attacksLeft, long gold, int rank, int points) =>
        ReplyText.Row(
            ReplyText.Decimal(elapsed),
            string.Join(',', enemyIds),
            flags,
            ReplyText.Num(attacksLeft),
            ReplyText.Num(gold),
            ReplyText.Num(rank),
            ReplyText.Num(points));

    /// <summary>An enemy's row: its clan's level and name, its battle rating, and its leading hero's experience and kind.</summary>
    internal static string EnemyRow(string userId, string nickname, int clanLevel, string clanName, long rating, long leaderExp, int leaderHero) =>
        ReplyText.Row(userId, nickname, ReplyText.Num(clanLevel), clanName, ReplyText.Num(rating), ReplyText.Num(leaderExp), ReplyText.Num(leaderHero), "0");

    /// <summary>An enemy party's row 0: the nickname, the costume, the party places' unique indexes and the pet.</summary>
    internal static string PartyHead(string nickname, int costume, string selected, int pet) =>
        ReplyText.Row(nickname, ReplyText.Num(costume), "0", "", selected, ReplyText.Num(pet), "0");

    /// <summary>One hero of an enemy party.</summary>
    internal static string PartyHero(
        string userId, int hero, int unique, long exp, int grade, IEnumerable<int> optionIndexes, IEnumerable<int> optionValues, IEnumerable<int> runes,
        int skillLevel, int weapon, int passive, int enchantLevel) =>
        ReplyText.Row(
            userId,
            ReplyText.Num(hero),
            ReplyText.Num(unique),
            ReplyText.Num(exp),
            ReplyText.Num(grade),
            ReplyText.List(optionIndexes),
            ReplyText.List(optionValues),
            ReplyText.List(runes),
            ReplyText.Num(skillLevel),
            ReplyText.Num(weapon),
            ReplyText.Num(passive),
            ReplyText.Num(enchantLevel));

    /// <summary>The start row's attacks left (a reset gives them anew).</summary>
    internal static readonly TotalColumn[] StartTotals =
        [new(2, r => r.Account.LogBridge.Current is { } bridge ? ReplyText.Num(bridge.AttacksLeft) : null)];

    /// <summary>The start's row: the start count and the attacks left.</summary>
    internal static string StartRow(string userId, int startCount, int attacksLeft) =>
        ReplyText.Row(userId, ReplyText.Num(startCount), ReplyText.Num(attacksLeft));

    /// <summary>The end's row: the start count, the win and the beaten flags.</summary>
    internal static string EndRow(string userId, int startCount, bool win, string flags) =>
        ReplyText.Row(userId, ReplyText.Num(startCount), win ? "1" : "0", flags);

    /// <summary>The attack reset's row: the jewels left and the attacks.</summary>
    internal static string ResetRow(string userId, int jewels, int attacks) => ReplyText.Row(userId, ReplyText.Num(jewels), ReplyText.Num(attacks));

    /// <summary>The reward's row: the gold held, the rank and the points.</summary>
    internal static string RewardRow(string userId, long gold, int rank, int points) =>
        ReplyText.Row(userId, ReplyText.Num(gold), ReplyText.Num(rank), ReplyText.Num(points));

    /// <summary>A ranked player's row.</summary>
    internal static string RankingRow(string userId, string nickname, int points) => ReplyText.Row(userId, nickname, ReplyText.Num(points));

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
