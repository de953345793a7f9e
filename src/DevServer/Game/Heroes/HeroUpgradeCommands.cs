namespace DevServer.Game.Heroes;

using DevServer.Game.Party;
using DevServer.Game.Summoning;

/// <summary>
/// The hero improvement and sale commands. The server checks every hero named against its own records (owned,
/// not locked or stored, not in the party, not the target, matching the window's rule) and prices and values
/// from its own tables; the amounts the client sends are not used. Enchant and option outcomes come from
/// <paramref name="roll"/> (a number from 0 below its bound), which tests fix.
/// </summary>
internal sealed class HeroUpgradeCommands(SampleTables tables, Func<int, int> roll)
{
    public const int FeatherStone = 4;
    public const int ExpPerFeather = 300;
    public const int GoldPerFeatherExp = 10;
    public const int DefaultGradeUpGold = 100_000;
    public const int EnchantJewels = 18_000;
    public const int OptionGold = 1_000_000;
    public const int TopEnchantLevel = 10;
    public const int OptionSlots = 4;
    private const int NoCapExp = 99_999_999;

    private static readonly int[] GradeJewels = [50, 100, 200, 600, 1200, 2400, 5000, 9000, 18000];
    private static readonly int[] EnchantOdds = [0, 0, 0, 1, 2, 3, 4, 5, 6, 7];
    private static readonly CommandReply Refused = CommandReply.Of(ResultCode.Fail);

    /// <summary>"enchantchar": 1 to 5 feed heroes; the gain is also the gold price.</summary>
    public CommandReply EnchantChar(GameRequest r)
    {
        var a = r.Account;
        if (!Target(r, out var target) || !Resources(r, target, 1, 5, _ => true, out var feed))
        {
            return Refused;
        }

        var cap = CapOf(target.Grade);
        var gain = 0f;
        foreach (var hero in feed)
        {
            gain += (tables.NextExpOf(hero.Grade == 1 ? 5 : (hero.Grade * 100) - 99) ?? 0) + (hero.Exp * 0.5f);
        }

        var price = (long)(gain * 3f);
        if (target.Exp >= cap || a.Gold < price)
        {
            return Refused;
        }

        a.Gold -= price;
        a.Heroes.RemoveAll(feed.Contains);
        target.Exp = (int)Math.Min(target.Exp + price, cap);
        var top = a.Heroes.MaxBy(h => h.Exp)!;
        return CommandReply.Ok(EnchantRow(a.UserId, target.UniqueIndex, target.Exp, a.Gold, top.Exp, top.Grade));
    }

    /// <summary>"enchantcharblackfeather": 300 experience and 3000 gold a feather, up to the grade's cap.</summary>
    public CommandReply EnchantCharBlackFeather(GameRequest r)
    {
        var a = r.Account;
        if (!Target(r, out var target) || !r.TryInt("NeedBlackFeatherCnt", out var feathers) || feathers < 1
            || FeatherStone >= a.SummonStoneCounts.Length || a.SummonStoneCounts[FeatherStone] < feathers)
        {
            return Refused;
        }

        var cap = CapOf(target.Grade);
        var gold = (long)feathers * ExpPerFeather * GoldPerFeatherExp;
        if (target.Exp >= cap || a.Gold < gold)
        {
            return Refused;
        }

        a.Gold -= gold;
        a.SummonStoneCounts[FeatherStone] -= feathers;
        target.Exp = (int)Math.Min((long)target.Exp + (feathers * ExpPerFeather), cap);
        return Ok(r, Num(target.UniqueIndex), Num(target.Exp), Num(a.Gold), "0", ReplyText.List(a.SummonStoneCounts));
    }

    /// <summary>"upgradechar": a hero of the target's grade at its top level, for the gold that level starts at.</summary>
    public CommandReply UpgradeChar(GameRequest r)
    {
        var a = r.Account;
        if (!Target(r, out var target) || target.Grade is < 1 or > 9
            || !Resources(r, target, 1, 1, h => h.Grade == target.Grade && tables.LevelOf(h.Exp) >= target.Grade * 100, out var resource)
            || tables.MinExpOf(target.Grade * 100) is not { } price || a.Gold < price)
        {
            return Refused;
        }

        a.Gold -= price;
        a.Heroes.Remove(resource[0]);
        target.Grade++;
        return CommandReply.Ok(GradeRow(a.UserId, target.UniqueIndex, target.Grade, a.Gold));
    }

    /// <summary>"rubyupgradechar": jewels by the target's grade, no resource.</summary>
    public static CommandReply RubyUpgradeChar(GameRequest r)
    {
        var a = r.Account;
        if (!Target(r, out var target) || target.Grade is < 1 or > 9 || a.Jewels < GradeJewels[target.Grade - 1])
        {
            return Refused;
        }

        a.Jewels -= GradeJewels[target.Grade - 1];
        target.Grade++;
        return CommandReply.Ok(GradeRow(a.UserId, target.UniqueIndex, target.Grade, a.Jewels));
    }

