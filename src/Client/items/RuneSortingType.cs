namespace Client;

/// <summary>The order of the owned-rune lists.</summary>
public enum RuneSortingType
{
    HighLevel = 0,
    LowLevel = 1,
}
