namespace DevServer.Game.Heroes;

/// <summary>
/// The hero card and hero panel commands. Prices, pieces and targets come from the server's own tables and
/// records, never from the amounts the client sends; anything it cannot verify is answered "0" and changes nothing.
/// </summary>
internal sealed class HeroCommands(SampleTables tables)
{
    public const int PiecesPerHero = 80;
    public const int ChangePassiveJewels = 5000;
    public const int UpgradePassiveJewels = 10000;
    public const int JewelsPerPiece = 500;
    public const int SkillLevelCap = 100;

    private static readonly CommandReply Refused = CommandReply.Of(ResultCode.Fail);

    /// <summary>"setmasterchar": the hero index must be one of the account's heroes.</summary>
    public static CommandReply SetMasterChar(GameRequest r)
    {
        if (!r.TryInt("CharIndex", out var index) || !r.Account.Heroes.Exists(h => h.HeroIndex == index))
        {
            return Refused;
        }

        r.Account.MasterHeroIndex = index;
        return Ok(r, ReplyText.Num(index));
    }

    /// <summary>"getcardchar": 80 pieces of the kind on the server's own count make a hero of the kind's default grade.</summary>
    public CommandReply GetCardChar(GameRequest r)
    {
        var account = r.Account;
        if (!r.TryInt("CardIndex", out var index) || tables.HeroOf(index) is not { IsMonster: false } kind || account.CardsOf(index) < PiecesPerHero)
        {
            return Refused;
        }

        account.CardCounts[index] = account.CardsOf(index) - PiecesPerHero;
        var hero = new OwnedHero(account.NextUniqueIndex, kind.Index, kind.DefaultGrade);
        account.Heroes.Add(hero);
        return CommandReply.Ok(CardHeroRow(account.UserId, hero.HeroIndex, hero.UniqueIndex, hero.Grade, account.Jewels));
    }

    /// <summary>"setcharlock": 0 frees, 1 locks a hero outside the storehouse.</summary>
    public static CommandReply SetCharLock(GameRequest r) =>
        WithHero(r, out var hero) && r.TryInt("isLock", out var state) && state is 0 or 1 && hero.Lock != 2
            ? SetLock(r, hero, state)
            : Refused;

    /// <summary>"setcharstore": 2 moves an owned hero into the storehouse, 1 brings a stored one back locked.</summary>
    public static CommandReply SetCharStore(GameRequest r)
    {
        if (!WithHero(r, out var hero) || !r.TryInt("isLock", out var state))
        {
            return Refused;
        }

        var valid = state switch
        {
            2 => hero.Lock != 2,
            1 => hero.Lock == 2,
            _ => false,
        };
        return valid ? SetLock(r, hero, state) : Refused;
    }

    /// <summary>"skilllevelup": a step of 1 or 10 levels from the stored level, priced from the server's table.</summary>
    public CommandReply SkillLevelUp(GameRequest r)
    {
        var account = r.Account;
        if (!r.TryInt("TargetCharUniqueIndex", out var unique) || account.HeroOf(unique) is not { } hero
            || !r.TryInt("LevelUpValue", out var step) || step is not (1 or 10))
        {
            return Refused;
        }

        var target = hero.SkillLevel + step;
        if (target >= SkillLevelCap || tables.SkillPrice(hero.SkillLevel, target) is not { } price || account.Gold < price)
        {
            return Refused;
        }

        account.Gold -= price;
        hero.SkillLevel = target;
        return CommandReply.Ok(SkillRow(account.UserId, unique, target, account.Gold));
    }

    /// <summary>"changepassive": 5000 jewels for the next passive of the hero's default grade.</summary>
    public CommandReply ChangePassive(GameRequest r)
    {
        if (!WithHero(r, out var hero) || tables.HeroOf(hero.HeroIndex) is not { } kind || r.Account.Jewels < ChangePassiveJewels)
        {
            return Refused;
        }

        var choices = tables.Passives.Where(p => p.DefaultGrade == kind.DefaultGrade).Select(p => p.Index).ToList();
        if (choices.Count == 0)
        {
            return Refused;
        }

        var at = choices.IndexOf(hero.Passive);
        return SetPassive(r, hero, choices[(at + 1) % choices.Count], ChangePassiveJewels);
    }

