namespace Client.Items;

/// <summary>The jewel prices tied to a hero's rune slot position and to a rune's grade.</summary>
public static class RunePrices
{
    private static readonly int[] UnlockBySlot = [500, 1000, 2000, 3000, 5000];

    /// <summary>The price of unlocking slot 0 to 4; null for another position.</summary>
    public static int? Unlock(int slotIndex) => (uint)slotIndex < (uint)UnlockBySlot.Length ? UnlockBySlot[slotIndex] : null;

    /// <summary>The price of taking a rune of that grade out of a hero; 0 for a grade outside 1 to 3.</summary>
    public static int Removal(int grade) => grade switch
    {
        1 => 50,
        2 => 500,
        3 => 1500,
        _ => 0,
    };
}
