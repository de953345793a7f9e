namespace DevServer.Game.Items;

/// <summary>A rune or special weapon at one enchant level: its table slot, its family and its level.</summary>
internal readonly record struct CraftItem(int Slot, int Family, int Grade, int Level, bool InUse);

/// <summary>The odds and costs of the enchant step that reaches a level.</summary>
internal readonly record struct EnchantOdds(int Percent, int Jewels, int Stones);

/// <summary>What the rune and weapon crafts read of the sample tables: the rune and weapon rows and the enchant odds.</summary>
internal sealed class RuneCraftTables
{
    private readonly Dictionary<(int Grade, int Level), EnchantOdds> _runeOdds;
    private readonly Dictionary<(int Grade, int Level), EnchantOdds> _weaponOdds;

    private RuneCraftTables(string directory)
    {
        var runes = TableText.Load(directory, "RNT");
        int grade = runes.Column("RuneGrade"), use = runes.Column("isUse"), level = runes.Column("Enchant"), effect = runes.Column("RuneEffects");
        Runes = Items(runes, (r, slot) => new CraftItem(slot, runes.Int(r, effect), RuneGrade(runes.Int(r, grade)), runes.Int(r, level), runes.Int(r, use) == 1));
        var weapons = TableText.Load(directory, "SWT");
        int category = weapons.Column("Category"), wLevel = weapons.Column("Enchant"), wUse = weapons.Column("isUse");
        Weapons = Items(weapons, (r, slot) => new CraftItem(slot, weapons.Int(r, category), 0, weapons.Int(r, wLevel), weapons.Int(r, wUse) == 1));
        _runeOdds = Odds(TableText.Load(directory, "REP"));
        _weaponOdds = Odds(TableText.Load(directory, "WEP"));
        Makeable = [.. Runes.OfType<CraftItem>().Where(r => r.InUse && r.Level == 0)];
    }

    /// <summary>By table slot (the item's index); null where the table has no row.</summary>
    public IReadOnlyList<CraftItem?> Runes { get; }

    public IReadOnlyList<CraftItem?> Weapons { get; }

    /// <summary>The runes a making can give: the level-0 rows in use.</summary>
    public IReadOnlyList<CraftItem> Makeable { get; }

    public static RuneCraftTables Load(string directory) => new(directory);

    public CraftItem? Rune(int index) => (uint)index < (uint)Runes.Count ? Runes[index] : null;

    public CraftItem? Weapon(int index) => (uint)index < (uint)Weapons.Count ? Weapons[index] : null;

    /// <summary>The rune one level up in the same family and grade; null at its last level.</summary>
    public CraftItem? NextRune(CraftItem rune) =>
        Runes.FirstOrDefault(r => r is { } n && n.Family == rune.Family && n.Grade == rune.Grade && n.Level == rune.Level + 1);

    public CraftItem? NextWeapon(CraftItem weapon) =>
        Weapons.FirstOrDefault(w => w is { } n && n.Family == weapon.Family && n.Level == weapon.Level + 1);

    /// <summary>The step to the next level of a rune: percent table grade is the rune grade less one.</summary>
    public EnchantOdds? RuneOdds(CraftItem rune) => _runeOdds.TryGetValue((rune.Grade - 1, rune.Level + 1), out var o) ? o : null;

    /// <summary>Weapons share grade 0 of their percent table.</summary>
    public EnchantOdds? WeaponOdds(CraftItem weapon) => _weaponOdds.TryGetValue((0, weapon.Level + 1), out var o) ? o : null;

    // The table writes rune grades 1, 2, 3 as 1, 4, 10; the client reads them back the same way.
    private static int RuneGrade(int raw) => raw switch
    {
        4 => 2,
        10 => 3,
        _ => raw,
    };

    private static CraftItem?[] Items(TableText table, Func<string[], int, CraftItem> read) =>
        [.. table.Slots.Select((r, slot) => r is null ? (CraftItem?)null : read(r, slot))];

    private static Dictionary<(int, int), EnchantOdds> Odds(TableText table)
    {
        int grade = table.Column("Grade"), level = table.Column("Enchant"), percent = table.Column("SuccessPercent");
        int jewels = table.Column("NeedJewelCnt"), stones = table.Column("NeedEnchantStone");
        var odds = new Dictionary<(int, int), EnchantOdds>();
        foreach (var r in table.Rows)
        {
            // The first row of a grade and level counts, as on the client.
            odds.TryAdd((table.Int(r, grade), table.Int(r, level)), new EnchantOdds(table.Int(r, percent), table.Int(r, jewels), table.Int(r, stones)));
        }

        return odds;
    }
}