    /// <summary>"passiveupgrade": 10000 jewels raise a hero's passive to the table's next row.</summary>
    public CommandReply PassiveUpgrade(GameRequest r)
    {
        if (!WithHero(r, out var hero) || hero.Passive < 0 || r.Account.Jewels < UpgradePassiveJewels
            || !tables.Passives.Any(p => p.Index == hero.Passive + 1))
        {
            return Refused;
        }

        return SetPassive(r, hero, hero.Passive + 1, UpgradePassiveJewels);
    }

    /// <summary>"passivereset": clears a passive for the pieces of the paying kind (its own row at grade 7: 10; its grade-7 row at grade 8: 20).</summary>
    public CommandReply PassiveReset(GameRequest r)
    {
        var account = r.Account;
        if (!WithHero(r, out var hero) || PayerOf(hero) is not { } payer || !Claims(r, payer) || account.CardsOf(payer.Kind) < payer.Pieces)
        {
            return Refused;
        }

        account.CardCounts[payer.Kind] = account.CardsOf(payer.Kind) - payer.Pieces;
        hero.Passive = -1;
        return CommandReply.Ok(PassiveResetRow(account.UserId, hero.UniqueIndex, payer.Kind, payer.Pieces));
    }

    /// <summary>"passiverubyreset": the same re-roll paid with 500 jewels per piece.</summary>
    public CommandReply PassiveRubyReset(GameRequest r)
    {
        var account = r.Account;
        if (!WithHero(r, out var hero) || PayerOf(hero) is not { } payer || !Claims(r, payer) || account.Jewels < payer.Pieces * JewelsPerPiece)
        {
            return Refused;
        }

        account.Jewels -= payer.Pieces * JewelsPerPiece;
        hero.Passive = -1;
        return CommandReply.Ok(PassiveResetRow(account.UserId, hero.UniqueIndex, payer.Kind, account.Jewels));
    }

    /// <summary>The pieces' hero: its kind, unique index and grade, and the jewels held.</summary>
    internal static string CardHeroRow(string userId, int hero, int unique, int grade, int jewels) =>
        ReplyText.Row(userId, ReplyText.Num(hero), ReplyText.Num(unique), ReplyText.Num(grade), ReplyText.Num(jewels));

    /// <summary>The skill level-up's row: the hero, its new skill level and the gold left.</summary>
    internal static string SkillRow(string userId, int unique, int level, long gold) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.Num(level), ReplyText.Num(gold));

    /// <summary>A passive change's row: the hero, its passive and the jewels left.</summary>
    internal static string PassiveRow(string userId, int unique, int passive, long jewels) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.Num(passive), ReplyText.Num(jewels));

    /// <summary>A passive reset's row: the hero, the paying kind and the pieces paid (or the jewels left when paid with jewels).</summary>
    internal static string PassiveResetRow(string userId, int unique, int kind, long paid) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.Num(kind), ReplyText.Num(paid));

    /// <summary>A lock's row: the hero and its lock state.</summary>
    internal static string LockRow(string userId, int unique, int state) => ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.Num(state));

    private static CommandReply Ok(GameRequest r, params string[] columns) => CommandReply.Ok(ReplyText.Row([r.Account.UserId, .. columns]));

    private static bool WithHero(GameRequest r, out OwnedHero hero)
    {
        hero = null!;
        if (!r.TryInt("UniqueIndex", out var unique) || r.Account.HeroOf(unique) is not { } found)
        {
            return false;
        }

        hero = found;
        return true;
    }

    private static CommandReply SetLock(GameRequest r, OwnedHero hero, int state)
    {
        hero.Lock = state;
        return CommandReply.Ok(LockRow(r.Account.UserId, hero.UniqueIndex, state));
    }

    private static CommandReply SetPassive(GameRequest r, OwnedHero hero, int passive, int jewels)
    {
        r.Account.Jewels -= jewels;
        hero.Passive = passive;
        return CommandReply.Ok(PassiveRow(r.Account.UserId, hero.UniqueIndex, passive, r.Account.Jewels));
    }

    // The client names the paying kind and the pieces; another claim than the server's own rule is refused.
    private static bool Claims(GameRequest r, (int Kind, int Pieces) payer) =>
        r.TryInt("iCharCardIndex", out var kind) && kind == payer.Kind && r.TryInt("iNeedPieceCnt", out var pieces) && pieces == payer.Pieces;

    private (int Kind, int Pieces)? PayerOf(OwnedHero hero) => tables.HeroOf(hero.HeroIndex)?.DefaultGrade switch
    {
        7 => (hero.HeroIndex, 10),
        8 => tables.SevenGradeFormOf(hero.HeroIndex) is { } seven ? (seven.Index, 20) : null,
        _ => null,
    };
}
