namespace DevServer.Game.Items;

/// <summary>A crafting recipe row; its slot in the table is its place in the equipment-owned list.</summary>
internal sealed record RecipeRow(int Slot, int Index, int ResultType, int[] NeedItems, int[] NeedCounts, long Gold, int Line, int Level)
{
    public bool IsEquipment => ResultType is 4 or 5 or 6;
}
