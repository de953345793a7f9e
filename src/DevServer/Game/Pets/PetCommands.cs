namespace DevServer.Game.Pets;

using DevServer.Game.Items;

/// <summary>
/// Buying and enchanting pets and feeding them runes, priced and checked from the server's own tables and the
/// account's records; what the client sends as a price is not trusted. A refusal answers "0" and changes nothing.
/// </summary>
internal sealed class PetCommands(GrowthTables tables, Func<int> percentRoll)
{
    public const int KindCount = 13;
    public const int EnchantPrice = 1000;
    public const string KindKey = "PetCategoryIndex";

    /// <summary>"unlockpet": the kind's first level for the jewels of its own level-1 row.</summary>
    public CommandReply UnlockPet(GameRequest r)
    {
        var a = r.Account;
        if (!TryKind(r, out var kind) || a.PetLevels[kind] > 0 || tables.Pet(kind, 1) is not { } row || a.Jewels < row.NeedRuby)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Jewels -= row.NeedRuby;
        a.PetLevels[kind] = 1;
        return CommandReply.Ok(UnlockRow(a.UserId, kind, a.Jewels));
    }

    /// <summary>"enchantpet": 1000 jewels for a roll at the owned level's chance; never past the table's last level.</summary>
    public CommandReply EnchantPet(GameRequest r)
    {
        var a = r.Account;
        if (!TryKind(r, out var kind) || a.PetLevels[kind] < 1 || tables.Pet(kind, a.PetLevels[kind]) is not { } owned
            || tables.Pet(kind, owned.Level + 1) is null || a.Jewels < EnchantPrice)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Jewels -= EnchantPrice;
        var success = percentRoll() < owned.EnchantChance;
        if (success)
        {
            a.PetLevels[kind] = owned.Level + 1;
        }

        return CommandReply.Ok(EnchantRow(a.UserId, kind, a.Jewels, success, a.PetLevels[kind]));
    }

    /// <summary>"addpetexp": owned runes of one kind for gold by the rune's own grade; a grade without a price is refused.</summary>
    public CommandReply AddPetExp(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("RuneIndex", out var index) || tables.RuneOfIndex(index) is not { } rune
            || !r.TryInt("extractcnt", out var count) || count < 1 || a.RuneCounts.Length <= rune.Slot || a.RuneCounts[rune.Slot] < count
            || Worth(rune.Grade) is not { } worth || a.Gold < worth.Gold * count)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.RuneCounts[rune.Slot] -= count;
        a.Gold -= worth.Gold * count;
        a.PetExp += worth.Exp * count;
        return CommandReply.Ok(ExpRow(a.UserId, rune.Index, a.RuneCounts[rune.Slot], a.Gold, a.PetExp));
    }

    /// <summary>Gold and experience per rune of a grade, or null for a grade without a price.</summary>
    private static (long Gold, int Exp)? Worth(int grade) => grade switch
    {
        1 => (1000, 1),
        2 => (10000, 10),
        3 => (100000, 100),
        _ => null,
    };

    private static bool TryKind(GameRequest r, out int kind) => r.TryInt(KindKey, out kind) && kind is >= 0 and < KindCount;

    /// <summary>The unlock's row: the pet kind and the jewels left.</summary>
    internal static string UnlockRow(string userId, int kind, int jewels) => ReplyText.Row(userId, ReplyText.Num(kind), ReplyText.Num(jewels));

    /// <summary>An enchant's row: the kind, the jewels left, whether it took and the kind's level.</summary>
    internal static string EnchantRow(string userId, int kind, int jewels, bool success, int level) =>
        ReplyText.Row(userId, ReplyText.Num(kind), ReplyText.Num(jewels), success ? "1" : "0", ReplyText.Num(level));

    /// <summary>The feeding's row: the rune, the runes of it left, the gold left and the pets' experience.</summary>
    internal static string ExpRow(string userId, int rune, int runesLeft, long gold, double petExp) =>
        ReplyText.Row(userId, ReplyText.Num(rune), ReplyText.Num(runesLeft), ReplyText.Num(gold), ReplyText.Decimal(petExp));
}
