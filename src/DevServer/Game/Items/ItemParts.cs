/*
 * Forwards item state on an account to its ItemStore and item lookups on the sample tables to
 * their ItemTables, keeping nothing itself. ItemsModule adds the tables in LoadTables and the
 * store in SetUp, so these members rely on both steps. SetUp already looks up materials through
 * here, so the tables must come first.
 */
namespace DevServer.Game.Items;

using DevServer.Game.Pets;

/// <summary>The items module's parts, read as members of the account and of the tables.</summary>
internal static class ItemParts
{
    extension(Account account)
    {
        public ItemStore Items => account.Part<ItemStore>();

        // The store's own array, so writing an element changes the account; index it by
        // MaterialRow.Slot, not by material index.
        public int[] MaterialCounts => account.Items.MaterialCounts;

        public int[] RuneCounts => account.Items.RuneCounts;

        public int[] SpecialWeaponCounts => account.Items.SpecialWeaponCounts;

        public bool[] RecipeOwned => account.Items.RecipeOwned;

        /// <summary>The equipment-owned list the client reads: 1 or 0 per recipe slot.</summary>
        public string RecipeOwnedText => string.Join(',', account.RecipeOwned.Select(o => o ? "1" : "0"));

        public int PrincessCostume { get => account.Items.PrincessCostume; set => account.Items.PrincessCostume = value; }

        public int PavrodelCostume { get => account.Items.PavrodelCostume; set => account.Items.PavrodelCostume = value; }

        public int EnchantStones { get => account.Items.EnchantStones; set => account.Items.EnchantStones = value; }

        // RuneCraftOutcomes.For raises this on each call, so even a failed enchant roll moves the
        // next seed on.
        public int CraftCount { get => account.Items.CraftCount; set => account.Items.CraftCount = value; }

        public int RefineCount { get => account.Items.RefineCount; set => account.Items.RefineCount = value; }
    }

    extension(SampleTables tables)
    {
        public ItemTables ItemTables => tables.Part<ItemTables>();

        // Empty table slots are left out, so a row's position here can differ from its Slot, which
        // indexes RecipeOwned.
        public IReadOnlyList<RecipeRow> Recipes => tables.ItemTables.Recipes;

        public int MaterialSlots => tables.ItemTables.MaterialSlots;

        // The first row wins where an index repeats; null when none has it.
        public MaterialRow? MaterialOfIndex(int index) => tables.ItemTables.MaterialOfIndex(index);

        public MaterialRow? MaterialOfType(int itemType) => tables.ItemTables.MaterialOfType(itemType);

        public bool IsWeaponSlot(int slot) => tables.ItemTables.IsWeaponSlot(slot);

        public WeaponRow? Weapon(int slot) => tables.ItemTables.Weapon(slot);

        public RecipeRow? RecipeOf(int index) => tables.ItemTables.RecipeOf(index);

        /// <summary>The grade (1 to 3) of the rune at that table position; null where the table has none.</summary>
        public int? RuneGrade(int slot) => tables.Growth.Runes.FirstOrDefault(r => r.Slot == slot)?.Grade;
    }
}
