namespace Client.Items.RuneCraft;

/// <summary>What one rune costs to make: pieces and gold the normal way, jewels the premium way.</summary>
public static class RuneMakePrices
{
    public const int Pieces = 10;
    public const int Gold = 2000;
    public const int Jewels = 50;
}
