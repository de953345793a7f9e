namespace Client.Items.Equipment;

using Client.Data;

/// <summary>What a recipe's needed materials allow: the cells, the making count and the gauge every making window shows.</summary>
internal static class RecipeResources
{
    /// <summary>The count a recipe without any known material allows.</summary>
    public const int Unlimited = 99999;

    /// <summary>How often the owned materials suffice; needed items without a row are skipped.</summary>
    public static int MakingCnt(MaterialMixTable? recipe)
    {
        var count = Unlimited;
        Each(recipe, (item, need) => count = Math.Min(count, item.m_CurCnt / need));
        return count;
    }

    /// <summary>The count the crafting and equipment windows use: equipment is made one at a time.</summary>
    public static int MakingCntOneEquip(MaterialMixTable? recipe)
    {
        var count = MakingCnt(recipe);
        return count >= 1 && recipe?.m_iResultType == 4 ? 1 : count;
    }

    /// <summary>The share of needed materials held in full; a recipe without any known material holds none.</summary>
    public static float Gauge(MaterialMixTable? recipe)
    {
        var known = 0;
        var full = 0;
        Each(recipe, (item, need) =>
        {
            known++;
            full += item.m_CurCnt >= need ? 1 : 0;
        });
        return known == 0 ? 0f : (float)full / known;
    }

    /// <summary>Empties the cells, then shows needed item n in cell n (owned over needed); extra items have no cell.</summary>
    public static void Fill(ItemSlot?[] cells, MaterialMixTable? recipe)
    {
        foreach (var cell in cells)
        {
            cell?.SetData(null, ItemSlotOpenType.MakingPopUp, -1);
        }

        if (recipe is null)
        {
            return;
        }

        var tables = Main.m_GameTableManager;
        for (var n = 0; n < recipe.m_NeedItemsIndex.Length && n < recipe.m_NeedItemsCnt.Length && n < cells.Length; n++)
        {
            if (tables?.Find_MIT_Table(recipe.m_NeedItemsIndex[n]) is { } item)
            {
                cells[n]?.SetData(item, ItemSlotOpenType.MakingPopUp, recipe.m_NeedItemsCnt[n]);
            }
        }
    }

    /// <summary>Takes a recipe made <paramref name="count"/> times off the owned counts of its known materials.</summary>
    public static void Spend(MaterialMixTable recipe, int count)
    {
        var tables = Main.m_GameTableManager;
        for (var n = 0; n < recipe.m_NeedItemsIndex.Length && n < recipe.m_NeedItemsCnt.Length; n++)
        {
            if (tables?.Find_MIT_Table(recipe.m_NeedItemsIndex[n]) is { } item)
            {
                item.m_CurCnt -= recipe.m_NeedItemsCnt[n] * count;
            }
        }
    }

    // A need of 0 or less would divide by zero; such an entry asks for nothing.
    private static void Each(MaterialMixTable? recipe, Action<MaterialItemTable, int> visit)
    {
        if (recipe is null)
        {
            return;
        }

        var tables = Main.m_GameTableManager;
        for (var n = 0; n < recipe.m_NeedItemsIndex.Length && n < recipe.m_NeedItemsCnt.Length; n++)
        {
            if (recipe.m_NeedItemsCnt[n] > 0 && tables?.Find_MIT_Table(recipe.m_NeedItemsIndex[n]) is { } item)
            {
                visit(item, recipe.m_NeedItemsCnt[n]);
            }
        }
    }
}
