namespace DevServer.Game.Items;

using DevServer.Game.Heroes;

/// <summary>
/// Rune making, rune and weapon enchanting, rune and weapon extraction. Prices, odds and yields come from the
/// server's own tables and records, never from amounts the client sends; what cannot be verified (an unknown
/// item or hero, a count out of range, too little currency, an item at its last level) answers "0" and changes
/// nothing.
/// </summary>
internal sealed class RuneCraftCommands(SampleTables tables, RuneCraftTables craft)
{
    public const int RunePieceIndex = 108;
    public const int PiecesPerRune = 10;
    public const long GoldPerRune = 2000;
    public const int JewelsPerRune = 50;
    public const int MaxMakeCount = 100;
    public const long GoldPerWeaponExtract = 10_000;
    public const int MaxStonesPerWeapon = 100;

    public CommandReply MakeRune(GameRequest r) => Make(r, 1, premium: false, single: true);

    public CommandReply MakePremiumRune(GameRequest r) => Make(r, 1, premium: true, single: true);

    public CommandReply MakeRuneMulti(GameRequest r) => MakeMulti(r, premium: false);

    public CommandReply MakePremiumRuneMulti(GameRequest r) => MakeMulti(r, premium: true);

    /// <summary>"enchantrune": the rune in a hero's slot one level up on success; the costs are spent either way.</summary>
    public CommandReply EnchantRune(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("TargetCharUniqueIndex", out var unique) || a.HeroOf(unique) is not { } hero
            || !r.TryInt("EnchantRuneSlotIndex", out var slot) || (uint)slot >= (uint)hero.Runes.Length
            || craft.Rune(hero.Runes[slot]) is not { } rune || craft.NextRune(rune) is not { } next
            || craft.RuneOdds(rune) is not { } odds || !Pay(a, odds))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var success = RuneCraftOutcomes.Succeeds(odds.Percent, RuneCraftOutcomes.For(a));
        if (success)
        {
            hero.Runes[slot] = next.Slot;
        }

