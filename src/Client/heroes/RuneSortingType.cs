namespace Client.Heroes;

/// <summary>The order of a rune list by grade.</summary>
public enum RuneSortingType
{
    HighLevel = 0,
    LowLevel = 1,
}
