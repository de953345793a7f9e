namespace DevServer.Game.Items;

/// <summary>An account's items: material, rune and weapon counts, the equipment and costumes it owns and wears,
/// its enchant stones, and the counts that seed its crafting and refining draws.</summary>
internal sealed class ItemStore
{
    /// <summary>The first princess costume and the first Pavrodel costume: every player has them.</summary>
    public static readonly int[] AlwaysOwnedRecipeSlots = [80, 188];

    public ItemStore(ItemTables tables)
    {
        MaterialCounts = new int[tables.MaterialSlots];
        RuneCounts = new int[tables.RuneSlots];
        SpecialWeaponCounts = new int[tables.SpecialWeaponSlots];
        RecipeOwned = new bool[tables.RecipeSlots];
        foreach (var slot in AlwaysOwnedRecipeSlots.Where(s => s < RecipeOwned.Length))
        {
            RecipeOwned[slot] = true;
        }
    }

    /// <summary>Owned count per material table slot.</summary>
    public int[] MaterialCounts { get; }

    /// <summary>Owned count per rune table slot (runes set on heroes are not counted).</summary>
    public int[] RuneCounts { get; }

    /// <summary>Owned count per special weapon table slot, outside every hero.</summary>
    public int[] SpecialWeaponCounts { get; }

    /// <summary>Owned equipment and costumes, one flag per recipe table slot.</summary>
    public bool[] RecipeOwned { get; }

    /// <summary>The recipe index of the princess costume worn; every account starts in the first one.</summary>
    public int PrincessCostume { get; set; } = 80;

    /// <summary>The recipe index of the Pavrodel costume in use.</summary>
    public int PavrodelCostume { get; set; } = 188;

    public int EnchantStones { get; set; }

    /// <summary>Rune makings, enchants and extractions done so far: with the user index, the seed of the next one's draws.</summary>
    public int CraftCount { get; set; }

    /// <summary>Refinings done so far: with the user index, the seed of the next refining's draws.</summary>
    public int RefineCount { get; set; }
}