        return CommandReply.Ok(EnchantRuneRow(a.UserId, unique, hero.Runes, a.Jewels, a.EnchantStones, success, hero.Runes[slot]));
    }

    /// <summary>"enchantweapon": the hero's weapon one level up on success; the costs are spent either way.</summary>
    public CommandReply EnchantWeapon(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("TargetCharUniqueIndex", out var unique) || a.HeroOf(unique) is not { } hero
            || craft.Weapon(hero.SpecialWeapon) is not { } weapon || craft.NextWeapon(weapon) is not { } next
            || craft.WeaponOdds(weapon) is not { } odds || !Pay(a, odds))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        if (RuneCraftOutcomes.Succeeds(odds.Percent, RuneCraftOutcomes.For(a)))
        {
            hero.SpecialWeapon = next.Slot;
            return EnchantedWeapon(a, unique, next.Slot, success: true);
        }

        return EnchantedWeapon(a, unique, weapon.Slot, success: false);
    }

    /// <summary>"extractrune": runes into pieces, priced by the rune's own grade (the grade the client sends is ignored).</summary>
    public CommandReply ExtractRune(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("RuneIndex", out var index) || craft.Rune(index) is not { } rune || PieceSlot is not { } pieces
            || !TryCount(r, a.RuneCounts[rune.Slot], 1, out var count))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        long grade = rune.Grade;
        var gold = count * grade * grade * 1000;
        var gained = count * grade * grade * grade * grade;
        if (a.Gold < gold || a.MaterialCounts[pieces] + gained > int.MaxValue)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Gold -= gold;
        a.RuneCounts[rune.Slot] -= count;
        a.MaterialCounts[pieces] += (int)gained;
        return CommandReply.Ok(ExtractRow(a.UserId, index, a.RuneCounts[rune.Slot], a.Gold, gained, a.MaterialCounts[pieces]));
    }

    /// <summary>"extractweapon": weapons into enchant stones, from one to a hundred per weapon.</summary>
    public CommandReply ExtractWeapon(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("SpecialWeaponIndex", out var index) || craft.Weapon(index) is not { } weapon
            || !TryCount(r, a.SpecialWeaponCounts[weapon.Slot], 1, out var count))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var gold = count * GoldPerWeaponExtract;
        if (a.Gold < gold)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var stones = RuneCraftOutcomes.For(a).Next(count, (count * MaxStonesPerWeapon) + 1);
        a.Gold -= gold;
        a.SpecialWeaponCounts[weapon.Slot] -= count;
        a.EnchantStones += stones;
        return CommandReply.Ok(ExtractRow(a.UserId, index, a.SpecialWeaponCounts[weapon.Slot], a.Gold, stones, a.EnchantStones));
    }

    private int? PieceSlot => tables.MaterialOfIndex(RunePieceIndex)?.Slot;

    private static CommandReply EnchantedWeapon(Account a, int unique, int weapon, bool success) =>
        CommandReply.Ok(EnchantWeaponRow(a.UserId, unique, weapon, a.Jewels, a.EnchantStones, success));

    private static bool TryCount(GameRequest r, int most, int least, out int count) =>
        r.TryInt("extractcnt", out count) && count >= least && count <= most;

    private static bool Pay(Account a, EnchantOdds odds)
    {
        if (a.Jewels < odds.Jewels || a.EnchantStones < odds.Stones)
        {
            return false;
        }

        a.Jewels -= odds.Jewels;
        a.EnchantStones -= odds.Stones;
        return true;
    }

    private CommandReply MakeMulti(GameRequest r, bool premium) =>
        r.TryInt("MakeCnt", out var count) && count is >= 2 and <= MaxMakeCount
            ? Make(r, count, premium, single: false)
            : CommandReply.Of(ResultCode.Fail);

    private CommandReply Make(GameRequest r, int count, bool premium, bool single)
    {
        var a = r.Account;
        var pieces = PieceSlot;
        var jewels = count * JewelsPerRune;
        var gold = count * GoldPerRune;
        var affordable = premium
            ? a.Jewels >= jewels
            : pieces is { } p && a.MaterialCounts[p] >= count * PiecesPerRune && a.Gold >= gold;
        if (!affordable || craft.Makeable.Count == 0)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var made = RuneCraftOutcomes.Make(craft.Makeable, count, RuneCraftOutcomes.For(a));
        if (premium)
        {
            a.Jewels -= jewels;
        }
        else
        {
            a.Gold -= gold;
            a.MaterialCounts[pieces!.Value] -= count * PiecesPerRune;
        }

        foreach (var rune in made)
        {
            a.RuneCounts[rune.Slot]++;
        }

        var total = premium ? a.Jewels : a.Gold;
        return single
            ? CommandReply.Ok(MadeRow(a.UserId, made[0].Slot, total))
            : CommandReply.Ok(MadeManyRow(a.UserId, a.RuneCounts, made.Count, total));
    }

    /// <summary>A rune enchant's row: the hero's runes, the jewels and stones held, whether it took and the rune now in the slot.</summary>
    internal static string EnchantRuneRow(string userId, int unique, IEnumerable<int> runes, int jewels, long stones, bool success, int rune) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.List(runes), ReplyText.Num(jewels), ReplyText.Num(stones), success ? "1" : "0", ReplyText.Num(rune));

    /// <summary>A weapon enchant's row: the hero's weapon, the jewels and stones held and whether it took.</summary>
    internal static string EnchantWeaponRow(string userId, int unique, int weapon, int jewels, long stones, bool success) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.Num(weapon), ReplyText.Num(jewels), ReplyText.Num(stones), success ? "1" : "0");

    /// <summary>An extraction's row: the item, how many are left, the gold held, what was gained and the total of it.</summary>
    internal static string ExtractRow(string userId, int index, long left, long gold, long gained, long total) =>
        ReplyText.Row(userId, ReplyText.Num(index), ReplyText.Num(left), ReplyText.Num(gold), ReplyText.Num(gained), ReplyText.Num(total));

    /// <summary>One rune made: its slot and the gold or jewels left.</summary>
    internal static string MadeRow(string userId, int slot, long left) => ReplyText.Row(userId, ReplyText.Num(slot), ReplyText.Num(left));

    /// <summary>A batch made: every rune count, how many were made and the gold or jewels left.</summary>
    internal static string MadeManyRow(string userId, IEnumerable<int> runes, int made, long left) =>
        ReplyText.Row(userId, ReplyText.List(runes), ReplyText.Num(made), ReplyText.Num(left));
}
