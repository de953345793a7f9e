namespace Client.Lobby.Inn;

/// <summary>The element filter of the hero lists; 1 to 5 keep the elements 0 to 4.</summary>
public enum INNWindowManagerElementFilterType
{
    All = 0,
    Water = 1,
    Fire = 2,
    Wind = 3,
    Light = 4,
    Dark = 5,
}
