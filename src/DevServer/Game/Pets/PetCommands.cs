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
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(kind), ReplyText.Num(a.Jewels)));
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

        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(kind), ReplyText.Num(a.Jewels), success ? "1" : "0", ReplyText.Num(a.PetLevels[kind])));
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
        return CommandReply.Ok(ReplyText.Row(
            a.UserId, ReplyText.Num(rune.Index), ReplyText.Num(a.RuneCounts[rune.Slot]), ReplyText.Num(a.Gold), ReplyText.Decimal(a.PetExp)));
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
}
