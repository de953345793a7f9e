namespace DevServer.Game.Items;

/// <summary>What the server reads of the material, special weapon, rune and recipe tables; the login's item lists
/// hold one entry per table slot.</summary>
internal sealed class ItemTables
{
    private readonly Dictionary<int, MaterialRow> _materialsByIndex;
    private readonly HashSet<int> _weaponSlots;
    private readonly WeaponRow?[] _weapons;

    private ItemTables(string directory)
    {
        var materials = TableText.Load(directory, "MIT");
        int mIndex = materials.Column("Index"), itemType = materials.Column("ItemType"), mGrade = materials.Column("Grade");
        Materials = [.. materials.Slots
            .Select((r, slot) => r is null ? null : new MaterialRow(slot, materials.Int(r, mIndex), materials.Int(r, itemType), materials.Int(r, mGrade)))
            .OfType<MaterialRow>()];
        MaterialSlots = materials.Slots.Count;
        _materialsByIndex = Materials.GroupBy(m => m.Index).ToDictionary(g => g.Key, g => g.First());

        RuneSlots = TableText.Load(directory, "RNT").Slots.Count;
        var weapons = TableText.Load(directory, "SWT");
        SpecialWeaponSlots = weapons.Slots.Count;
        _weaponSlots = [.. weapons.Slots.Select((r, slot) => r is null ? -1 : slot).Where(slot => slot >= 0)];
        int weaponArmy = weapons.Column("ArmyType"), weaponEnchant = weapons.Column("Enchant");
        _weapons = [.. weapons.Slots.Select(r => r is null ? (WeaponRow?)null : new WeaponRow(weapons.Int(r, weaponArmy), weapons.Int(r, weaponEnchant)))];

        var recipes = TableText.Load(directory, "MIX2");
        int rIndex = recipes.Column("Index"), rType = recipes.Column("ResultType"), rItems = recipes.Column("NeedItemsIndex"), rCounts = recipes.Column("NeedItemsCnt");
        int rGold = recipes.Column("NeedGold"), rLine = recipes.Column("ArmorPos"), rLevel = recipes.Column("ArrayIndex");
        Recipes = [.. recipes.Slots
            .Select((r, slot) => r is null ? null : new RecipeRow(slot, recipes.Int(r, rIndex), recipes.Int(r, rType), IntList(recipes.Text(r, rItems)),
                IntList(recipes.Text(r, rCounts)), (long)recipes.Double(r, rGold), recipes.Int(r, rLine), recipes.Int(r, rLevel)))
            .OfType<RecipeRow>()];
        RecipeSlots = recipes.Slots.Count;
    }

    public IReadOnlyList<MaterialRow> Materials { get; }

    public int MaterialSlots { get; }

    public int RuneSlots { get; }

    public int SpecialWeaponSlots { get; }

    public int RecipeSlots { get; }

    /// <summary>The crafting recipes in table order.</summary>
    public IReadOnlyList<RecipeRow> Recipes { get; }

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or holds a bad number in it.</exception>
    public static ItemTables Load(string directory) => new(directory);

    public MaterialRow? MaterialOfIndex(int index) => _materialsByIndex.GetValueOrDefault(index);

    public MaterialRow? MaterialOfType(int itemType) => Materials.FirstOrDefault(m => m.ItemType == itemType);

    /// <summary>Whether a special weapon row stands at that table position (the client names weapons by position).</summary>
    public bool IsWeaponSlot(int slot) => _weaponSlots.Contains(slot);

    /// <summary>The special weapon row at that table position; null where the table has none.</summary>
    public WeaponRow? Weapon(int slot) => (uint)slot < (uint)_weapons.Length ? _weapons[slot] : null;

    /// <summary>The first unenchanted weapon position of a hero class; null when the table has none.</summary>
    public int? StarterWeapon(int armyType)
    {
        for (var slot = 0; slot < _weapons.Length; slot++)
        {
            if (_weapons[slot] is { Enchant: 0 } w && w.ArmyType == armyType)
            {
                return slot;
            }
        }

        return null;
    }

    public RecipeRow? RecipeOf(int index) => Recipes.FirstOrDefault(r => r.Index == index);

    private static int[] IntList(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(t => int.Parse(t, System.Globalization.CultureInfo.InvariantCulture))];
}
