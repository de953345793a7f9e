namespace DevServer.Game.Items;

/// <summary>The server's own prices of selling and refining; the login tells the client the same figures.</summary>
internal static class ItemPrices
{
    public const int SellBasePrice = 10;

    /// <summary>Gold per kryptonite piece and grade.</summary>
    public const int RefinePrice = 1000;

    /// <summary>Drop percent of item grades 1 to 11.</summary>
    public static readonly int[] DropPercents = [100, 80, 60, 40, 30, 20, 10, 5, 3, 2, 1];

    /// <summary>Gold for one piece of a material: the whole part of base x 100 / drop percent; 0 for a grade without one.</summary>
    public static long MaterialPiece(int grade)
    {
        var percent = (uint)(grade - 1) < (uint)DropPercents.Length ? DropPercents[grade - 1] : 0;
        return percent > 0 ? (long)(SellBasePrice * (100f / percent)) : 0;
    }

    /// <summary>Gold for one summon stone: 10 to 40 for the stones 1 to 4, 5 for any other.</summary>
    public static long SummonStonePiece(int stone) => stone is >= 1 and <= 4 ? stone * 10 : 5;
}
