namespace Client.Lobby.Inn;

/// <summary>The class filter of the hero lists; 1 to 4 keep the classes 0 to 3.</summary>
public enum INNWindowManagerFilterType
{
    All = 0,
    Knight = 1,
    Archer = 2,
    Magician = 3,
    Healer = 4,
}