    /// <summary>"chardefaultgradeup": a default-grade-7 hero of the target's family turns the target into the kind its row names.</summary>
    public CommandReply CharDefaultGradeUp(GameRequest r)
    {
        var a = r.Account;
        if (!Target(r, out var target) || tables.HeroOf(target.HeroIndex) is not { } kind || tables.HeroOf(kind.DefaultGradeUp) is not { } next
            || !Resources(r, target, 1, 1, h => tables.HeroOf(h.HeroIndex) is { DefaultGrade: 7 } row && row.Family == kind.Family, out var resource)
            || a.Gold < DefaultGradeUpGold)
        {
            return Refused;
        }

        a.Gold -= DefaultGradeUpGold;
        a.Heroes.Remove(resource[0]);
        var grade = target.Grade == 7 ? 8 : target.Grade;
        target.HeroIndex = next.Index;
        target.Grade = grade;
        target.Passive = -1;
        if (!a.CardCounts.ContainsKey(next.Index))
        {
            a.CardCounts[next.Index] = 0;
        }

        return CommandReply.Ok(DefaultGradeRow(a.UserId, target.UniqueIndex, next.Index, a.Gold, grade));
    }

    /// <summary>"enchantlevelchar": a hero of level 1000 or more and gold; column 4 is the gold total.</summary>
    public CommandReply EnchantLevelChar(GameRequest r)
    {
        var a = r.Account;
        if (!EnchantTarget(r, out var target) || !Resources(r, target, 1, 1, h => tables.LevelOf(h.Exp) > 999, out var resource))
        {
            return Refused;
        }

        var price = (target.EnchantLevel + 1L) * 10000L;
        if (a.Gold < price)
        {
            return Refused;
        }

        a.Gold -= price;
        a.Heroes.Remove(resource[0]);
        return EnchantTry(r, target, a.Gold);
    }

    /// <summary>"rubyenchantlevelchar": 18000 jewels, no resource.</summary>
    public CommandReply RubyEnchantLevelChar(GameRequest r)
    {
        var a = r.Account;
        if (!EnchantTarget(r, out var target) || a.Jewels < EnchantJewels)
        {
            return Refused;
        }

        a.Jewels -= EnchantJewels;
        return EnchantTry(r, target, a.Jewels);
    }

    /// <summary>"enchantoptionchar": a grade-10 hero and 1,000,000 gold roll the options of a grade-10 target.</summary>
    public CommandReply EnchantOptionChar(GameRequest r)
    {
        var a = r.Account;
        if (!OptionTarget(r, out var target, out var pool) || !Resources(r, target, 1, 1, h => h.Grade == 10, out var resource) || a.Gold < OptionGold)
        {
            return Refused;
        }

        a.Gold -= OptionGold;
        a.Heroes.Remove(resource[0]);
        return OptionRoll(r, target, pool, a.Gold);
    }

    /// <summary>"rubyenchantoptionchar": 18000 jewels, no resource.</summary>
    public CommandReply RubyEnchantOptionChar(GameRequest r)
    {
        var a = r.Account;
        if (!OptionTarget(r, out var target, out var pool) || a.Jewels < EnchantJewels)
        {
            return Refused;
        }

        a.Jewels -= EnchantJewels;
        return OptionRoll(r, target, pool, a.Jewels);
    }

    /// <summary>"sellchar": 1 to 5 heroes, valued by the server itself (the client's values are not used).</summary>
    public CommandReply SellChar(GameRequest r)
    {
        var a = r.Account;
        if (!Resources(r, null, 1, 5, _ => true, out var sold))
        {
            return Refused;
        }

        long gold = 0, jewels = 0;
        foreach (var hero in sold)
        {
            var defaultGrade = tables.HeroOf(hero.HeroIndex)?.DefaultGrade ?? 0;
            jewels += defaultGrade switch { 7 => 500, 8 => 1500, _ => 0 };
            gold += 2L * hero.Exp * (hero.EnchantLevel + 1L);
            gold += 1_000_000L * defaultGrade;
            gold += tables.NextExpOf(hero.Grade == 1 ? 5 : (hero.Grade * 100) - 99) ?? 0;
        }

        gold /= 10;
        a.Heroes.RemoveAll(sold.Contains);
        a.Gold += gold;
        a.Jewels = (int)Math.Min(a.Jewels + jewels, int.MaxValue);
        return Ok(r, Num(a.Gold), Num(gold), Num(a.Jewels), Num(jewels));
    }

