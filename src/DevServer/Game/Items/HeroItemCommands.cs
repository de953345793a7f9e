namespace DevServer.Game.Items;

using DevServer.Game.Heroes;

/// <summary>
/// Setting runes and special weapons into heroes, taking them out and unlocking rune slots. Every check and price
/// comes from the server's own records and tables; what the client claims (a rune grade, a slot it thinks is free)
/// is never trusted. A hero the account does not own, or any check that fails, answers "0" and changes nothing.
/// </summary>
internal sealed class HeroItemCommands(SampleTables tables)
{
    public const int WeaponRemovePrice = 1500;

    private const string HeroKey = "TargetCharUniqueIndex";
    private static readonly int[] UnlockPrices = [500, 1000, 2000, 3000, 5000];

    /// <summary>"settingrune": an owned rune into the hero's first open slot; the hero's slots after it.</summary>
    public CommandReply SettingRune(GameRequest r)
    {
        var a = r.Account;
        if (Hero(r) is not { } hero || !r.TryInt("SelectedRuneIndex", out var rune) || tables.RuneGrade(rune) is null
            || a.RuneCounts[rune] < 1 || Array.IndexOf(hero.Runes, rune) >= 0)
        {
            return Fail();
        }

        var slot = Array.IndexOf(hero.Runes, OwnedHero.OpenSlot);
        if (slot < 0)
        {
            return Fail();
        }

        hero.Runes[slot] = rune;
        a.RuneCounts[rune]--;
        return CommandReply.Ok(RunesRow(a.UserId, hero.UniqueIndex, hero.Runes));
    }

    /// <summary>"removerune": the rune of a slot back to the owned runes, priced by the grade in the server's table.</summary>
    public CommandReply RemoveRune(GameRequest r)
    {
        var a = r.Account;
        if (Hero(r) is not { } hero || !r.TryInt("RemoveSlotIndex", out var slot) || (uint)slot >= (uint)hero.Runes.Length
            || tables.RuneGrade(hero.Runes[slot]) is not { } grade)
        {
            return Fail();
        }

        var price = RemovalPrice(grade);
        if (a.Jewels < price)
        {
            return Fail();
        }

        var rune = hero.Runes[slot];
        a.Jewels -= price;
        a.RuneCounts[rune]++;
        hero.Runes[slot] = OwnedHero.OpenSlot;
        return CommandReply.Ok(RuneRemovedRow(a.UserId, hero.UniqueIndex, hero.Runes, a.Jewels, rune));
    }

    /// <summary>"runeslotunlock": a locked slot opened for the price of its position.</summary>
    public static CommandReply RuneSlotUnlock(GameRequest r)
    {
        var a = r.Account;
        if (Hero(r) is not { } hero || !r.TryInt("UnlockSlotIndex", out var slot) || (uint)slot >= (uint)hero.Runes.Length
            || hero.Runes[slot] != OwnedHero.LockedSlot || a.Jewels < UnlockPrices[slot])
        {
            return Fail();
        }

        a.Jewels -= UnlockPrices[slot];
        hero.Runes[slot] = OwnedHero.OpenSlot;
        return CommandReply.Ok(SlotOpenedRow(a.UserId, hero.UniqueIndex, hero.Runes, a.Jewels));
    }

    /// <summary>"settingspecialweapon": an owned weapon of the hero's class onto a hero that carries none.</summary>
    public CommandReply SettingSpecialWeapon(GameRequest r)
    {
        var a = r.Account;
        if (Hero(r) is not { } hero || hero.SpecialWeapon != OwnedHero.NoWeapon || !r.TryInt("SelectedWeaponIndex", out var weapon)
            || tables.Weapon(weapon) is not { } row || a.SpecialWeaponCounts[weapon] < 1 || tables.Hero(hero.HeroIndex)?.ArmyType != row.ArmyType)
        {
            return Fail();
        }

        a.SpecialWeaponCounts[weapon]--;
        hero.SpecialWeapon = weapon;
        return CommandReply.Ok(WeaponSetRow(a.UserId, hero.UniqueIndex, weapon));
    }

    /// <summary>"removespecialweapon": the hero's weapon back to the owned weapons for a fixed price.</summary>
    public static CommandReply RemoveSpecialWeapon(GameRequest r)
    {
        var a = r.Account;
        if (Hero(r) is not { } hero || hero.SpecialWeapon == OwnedHero.NoWeapon || a.Jewels < WeaponRemovePrice)
        {
            return Fail();
        }

        var weapon = hero.SpecialWeapon;
        a.Jewels -= WeaponRemovePrice;
        a.SpecialWeaponCounts[weapon]++;
        hero.SpecialWeapon = OwnedHero.NoWeapon;
        return CommandReply.Ok(WeaponRemovedRow(a.UserId, hero.UniqueIndex, a.Jewels, weapon));
    }

    /// <summary>Jewels for taking a rune of that grade out of a hero.</summary>
    public static int RemovalPrice(int grade) => grade switch
    {
        1 => 50,
        2 => 500,
        3 => 1500,
        _ => 0,
    };

    private static OwnedHero? Hero(GameRequest r) => r.TryInt(HeroKey, out var unique) ? r.Account.Hero(unique) : null;

    private static CommandReply Fail() => CommandReply.Of(ResultCode.Fail);

    /// <summary>A rune set: the hero's rune slots.</summary>
    internal static string RunesRow(string userId, int unique, IEnumerable<int> runes) => ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.List(runes));

    /// <summary>A rune removed: the hero's rune slots, the jewels left and the rune given back.</summary>
    internal static string RuneRemovedRow(string userId, int unique, IEnumerable<int> runes, long jewels, int rune) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.List(runes), ReplyText.Num(jewels), ReplyText.Num(rune));

    /// <summary>A slot opened: the hero's rune slots and the jewels left.</summary>
    internal static string SlotOpenedRow(string userId, int unique, IEnumerable<int> runes, long jewels) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.List(runes), ReplyText.Num(jewels));

    /// <summary>A weapon set: the hero's weapon.</summary>
    internal static string WeaponSetRow(string userId, int unique, int weapon) => ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.Num(weapon));

    /// <summary>A weapon removed: the jewels left and the weapon given back.</summary>
    internal static string WeaponRemovedRow(string userId, int unique, long jewels, int weapon) =>
        ReplyText.Row(userId, ReplyText.Num(unique), ReplyText.Num(jewels), ReplyText.Num(weapon));
}