    /// <summary>The level-up's row: the target's experience, the gold left, and the experience and grade of the account's top hero.</summary>
    internal static string EnchantRow(string userId, int unique, long exp, long gold, long topExp, int topGrade) =>
        ReplyText.Row(userId, Num(unique), Num(exp), Num(gold), Num(topExp), "0", Num(topGrade), "0");

    /// <summary>A grade-up's row: the target's new grade and the gold or jewels left.</summary>
    internal static string GradeRow(string userId, int unique, int grade, long left) => ReplyText.Row(userId, Num(unique), Num(grade), Num(left));

    /// <summary>The default-grade upgrade's row: the hero kind the target became, the gold left and its grade.</summary>
    internal static string DefaultGradeRow(string userId, int unique, int hero, long gold, int grade) =>
        ReplyText.Row(userId, Num(unique), Num(hero), Num(gold), Num(grade));

    /// <summary>An enchant try's row: whether it took, the target's enchant level and the gold or jewels left.</summary>
    internal static string EnchantTryRow(string userId, int unique, bool won, int level, long left) =>
        ReplyText.Row(userId, Num(unique), won ? "1" : "0", Num(level), Num(left));

    /// <summary>An option roll's row: the target's option indexes and values and the gold or jewels left.</summary>
    internal static string OptionRow(string userId, int unique, IEnumerable<int> indexes, IEnumerable<int> values, long left) =>
        ReplyText.Row(userId, Num(unique), ReplyText.List(indexes), ReplyText.List(values), Num(left));

    private static CommandReply Ok(GameRequest r, params string[] columns) => CommandReply.Ok(ReplyText.Row([r.Account.UserId, .. columns]));

    private static string Num(long value) => ReplyText.Num(value);

    private static bool Target(GameRequest r, out OwnedHero target)
    {
        target = null!;
        if (!r.TryInt("TargetCharUniqueIndex", out var unique) || r.Account.HeroOf(unique) is not { } found)
        {
            return false;
        }

        target = found;
        return true;
    }

    private bool EnchantTarget(GameRequest r, out OwnedHero target) =>
        Target(r, out target) && target.EnchantLevel < TopEnchantLevel && ArmyMatches(r, target);

    private bool OptionTarget(GameRequest r, out OwnedHero target, out List<OptionRow> pool)
    {
        pool = [];
        if (!Target(r, out target) || target.Grade != 10 || !ArmyMatches(r, target))
        {
            return false;
        }

        var army = tables.HeroOf(target.HeroIndex)!.ArmyType;
        pool = [.. tables.Options.Where(o => o.ArmyType == army)];
        return pool.Count > 0;
    }

    private bool ArmyMatches(GameRequest r, OwnedHero target) =>
        r.TryInt("ArmyType", out var army) && tables.HeroOf(target.HeroIndex)?.ArmyType == army;

    // Each named hero must be owned, free (not locked or stored), outside the party, not the target, and match.
    private static bool Resources(GameRequest r, OwnedHero? target, int min, int max, Func<OwnedHero, bool> matches, out List<OwnedHero> heroes)
    {
        heroes = [];
        var a = r.Account;
        foreach (var item in r.Text("ResourceCharUniqueIndex").Split(','))
        {
            if (!int.TryParse(item, out var unique) || a.HeroOf(unique) is not { } hero || heroes.Contains(hero) || hero == target
                || hero.Lock >= 1 || Array.IndexOf(a.Party, unique) >= 0 || !matches(hero))
            {
                return false;
            }

            heroes.Add(hero);
        }

        return heroes.Count >= min && heroes.Count <= max;
    }

    private CommandReply EnchantTry(GameRequest r, OwnedHero target, long total)
    {
        var won = roll(EnchantOdds[target.EnchantLevel] + 1) == 0;
        if (won)
        {
            target.EnchantLevel++;
        }

        return CommandReply.Ok(EnchantTryRow(r.Account.UserId, target.UniqueIndex, won, target.EnchantLevel, total));
    }

    // Four different options of the class where it has four, each with a value in its range.
    private CommandReply OptionRoll(GameRequest r, OwnedHero target, List<OptionRow> pool, long total)
    {
        var left = new List<OptionRow>(pool);
        for (var k = 0; k < OptionSlots; k++)
        {
            if (left.Count == 0)
            {
                target.OptionIndexes[k] = -1;
                target.OptionValues[k] = 0;
                continue;
            }

            var option = left[roll(left.Count)];
            left.Remove(option);
            target.OptionIndexes[k] = option.Index;
            target.OptionValues[k] = option.Min + roll(option.Max - option.Min + 1);
        }

        return CommandReply.Ok(OptionRow(r.Account.UserId, target.UniqueIndex, target.OptionIndexes, target.OptionValues, total));
    }

    private int CapOf(int grade) => tables.MinExpOf(grade * 100) ?? NoCapExp;
}
